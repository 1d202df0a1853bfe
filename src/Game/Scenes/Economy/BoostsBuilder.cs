/*
 * Fills in a MultiplierManager with everything the boosts need and returns that same manager.
 * Build makes the chest and the choice panel, finds the existing upgrade rows, and then makes four
 * Multiplier banners through Banner, each with a pair of listeners that apply and undo its boost.
 * The upgrade rows must therefore be on the canvas before Build is called. What is built here
 * starts off screen or switched off, and the handlers reach the manager through
 * MultiplierManager.Instance when they run.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.UI;

/// <summary>
/// The boosts of the play scene: the treasure chest (moved to each level's chest spot), its choice
/// panel sliding up from the bottom, the three timed banners at the right edge with their time badges
/// (on <c>banners</c>, a layer under the end panels, so a banner sliding in at the win stays off the
/// card), and the special max-tools offer of the A/B modes behind its dimmer.
/// </summary>
public static class BoostsBuilder
{
    public const string MoneyPlacement = "Money_Multiplier";
    public const string CapacityPlacement = "Double_Capacity";
    public const string MaxToolsPlacement = "Max_Tools";
    public const string CustomMaxPlacement = "Max_Tools_Special";

    /// <summary>How long each timed boost runs, in seconds.</summary>
    public const int BoostSeconds = 60;

    public const float ChestDistance = 2.6f;

    /// <summary>
    /// The choice panel hides this far below its place; the banners this far beyond the right edge, far
    /// enough that a caption wider than its banner (as "MAX TOOLS!") does not peek in at the edge.
    /// </summary>
    public const float PanelHidden = -700f;
    public const float BannerHidden = 500f;

    public static readonly Color Available = Palette.Go;
    public static readonly Color Unavailable = Color.FromHex("#9AA5AE");

    private static readonly Vector2 Right = new(1f, 0.5f);
    private static readonly Vector2 BannerSize = new(280f, 150f);
    private static readonly Color Wood = Color.FromHex("#A0652D");
    private static readonly Color WoodDull = Color.FromHex("#7D6A5A");
    private static readonly Color GoldDull = Color.FromHex("#B8A77A");

    public static MultiplierManager Build(MultiplierManager manager, Transform canvas, Transform banners, Player player, ItemStack? bag, ItemStack? scrap)
    {
        manager.stack = player.stacks;
        // Either stack may be null, and is then stored as null.
        manager.trush = bag;
        manager.scrpe = scrap;
        manager.available = Available;
        manager.unavailable = Unavailable;
        // The same value is the panel's starting height in ChoicePanel, so the slide begins where
        // the panel already is.
        manager.from = PanelHidden;
        manager.chest = BuildChest();
        manager.target = ChoicePanel(canvas);
        WireRows(manager, canvas);

        // The three banners stand 180 apart, at 200, 20 and -160; with a height of 150 that leaves
        // gaps of 30.
        manager.moneyMultiplier = Banner(banners, "MoneyBoost", "x1.5 money", MoneyPlacement, 200f, out var money);
        // The handlers do not capture the manager passed in but ask for Instance when they fire,
        // so that manager must be the one Instance returns.
        manager.moneyMultiplier.multiply.AddListener(static () => MultiplierManager.Instance.MoneyParam(true));
        manager.moneyMultiplier.deMultiply.AddListener(static () => MultiplierManager.Instance.MoneyParam(false));
        // This is the banner's video icon, not an amount; the same goes for doubleC and max below.
        manager.money = money;

        manager.doubleCapacity = Banner(banners, "CapacityBoost", "x2 capacity", CapacityPlacement, 20f, out var doubleC);
        manager.doubleCapacity.multiply.AddListener(static () => MultiplierManager.Instance.DoubleCapacity());
        manager.doubleCapacity.deMultiply.AddListener(static () => MultiplierManager.Instance.ResetCapacity());
        manager.doubleC = doubleC;

        manager.maxItem = Banner(banners, "MaxToolsBoost", "max tools", MaxToolsPlacement, -160f, out var max);
        WireMaxTools(manager.maxItem);
        manager.max = max;

        // Made before the offer and on the same canvas, so it comes earlier among the siblings. It
        // starts fully transparent as well as switched off, so showing it takes both an active
        // object and a higher alpha.
        manager.img = UIParts.Cover("BoostDimmer", canvas, Color.Black.WithAlpha(0f));
        manager.img.GameObject.SetActive(false);
        manager.maxItemCustomCall = Banner(canvas, "MaxToolsOffer", "MAX TOOLS!", CustomMaxPlacement, -360f, out _);
        WireMaxTools(manager.maxItemCustomCall);
        // Taking the offer and turning it down both end in EndCustomOffer; the "no" button then
        // also sends the banner away itself.
        manager.maxItemCustomCall.multiply.AddListener(EndCustomOffer);
        // A child of the sliding face, so it moves along with it. It is 60 high and starts 70
        // below the face's bottom edge, which leaves 10 between the two.
        UIParts.Button("NoThanks", manager.maxItemCustomCall.target!.Transform, "no", Palette.Retry, UIParts.Bottom, new Vector2(0f, -70f), new Vector2(140f, 60f), static () =>
        {
            EndCustomOffer();
            MultiplierManager.Instance.maxItemCustomCall?.Disappear(false);
        });
        return manager;
    }

    /// <summary>
    /// Used by both max-tools banners: they differ in placement name, layer and position, but not
    /// in effect.
    /// </summary>
    private static void WireMaxTools(Multiplier banner)
    {
        banner.multiply.AddListener(static () => MultiplierManager.Instance.ItemMax());
        banner.deMultiply.AddListener(static () => MultiplierManager.Instance.ResetItem());
    }

    /// <summary>The special offer was taken or turned down: the dimmer goes and the banners may come at this level.</summary>
    private static void EndCustomOffer()
    {
        var manager = MultiplierManager.Instance;
        manager.img?.GameObject.SetActive(false);
        manager.SetCustomMax(true);
    }

    private static void WireRows(MultiplierManager manager, Transform canvas)
    {
        // Hidden rows are searched too, since an upgrade panel may be closed at this moment. Rows
        // with another dataName are ignored, a missing row leaves its field as it was, and of two
        // rows with one name the later wins.
        foreach (var row in canvas.GameObject.GetComponentsInChildren<Upgrade>(includeInactive: true))
        {
            switch (row.dataName)
            {
                case "mownLevel": manager.mow = row; break;
                case "waterLevel": manager.washer = row; break;
                case "windLevel": manager.vacuum = row; break;
                case "scrapeLevel": manager.scrape = row; break;
            }
        }
    }

    private static RectTransform ChoicePanel(Transform canvas)
    {
        // With a height of 380 at -700, the panel's top lies 320 below the screen's bottom edge.
        var panel = UIParts.Panel("BoostChoice", canvas, Palette.Panel, UIParts.Bottom, new Vector2(0f, PanelHidden), new Vector2(900f, 380f));
        var t = panel.Transform;
        UIParts.Label("Title", t, "Treasure! Pick a boost", 54f, Palette.Text, UIParts.Top, new Vector2(0f, -20f), new Vector2(860f, 90f));
        var size = new Vector2(260f, 150f);
        // The buttons are 260 wide on a step of 290, so the gaps are 30 and the outer edges lie at
        // 420, inside the panel's half width of 450. The factors in the captions are only text;
        // the handlers decide the effect.
        UIParts.Button("Tools", t, "Tools x1.5", Palette.Brand, UIParts.Bottom, new Vector2(-290f, 50f), size, static () => MultiplierManager.Instance.Item());
        UIParts.Button("Speed", t, "Speed x1.5", Palette.Brand, UIParts.Bottom, new Vector2(0f, 50f), size, static () => MultiplierManager.Instance.Speed());
        UIParts.Button("Capacity", t, "Stack x1.5", Palette.Brand, UIParts.Bottom, new Vector2(290f, 50f), size, static () => MultiplierManager.Instance.Capacity());
        return panel.RectTransform;
    }

    private static Multiplier Banner(Transform layer, string name, string caption, string placement, float y, out UIImage icon)
    {
        // The Multiplier sits on a holder of its own, with the face and the time badge beside it
        // on the layer. Hiding either of them therefore does not switch off the component that
        // runs the boost.
        var holder = Shapes.Empty(layer, name, Vector3.Zero);
        var banner = holder.AddComponent<Multiplier>();
        banner.multiplierName = placement;
        banner.timeSeconds = BoostSeconds;
        banner.from = BannerHidden;

        // Starts at the same x as banner.from. At 500 with a width of 280, the face's left edge is
        // 220 beyond the screen's edge.
        var face = UIParts.Button(name + "Offer", layer, caption, Palette.PanelDark, Right, new Vector2(BannerHidden, y), BannerSize, banner.Click);
        banner.target = face.TargetGraphic!.RectTransform;
        icon = UIParts.Icon("Video", face.Transform, Available, UIParts.TopLeft, new Vector2(10f, -10f), 44f);
        var fill = UIParts.Panel("Fill", face.Transform, Palette.Coin, UIParts.Bottom, new Vector2(0f, 8f), new Vector2(BannerSize.X - 30f, 14f));
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        // The bar lies on top of the offer button, so it must let clicks through to it.
        fill.RaycastTarget = false;
        banner.fillImage = fill;

        // The badge slides separately from the face and sits 480 higher: for the money banner at
        // 680, for max tools at 320.
        var badge = UIParts.Panel(name + "Time", layer, Palette.Brand, Right, new Vector2(BannerHidden, y + 480f), new Vector2(220f, 80f));
        badge.RaycastTarget = false;
        banner.durationTarget = badge.RectTransform;
        banner.durationTime = UIParts.Label("Time", badge.Transform, Multiplier.Format(BoostSeconds), 44f, Palette.TextLight);
        return banner;
    }

    /// <summary>The chest: a wooden box with a gold band and a lid hinged at its back, and gold sparkles.</summary>
    private static Chest BuildChest()
    {
        var go = new GameObject("Chest");
        var chest = go.AddComponent<Chest>();
        chest.distance = ChestDistance;
        // Wood and gold each get an active and a passive material up front. The box and the lid
        // start with the same active wood, so a change of look has to cover both renderers.
        chest.activeMat = Shapes.Lit(Wood);
        chest.passiveMat = Shapes.Lit(WoodDull);
        chest.goldActiveMat = Shapes.Lit(Palette.Coin);
        chest.goldPassiveMat = Shapes.Lit(GoldDull);
        chest.chest = Shapes.Part(go.Transform, "Box", PrimitiveKind.Cube, new Vector3(0f, 0.35f, 0f), Vector3.Zero, new Vector3(1.2f, 0.7f, 0.8f), chest.activeMat).GetComponent<MeshRenderer>();
        // The band is 0.04 wider and deeper than the box, so it stands out by 0.02 on each side;
        // at equal size the faces would coincide and flicker.
        chest.gold = Shapes.Part(go.Transform, "Band", PrimitiveKind.Cube, new Vector3(0f, 0.35f, 0f), Vector3.Zero, new Vector3(1.24f, 0.14f, 0.84f), chest.goldActiveMat).GetComponent<MeshRenderer>();
        // The hinge lies on the box's top back edge, at y = 0.7 and z = -0.4. The lid is shifted
        // forward by 0.4 to lie centred over the box, so turning the hinge swings it open from the
        // back.
        var hinge = Shapes.Empty(go.Transform, "Hinge", new Vector3(0f, 0.7f, -0.4f));
        chest.top = hinge.Transform;
        chest.chestTop = Shapes.Part(hinge.Transform, "Lid", PrimitiveKind.Cube, new Vector3(0f, 0.1f, 0.4f), Vector3.Zero, new Vector3(1.2f, 0.2f, 0.8f), chest.activeMat).GetComponent<MeshRenderer>();
        chest.particle = Sparkles(go.Transform);
        go.SetActive(false);
        return chest;
    }

    private static ParticleSystem Sparkles(Transform chest)
    {
        var go = Shapes.Empty(chest, "Sparkles", new Vector3(0f, 0.8f, 0f));
        var system = go.AddComponent<ParticleSystem>();
        var main = system.Main;
        // The sparkles wait for an explicit start. At 20 a second and lifetimes of 0.6 to 1
        // second, about 12 to 20 of them are alive at once.
        main.PlayOnAwake = false;
        main.StartLifetime = new MinMax(0.6f, 1f);
        main.StartSpeed = new MinMax(1f, 2f);
        main.StartSize = new MinMax(0.08f, 0.16f);
        main.StartColor = new MinMaxColor(Color.White, Palette.Coin);
        system.Emission.RateOverTime = 20f;
        go.AddComponent<ParticleRenderer>().RenderMode = ParticleRenderMode.Billboard;
        return system;
    }
}
