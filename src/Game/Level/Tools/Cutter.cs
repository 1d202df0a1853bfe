using Engine;

/// <summary>One saw blade. Filled in with the saw.</summary>
public class Cutter : Behaviour
{
    public void StopSaw()
    {
    }

    public void StartSaw()
    {
    }
}
