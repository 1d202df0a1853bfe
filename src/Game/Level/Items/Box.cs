using Engine;

/// <summary>A breakable box; saw and scraper blades break it on contact. Filled in with the boxes.</summary>
public class Box : Behaviour
{
    public void Break()
    {
    }
}
