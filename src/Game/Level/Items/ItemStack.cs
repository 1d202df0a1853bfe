using Engine;

/// <summary>A carried stack: its items, switched off while full. Filled in with the carried stacks.</summary>
public class ItemStack : Behaviour
{
    /// <summary>The carried items, in the order they were added.</summary>
    public readonly List<IItemSell> stacks = [];

    /// <summary>The stack has reached its capacity, or the tools were switched off for a full stack.</summary>
    public bool isFull;

    /// <summary>The stack never reports full (during a truck ride).</summary>
    public bool isInfinity;

    public void On()
    {
    }

    public void Off()
    {
    }

    /// <summary>Lays out the slots of the stack's own slot root.</summary>
    public void SetInitStackPos(bool init)
    {
    }

    /// <summary>Takes the children of <paramref name="t"/> as slots.</summary>
    public void SetOtherStackPos(Transform t)
    {
    }
}
