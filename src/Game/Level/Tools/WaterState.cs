/// <summary>The water tool's state. Filled in with the tool states.</summary>
public class WaterState : ToolState
{
}
