using Engine;

/// <summary>
/// A pooled cut-grass item: it flies from where its blade was cut onto the player's grass stack and
/// rides there until the stack is sold, which deactivates it and so returns it to its pool.
/// </summary>
public class CuttedGrass : Behaviour, IItemSell
{
    /// <summary>Progress per second of the flight to the stack: it takes half a second.</summary>
    public const float FlightSpeed = 2f;

    public int step;

    /// <summary>Designer-set arc height of the flight.</summary>
    public int height;

    /// <summary>Designer-set seconds the item waits where it was cut before it flies.</summary>
    public float pickUpDelay;

    public bool isRot;

    public GameObject? changeUI;

    [NonSerialized] private StackItemManager? _stack;
    [NonSerialized] private Action? _landed;

    /// <summary>Puts the item on the player's grass stack and flies it to its slot.</summary>
    public void PickUp()
    {
        // Scenes without the player have no stack to fly to.
        if (!Player.instance.Alive() || !Player.instance.stacks.Alive())
            return;
        var stack = Player.instance.stacks;
        _stack = stack;
        stack.stacks.Add(this);
        var slot = stack.GetPos();
        stack.AddObjectToBezier(Transform, slot, height, FlightSpeed, pickUpDelay, null, _landed ??= Landed);
    }

    public GameObject GetGameObject() => GameObject;

    /// <summary>The grass stack sells its items itself.</summary>
    public void Sell(Transform target, float rate, bool isCar)
    {
    }

    public void Off()
    {
    }

    private void Landed()
    {
        if (_stack.Alive() && _stack.Transform.ChildCount > 0)
            Transform.SetParent(_stack.Transform.GetChild(0));
    }
}
