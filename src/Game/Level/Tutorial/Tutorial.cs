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

    protected override void OnCreate() => Instance = this;
}
