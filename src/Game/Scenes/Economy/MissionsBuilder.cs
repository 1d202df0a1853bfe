/*
 * Builds the mission display once for the scene and puts an owner on the owner spot of each level
 * object. Build first makes the shared pieces (panel, row and reward templates, result rows and
 * verdict text), then creates one owner per level and hands it those same pieces together with
 * that level's missions from MissionPlans. It has to run after the win panel and the level objects
 * with their spots exist, since it looks them up and throws when one is missing. The level
 * objects' order under their parent must match LevelCatalog.Plans, because the sibling index picks
 * the plan.
 */
using System.Numerics;
using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The level owners and their missions: the owner's panel at the bottom of the screen (one for the
/// scene), the mission row and reward icon templates, the rows of the win panel with its verdict, and
/// on every level's owner spot the owner (three looks), its trigger zone and its three screen hints.
/// </summary>
public static class MissionsBuilder
{
    /// <summary>
    /// Three rows of 130 and two gaps of 14 take 418, which fits the 470 left for the list once 150
    /// is taken off this height; a fourth row would need 562 and a taller panel.
    /// </summary>
    public static readonly Vector2 PanelSize = new(1000f, 620f);
    public static readonly Vector2 RowSize = new(920f, 130f);
    public static readonly Vector3 ZoneSize = new(4f, 2f, 3f);
    /// <summary>
    /// Larger than the panel's height of 620, which leaves 180 to cover its margin from the
    /// screen's bottom.
    /// </summary>
    public const float SlideDistance = 800f;

    /// <summary>
    /// The number of colours sets the number of looks: OwnerAt builds one character per entry, so
    /// another colour adds another entry to the owner's anims.
    /// </summary>
    private static readonly Color[] Shirts = [Color.FromHex("#E0604A"), Color.FromHex("#F2B33D"), Color.FromHex("#8A6CF0")];
    private static readonly Color Done = Color.FromHex("#4CC35E");

    public static void Build(GManager gm, LevelData levels, Transform canvas)
    {
        var panel = OwnerPanel(canvas, out var rows);
        var templates = UIParts.Place("MissionTemplates", canvas, UIParts.Centre, Vector2.Zero, Vector2.Zero).GameObject;
        // Switching off the root hides the templates while each keeps its own active flag, so a
        // copy placed elsewhere need not be switched on.
        templates.SetActive(false);
        // The icon is built first, as the argument, because the row keeps a reference to it in
        // missionMoney.
        var row = RowTemplate(templates.Transform, RewardIcon(templates.Transform));
        var card = gm.uIItems.winUI?.Transform.Find("Card") ?? throw new InvalidOperationException("The win panel has no card for the missions.");
        // Three rows with their gaps need 418 of the 430 given here. The list runs from 400 to 830
        // below the card's top, and the verdict starts 20 further down, at 850.
        var endRows = List(card, "Missions", new Vector2(0f, -400f), new Vector2(RowSize.X, 3 * RowSize.Y + 40f));
        var endText = UIParts.Label("EndText", card, "", 90f, Palette.Go, UIParts.Top, new Vector2(0f, -850f), new Vector2(700f, 110f));
        // The owners' hints float over the level but under the end panels: the happy face stays shown at the win.
        var hints = PanelBuilder.UnderEndPanels(gm, canvas, "OwnerHints");

        var plans = LevelCatalog.Plans;
        foreach (var level in LevelsBuilder.Distinct(levels))
        {
            // The place among its siblings is the level's plan number: the third child gets
            // plans[2]. An object put ahead of the levels under the same parent would shift the
            // missions by one and could run past the last plan.
            var index = level.Transform.GetSiblingIndex();
            var spot = level.Transform.Find(LevelSpots.Spots + "/" + LevelSpots.Owner)
                ?? throw new InvalidOperationException($"{level.Name} has no spot {LevelSpots.Owner} for its owner.");
            var owner = OwnerAt(spot, hints);
            // The array holds one entry, this level's own missions, while the panel, lists, row
            // template and verdict set below are the same objects for all owners.
            owner.levelMissions = [MissionPlans.For(plans[index], index)];
            owner.tabManager = panel;
            owner.layoutGroup = rows;
            owner.endLayoutGroup = endRows;
            owner.missionBtns = row;
            // Stays null when the scene has no money text.
            owner.moneyTarget = gm.texts.moneyText?.Transform;
            owner.endText = endText;
        }
    }

