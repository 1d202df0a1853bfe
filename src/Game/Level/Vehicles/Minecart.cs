using Engine;

/// <summary>The minecart: the carried stacks it waits for, the value of its load and its ground piece. Filled in with the minecart.</summary>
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

    protected override void OnCreate() => instance = this;
}
