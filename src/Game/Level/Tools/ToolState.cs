/// <summary>A tool's state: shows the tool on entry, hides it on exit. Filled in with the tool states.</summary>
public class ToolState
{
    public virtual void OnEnter()
    {
    }

    public virtual void OnExit()
    {
    }
}
