using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The tool-change panel at the bottom of the HUD: one pressable button per tool, packed so that only
/// the buttons of the tools a level uses take room. It stays hidden until the first touch.
/// </summary>
public static class ToolChangeBuilder
{
    public static readonly Vector2 ButtonSize = new(220f, 140f);
    public const float IconSize = 76f;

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

        var ui = manager.uIItems;
        ui.grassChange = Button(panel.Transform, "GrassChange", ToolType.Grass, manager.ChangeToGrass);
        ui.waterChange = Button(panel.Transform, "WaterChange", ToolType.Water, manager.ChangeToWater);
        ui.windChange = Button(panel.Transform, "WindChange", ToolType.Wind, manager.ChangeToWind);
        ui.scrapeChange = Button(panel.Transform, "ScrapeChange", ToolType.Scrape, manager.ChangeToScrape);

        bar.GameObject.SetActive(false);
        ui.changeUI = bar.GameObject;
        return changer;
    }

    /// <summary>A layout cell holding the button's face, so the press motion is not undone by the layout.</summary>
    private static GameObject Button(Transform panel, string name, ToolType tool, Action change)
    {
        var cell = UIParts.Place(name, panel, UIParts.Centre, Vector2.Zero, ButtonSize);
        var face = UIParts.Panel("Face", cell.Transform, ToolLook.Colour(tool), UIParts.Centre, Vector2.Zero, ButtonSize);
        var icon = UIParts.Icon("Icon", face.Transform, Palette.TextLight, UIParts.Top, new Vector2(0f, -12f), IconSize);
        icon.SpriteName = ToolLook.Icon(tool);
        icon.CornerRadius = 0f;
        UIParts.Label("Caption", face.Transform, ToolLook.Caption(tool), 34f, Palette.TextLight, UIParts.Bottom, new Vector2(0f, 8f), new Vector2(ButtonSize.X, 44f));
        face.GameObject.AddComponent<CustomButton>().onClick.AddListener(change);
        return cell.GameObject;
    }
}
