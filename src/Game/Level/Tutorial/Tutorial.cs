using Engine;

/// <summary>The first-levels tutorial. Filled in with the tutorial.</summary>
public class Tutorial : Behaviour
{
    public static Tutorial? Instance;

    public void OnFull()
    {
    }

    public void Over()
    {
    }

    public void OnEnd()
    {
    }

    /// <summary>A sold grass item starts its flight into the sell truck.</summary>
    public void TutSD()
    {
    }

    /// <summary>A sold grass item has landed and paid its bill.</summary>
    public void OnSell()
    {
    }

    /// <summary>The player took a bill from the money pile.</summary>
    public void OnPickMoney()
    {
    }

    /// <summary>The player left the upgrade pad.</summary>
    public void OnClose()
    {
    }

    /// <summary>The work-truck spot came in.</summary>
    public void OnWorkCar()
    {
    }

    /// <summary>Points towards the grass again; <paramref name="car"/> when a truck ride started.</summary>
    public void OnShow(bool car)
    {
    }

    protected override void OnCreate() => Instance = this;
}