    private static TabManager OwnerPanel(Transform canvas, out VerticalLayout rows)
    {
        var frame = UIParts.Panel("OwnerPanel", canvas, Palette.Panel, UIParts.Bottom, new Vector2(0f, UIParts.SafeMargin), PanelSize);
        UIParts.Label("Title", frame.Transform, "Missions", 70f, Palette.Text, UIParts.Top, new Vector2(0f, -20f), new Vector2(800f, 100f));
        rows = List(frame.Transform, "Rows", new Vector2(0f, -130f), new Vector2(PanelSize.X, PanelSize.Y - 150f));
        var panel = frame.GameObject.AddComponent<TabManager>();
        panel.offContent = true;
        panel.hideY = SlideDistance;
        panel.ease = Ease.OutBack;
        return panel;
    }

    /// <summary>
    /// Serves both the owner's rows and the win panel's rows, so a change of spacing here alters
    /// the fit in both.
    /// </summary>
    private static VerticalLayout List(Transform parent, string name, Vector2 position, Vector2 size)
    {
        var list = UIParts.Place(name, parent, UIParts.Top, position, size).GameObject.AddComponent<VerticalLayout>();
        list.Spacing = 14f;
        list.ChildAlignment = UIAlignment.UpperCenter;
        return list;
    }

    /// <summary>A row: its text, progress bar, reward, take button with its blocker, and the tick the end panel shows.</summary>
    private static MissionBtn RowTemplate(Transform templates, MissionMoney icon)
    {
        var face = UIParts.Panel("MissionRow", templates, Color.White, UIParts.Top, Vector2.Zero, RowSize);
        face.DropShadow = false;
        var btn = face.GameObject.AddComponent<MissionBtn>();
        // Across the 920 wide row the parts follow each other without overlap: text 30 to 510,
        // icon 540 to 600, price 610 to 720, button 730 to 900. The text is raised by 18 to leave
        // room for the bar under it.
        btn.text = UIParts.Label("Text", face.Transform, "", 48f, Palette.Text, new Vector2(0f, 0.5f), new Vector2(30f, 18f), new Vector2(480f, 70f));
        btn.text.Alignment = UIAlignment.MiddleLeft;
        var bar = UIParts.Bar("Bar", face.Transform, Palette.Brand, new Vector2(0f, 0.5f), new Vector2(30f, -36f), new Vector2(480f, 22f));
        var fill = bar.FillRect!.GameObject.GetComponent<UIImage>()!;
        // Progress is shown by how much of the image is filled, from 0 to 1, so the row changes
        // FillAmount and not the bar's size.
        fill.ImageType = ImageType.Filled;
        fill.FillAmount = 0f;
        btn.image = fill;
        btn.moneyIcon = UIParts.Icon("Icon", face.Transform, Palette.Coin, new Vector2(0f, 0.5f), new Vector2(540f, 0f), 60f);
        btn.moneyText = UIParts.Label("Price", face.Transform, "", 48f, Palette.Text, new Vector2(0f, 0.5f), new Vector2(610f, 0f), new Vector2(110f, 70f));
        var take = UIParts.Button("Take", face.Transform, "Take", Palette.Go, new Vector2(1f, 0.5f), new Vector2(-20f, 0f), new Vector2(170f, 96f), btn.Take);
        btn.btnImage = take.GameObject.GetComponent<UIImage>();
        // Added after the text, reward and button and as large as the row, so it covers them once
        // switched on.
        var blocker = UIParts.Panel("Blocker", face.Transform, Palette.PanelDark, UIParts.Centre, Vector2.Zero, RowSize);
        UIParts.Label("Done", blocker.Transform, "Done", 56f, Color.White);
        blocker.GameObject.SetActive(false);
        btn.blocker = blocker.GameObject;
        var tick = UIParts.Place("Tick", face.Transform, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(80f, 80f));
        tick.GameObject.AddComponent<UIImage>().Color = Palette.Track;
        var check = UIParts.Icon("Check", tick.Transform, Done, UIParts.Centre, Vector2.Zero, 60f);
        check.SpriteName = "check";
        var toggle = tick.GameObject.AddComponent<UIToggle>();
        toggle.Checkmark = check;
        // The tick is for display: it takes no input, and its first state is set without raising a
        // change event.
        toggle.Interactable = false;
        toggle.SetIsOnWithoutNotify(false);
        tick.GameObject.SetActive(false);
        btn.done = toggle;
        btn.missionMoney = icon;
        return btn;
    }

