using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The upgrade panel the upgrade pads open: a tabbed panel at the bottom of the screen, slid out of
/// sight until a pad calls it, with one tab per tool (shown for the tools a level uses) and a tab for
/// the player's own tracks. Each page holds the rows of its tracks: the tool and the stack it fills,
/// or the walking speed and the money bonus. Every row has its own rewarded placement. The pages all
/// start active, so every row applies its saved level as the level starts; the panel then shows the
/// first shown tab's page only.
/// </summary>
public static class UpgradePanelBuilder
{
    public static readonly Vector2 PanelSize = new(1000f, 660f);
    public const float TabHeight = 130f;
    public const float RowHeight = 200f;
    public const float SlideDistance = 800f;

    /// <summary>A tool's models, one per phase: the tool tracks hold 49 levels, ten to a model.</summary>
    public const int ToolPhases = 5;

    private static readonly Vector2 BuyButtonSize = new(270f, 140f);
    private static readonly Color Grey = Color.FromHex("#B8C2CC");
    private static readonly Color BarTrack = Color.FromHex("#1E3A4C22");

    /// <summary>One row of a page: its track, what it shows and its placement.</summary>
    private sealed record Track(string Key, string Title, string Icon, Upgrade.StoreType Type, ToolType Tool, string Placement, bool Cap = false);

    private sealed record Page(string Name, string Caption, string Icon, Color Main, Track[] Rows);

    private static readonly Page[] Pages =
    [
        ToolPage(ToolType.Grass, new Track("mownLevel", "Saw", "saw", Upgrade.StoreType.Object, ToolType.Grass, "Upgrade_Saw"),
            new Track("stack", "Grass stack", "plus", Upgrade.StoreType.Float, ToolType.Grass, "Upgrade_Grass_Stack", Cap: true)),
        ToolPage(ToolType.Water, new Track("waterLevel", "Washer", "washer", Upgrade.StoreType.Object, ToolType.Water, "Upgrade_Washer")),
        ToolPage(ToolType.Wind, new Track("windLevel", "Blower", "blower", Upgrade.StoreType.Object, ToolType.Wind, "Upgrade_Blower"),
            new Track("trush-stack", "Trash bag", "plus", Upgrade.StoreType.Float, ToolType.Wind, "Upgrade_Trash_Bag", Cap: true)),
        ToolPage(ToolType.Scrape, new Track("scrapeLevel", "Scraper", "scraper", Upgrade.StoreType.Object, ToolType.Scrape, "Upgrade_Scraper"),
            new Track("scrape-stack", "Ice stack", "plus", Upgrade.StoreType.Float, ToolType.Scrape, "Upgrade_Ice_Stack", Cap: true)),
        new Page("PlayerTab", "You", "gear", Palette.Gem,
        [
            new Track("move", "Speed", "arrow", Upgrade.StoreType.Float, ToolType.Grass, "Upgrade_Speed"),
            new Track("money-bonus", "Money bonus", "money", Upgrade.StoreType.Float, ToolType.Grass, "Upgrade_Money_Bonus"),
        ]),
    ];

    /// <summary>The rewarded placements of the rows, one each.</summary>
    public static IEnumerable<string> Placements => Pages.SelectMany(p => p.Rows).Select(r => r.Placement);

    /// <summary>Builds the panel on <paramref name="canvas"/>; its tool rows drive the models of the tools in the holder's objects.</summary>
    public static UpgradePanel Build(Transform canvas, GManager gm)
    {
        var frame = UIParts.Panel("UpgradePanel", canvas, Palette.Brand, UIParts.Bottom, new Vector2(0f, UIParts.SafeMargin), PanelSize);
        var panel = frame.GameObject.AddComponent<TabManager>();
        panel.hideY = SlideDistance;
        panel.duration = 0.35f;
        panel.ease = Ease.OutBack;

        var inner = PanelSize - new Vector2(24f);
        var pageArea = new Vector2(inner.X, inner.Y - TabHeight);
        var background = UIParts.Panel("PageBack", frame.Transform, Palette.Brand, UIParts.Bottom, new Vector2(0f, 12f), pageArea + new Vector2(0f, 16f));
        background.DropShadow = false;
        var rim = UIParts.Panel("Rim", background.Transform, Palette.Brand, UIParts.Top, Vector2.Zero, new Vector2(pageArea.X, 10f));
        rim.DropShadow = false;
        rim.RaycastTarget = false;

        var bar = UIParts.Place("Tabs", frame.Transform, UIParts.Top, new Vector2(0f, -12f), new Vector2(inner.X, TabHeight));
        var layout = bar.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 8f;
        layout.ChildAlignment = UIAlignment.MiddleCenter;
        var content = UIParts.Place("Pages", frame.Transform, UIParts.Bottom, new Vector2(0f, 12f), pageArea);

        panel.tab = bar.Transform;
        panel.content = content.Transform;
        panel.layout = layout;
        panel.contentBackground = background.Transform;

        var tabWidth = (inner.X - layout.Spacing * (Pages.Length - 1)) / Pages.Length;
        var effect = UpgradePadBuilder.Effect();
        var rowsByKey = new Dictionary<string, Upgrade>();
        foreach (var page in Pages)
        {
            var tab = BuildTab(bar.Transform, page, tabWidth, frame, background, rim);
            SetEntry(gm.uIItems, page.Name, tab.GameObject);
            var rows = UIParts.Place(page.Name.Replace("Tab", "Page"), content.Transform, UIParts.Centre, Vector2.Zero, pageArea);
            var list = rows.GameObject.AddComponent<VerticalLayout>();
            list.Spacing = 16f;
            list.Padding = new UIPadding(24f, 24f, 30f, 24f);
            list.ChildAlignment = UIAlignment.UpperCenter;
            foreach (var track in page.Rows)
            {
                var row = BuildRow(rows.Transform, track, gm, ToolModels(gm, track));
                row.part = effect;
                rowsByKey[track.Key] = row;
            }
        }
        WireHints(rowsByKey);

        if (canvas.GetComponentInChildren<InputConroller>(includeInactive: true) is { } joystick)
            joystick.upgradeTab = panel;
        return new UpgradePanel(panel, BuyHint(rowsByKey["stack"]), LeaveHint(frame.Transform));
    }

