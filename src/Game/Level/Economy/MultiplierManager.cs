using Engine;

/// <summary>The boost manager: the capacity, speed and money boost factors, 1 without a boost. Filled in with the boosts.</summary>
public class MultiplierManager : Singleton<MultiplierManager>
{
    public float capacityParameter = 1f;
    public float moneyParameter = 1f;
    public float speedParameter = 1f;

    public void CustomMaxCall()
    {
    }

    /// <summary>Switches the tools off while any carried stack is full, and on again otherwise (a capacity just changed).</summary>
    public void Refresh()
    {
        var gm = GManager.instance;
        if (!gm.Alive())
            return;
        if (IsFull(Player.instance.Alive() ? Player.instance.stacks : null) || IsFull(TrushManager.instance) || IsFull(ScrapeCollect.instance))
            gm.Full();
        else
            gm.NotFull();
    }

    private static bool IsFull(ItemStack? stack) => stack.Alive() && stack.Check();
}
