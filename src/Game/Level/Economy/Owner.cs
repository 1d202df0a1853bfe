using Engine;

/// <summary>The level owner with its missions. Filled in with the missions.</summary>
public class Owner : Behaviour
{
    public static Owner? instance;

    public void Collapse()
    {
    }

    protected override void OnCreate() => instance = this;
}
