using Engine;

/// <summary>The work-truck spot: no ride under way. Filled in with the work trucks.</summary>
public class WorkCarManager : Behaviour
{
    public static WorkCarManager? instance;

    public WorkCar? grassCar;
    public WorkCar? waterCar;
    public WorkCar? windCar;
    public WorkCar? scrapeCar;

    /// <summary>A ride is under way.</summary>
    public bool isUse;

    /// <summary>The player's speed factor while riding, in place of the saved walking factor.</summary>
    public float speed = 1f;

    /// <summary>The ride-extension offer.</summary>
    public AddDuration? carTimer;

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

    /// <summary>The player left a truck.</summary>
    public void OnChange(bool empty)
    {
    }

    /// <summary>The ridden truck moved a physics step: its wheels turn.</summary>
    public void OnWheel()
    {
    }

    protected override void OnCreate() => instance = this;
}
