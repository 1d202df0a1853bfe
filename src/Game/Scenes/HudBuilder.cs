using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The level's screens before and during play: the start screen, and the game HUD with its top bar
/// (money, level, gems), the tool bars, the tool-change bar, the stack-full marker and the next button.
/// </summary>
public static class HudBuilder
{
    private const float BarTop = -40f;
    private const float CounterHeight = 110f;

    public static void Build(Transform canvas, GManager gm, Action levelEnd)
    {
        gm.uIItems.startUI = BuildStartScreen(canvas, gm);

        var hud = UIParts.Fill("GameUI", canvas);
        BuildTopBar(hud.Transform, gm);
        HudBarsBuilder.Build(hud, gm);
        // The tool changer keeps clear of the banner itself, as a sliding panel does; the rest sits above the banner's room.
        ToolChangeBuilder.Build(hud, gm);
        var bottom = AboveBannerRoom(hud.Transform);
        gm.uIItems.grassMax = BuildStackFullMarker(bottom.Transform);
        gm.uIItems.nextBtn = BuildNextButton(bottom.Transform, levelEnd);
        hud.GameObject.SetActive(false);
        gm.uIItems.gameUI = hud.GameObject;
    }

    /// <summary>The HUD less the banner's room: the bottom bars and buttons are placed in it.</summary>
    public static RectTransform AboveBannerRoom(Transform parent)
    {
        var room = UIParts.Fill("AboveBanner", parent);
        room.GameObject.AddComponent<AboveBanner>().rect = room;
        return room;
    }

    private static GameObject BuildStartScreen(Transform canvas, GManager gm)
    {
        var screen = UIParts.Fill("StartUI", canvas);
        var hint = UIParts.Panel("TapToStart", screen.Transform, Palette.PanelDark, UIParts.Bottom, new Vector2(0f, 520f), new Vector2(640f, 150f));
        hint.RaycastTarget = false;
        UIParts.Label("Text", hint.Transform, "Tap to start", 72f, Palette.TextLight);

        var buttonSize = new Vector2(300f, 100f);
        UIParts.Button("PrivacyButton", screen.Transform, "Privacy", Palette.PanelDark, UIParts.Bottom, new Vector2(-170f, 200f), buttonSize, gm.Privacy);
        UIParts.Button("RateUsButton", screen.Transform, "Rate us", Palette.PanelDark, UIParts.Bottom, new Vector2(170f, 200f), buttonSize, gm.RateUs);
        return screen.GameObject;
    }

    private static void BuildTopBar(Transform hud, GManager gm)
    {
        Counter("MoneyCounter", hud, UIParts.TopLeft, new Vector2(UIParts.SafeMargin, BarTop), Palette.Coin, out var moneyText, out _);
        gm.texts.moneyText = moneyText;

        var level = UIParts.Panel("LevelLabel", hud, Palette.Panel, UIParts.Top, new Vector2(0f, BarTop), new Vector2(340f, CounterHeight));
        gm.texts.leveltext = UIParts.Label("Text", level.Transform, "Level 1", 64f, Palette.Text);

        Counter("GemCounter", hud, UIParts.TopRight, new Vector2(-UIParts.SafeMargin, BarTop), Palette.Gem, out var gemText, out var gemIcon);
        gm.texts.gemText = gemText;
        gm.uIItems.gemImage = gemIcon;
        gm.gemTarget = gemIcon.Transform;
    }

    /// <summary>An icon and a big number on a rounded panel; the panel is what shakes on a credit.</summary>
    private static UIImage Counter(string name, Transform parent, Vector2 anchor, Vector2 position, Color iconColor, out UIText number, out UIImage icon)
    {
        var panel = UIParts.Panel(name, parent, Palette.Panel, anchor, position, new Vector2(290f, CounterHeight));
        icon = UIParts.Icon("Icon", panel.Transform, iconColor, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 74f);
        number = UIParts.Label("Text", panel.Transform, "0", 64f, Palette.Text, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(180f, 90f));
        number.Alignment = UIAlignment.MiddleRight;
        return panel;
    }

    /// <summary>The marker above the tool bar; its first child shows while a stack is full.</summary>
    private static GameObject BuildStackFullMarker(Transform hud)
    {
        var marker = UIParts.Place("GrassMax", hud, UIParts.Bottom, new Vector2(0f, 240f), new Vector2(300f, 100f));
        var max = UIParts.Panel("Max", marker.Transform, Palette.Retry, UIParts.Centre, Vector2.Zero, new Vector2(300f, 100f));
        max.RaycastTarget = false;
        UIParts.Label("Text", max.Transform, "MAX", 64f, Palette.TextLight);
        max.GameObject.SetActive(false);
        return marker.GameObject;
    }

    /// <summary>The level-end control: it slides in once the level may end and starts the money pile's end collection, which wins the level.</summary>
    private static MoveToTaeget BuildNextButton(Transform hud, Action levelEnd)
    {
        var size = new Vector2(300f, 130f);
        var button = UIParts.Button("NextBtn", hud, "Next", Palette.Go, UIParts.BottomRight, new Vector2(-UIParts.SafeMargin, 250f), size, levelEnd);
        var slide = button.GameObject.AddComponent<MoveToTaeget>();
        // It waits just past the right edge until the level may end.
        slide.x = size.X + UIParts.SafeMargin + 60f;
        return slide;
    }
}
