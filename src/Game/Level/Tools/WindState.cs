/// <summary>The wind tool's state. Filled in with the tool states.</summary>
public class WindState : ToolState
{
}
