using Engine;

/// <summary>A carried stack: its items, switched off while full. Filled in with the carried stacks.</summary>
public class ItemStack : Behaviour
{
    /// <summary>The carried items, in the order they were added.</summary>
    public readonly List<IItemSell> stacks = [];

    public void On()
    {
    }

    public void Off()
    {
    }
}
