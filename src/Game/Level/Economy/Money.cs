using System.Numerics;
using Engine;

/// <summary>A money bill of the level's money pool: its value, on its way into the money pile or on it.</summary>
public class Money : Behaviour
{
    /// <summary>The bill's value in currency units.</summary>
    public int money;

    // One callback per pooled bill, made on first use, so bills fly without allocating.
    [NonSerialized] private Action? _landed;
    [NonSerialized] private Action? _collected;

    internal Action Landed => _landed ??= Land;

    internal Action Collected => _collected ??= Collect;

    /// <summary>Gives the bill its value, puts it at <paramref name="pos"/> and hands it to the money pile.</summary>
    public void Init(Vector3 pos, int money)
    {
        this.money = money;
        Transform.Position = pos;
        if (MoneyStack.instance.Alive())
            MoneyStack.instance.AddMoney(this);
    }

    /// <summary>Takes a free bill from the level's money pool and sends it, worth <paramref name="value"/>, from the sell truck into the pile.</summary>
    public static void FromSellTruck(int value)
    {
        var pool = GManager.instance.poolings.moneyPooling;
        var from = TrushCar.instance.Alive() ? TrushCar.instance.current : null;
        if (!pool.Alive() || from is null || !from.moneyFromTarget.Alive())
            return;
        pool.GetPoolingObject<Money>().Init(from.moneyFromTarget.Position, value);
    }

    private void Land()
    {
        if (MoneyStack.instance.Alive())
            MoneyStack.instance.Landed(this);
    }

    private void Collect()
    {
        var value = money;
        GameObject.SetActive(false);
        if (MoneyStack.instance.Alive())
            MoneyStack.instance.moneyNum += value;
    }
}
