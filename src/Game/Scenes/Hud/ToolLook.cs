/*
 * Three stateless switches name grass, water and wind and leave the scraper to the default arm, so
 * a tool added to ToolType would look like a scraper until each switch gets an arm for it.
 */
using Engine;

/// <summary>How each tool shows in the HUD: its icon, its colour and its name.</summary>
public static class ToolLook
{
    /// <summary>
    /// Keeps the order in which LevelPlan.Tools yields; a new tool must be added by hand.
    /// </summary>
    public static readonly ToolType[] All = [ToolType.Grass, ToolType.Water, ToolType.Wind, ToolType.Scrape];

    public static string Icon(ToolType tool) => tool switch
    {
        ToolType.Grass => "saw",
        ToolType.Water => "washer",
        ToolType.Wind => "blower",
        _ => "scraper",
    };

    public static Color Colour(ToolType tool) => tool switch
    {
        ToolType.Grass => Palette.Go,
        ToolType.Water => Color.FromHex("#4FB3F0"),
        ToolType.Wind => Color.FromHex("#F2B33D"),
        _ => Color.FromHex("#7FD3EA"),
    };

    public static string Caption(ToolType tool) => tool switch
    {
        ToolType.Grass => "Saw",
        ToolType.Water => "Washer",
        ToolType.Wind => "Blower",
        _ => "Scraper",
    };
}
