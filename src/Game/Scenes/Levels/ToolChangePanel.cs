using Engine;
using GameManagerData;

/// <summary>The tool-change panel as the levels refer to it: the panel itself and the button of each tool.</summary>
public sealed record ToolChangePanel(TabManager? Panel, CustomButton?[] Buttons)
{
    public CustomButton? Button(ToolType tool) => Buttons[(int)tool];

    /// <summary>Finds the panel and its buttons among the holder's HUD objects.</summary>
    public static ToolChangePanel Of(UIItems ui) => new(
        ui.changeUI?.GetComponentInChildren<TabManager>(includeInactive: true),
        [Face(ui.grassChange), Face(ui.waterChange), Face(ui.windChange), Face(ui.scrapeChange)]);

    private static CustomButton? Face(GameObject? cell) => cell?.GetComponentInChildren<CustomButton>(includeInactive: true);
}
