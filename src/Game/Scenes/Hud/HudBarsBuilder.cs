using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The four tool bars under the top bar, stacked so that only the bars a level shows take room: each
/// has its tool icon, a track with the fill, the percentage, three stars that throw gem flyers, and a
/// shine for the first time it is full.
/// </summary>
public static class HudBarsBuilder
{
    /// <summary>A bar's row: the icon, the track with its stars, and the percentage at the right end.</summary>
    public const float RowWidth = 880f;

    /// <summary>The fill's length: the distance from its origin to the 100 % star.</summary>
    public const float FillLength = 540f;

    public const float FillHeight = 40f;
    public const float RowHeight = 76f;
    public const float IconSize = 72f;

    public static readonly Color StarUnlit = Color.FromHex("#B9C3CCCC");
    /// <summary>Lit, neighbouring stars stand 10 % of the fill apart: a lit star is a little narrower than that.</summary>
    public const float StarSize = 50f;
    public const float StarScale = 0.55f;
    public const float StarSeconds = 0.4f;
    public const float StarOffset = 10f;
    /// <summary>How far left of its lit place an unlit star waits: short of the lit neighbour on its left.</summary>
    public const float StarSlide = 12f;
    public const int GemsPerStar = 3;

    /// <summary>The percentage's box, right of the 100 % star; the text shrinks to fit it ("100%", "97.61%").</summary>
    public static readonly Vector2 PercentSize = new(170f, 60f);
    public const float PercentFontSize = 40f;
    public const float EdgeMargin = 16f;

    public const float GemSize = 56f;
    public const float GemBurst = 140f;
    public const float GemBurstSeconds = 0.35f;
    public const float GemFlySeconds = 0.6f;

    /// <summary>Builds the bars into <paramref name="hudRoot"/> and hands them to the level holder.</summary>
    public static void Build(RectTransform hudRoot, GManager manager)
    {
        var group = UIParts.Place("ProgressBars", hudRoot.Transform, UIParts.Top, new Vector2(0f, -180f), new Vector2(RowWidth, 4f * RowHeight));
        var layout = group.GameObject.AddComponent<VerticalLayout>();
        layout.Spacing = 12f;
        layout.ChildAlignment = UIAlignment.UpperCenter;

        var star = StarTemplate(Templates(group.Transform));
        var bars = manager.otherObjects;
        bars.grassProgress = Bar(group.Transform, "GrassBar", ToolType.Grass, star);
        bars.waterProgress = Bar(group.Transform, "WaterBar", ToolType.Water, star);
        bars.windProgress = Bar(group.Transform, "WindBar", ToolType.Wind, star);
        bars.scrapeProgress = Bar(group.Transform, "ScrapeBar", ToolType.Scrape, star);
    }

    /// <summary>An inactive holder: templates under it are copied, never shown themselves.</summary>
    public static Transform Templates(Transform parent)
    {
        var holder = UIParts.Place("Templates", parent, UIParts.Centre, Vector2.Zero, Vector2.Zero);
        holder.GameObject.SetActive(false);
        return holder.Transform;
    }

    /// <summary>A gem that bursts out and flies to the gem counter, crediting one gem.</summary>
    public static StarGem GemFlyer(Transform templates)
    {
        var gem = UIParts.Icon("GemFlyer", templates, Palette.Gem, UIParts.Centre, Vector2.Zero, GemSize);
        gem.SpriteName = "gem";
        gem.CornerRadius = 0f;
        var flyer = gem.GameObject.AddComponent<StarGem>();
        flyer.moneyDistance = GemBurst;
        flyer.moveDur = GemBurstSeconds;
        flyer.backDur = GemFlySeconds;
        return flyer;
    }

    private static Star StarTemplate(Transform templates)
    {
        var image = UIParts.Icon("Star", templates, StarUnlit, new Vector2(0f, 0.5f), Vector2.Zero, StarSize);
        image.SpriteName = "star";
        image.CornerRadius = 0f;
        image.RectTransform.Pivot = UIParts.Centre;
        var star = image.GameObject.AddComponent<Star>();
        star.color = Palette.Coin;
        star.dur = StarSeconds;
        star.startScale = StarScale;
        star.offset = StarOffset;
        star.x = StarSlide;
        star.gem = GemFlyer(templates).Transform;
        star.gemNum = GemsPerStar;
        return star;
    }

    private static ProgressBae Bar(Transform group, string name, ToolType tool, Star star)
    {
        var holder = UIParts.Place(name, group, UIParts.Top, Vector2.Zero, new Vector2(RowWidth, RowHeight));

        var icon = UIParts.Icon("Icon", holder.Transform, ToolLook.Colour(tool), new Vector2(0f, 0.5f), new Vector2(20f, 0f), IconSize);
        icon.SpriteName = ToolLook.Icon(tool);
        icon.CornerRadius = 0f;

        var fillPosition = new Vector2(IconSize + 44f, 0f);
        var size = new Vector2(FillLength, FillHeight);
        var track = UIParts.Place("Track", holder.Transform, new Vector2(0f, 0.5f), fillPosition, size).GameObject.AddComponent<UIImage>();
        track.SpriteName = "bar_bg";
        track.Color = Palette.Track;
        track.CornerRadius = FillHeight / 2f;
        track.RaycastTarget = false;

        var fill = UIParts.Place("Fill", holder.Transform, new Vector2(0f, 0.5f), fillPosition, size).GameObject.AddComponent<UIImage>();
        fill.SpriteName = "bar_fill";
        fill.Color = ToolLook.Colour(tool);
        fill.CornerRadius = FillHeight / 2f;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.RaycastTarget = false;

        var shine = UIParts.Place("Shine", fill.Transform, UIParts.Centre, Vector2.Zero, new Vector2(56f, FillHeight)).GameObject.AddComponent<UIImage>();
        shine.Color = Color.White.WithAlpha(0f);
        shine.CornerRadius = FillHeight / 2f;
        shine.RaycastTarget = false;
        shine.GameObject.AddComponent<ShineSweep>();

        var percent = UIParts.Label("Percent", holder.Transform, "0%", PercentFontSize, Palette.Text, new Vector2(1f, 0.5f), new Vector2(-EdgeMargin, 0f), PercentSize);
        percent.Alignment = UIAlignment.MiddleRight;
        percent.AutoSize = true;
        percent.MaxFontSize = PercentFontSize;

        var bar = fill.GameObject.AddComponent<ProgressBae>();
        bar.image = fill;
        bar.text = percent;
        bar.star = star;
        bar.val = FillLength;
        holder.GameObject.SetActive(false);
        return bar;
    }
}
