using Engine;

/// <summary>The level's minecart: its ground piece, whose collider the grass fields switch. Filled in with the minecart.</summary>
public class Minecart : Behaviour
{
    public static Minecart? instance;

    /// <summary>The cart's ground piece, named "none" so the grass it clears counts as no cut.</summary>
    public GameObject? ground;
}
