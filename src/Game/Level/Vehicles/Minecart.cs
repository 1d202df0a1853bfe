using Engine;

/// <summary>The level's minecart: unloads the player's stacks. Filled in with the minecart.</summary>
public class Minecart : Behaviour
{
    public static Minecart? instance;

    /// <summary>The joystick was released: unload if everything allows it.</summary>
    public void SellFromPlayer()
    {
    }

    protected override void OnCreate() => instance = this;
}
