using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The level's pop-ups and end screens: the win and fail panels, the completion banner, the
/// tool-complete popup and the separate next button of the first A/B levels.
/// </summary>
public static class PanelBuilder
{
    /// <summary>The win card stacks, top to bottom: title, level, mission rows, verdict, skin step, next button.</summary>
    public static readonly Vector2 WinCardSize = new(1000f, 1440f);
    private static readonly Vector2 FailCardSize = new(860f, 1100f);
    private static readonly Vector2 WideButton = new(520f, 150f);

    public static void Build(Transform canvas, GManager gm, Action levelEnd)
    {
        gm.overUI = BuildBanner(canvas);
        gm.completeMacha = BuildToolPopup(canvas);
        gm.NextButton = BuildSeparateNextButton(canvas, gm, levelEnd);
        gm.uIItems.winUI = BuildWinPanel(canvas, gm);
        gm.uIItems.failUI = BuildFailPanel(canvas, gm);
    }

    /// <summary>
    /// A full-screen layer on <paramref name="canvas"/> drawn over the level's HUD but under the win and
    /// fail panels, for screens that follow the play and must not cover an end card.
    /// </summary>
    public static Transform UnderEndPanels(GManager gm, Transform canvas, string name)
    {
        var win = gm.uIItems.winUI ?? throw new InvalidOperationException("The end panels are not built yet.");
        var layer = UIParts.Fill(name, canvas).Transform;
        layer.SetSiblingIndex(win.Transform.GetSiblingIndex());
        return layer;
    }

    private static ScaleAni BuildBanner(Transform canvas)
    {
        var banner = UIParts.Panel("CompleteBanner", canvas, Palette.Go, UIParts.Top, new Vector2(0f, -480f), new Vector2(820f, 180f));
        banner.RaycastTarget = false;
        UIParts.Label("Text", banner.Transform, "Area clean!", 96f, Palette.TextLight);
        banner.GameObject.SetActive(false);
        return banner.GameObject.AddComponent<ScaleAni>();
    }

    private static ScaleAni BuildToolPopup(Transform canvas)
    {
        var popup = UIParts.Panel("ToolCompletePopup", canvas, Palette.Panel, UIParts.Centre, new Vector2(0f, 220f), new Vector2(440f, 130f));
        popup.RaycastTarget = false;
        UIParts.Label("Text", popup.Transform, "Complete!", 72f, Palette.Go);
        popup.GameObject.AddComponent<SetScreenPosition>();
        popup.GameObject.SetActive(false);
        return popup.GameObject.AddComponent<ScaleAni>();
    }

    /// <summary>Before the win it ends the level like the slide-in button; after it, it leaves for the map.</summary>
    private static GameObject BuildSeparateNextButton(Transform canvas, GManager gm, Action levelEnd)
    {
        var button = UIParts.Button("NextButton", canvas, "Next", Palette.Go, UIParts.Bottom, new Vector2(0f, 340f), WideButton, () =>
        {
            if (gm.gState == GState.End)
                gm.Next();
            else
                levelEnd();
        });
        button.GameObject.SetActive(false);
        return button.GameObject;
    }

    private static GameObject BuildWinPanel(Transform canvas, GManager gm)
    {
        var card = EndCard(canvas, "WinUI", "Level complete!", WinCardSize, new Vector2(0f, -130f), out var screen);
        // A shine sweeps over the card each time it opens.
        card.GameObject.AddComponent<UIRectMask>();
        var glow = UIParts.Place("Glow", card, UIParts.Centre, Vector2.Zero, new Vector2(160f, WinCardSize.Y * 1.4f));
        glow.Transform.LocalEulerAngles = new Vector3(0f, 0f, -20f);
        var shine = glow.GameObject.AddComponent<UIImage>();
        shine.Color = Color.White.WithAlpha(0.35f);
        shine.RaycastTarget = false;
        glow.GameObject.AddComponent<GlowMover>();
        gm.texts.levelEndText = UIParts.Label("LevelEndText", card, "level1", 64f, Palette.Brand, UIParts.Top, new Vector2(0f, -280f), new Vector2(700f, 90f));
        var next = UIParts.Button("NextButton", card, "Next", Palette.Go, UIParts.Bottom, new Vector2(0f, 50f), WideButton, gm.Next);
        next.GameObject.AddComponent<NextMover>();
        return screen;
    }

    private static GameObject BuildFailPanel(Transform canvas, GManager gm)
    {
        var card = EndCard(canvas, "FailUI", "Level failed", FailCardSize, new Vector2(0f, -60f), out var screen);
        var restart = UIParts.Button("RestartButton", card, "Restart", Palette.Retry, UIParts.Bottom, new Vector2(0f, 260f), WideButton, gm.ReloadScene);
        var arrow = UIParts.Place("Arrow", restart.Transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(90f, 90f));
        var icon = arrow.GameObject.AddComponent<UIImage>();
        icon.SpriteName = "arrow";
        icon.RaycastTarget = false;
        arrow.GameObject.AddComponent<RestartRotator>();
        UIParts.Button("NextButton", card, "Next", Palette.Go, UIParts.Bottom, new Vector2(0f, 80f), WideButton, gm.Next);
        return screen;
    }

    /// <summary>A dimmed, touch-blocking screen with a titled card; hidden until the level ends.</summary>
    private static Transform EndCard(Transform canvas, string name, string title, Vector2 size, Vector2 titleAt, out GameObject screen)
    {
        var backdrop = UIParts.Cover(name, canvas, Palette.PanelDark);
        var card = UIParts.Panel("Card", backdrop.Transform, Palette.Panel, UIParts.Centre, Vector2.Zero, size);
        var pop = card.GameObject.AddComponent<EnableEase>();
        pop.fromValue = 0.6f;
        pop.duration = 0.35f;
        UIParts.Label("Title", card.Transform, title, 100f, Palette.Text, UIParts.Top, titleAt, new Vector2(780f, 140f));
        screen = backdrop.GameObject;
        screen.SetActive(false);
        return card.Transform;
    }
}
