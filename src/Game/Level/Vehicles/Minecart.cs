using Engine;

/// <summary>The minecart: the carried stacks it waits for, the value of its load, the joystick's release and its ground piece. Filled in with the minecart.</summary>
public class Minecart : Behaviour
{
    public static Minecart? instance;

    /// <summary>The carried stacks of the level's tools.</summary>
    public List<ItemStack> items = [];

    /// <summary>The cart's ground piece, named "none": the grass fields switch its collider to clear the track.</summary>
    public GameObject? ground;

    /// <summary>Adds to the load's value.</summary>
    public void AddMoney(int num)
    {
    }

    /// <summary>The joystick was released: unload if everything allows it.</summary>
    public void SellFromPlayer()
    {
    }

    protected override void OnCreate() => instance = this;
}
