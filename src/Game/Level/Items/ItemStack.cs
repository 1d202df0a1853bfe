using System.Numerics;
using Engine;

/// <summary>A carried stack: its items, switched off while full. Filled in with the carried stacks.</summary>
public class ItemStack : BezierManager
{
    /// <summary>The carried items, in the order they were added.</summary>
    public readonly List<IItemSell> stacks = [];

    public void On()
    {
    }

    public void Off()
    {
    }

    /// <summary>The next slot for a new item: the slot root (the first child) until slots are laid out.</summary>
    public (Transform? Point, Vector3 Offset) GetPos()
        => (Transform.ChildCount > 0 ? Transform.GetChild(0) : Transform, Vector3.Zero);
}
