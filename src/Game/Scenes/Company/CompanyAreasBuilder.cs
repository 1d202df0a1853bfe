using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.UI;
using Lock = _0._1._6.Lock;

/// <summary>
/// The company's area locks: pads on the floor in front of what they unlock, each with a label
/// (price, currency icon, progress ring) that follows it on the screen. The objects a lock switches
/// are the pad and label (shown until it is full) and the unlocked machines (shown once it is).
/// </summary>
public static class CompanyAreasBuilder
{
    public const string VendingPlacement = "Meta_Area_Vending";

    public static readonly Vector3 PadOffset = new(0f, 0f, -4f);
    public static readonly Color PadColour = Color.FromHex("#FFFFFF88");

    private static readonly Vector3 ZoneSize = new(3.4f, 2f, 3.4f);

    /// <summary>One lock of an area: what it costs and what it shows once full.</summary>
    public sealed record LockPlan(LockType Type, int Price, GameObject[] Unlocks, Action? OnFull = null, string AdName = "");

    public static Area Build(Transform view, Transform labels, string areaName, Vector3 machineAt, params LockPlan[] locks)
    {
        var at = machineAt + PadOffset;
        var root = Shapes.Empty(view, areaName, at);
        var zone = root.AddComponent<BoxCollider>();
        zone.Size = ZoneSize;
        zone.Center = new Vector3(0f, ZoneSize.Y / 2f, 0f);
        zone.IsTrigger = true;
        var pad = Shapes.Part(root.Transform, "Pad", PrimitiveKind.Cube, new Vector3(0f, 0.03f, 0f), new Vector3(ZoneSize.X, 0.06f, ZoneSize.Z), PadColour);
        var anchor = Shapes.Empty(root.Transform, "LabelAnchor", new Vector3(0f, 1.2f, 0f));

        var label = Label(labels, areaName, anchor.Transform, out var text, out var icon, out var fill);
        var area = root.AddComponent<Area>();
        area.areaName = areaName;
        area.text = text;
        area.icon = icon;
        area.fill = fill;
        area.lockLevels = new Lock[locks.Length];
        for (var i = 0; i < locks.Length; i++)
        {
            var plan = locks[i];
            var isLast = i == locks.Length - 1;
            var switched = new List<ObjectStatus>();
            if (isLast)
            {
                switched.Add(new ObjectStatus { lockObject = pad, initStatus = true, unlockStatus = false });
                switched.Add(new ObjectStatus { lockObject = label, initStatus = true, unlockStatus = false });
            }
            foreach (var unlocked in plan.Unlocks)
            {
                unlocked.SetActive(false);
                switched.Add(new ObjectStatus { lockObject = unlocked, initStatus = false, unlockStatus = true });
            }
            var lockLevel = new Lock
            {
                lockType = plan.Type,
                price = plan.Price,
                adName = plan.AdName,
                includeValues = true,
                objects = [.. switched],
            };
            if (plan.OnFull is { } onFull)
                lockLevel.onLevelUp.AddListener(onFull);
            area.lockLevels[i] = lockLevel;
        }
        return area;
    }

    /// <summary>A round label over the pad: the progress ring, the currency icon and what is left to pay.</summary>
    private static GameObject Label(Transform labels, string name, Transform anchor, out UIText text, out UIImage icon, out UIImage fill)
    {
        var root = UIParts.Place(name + "Label", labels, UIParts.Centre, Vector2.Zero, new Vector2(220f, 220f));
        var follow = root.GameObject.AddComponent<FollowInCanvas>();
        follow.target = anchor;

        var back = CompanyHudBuilder.Sprite(root.Transform, "RingBack", "ring", 220f, Color.FromHex("#1E3A4C88"));
        fill = CompanyHudBuilder.Sprite(root.Transform, "Ring", "ring", 220f, Palette.Coin);
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Radial360;
        fill.FillOrigin = 2;
        fill.FillAmount = 0f;
        icon = CompanyHudBuilder.Sprite(root.Transform, "Icon", "coin", 80f, Color.White);
        icon.RectTransform.AnchoredPosition = new Vector2(0f, 30f);
        back.RaycastTarget = false;
        text = UIParts.Label("Price", root.Transform, "", 46f, Palette.TextLight, UIParts.Centre, new Vector2(0f, -40f), new Vector2(200f, 60f));
        // A label floats over the yard: a touch on it still steers.
        text.RaycastTarget = false;
        return root.GameObject;
    }
}