    /// <summary>
    /// The first A/B upgrade's hints follow the purchases: buying the saw points at the stack's buy
    /// button (and the pad stops calling the player back), buying the stack says to walk off, and
    /// any other purchase ends the hints.
    /// </summary>
    private static void WireHints(Dictionary<string, Upgrade> rows)
    {
        foreach (var (key, row) in rows)
        {
            row.onUpgrade.AddListener(key switch
            {
                "mownLevel" => static () =>
                {
                    UpgradeGround.instance?.ObjSet(2);
                    UpgradeGround.instance?.SetUpDone();
                },
                "stack" => static () => UpgradeGround.instance?.ObjSet(3),
                _ => static () => UpgradeGround.instance?.ObjSet(0),
            });
        }
    }

    /// <summary>A hand at the left of a row's buy button, hidden until the hint shows it.</summary>
    private static GameObject BuyHint(Upgrade row)
    {
        var hand = UIParts.Icon("BuyHint", row.Transform, Palette.Text, new Vector2(1f, 0.5f), new Vector2(-310f, 0f), 90f);
        hand.SpriteName = "hand";
        hand.CornerRadius = 0f;
        hand.GameObject.SetActive(false);
        return hand.GameObject;
    }

    /// <summary>A note over the panel's tabs, hidden until the hint shows it.</summary>
    private static GameObject LeaveHint(Transform frame)
    {
        var note = UIParts.Panel("LeaveHint", frame, Palette.PanelDark, UIParts.Top, new Vector2(0f, 110f), new Vector2(760f, 90f));
        note.RaycastTarget = false;
        UIParts.Label("Text", note.Transform, "Walk off the pad to play!", 44f, Palette.TextLight).RaycastTarget = false;
        note.GameObject.SetActive(false);
        return note.GameObject;
    }

    private static Page ToolPage(ToolType tool, params Track[] rows)
        => new(tool + "Tab", ToolLook.Caption(tool), ToolLook.Icon(tool), ToolLook.Colour(tool), rows);

    /// <summary>The tab objects are the level holder's upgrade entries, which the level shows per tool it uses.</summary>
    private static void SetEntry(GameManagerData.UIItems ui, string page, GameObject tab)
    {
        switch (page)
        {
            case "GrassTab":
                ui.grassUpdate = tab;
                break;
            case "WaterTab":
                ui.waterUpdate = tab;
                break;
            case "WindTab":
                ui.windUpdate = tab;
                break;
            case "ScrapeTab":
                ui.scrapeUpdate = tab;
                break;
        }
    }

    private static GameObject[] ToolModels(GManager gm, Track track)
    {
        if (track.Type != Upgrade.StoreType.Object)
            return [];
        var root = track.Tool switch
        {
            ToolType.Grass => gm.otherObjects.grass,
            ToolType.Water => gm.otherObjects.water,
            ToolType.Wind => gm.otherObjects.wind,
            _ => gm.otherObjects.scrape,
        };
        return root is null ? [] : ToolPhasesBuilder.Models(root, ToolPhases);
    }

