using Engine;

/// <summary>The ride-extension offer. Filled in with the ride-extension offer.</summary>
public class AddDuration : Behaviour
{
    public void Disappear()
    {
    }
}
