using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The tool-change panel at the bottom of the HUD: one pressable tab per tool, packed so that only
/// the tabs of the tools a level uses take room. It stays hidden until the first touch, then slides
/// up and stays above the ad banner; the bar takes a tint of the tool picked last.
/// </summary>
public static class ToolChangeBuilder
{
    public static readonly Vector2 ButtonSize = new(220f, 140f);
    public const float IconSize = 76f;

    /// <summary>How much of the picked tool's colour the bar takes.</summary>
    public const float SelectedTint = 0.35f;

    /// <summary>Builds the panel into <paramref name="hudRoot"/> and hands it and its buttons to the level holder.</summary>
    public static TabManager Build(RectTransform hudRoot, GManager manager)
    {
        // The bar that the first touch shows holds the panel that a one-tool level hides.
        var size = new Vector2(1000f, 180f);
        var bar = UIParts.Place("ChangeUI", hudRoot.Transform, UIParts.Bottom, new Vector2(0f, UIParts.SafeMargin), size);
        var panel = UIParts.Panel("ToolChanger", bar.Transform, Palette.Panel, UIParts.Centre, Vector2.Zero, size);
        var layout = panel.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 24f;
        layout.ChildAlignment = UIAlignment.MiddleCenter;
        var changer = panel.GameObject.AddComponent<TabManager>();
        changer.tab = panel.Transform;
        changer.layout = layout;
        changer.offContent = true;
        changer.autoShow = true;
        changer.hideY = size.Y + UIParts.SafeMargin;

        var ui = manager.uIItems;
        ui.grassChange = Button(panel, "GrassChange", ToolType.Grass, manager.ChangeToGrass);
        ui.waterChange = Button(panel, "WaterChange", ToolType.Water, manager.ChangeToWater);
        ui.windChange = Button(panel, "WindChange", ToolType.Wind, manager.ChangeToWind);
        ui.scrapeChange = Button(panel, "ScrapeChange", ToolType.Scrape, manager.ChangeToScrape);

        bar.GameObject.SetActive(false);
        ui.changeUI = bar.GameObject;
        return changer;
    }

    /// <summary>A layout cell holding the button's face, so the press motion is not undone by the layout; the cell is the tab.</summary>
    private static GameObject Button(UIImage panel, string name, ToolType tool, Action change)
    {
        var cell = UIParts.Place(name, panel.Transform, UIParts.Centre, Vector2.Zero, ButtonSize);
        var face = UIParts.Panel("Face", cell.Transform, ToolLook.Colour(tool), UIParts.Centre, Vector2.Zero, ButtonSize);
        var icon = UIParts.Icon("Icon", face.Transform, Palette.TextLight, UIParts.Top, new Vector2(0f, -12f), IconSize);
        icon.SpriteName = ToolLook.Icon(tool);
        icon.CornerRadius = 0f;
        UIParts.Label("Caption", face.Transform, ToolLook.Caption(tool), 34f, Palette.TextLight, UIParts.Bottom, new Vector2(0f, 8f), new Vector2(ButtonSize.X, 44f));
        var tab = cell.GameObject.AddComponent<Tabs>();
        tab.isUpgrade = true;
        tab.mainColor = Color.Lerp(Palette.Panel, ToolLook.Colour(tool), SelectedTint);
        tab.otherMain = panel;
        tab.changeTool.AddListener(change);
        face.GameObject.AddComponent<CustomButton>().onClick.AddListener(tab.Click);
        return cell.GameObject;
    }
}
