using Engine;

/// <summary>The trash bag's balloon on the player's back. Filled in with the wind blower.</summary>
public class Balloon : Behaviour
{
}
