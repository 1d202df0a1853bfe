using Engine;

/// <summary>
/// A tool the player can carry: entering shows its objects on the player, records it as the current
/// tool and moves the work-truck spot to its truck; exiting hides it. A mounting truck shows the tool
/// through <see cref="ARide"/> without moving the spot.
/// </summary>
public class ToolState
{
    public GManager? gManager;
    public LevelData? levelData;
    public WorkCarManager? workCarManager;

    public ToolState()
    {
        gManager = GManager.instance.Alive() ? GManager.instance : null;
        levelData = LevelData.instance.Alive() ? LevelData.instance : null;
        workCarManager = WorkCarManager.instance.Alive() ? WorkCarManager.instance : null;
    }

    /// <summary>The player takes the tool as its own.</summary>
    public virtual void OnEnter()
    {
    }

    /// <summary>Shows the tool and runs <paramref name="act"/> at the tool's own point of the change.</summary>
    public virtual void ARide(Action? act)
    {
    }

    public virtual void OnUpdate()
    {
    }

    public virtual void OnExit()
    {
    }

    protected OtherObjects? Tools => gManager?.otherObjects;

    protected void SwitchCar(ToolType tool)
    {
        if (workCarManager.Alive())
            workCarManager.SwitchCar(tool);
    }

    protected void SetTool(ToolType tool)
    {
        if (gManager is not null)
            gManager.toolType = tool;
    }
}
