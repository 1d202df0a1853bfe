using Engine;

/// <summary>The level owner with its missions. Filled in with the missions.</summary>
public class Owner : Behaviour
{
    public static Owner? instance;

    /// <summary>The owner's mission panel.</summary>
    public TabManager? tabManager;

    public void Collapse()
    {
    }

    /// <summary>The level ends: pays out the mission rows still listed.</summary>
    public void Over()
    {
    }

    protected override void OnCreate() => instance = this;
}
