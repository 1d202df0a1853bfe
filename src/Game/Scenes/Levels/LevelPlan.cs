using Engine;

/// <summary>
/// The design of one level: its name, the tools it uses, whether its trash are leaves, which tool's
/// button it starts by pressing (if any), how its areas are laid out and the colour of its plaza.
/// </summary>
public sealed record LevelPlan(
    string Name,
    bool Grass,
    bool Water,
    bool Wind,
    bool Scrape,
    Color Plaza,
    bool Leaves = false,
    ToolType? ForcedTab = null,
    bool SideBySide = true)
{
    public IEnumerable<ToolType> Tools
    {
        get
        {
            if (Grass) yield return ToolType.Grass;
            if (Water) yield return ToolType.Water;
            if (Wind) yield return ToolType.Wind;
            if (Scrape) yield return ToolType.Scrape;
        }
    }
}
