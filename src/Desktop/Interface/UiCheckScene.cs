/*
 * Builds a debug screen entirely in code, so that the window's painters and input can be tried on
 * fixed content. ScenesFor turns a scene name into a definition whose callback runs Build, which
 * creates the canvas and fills it section by section. One UiCheckStatus component ties the live
 * parts together: the panel hands it the input field, and the ad buttons section hands it two
 * labels. Positions are hand-set offsets from an anchor with y up, so moving one widget does not
 * move its neighbours.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop.Interface;

/// <summary>
/// Debug scenes that show every kind of UI the window draws: the top bar with counters and tool
/// progress, a panel of widgets (buttons, toggle, slider, input field, radial fills, a clipped scroll
/// list, a turned arrow), the icon set, and buttons that play the simulated ads. "ad-check" is the same
/// scene playing a rewarded video as soon as one is ready.
/// </summary>
public static class UiCheckScene
{
    /// <summary>
    /// ScenesFor matches both names exactly, including case; any other name, or null, yields an
    /// empty list.
    /// </summary>
    public const string Name = "ui-check";
    public const string AdCheckName = "ad-check";

    /// <summary>The panel colour; window tests look for it.</summary>
    public static readonly Color PanelColor = Color.FromHex("#FFF7EA");

    /// <summary>The colour of the claim button; window tests look for it.</summary>
    public static readonly Color ClaimColor = Color.FromHex("#3DBE5B");

    private static readonly Color Ink = Color.FromHex("#2B3445");
    private static readonly Color Muted = Color.FromHex("#7D889A");
    private static readonly Color Pill = Color.White;
    private static readonly Color LevelBlue = Color.FromHex("#2F5BD8");
    /// <summary>
    /// The ink colour at 22% opacity, so whatever lies behind a progress bar shows through its
    /// empty part.
    /// </summary>
    private static readonly Color Track = Color.FromHex("#2B3445").WithAlpha(0.22f);
    private static readonly Color FieldBack = Color.FromHex("#EEF1F6");
    private static readonly Color Gold = Color.FromHex("#FFB020");
    private static readonly Color Violet = Color.FromHex("#8E5BEA");
    private static readonly Color SkyBlue = Color.FromHex("#3D86F5");

    /// <summary>The scene list for a --scene name: the check scene when it is named, else nothing.</summary>
    public static IReadOnlyList<SceneDefinition> ScenesFor(string? scene) => scene switch
    {
        Name => [new SceneDefinition(Name, s => Build(autoPlay: false))],
        AdCheckName => [new SceneDefinition(AdCheckName, s => Build(autoPlay: true))],
        _ => [],
    };

    /// <summary>
    /// Runs when the scene is built. The two scenes differ only in the autoPlay flag passed on to
    /// the status component.
    /// </summary>
    private static void Build(bool autoPlay)
    {
        var canvas = UICanvas.Create("UI check");
        var root = canvas.Transform;
        BuildTopBar(root);
        // Created before the panel because BuildPanel stores the input field on it and
        // BuildAdButtons its two labels; it is complete only when this method returns.
        var status = new GameObject("Status").AddComponent<UiCheckStatus>();
        status.AutoPlay = autoPlay;
        var panel = BuildPanel(root, status);
        BuildIconStrip(root);
        BuildAdButtons(panel.Transform, status);
    }

    private static void BuildTopBar(Transform root)
    {
        // A corner radius of 55 is half the height of 110, which makes the panel a pill; the gem
        // and level panels follow the same rule.
        var money = UiKit.Panel(root, "Money", UiKit.TopLeft, new Vector2(40, -40), new Vector2(340, 110), Pill, 55);
        UiKit.Image(money.Transform, "Coin", UiKit.Left, new Vector2(12, 0), new Vector2(88), Color.White, "coin");
        UiKit.Text(money.Transform, "Amount", UiKit.Left, new Vector2(112, 0), new Vector2(210, 90), "12,450", 60, Ink, bold: true, UIAlignment.MiddleLeft);

        var gems = UiKit.Panel(root, "Gems", UiKit.TopRight, new Vector2(-40, -40), new Vector2(250, 110), Pill, 55);
        UiKit.Image(gems.Transform, "Gem", UiKit.Left, new Vector2(14, 0), new Vector2(84), Color.White, "gem");
        UiKit.Text(gems.Transform, "Amount", UiKit.Left, new Vector2(112, 0), new Vector2(120, 90), "35", 60, Ink, bold: true, UIAlignment.MiddleLeft);

        var level = UiKit.Panel(root, "Level", UiKit.Top, new Vector2(0, -45), new Vector2(290, 100), LevelBlue, 50);
        UiKit.Text(level.Transform, "Label", UiKit.Centre, Vector2.Zero, new Vector2(260, 80), "Level 3", 54, Color.White, bold: true);

        // The shares cover different star counts: 0.86 earns one star, 0.93 two and 0.55 none.
        // Rows are 90 high and 100 apart, which leaves a gap of 10.
        ToolRow(root, "saw", 0.86f, Color.FromHex("#56C85A"), -200);
        ToolRow(root, "washer", 0.93f, SkyBlue, -300);
        ToolRow(root, "blower", 0.55f, Color.FromHex("#F5862A"), -400);
    }

    /// <summary>A tool's progress: its icon, a bar, and stars at 80, 90 and 100 per cent.</summary>
    private static void ToolRow(Transform root, string tool, float share, Color color, float y)
    {
        var row = UiKit.Rect(root, tool + " progress", UiKit.Top, new Vector2(0, y), new Vector2(860, 90));
        var badge = UiKit.Image(row.Transform, "Badge", UiKit.Left, Vector2.Zero, new Vector2(90), Color.White, "circle");
        // ImagePainter gives an icon a shadow only when its shape is round, as this circle is.
        badge.DropShadow = true;
        UiKit.Image(badge.Transform, "Icon", UiKit.Centre, Vector2.Zero, new Vector2(64), Color.White, tool);
        const float barLeft = 120f, barWidth = 580f;
        UiKit.Image(row.Transform, "Track", UiKit.Left, new Vector2(barLeft, 0), new Vector2(barWidth, 40), Track, "bar_bg");
        var fill = UiKit.Image(row.Transform, "Fill", UiKit.Left, new Vector2(barLeft, 0), new Vector2(barWidth, 40), color, "bar_fill");
        // FillAmount counts only for a filled image; ImagePainter draws other types whole,
        // whatever the amount.
        fill.ImageType = ImageType.Filled;
        fill.FillAmount = share;
        foreach (var threshold in (ReadOnlySpan<float>)[0.8f, 0.9f, 1f])
        {
            // Centres a star 56 wide on its threshold: for 0.8 that is 120 + 464 - 28 = 556 from
            // the row's left edge.
            var x = barLeft + barWidth * threshold - 28f;
            UiKit.Image(row.Transform, "Star", UiKit.Left, new Vector2(x, 0), new Vector2(56), Color.White, share >= threshold ? "star" : "star_empty");
        }
        // Starts at 744, clear of the last star, which ends at 728.
        UiKit.Text(row.Transform, "Percent", UiKit.Left, new Vector2(barLeft + barWidth + 44, 0), new Vector2(120, 70),
            $"{share * 100:0}%", 44, Ink, bold: true, UIAlignment.MiddleLeft);
    }

    private static UIImage BuildPanel(Transform root, UiCheckStatus status)
    {
        // The contents are stacked by hand down the height of 1240: the list ends 1010 below the
        // top, and the labels over the ad buttons begin at 1025. A taller widget therefore needs
        // the offsets below it changed too.
        var panel = UiKit.Panel(root, "Panel", UiKit.Centre, new Vector2(0, -130), new Vector2(960, 1240), PanelColor, 48);
        var t = panel.Transform;
        UiKit.Text(t, "Title", UiKit.Top, new Vector2(0, -30), new Vector2(800, 80), "UI check", 64, Ink, bold: true);
        var arrow = UiKit.Image(t, "Arrow", UiKit.TopRight, new Vector2(-90, -20), new Vector2(90), Gold, "arrow");
        // Engine angles grow counter-clockwise, so -30 turns the arrow clockwise on screen. This
        // is what takes ItemFrame through its rotated path.
        arrow.Transform.LocalEulerAngles = new Vector3(0, 0, -30);

        UiKit.Button(t, "Claim", UiKit.Top, new Vector2(-220, -130), new Vector2(380, 130), ClaimColor, "Claim", "coin");
        var locked = UiKit.Button(t, "Locked", UiKit.Top, new Vector2(220, -130), new Vector2(380, 130), Violet, "Locked", "lock");
        locked.GetComponent<UIImage>()!.Grayscale = true;
        // The grey look is set per image, so the background and the icon each need it. The lookup
        // relies on UiKit.Button naming the icon's child "Icon"; only the look changes here, not
        // how the button reacts.
        locked.Transform.Find("Icon")!.GetComponent<UIImage>()!.Grayscale = true;

        var toggleBack = UiKit.Panel(t, "Sound toggle", UiKit.TopLeft, new Vector2(60, -300), new Vector2(96, 96), FieldBack, 24, shadow: false);
        var toggle = toggleBack.GameObject.AddComponent<UIToggle>();
        // The mark is a separate image handed to the toggle, which sits on the background object.
        toggle.Checkmark = UiKit.Image(toggleBack.Transform, "Check", UiKit.Centre, Vector2.Zero, new Vector2(70), ClaimColor, "check");
        UiKit.Text(t, "Sound", UiKit.TopLeft, new Vector2(176, -308), new Vector2(200, 80), "Sound", 48, Ink, alignment: UIAlignment.MiddleLeft);

        BuildSlider(t);
        status.Field = BuildInputField(t);
        BuildRadials(t);
        BuildScrollList(t);
        return panel;
    }

    private static void BuildSlider(Transform panel)
    {
        var track = UiKit.Image(panel, "Volume", UiKit.TopRight, new Vector2(-70, -330), new Vector2(440, 36), Color.FromHex("#D9DEE7"), "bar_bg");
        var fillArea = UiKit.Rect(track.Transform, "Fill area", UiKit.Centre, Vector2.Zero, Vector2.Zero);
        // Anchors at opposite corners with a zero size make this area match the track, so the fill
        // and handle inside it are placed relative to the whole track.
        fillArea.AnchorMin = Vector2.Zero;
        fillArea.AnchorMax = Vector2.One;
        // Unlike the bars in ToolRow this image is not of the filled type: it is drawn whole, with
        // both ends rounded, and its length comes from its rectangle.
        var fill = UiKit.Image(fillArea.Transform, "Fill", UiKit.Centre, Vector2.Zero, Vector2.Zero, SkyBlue, "bar_fill");
        // At 76 units against a track of 36, the knob stands out 20 above and below it.
        var handle = UiKit.Image(fillArea.Transform, "Handle", UiKit.Centre, Vector2.Zero, new Vector2(76), Color.White, "knob");
        handle.DropShadow = true;
        var slider = track.GameObject.AddComponent<UISlider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.TargetGraphic = handle;
        // Set last, when the fill and handle the value applies to are already assigned.
        slider.Value = 0.65f;
    }

    private static UIInputField BuildInputField(Transform panel)
    {
        var back = UiKit.Panel(panel, "Name field", UiKit.Top, new Vector2(0, -430), new Vector2(840, 110), FieldBack, 30, shadow: false);
        var field = back.GameObject.AddComponent<UIInputField>();
        // The text and the placeholder share one rectangle and alignment, so both start at the
        // same spot, 30 units inside the 840 wide field.
        var text = UiKit.Text(back.Transform, "Text", UiKit.Centre, Vector2.Zero, new Vector2(780, 80), "", 48, Ink, alignment: UIAlignment.MiddleLeft);
        var placeholder = UiKit.Text(back.Transform, "Placeholder", UiKit.Centre, Vector2.Zero, new Vector2(780, 80), "Your name", 48, Muted,
            alignment: UIAlignment.MiddleLeft);
        field.TextComponent = text;
        field.Placeholder = placeholder;
        field.CharacterLimit = 24;
        // Assigned after the text component and the limit; its 8 characters stay within the 24
        // allowed.
        field.Text = "Tidy Tom";
        return field;
    }

    private static void BuildRadials(Transform panel)
    {
        var ringBack = UiKit.Image(panel, "Ring back", UiKit.TopLeft, new Vector2(70, -580), new Vector2(200), Color.FromHex("#E3E8EF"), "ring");
        var ring = UiKit.Image(ringBack.Transform, "Ring", UiKit.Centre, Vector2.Zero, new Vector2(200), Gold, "ring");
        ring.ImageType = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        // Origin 2 is 270 degrees in RadialSweep, the top of the circle. An amount of 0.66 sweeps
        // 237.6 degrees, and the paler ring of the same size shows in the rest.
        ring.FillOrigin = 2;
        ring.FillAmount = 0.66f;
        UiKit.Text(ringBack.Transform, "Percent", UiKit.Centre, Vector2.Zero, new Vector2(160, 80), "66%", 48, Ink, bold: true);

        var pie = UiKit.Image(panel, "Pie", UiKit.TopLeft, new Vector2(320, -590), new Vector2(180), Violet, "circle");
        pie.ImageType = ImageType.Filled;
        pie.FillMethod = FillMethod.Radial360;
        pie.FillOrigin = 2;
        // Going counter-clockwise, 0.4 sweeps 144 degrees, and RadialSweep moves the start back to
        // 270 - 144 = 126 so that the pie still ends at the top.
        pie.FillClockwise = false;
        pie.FillAmount = 0.4f;

        // A rectangle cut by a radial fill: 0.7 is a sweep of 252 degrees, and the cut runs out to
        // the corners instead of following a circle.
        var squareWedge = UiKit.Panel(panel, "Cooldown", UiKit.TopLeft, new Vector2(550, -590), new Vector2(180), SkyBlue, 0, shadow: false);
        squareWedge.ImageType = ImageType.Filled;
        squareWedge.FillMethod = FillMethod.Radial360;
        squareWedge.FillAmount = 0.7f;

        var halfStar = UiKit.Image(panel, "Half star", UiKit.TopLeft, new Vector2(770, -605), new Vector2(130), Color.White, "star_empty");
        var fillStar = UiKit.Image(halfStar.Transform, "Fill", UiKit.Centre, Vector2.Zero, new Vector2(130), Color.White, "star");
        fillStar.ImageType = ImageType.Filled;
        // A linear fill on an icon is done by narrowing the clip area to half of its square. This
        // works only while the star is not rotated, since ImagePainter shows a turned icon whole.
        fillStar.FillMethod = FillMethod.Vertical;
        fillStar.FillAmount = 0.5f;
    }

    private static void BuildScrollList(Transform panel)
    {
        var view = UiKit.Image(panel, "List", UiKit.Top, new Vector2(0, -810), new Vector2(840, 200), Color.FromHex("#F3E9D8"));
        view.CornerRadius = 24;
        // Clips the rows to the 200 high view; the content is four times as tall.
        view.GameObject.AddComponent<UIRectMask>();
        // Starts 60 units above the view's top, so the list opens partly scrolled: row 1 is cut at
        // the top, row 2 shows whole and row 3 is cut at the bottom. The 8 here must match the row
        // count of the loop.
        var content = UiKit.Rect(view.Transform, "Content", UiKit.Top, new Vector2(0, 60), new Vector2(840, 8 * 100));
        for (var i = 0; i < 8; i++)
        {
            // Rows are 84 high at a pitch of 100, starting 10 down, so the eighth ends at 794,
            // inside the content's 800.
            var row = UiKit.Panel(content.Transform, $"Row {i + 1}", UiKit.Top, new Vector2(0, -10 - i * 100), new Vector2(800, 84),
                i % 2 == 0 ? Color.White : Color.FromHex("#FFFDF8"), 20, shadow: false);
            UiKit.Text(row.Transform, "Name", UiKit.Left, new Vector2(30, 0), new Vector2(400, 70), $"Upgrade {i + 1}", 42, Ink,
                alignment: UIAlignment.MiddleLeft);
            UiKit.Image(row.Transform, "Coin", UiKit.Left, new Vector2(560, 0), new Vector2(60), Color.White, "coin");
            UiKit.Text(row.Transform, "Price", UiKit.Left, new Vector2(630, 0), new Vector2(150, 70), $"{(i + 1) * 250}", 42, Ink, bold: true,
                UIAlignment.MiddleLeft);
        }
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
    }

    private static void BuildAdButtons(Transform panel, UiCheckStatus status)
    {
        var video = UiKit.Button(panel, "Watch video", UiKit.Bottom, new Vector2(-220, 30), new Vector2(380, 120), Violet, "Watch", "ad");
        // The listeners are static methods, so the buttons hold no reference to the status
        // component; it receives only the labels created below.
        video.OnClick.AddListener(UiCheckStatus.ShowVideo);
        var interstitial = UiKit.Button(panel, "Interstitial", UiKit.Bottom, new Vector2(220, 30), new Vector2(380, 120), SkyBlue, "Interstitial", "play");
        interstitial.OnClick.AddListener(UiCheckStatus.ShowInterstitial);
        // Offsets from the bottom anchor go upwards: the buttons end at 150 and these labels start
        // at 165.
        status.StatusText = UiKit.Text(panel, "Status", UiKit.Bottom, new Vector2(-220, 165), new Vector2(380, 50), "", 36, Muted);
        status.RewardText = UiKit.Text(panel, "Rewards", UiKit.Bottom, new Vector2(220, 165), new Vector2(380, 50), "Rewards: 0", 36, Muted);
    }

    private static void BuildIconStrip(Transform root)
    {
        // All names but the last are known to Icons. "mystery" is not, so it falls back to the
        // plain shape and shows what an unknown sprite name looks like.
        string[] names = ["coin", "gem", "lock", "star", "star_empty", "saw", "washer", "blower", "scraper", "mower", "vacuum", "money",
            "arrow", "hand", "touch", "check", "close", "play", "ad", "plus", "gear", "knob", "ring", "mystery"];
        var strip = UiKit.Panel(root, "Icons", UiKit.Bottom, new Vector2(0, 15), new Vector2(1000, 180), Color.White.WithAlpha(0.85f), 36);
        for (var i = 0; i < names.Length; i++)
        {
            // Twelve icons a row, from -450 to 452 around the strip's centre. The thirteenth,
            // "arrow", starts the second row; there is no third, so a 25th name would land on top
            // of it.
            var x = -450f + (i % 12) * 82f;
            var y = i < 12 ? 40f : -42f;
            var icon = UiKit.Image(strip.Transform, names[i], UiKit.Centre, new Vector2(x, y), new Vector2(70), IconTint(names[i]), names[i]);
            // Only the plain fallback shape uses this radius; the real icons in the list are drawn
            // in their square without it.
            icon.CornerRadius = 12;
        }
    }

    /// <summary>
    /// Names not listed get white, so a new icon in the strip needs an entry only when it should
    /// have another tint.
    /// </summary>
    private static Color IconTint(string name) => name switch
    {
        "arrow" => Gold,
        "check" => ClaimColor,
        "close" or "play" or "plus" => Ink,
        "ring" => SkyBlue,
        "hand" or "touch" => Color.White,
        "mystery" => Violet,
        _ => Color.White,
    };
}
