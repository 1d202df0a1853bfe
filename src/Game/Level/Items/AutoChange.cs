using Engine;

/// <summary>A trigger that names a tool; entering it does nothing.</summary>
public class AutoChange : Behaviour
{
    public ToolType toolType;
}
