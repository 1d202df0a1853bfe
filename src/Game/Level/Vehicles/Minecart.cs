using Engine;

/// <summary>The minecart: the carried stacks it waits for and the value of its load. Filled in with the minecart.</summary>
public class Minecart : Behaviour
{
    public static Minecart? instance;

    /// <summary>The carried stacks of the level's tools.</summary>
    public List<ItemStack> items = [];

    /// <summary>Adds to the load's value.</summary>
    public void AddMoney(int num)
    {
    }

    protected override void OnCreate() => instance = this;
}
