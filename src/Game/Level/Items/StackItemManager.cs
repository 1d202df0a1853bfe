using System.Collections;
using System.Numerics;
using Engine;

/// <summary>
/// The player's grass stack. It switches the saw off while full and on when it has room, starts out
/// unlimited on the first A/B levels until their grass is gone, and sells its items at the sell truck
/// (each flies into the truck and turns into a bill worth 1) or to the minecart.
/// </summary>
public class StackItemManager : ItemStack
{
    public const string CapacityKey = "stack-value";

    /// <summary>Items one sale call takes off the stack while the grass tool is in use.</summary>
    public const int MaxSoldPerCall = 10;

    /// <summary>Blades left on the second A/B level when the stack first becomes limited.</summary>
    public const int FirstLimitBlades = 2500;

    /// <summary>Designer-set: one item's sell flight, in 60ths of a second.</summary>
    public int sellStep;
    /// <summary>Designer-set: the arc height of the sell flight.</summary>
    public float sellHeight;
    /// <summary>Designer-set: money per item when sold while another tool is in use, by device tier.</summary>
    public int lowMoney;
    public int middleMoney;
    public int highMoney;
    /// <summary>The per-item value for this device, chosen when the stack starts.</summary>
    public int money;
    /// <summary>Designer-set: sell flights end at the origin of the sell target's parent.</summary>
    public bool offCuttedGrass;
    /// <summary>The tutorial phase of the second A/B level: 0, 1 or 2.</summary>
    public int phase;

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    private static int SavedLevel => PlayerData.intData[GManager.LevelKey, 0];

    private static bool UsesTutorial => GManager.instance.useTutorial;

    public override int SetMaxStack()
        => (int)(PlayerData.floatData[CapacityKey, 1f] * MultiplierManager.Instance.capacityParameter);

    protected override void OnStart()
    {
        onOff = StopSaw;
        onOn = StartSaw;
        sellCor = null;
        StartStackCoroutine();
        if (GameLevel.instance.Alive() && GameLevel.instance.useGrass && Minecart.instance.Alive())
            Minecart.instance.items.Add(this);
        money = GManager.instance.deviceType.deviceType switch
        {
            DeviceManager.DeviceType.LowEnd => lowMoney,
            DeviceManager.DeviceType.MiddleEnd => middleMoney,
            _ => highMoney,
        };
        SetInitStackPos(true);
        if (InAbMode && SavedLevel <= 2)
            isInfinity = true;
    }

    protected override void OnFrame()
    {
        if (!isInfinity || GManager.instance.gState != GState.Playing || !InAbMode)
            return;
        switch (SavedLevel)
        {
            case 0:
                if (LiveBlades() != 0)
                    return;
                Limit();
                if (TutorMaker.Instance.Alive())
                    TutorMaker.Instance.Reveal();
                break;
            case 1:
                if (phase == 0 && LiveBlades() <= FirstLimitBlades)
                {
                    phase = 1;
                    Limit();
                }
                else if (phase == 1 && LiveBlades() == 0)
                {
                    phase = 2;
                    Limit();
                }
                break;
            case 2:
                if (LiveBlades() == 0)
                    Limit();
                break;
        }
    }

    /// <summary>
    /// Sells to the sell truck, or to the minecart when <paramref name="sell"/> is null. With another tool
    /// in use everything goes at once for <see cref="money"/> each; with the grass tool up to
    /// <see cref="MaxSoldPerCall"/> items fly off the top, each paying 1 when it lands.
    /// </summary>
    public override void Sell(Transform sellTarget, Sell? sell)
    {
        if (stacks.Count == 0)
            return;
        if (GManager.instance.toolType != ToolType.Grass)
            SellAll(sell);
        else
            SellFromTop(sellTarget, sell);
        base.Sell(sellTarget, sell);
    }

    /// <summary>The sell flight of one item into the truck (or the minecart); it pays on landing.</summary>
    public IEnumerator Move(GameObject obj, Transform sell, bool isCar)
    {
        var item = obj.Transform;
        item.SetParent(sell.Parent, worldPositionStays: true);
        var start = item.LocalPosition;
        var end = offCuttedGrass ? Vector3.Zero : sell.LocalPosition;
        var steps = sellStep / FrameTime() / 60f;
        if (UsesTutorial && Tutorial.Instance.Alive())
            Tutorial.Instance.TutSD();
        var control = (start + end) / 2f + Vector3.UnitY * sellHeight;
        for (var i = 0; i < steps; i++)
        {
            item.LocalPosition = GetBezierPos(start, control, end, i / steps);
            yield return null;
        }
        item.LocalPosition = end;
        if (isCar)
        {
            if (Minecart.instance.Alive())
                Minecart.instance.AddMoney(1);
        }
        else
        {
            Money.FromSellTruck(1);
        }
        obj.SetActive(false);
        if (UsesTutorial && Tutorial.Instance.Alive())
            Tutorial.Instance.OnSell();
    }

    private void SellAll(Sell? sell)
    {
        isFull = false;
        isEmpty = true;
        StartSaw();
        GManager.instance.NotFull();
        currentStack = 0;
        for (var i = 0; i < stacks.Count; i++)
            stacks[i].GetGameObject().SetActive(false);
        if (sell is null)
        {
            if (Minecart.instance.Alive())
                Minecart.instance.AddMoney(money * stacks.Count);
        }
        else
        {
            PayBills(stacks.Count, money);
        }
        stacks.Clear();
    }

    private void SellFromTop(Transform sellTarget, Sell? sell)
    {
        for (var n = 0; n < MaxSoldPerCall; n++)
        {
            if (currentStack <= 0 || stacks.Count == 0)
                break;
            if (currentStack < maxStack)
                HasRoom();
            var last = stacks.Count - 1;
            var item = stacks[last];
            stacks.RemoveAt(last);
            if (stacks.Count == 0)
            {
                isEmpty = true;
                if (InAbMode && SavedLevel == 1)
                    isInfinity = true;
            }
            currentStack -= 1;
            var obj = item.GetGameObject();
            obj.Transform.SetParent(sellTarget, worldPositionStays: true);
            StartRoutine(Move(obj, sellTarget, sell is null));
        }

        // The room check above runs before each item is taken, so it never sees the room the last item
        // leaves: a full stack of capacity 1 would keep its tools off for good. The slot the first A/B
        // levels hand out without an item goes back once nothing is carried, for the same reason.
        if (stacks.Count == 0)
            currentStack = 0;
        if (isFull && currentStack < maxStack)
            HasRoom();
    }

    private void HasRoom()
    {
        isFull = false;
        StartSaw();
        GManager.instance.NotFull();
    }

    /// <summary>The first levels' unlimited stack becomes limited: one slot more reports it full if it is.</summary>
    private void Limit()
    {
        isInfinity = false;
        GetPos();
    }

    /// <summary>The blades still standing in every grass field of the level's areas.</summary>
    private static int LiveBlades()
    {
        if (!GameLevel.instance.Alive())
            return 0;
        var live = 0;
        foreach (var record in GameLevel.instance.levelProgress.data)
        {
            if (record.particle.Alive() && record.particle.part.Alive())
                live += record.particle.part.ParticleCount;
        }
        return live;
    }

    /// <summary>This frame's time, also while a physics step runs the sale (the step's own time is fixed).</summary>
    private static float FrameTime() => Time.UnscaledDeltaTime * Time.TimeScale;

    private static void StopSaw()
    {
        if (Player.instance.Alive())
            Player.instance.StopSaw();
    }

    private static void StartSaw()
    {
        if (Player.instance.Alive())
            Player.instance.StartSaw();
    }
}
