using Engine;

/// <summary>The work-truck spot: no ride under way. Filled in with the work trucks.</summary>
public class WorkCarManager : Behaviour
{
    public static WorkCarManager? instance;

    /// <summary>A ride is under way.</summary>
    public bool isUse;

    /// <summary>The ride-extension offer.</summary>
    public AddDuration? carTimer;

    public void FromMove()
    {
    }

    public void DisRide()
    {
    }

    protected override void OnCreate() => instance = this;
}
