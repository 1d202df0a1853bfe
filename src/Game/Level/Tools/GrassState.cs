/// <summary>The grass tool's state. Filled in with the tool states.</summary>
public class GrassState : ToolState
{
}