    private static MissionMoney RewardIcon(Transform templates)
    {
        var icon = UIParts.Icon("RewardIcon", templates, Palette.Coin, UIParts.Centre, Vector2.Zero, 56f);
        // Keeps a layout from giving the icon a slot of its own when it is placed among laid-out
        // items.
        icon.GameObject.AddComponent<UILayoutIgnore>();
        return icon.GameObject.AddComponent<MissionMoney>();
    }

    /// <summary>The owner on its spot: three looks (one is shown by the level), its zone and its hints over its head.</summary>
    private static Owner OwnerAt(Transform spot, Transform hints)
    {
        // The half turn points the owner's +z along the spot's -z, and the zone, being on the same
        // object, turns with it.
        var go = Shapes.Empty(spot, "Owner", new Vector3(0f, CharacterBuilder.RootHeight, 0f), new Vector3(0f, 180f, 0f));
        var looks = new Animator[Shirts.Length];
        for (var i = 0; i < Shirts.Length; i++)
        {
            var look = Shapes.Empty(go.Transform, $"Look{i}", Vector3.Zero);
            var rig = CharacterBuilder.Build(look.Transform);
            // Without a Torso the assignment is skipped and the look keeps the colour it was built
            // with.
            rig.Body.Find("Torso")?.GameObject.GetComponent<Engine.Rendering.MeshRenderer>()!.SharedMaterial = Shapes.Lit(Shirts[i]);
            // Each look has its own animator, so the parameter is added to each of them.
            rig.Animator.AddParameter(Owner.HappyParameter, AnimatorParameterKind.Bool);
            // The owner shows the look of the level by switching on its body, where its animator is.
            rig.Body.GameObject.SetActive(false);
            looks[i] = rig.Animator;
        }
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Size = ZoneSize;
        // Moves the zone forward: with a depth of 3 it reaches from 0.3 behind the owner to 2.7 in
        // front.
        zone.Center = new Vector3(0f, 0f, 1.2f);
        var owner = go.AddComponent<Owner>();
        owner.anims = looks;
        owner.cleanUpUI = Hint(hints, go.Transform, "CleanUp", "Clean up my place!", Palette.PanelDark, 620f);
        owner.warningUI = Hint(hints, go.Transform, "Warning", "!", Palette.Retry, 110f);
        owner.emojiUI = Hint(hints, go.Transform, "Emoji", ":)", Palette.Go, 130f);
        return owner;
    }

    private static ScaleAni Hint(Transform hints, Transform target, string name, string text, Color colour, float width)
    {
        var hint = UIParts.Panel(name, hints, colour, Vector2.Zero, Vector2.Zero, new Vector2(width, 110f));
        hint.RaycastTarget = false;
        // With the pivot at the bottom middle, the 620 wide and the 110 wide hints are both
        // centred over the owner and rise from the followed point, which the offset below lifts by
        // 90.
        hint.RectTransform.Pivot = new Vector2(0.5f, 0f);
        UIParts.Label("Text", hint.Transform, text, 56f, Color.White);
        var follow = hint.GameObject.AddComponent<FollowInCanvas>();
        follow.target = target;
        follow.offset = new Vector2(0f, 90f);
        hint.GameObject.SetActive(false);
        return hint.GameObject.AddComponent<ScaleAni>();
    }
}