    /// <summary>A tab: its outline and face in the page's colours, an icon and a caption; a click opens its page and colours the frame.</summary>
    private static Tabs BuildTab(Transform bar, Page page, float width, UIImage frame, UIImage background, UIImage rim)
    {
        var outline = UIParts.Panel(page.Name, bar, page.Main, UIParts.Centre, Vector2.Zero, new Vector2(width, TabHeight));
        outline.DropShadow = false;
        var face = UIParts.Panel("Face", outline.Transform, page.Main, UIParts.Centre, new Vector2(0f, 4f), new Vector2(width - 12f, TabHeight - 14f));
        face.DropShadow = false;
        face.RaycastTarget = false;
        var icon = UIParts.Icon("Icon", face.Transform, Palette.TextLight, UIParts.Top, new Vector2(0f, -8f), 64f);
        icon.SpriteName = page.Icon;
        icon.CornerRadius = 0f;
        var caption = UIParts.Label("Caption", face.Transform, page.Caption, 30f, Palette.TextLight, UIParts.Bottom, new Vector2(0f, 4f), new Vector2(width - 12f, 40f));
        caption.RaycastTarget = false;

        var tab = outline.GameObject.AddComponent<Tabs>();
        tab.isUpgrade = true;
        tab.mainColor = page.Main;
        tab.outlineColor = Darker(page.Main);
        tab.thisOutline = outline;
        tab.thisMain = face;
        tab.otherOutline1 = frame;
        tab.otherOutline2 = rim;
        tab.otherMain = background;
        var button = outline.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = outline;
        button.OnClick.AddListener(tab.Click);
        return tab;
    }

    private static Upgrade BuildRow(Transform page, Track track, GManager gm, GameObject[] models)
    {
        var row = UIParts.Panel(track.Key, page, Palette.Panel, UIParts.Top, Vector2.Zero, new Vector2(PanelSize.X - 80f, RowHeight));
        row.DropShadow = false;
        var icon = UIParts.Icon("Icon", row.Transform, Palette.Text, new Vector2(0f, 0.5f), new Vector2(24f, 0f), 110f);
        icon.SpriteName = track.Icon;
        icon.CornerRadius = 0f;
        UIParts.Label("Title", row.Transform, track.Title, 48f, Palette.Text, new Vector2(0f, 1f), new Vector2(150f, -20f), new Vector2(330f, 64f)).Alignment = UIAlignment.MiddleLeft;
        var level = UIParts.Label("Level", row.Transform, "Lv.1", 44f, Palette.Brand, new Vector2(0f, 1f), new Vector2(480f, -20f), new Vector2(150f, 64f));
        level.Alignment = UIAlignment.MiddleLeft;

        var barSize = new Vector2(470f, 40f);
        var barTrack = UIParts.Panel("PhaseBar", row.Transform, BarTrack, new Vector2(0f, 0f), new Vector2(150f, 36f), barSize);
        barTrack.DropShadow = false;
        barTrack.CornerRadius = barSize.Y / 2f;
        barTrack.RaycastTarget = false;
        var fill = UIParts.Fill("Fill", barTrack.Transform).GameObject.AddComponent<UIImage>();
        fill.Color = Palette.Coin;
        fill.CornerRadius = barSize.Y / 2f;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        UIText? phaseText = null;
        if (track.Type == Upgrade.StoreType.Object)
        {
            phaseText = UIParts.Label("PhaseText", barTrack.Transform, "Next model", 28f, Palette.Text);
            phaseText.RaycastTarget = false;
        }

        var back = UIParts.Panel("BuyBack", row.Transform, Grey, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), BuyButtonSize);
        back.DropShadow = false;
        var buy = UIParts.Panel("BuyBlock", back.Transform, Palette.Go, UIParts.Centre, Vector2.Zero, BuyButtonSize);
        buy.DropShadow = false;
        var lit = UIParts.Panel("Lit", buy.Transform, Color.FromHex("#FFFFFF33"), UIParts.Top, new Vector2(0f, -8f), new Vector2(BuyButtonSize.X - 24f, 40f));
        lit.DropShadow = false;
        lit.RaycastTarget = false;
        var dollar = UIParts.Icon("Dollar", back.Transform, Palette.Coin, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 64f);
        dollar.SpriteName = "coin";
        var ad = UIParts.Icon("Ad", back.Transform, Palette.TextLight, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 64f);
        ad.SpriteName = "ad";
        ad.CornerRadius = 0f;
        var price = UIParts.Label("Price", back.Transform, "$0", 50f, Palette.TextLight, new Vector2(1f, 0.5f), new Vector2(-16f, 0f), new Vector2(180f, 90f));
        price.Alignment = UIAlignment.MiddleRight;
        price.RaycastTarget = false;

        var upgrade = row.GameObject.AddComponent<Upgrade>();
        upgrade.dataName = track.Key;
        upgrade.storeType = track.Type;
        upgrade.toolType = track.Tool;
        upgrade.data = gm.data;
        upgrade.levels = models;
        upgrade.upgradeAdName = track.Placement;
        upgrade.cap = track.Cap;
        upgrade.priceText = price;
        upgrade.lvText = level;
        upgrade.phaseText = phaseText;
        upgrade.phase = fill;
        upgrade.buyBlock = buy;
        upgrade.Dollar = dollar.GameObject;
        upgrade.Ad = ad.GameObject;
        upgrade.duration = 0.3f;
        upgrade.ease = Ease.OutBack;
        var button = buy.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = buy;
        button.OnClick.AddListener(upgrade.UpgradeData);
        return upgrade;
    }

    private static Color Darker(Color c) => new(c.R * 0.7f, c.G * 0.7f, c.B * 0.7f, c.A);
}
