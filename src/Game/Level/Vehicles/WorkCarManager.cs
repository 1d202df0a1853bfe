using Engine;

/// <summary>The work-truck spot: no ride under way. Filled in with the work trucks.</summary>
public class WorkCarManager : Behaviour
{
    public static WorkCarManager? instance;

    /// <summary>A ride is under way.</summary>
    public bool isUse;

    /// <summary>The ride-extension offer.</summary>
    public AddDuration? carTimer;

    /// <summary>The mower truck.</summary>
    public WorkCar? grassCar;

    public void FromMove()
    {
    }

    public void DisRide()
    {
    }

    /// <summary>Makes the truck of <paramref name="toolType"/> the current one.</summary>
    public void SwitchCar(ToolType toolType)
    {
    }

    protected override void OnCreate() => instance = this;
}
