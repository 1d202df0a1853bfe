/// <summary>The four cleaning tools.</summary>
public enum ToolType
{
    Grass = 0,
    Water = 1,
    Wind = 2,
    Scrape = 3,
}
