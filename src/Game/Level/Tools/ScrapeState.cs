/// <summary>The scrape tool's state. Filled in with the tool states.</summary>
public class ScrapeState : ToolState
{
}
