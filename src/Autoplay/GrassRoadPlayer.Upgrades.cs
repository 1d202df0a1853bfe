using System.Numerics;
using Engine.Physics;
using Engine.UI;

namespace Autoplay;

/// <summary>
/// Shopping at the upgrade pad between trips on a grass level: once the saw is affordable the player
/// walks onto the pad and buys it with money, next time it buys the grass stack with a video (while
/// its money is short of it), and after that whatever of the two its money buys, the cheaper first.
/// It taps the row's buy button once the panel has slid in, as a player would.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>Frames to wait for a tapped purchase (or its video's reward) to show on the row.</summary>
    private const int PurchaseFrames = 120;

    /// <summary>How far from the pad's centre a step off it goes: past its zone and the body's radius.</summary>
    private const float PadLeave = 2.5f;

    private Upgrade? _tapped;
    private int _tappedLevel;
    private bool _tappedVideo;
    private int _tappedAt;
    private int _cutBlades;
    private int _cutFrames;
    private int _grassBefore = -1;
    private bool _offPad;

    /// <summary>Buy upgrades between trips.</summary>
    public bool Shop { get; init; }

    /// <summary>On any level, buy every row shown on the pad that the money pays for, whatever the tool (instead of <see cref="Shop"/>'s grass plan).</summary>
    public bool BuyUpgrades { get; init; }

    /// <summary>What was bought, in order: the track, whether a video paid it, and the frame.</summary>
    public List<(string Key, bool Video, int Frame)> Purchases { get; } = [];

    /// <summary>Every trip's cutting: blades cut and frames spent cutting until the stack was full, and the frame it was.</summary>
    public List<(int Blades, int Frames, int Full)> CutTrips { get; } = [];

    /// <summary>Blades cut per second of cutting on the trips that ended before (or after) <paramref name="frame"/>.</summary>
    public float CutRate(int frame, bool before)
    {
        var trips = CutTrips.Where(t => t.Full < frame == before).ToList();
        var frames = trips.Sum(t => t.Frames);
        return frames == 0 ? 0f : trips.Sum(t => t.Blades) * 60f / frames;
    }

    private static Upgrade? Row(string key) => Gm.upgrades.Find(u => u.dataName == key);

    private static int Money => PlayerData.intData["money", 0];

    /// <summary>The row to buy next, or none.</summary>
    private Upgrade? Wanted()
    {
        if (BuyUpgrades)
            return Affordable();
        if (!Shop || Gm.toolType != ToolType.Grass || Row("mownLevel") is not { } saw || Row("stack") is not { } stack)
            return null;
        if (Purchases.Count == 0)
            return !saw.AtTop && Money >= saw.price[saw.level] ? saw : null;
        if (!Purchases.Exists(p => p.Video))
            return !stack.AtTop && AdManager.AdAvailable && Money < stack.price[stack.level] ? stack : null;
        var cheaper = new[] { saw, stack }.Where(r => !r.AtTop).OrderBy(r => r.price[r.level]).FirstOrDefault();
        return cheaper is not null && Money >= cheaper.price[cheaper.level] ? cheaper : null;
    }

    /// <summary>On the pad with the panel slid in and a purchase to make: the button to tap.</summary>
    private RectTransform? ShopButton()
    {
        if (_phase != Phase.Shop || _tapped is not null || UpgradeGround.instance is not { } pad || pad.upgrade is not { IsOpen: true })
            return null;
        if (Vector2.Distance(Ground(Player.instance!.Transform.Position), Ground(pad.Transform.Position)) > ArriveDistance * 2f)
            return null;
        if (Wanted() is not { buyBlock: { Enabled: true } button } row)
            return null;
        _tapped = row;
        _tappedLevel = row.level;
        _tappedVideo = Money < row.price[row.level];
        _tappedAt = Frames;
        return button.RectTransform;
    }

    /// <summary>Notes a tapped purchase once the row shows it (a video pays a frame or two later).</summary>
    private void WatchPurchase()
    {
        if (_tapped is null)
            return;
        if (_tapped.level > _tappedLevel)
            Purchases.Add((_tapped.dataName, _tappedVideo, Frames));
        else if (Frames - _tappedAt < PurchaseFrames)
            return;
        _tapped = null;
    }

    /// <summary>Counts the blades cut while cutting; a full stack closes the trip.</summary>
    private void CountCut()
    {
        var grass = LevelData.instance?.currentGrass ?? 0;
        if (_phase == Phase.Cut && _grassBefore >= 0)
        {
            _cutBlades += Math.Max(0, _grassBefore - grass);
            _cutFrames++;
        }
        _grassBefore = grass;
    }

    private void EndCutTrip()
    {
        CutTrips.Add((_cutBlades, _cutFrames, Frames));
        _cutBlades = 0;
        _cutFrames = 0;
    }

    /// <summary>The first row shown on the pad's panel that the money pays for.</summary>
    private static Upgrade? Affordable()
    {
        if (UpgradeGround.instance is not { upgrade: { } panel } || !panel.GameObject.ActiveInHierarchy)
            return null;
        return Gm.upgrades.Find(row => !row.AtTop && Money >= row.price[row.level] && row.buyBlock is { GameObject.ActiveInHierarchy: true });
    }

    private Phase AfterCollect() => Wanted() is null ? Phase.Cut : Phase.Shop;

    private bool WalkToShop(Vector2 player, out Vector2 direction)
    {
        if (_tapped is null && Wanted() is null)
        {
            _phase = Phase.Cut;
            direction = Vector2.Zero;
            return false;
        }
        var pad = UpgradeGround.instance!;
        var centre = Ground(pad.Transform.Position);
        // A new touch on the pad slides its panel out (the walk after an interstitial's release is one),
        // and only walking onto the pad again brings it back: step off towards the start and return.
        if (!_offPad && pad.upgrade is { isActive: false } && pad.GetComponent<BoxCollider>() is { } zone && Inside(zone, player))
            _offPad = true;
        if (_offPad)
        {
            var off = centre + PadLeave * Vector2.Normalize(Ground(SkinSceneLoader.PlayerBack) - centre);
            if (Toward(player, off, out direction))
                return true;
            _offPad = false;
        }
        return Toward(player, AroundTruck(player, centre), out direction);
    }

    private static bool Inside(BoxCollider zone, Vector2 at)
    {
        var box = zone.Bounds;
        return at.X > box.Min.X && at.X < box.Max.X && at.Y > box.Min.Z && at.Y < box.Max.Z;
    }
}
