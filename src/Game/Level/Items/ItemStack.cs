using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// A carried stack: the slots its items fly to (on the player's back or on a work truck), the next
/// slot for a new item, the full state that switches the tools off, re-flying the items when the slots
/// change, and paying a sale out as money bills. Subclasses give the capacity and the sale.
/// </summary>
public class ItemStack : BezierManager
{
    private const float InterstitialDelay = 0.3f;
    private const float SlotFlightSpeed = 2f;

    /// <summary>The carried items have reached the capacity, or the tools were switched off for a full stack.</summary>
    public bool isFull;
    public bool isEmpty = true;
    /// <summary>Runs when the tools are switched on again.</summary>
    public Action? onOn;
    /// <summary>Runs when the stack becomes full or the tools are switched off.</summary>
    public Action? onOff;
    /// <summary>The carried items, in the order they were added.</summary>
    public readonly List<IItemSell> stacks = [];
    /// <summary>Slots handed out: the index of the next slot.</summary>
    public int currentStack;
    /// <summary>The slot transforms of one layer.</summary>
    public Transform[] pos = [];
    /// <summary>Designer-set: the distance between layers, and the arc height of re-slotting flights.</summary>
    public float height;
    /// <summary>The stack never reports full (a truck ride, the first levels).</summary>
    public bool isInfinity;
    /// <summary>The slots of the stack's own slot root, counted when it first lays them out.</summary>
    public int initNum;
    /// <summary>The running bill burst of a sale.</summary>
    public Routine? sellCor;
    /// <summary>Designer-set: bills spawned per frame by a bill burst; at least 1.</summary>
    public int sellNum = 1;

    // Bills of sales that met a running burst; that burst pays them after its own.
    [NonSerialized] private readonly Queue<(int Num, int Money)> _waitingBills = new();
    [NonSerialized] private Action? _interstitialCall;

    public int maxStack => SetMaxStack();

    /// <summary>The capacity.</summary>
    public virtual int SetMaxStack() => 0;

    /// <summary>
    /// Sells the carried items towards <paramref name="target"/>; <paramref name="s"/> is the sell truck's
    /// area, or null when the minecart buys. Here: a natural break for an interstitial, 0.3 s later.
    /// </summary>
    public virtual void Sell(Transform target, Sell? s)
        => this.Wait(InterstitialDelay, _interstitialCall ??= InterstitialCall);

    /// <summary>Hands out the next slot; the caller has added the item already and flies it there.</summary>
    public virtual (Transform Slot, Vector3 Offset) GetPos()
    {
        var slot = GetNumPos(currentStack);
        currentStack += 1;
        isEmpty = false;
        isFull = stacks.Count >= maxStack;
        if (stacks.Count >= maxStack && !isInfinity)
            OffCall();
        return slot;
    }

    /// <summary>Slot <paramref name="n"/>: one layer of the slot transforms, then the next layer <see cref="height"/> higher.</summary>
    public (Transform Slot, Vector3 Offset) GetNumPos(int n)
    {
        var layer = pos.Length;
        return (pos[n % layer], Vector3.UnitY * (height * (n / layer)));
    }

    /// <summary>
    /// Takes the children of the stack's own slot root (its first child) as slots; unless
    /// <paramref name="init"/>, the carried items then fly onto them.
    /// </summary>
    public void SetInitStackPos(bool init)
    {
        var root = Transform.GetChild(0);
        if (init)
            initNum = root.ChildCount;
        pos = Children(root, initNum);
        tar = Transform;
        if (init)
            return;
        FlushFlights();
        Reslot(null);
    }

    /// <summary>Takes the children of <paramref name="t"/> (a work truck's slot root) as slots and flies the carried items onto them.</summary>
    public void SetOtherStackPos(Transform t)
    {
        pos = Children(t, t.ChildCount);
        FlushFlights();
        tar = t;
        Reslot(t);
    }

    public void On()
    {
        isFull = false;
        onOn?.Invoke();
    }

    public void Off()
    {
        isFull = true;
        onOff?.Invoke();
    }

    /// <summary>The stack became full: its own off action, then every tool of the level stops.</summary>
    public void OffCall()
    {
        onOff?.Invoke();
        GManager.instance.Full();
    }

    /// <summary>Every slot is handed out.</summary>
    public bool Check() => currentStack >= maxStack;

    /// <summary>
    /// Pays <paramref name="num"/> bills worth <paramref name="money"/> each: up to <see cref="sellNum"/>
    /// a frame appear at the sell truck and fly into the money pile. Bills of sales that came while it
    /// ran are paid after its own, in the same way.
    /// </summary>
    public IEnumerator SellUnShow(int num, int money)
    {
        var remaining = num;
        while (true)
        {
            while (remaining > 0)
            {
                var batch = Math.Min(sellNum, remaining);
                for (var i = 0; i < batch; i++)
                    Money.FromSellTruck(money);
                remaining -= batch;
                yield return null;
            }
            if (!_waitingBills.TryDequeue(out var next))
                break;
            (remaining, money) = next;
        }
        sellCor = null;
    }

    /// <summary>
    /// Starts a bill burst for a sale, or, while one runs, hands it the bills to pay after its own
    /// (the items of such a sale are gone already, so dropping its bills would lose the money).
    /// </summary>
    protected void PayBills(int num, int money)
    {
        if (num <= 0)
            return;
        if (sellCor is { IsRunning: true })
        {
            _waitingBills.Enqueue((num, money));
            return;
        }
        sellCor = StartRoutine(SellUnShow(num, money));
    }

    private static void InterstitialCall() => InterstitialManager.Instance.InterstitialCall();

    private static Transform[] Children(Transform root, int count)
    {
        var slots = new Transform[count];
        for (var i = 0; i < count; i++)
            slots[i] = root.GetChild(i);
        return slots;
    }

    /// <summary>Items still in the air land at once: each flight's callbacks run, in order, then none is left.</summary>
    private void FlushFlights()
    {
        for (var i = 0; i < onBezierMoves.Count; i++)
        {
            var flight = onBezierMoves[i];
            flight.onStart?.Invoke();
            flight.onComplete?.Invoke();
        }
        onBezierMoves.Clear();
    }

    private void Reslot(Transform? targetParent)
    {
        for (var i = 0; i < stacks.Count; i++)
            AddObjectToBezier(stacks[i].GetGameObject().Transform, GetNumPos(i), height, SlotFlightSpeed, 0f,
                targetParent: targetParent);
    }
}
