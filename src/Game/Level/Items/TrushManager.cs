using System.Collections;
using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>
/// The trash bag: the carried stack of the blower. It has no slots: swallowed pieces are only
/// counted, and the count shows as the height of the balloon on the player's back. At the sell truck
/// the balloon flies into the truck, tips over, empties and flies back, and every
/// <see cref="StoreData.trushToMoney"/> pieces turn into money bills.
/// </summary>
public class TrushManager : ItemStack
{
    public const string CapacityKey = "trush-stack";

    /// <summary>The balloon's flights to the truck and back: arc height and seconds.</summary>
    public const float FlightHeight = 3f;
    public const float FlightSeconds = 0.5f;

    /// <summary>The tip over the truck and the emptying, each this long.</summary>
    public const float TipSeconds = 0.5f;
    public const float EmptySeconds = 0.5f;

    /// <summary>Bills paid per whole group of pieces, before rounding down.</summary>
    public const float BillsPerGroup = 1.5f;

    public const float SetDelay = 0.1f;

    private static readonly Vector3 TippedOver = new(0f, 0f, 90f);

    public static TrushManager? instance;

    /// <summary>The pieces still lying in the level; the vacuums scan this very list.</summary>
    public List<Trush> trushes = [];
    /// <summary>Pieces registered.</summary>
    public int totalNum;
    /// <summary>Pieces not yet swallowed.</summary>
    public int currentNum;
    /// <summary>The wind progress bar, taken when the bag starts.</summary>
    public ProgressBae? bar;
    /// <summary>The vacuum in use.</summary>
    public Vacuum? vacuum;
    /// <summary>A sale runs.</summary>
    public bool isSelling;
    /// <summary>Swallowed pieces not yet paid out: less than a whole group stays for the next sale.</summary>
    public int a;
    /// <summary>The vacuum is switched off because the bag is full.</summary>
    public bool isOff;
    /// <summary>Designer-set: the balloon on the player's back.</summary>
    public Balloon? balloon;

    // Pieces swallowed since the emptying tween began: the tween sets the count it empties, so these
    // are added on top of it and stay in the bag for the next sale.
    [NonSerialized] private int _swallowedWhileEmptying;
    [NonSerialized] private bool _emptying;

    private static StoreData? Data => GManager.instance.Alive() ? GManager.instance.data : null;

    private static bool RidesTruck => WorkCarManager.instance.Alive() && WorkCarManager.instance.isUse;

    protected override void OnCreate() => instance = this;

    /// <summary>The <see cref="StoreData.trushStack"/> value at the saved "trush-stack" level, times the capacity boost.</summary>
    public override int SetMaxStack()
    {
        var level = PlayerData.intData[CapacityKey, 0];
        var row = Data?.trushStack.GetFloat() is [var first, ..] ? first.floaValues : [];
        var value = row.Length == 0 ? 0f : row[Math.Clamp(level, 0, row.Length - 1)];
        return (int)(value * MultiplierManager.Instance.capacityParameter);
    }

    protected override void OnStart()
    {
        onOff = SwitchOff;
        onOn = SwitchOn;
        sellCor = null;
        var level = GameLevel.instance;
        if (level.Alive() && level.useWind && Minecart.instance.Alive())
            Minecart.instance.items.Add(this);
        bar = GManager.instance.Alive() ? GManager.instance.otherObjects.windProgress : null;
        this.Wait(SetDelay, Set);
    }

    /// <summary>Registers a piece lying in the level.</summary>
    public void Add(Trush trush)
    {
        trushes.Add(trush);
        totalNum += 1;
        currentNum += 1;
    }

    /// <summary>One piece was swallowed: it goes into the bag, which may now be full.</summary>
    public void Remove()
    {
        currentNum -= 1;
        if (GManager.instance.Alive())
            GManager.instance.CheckIsOver();
        isEmpty = false;
        currentStack += 1;
        if (_emptying)
            _swallowedWhileEmptying += 1;
        LoadBalloon();
        if (RidesTruck)
            WorkCarManager.instance!.OnChange(false);
        var full = currentStack >= maxStack;
        isFull = full;
        if (full && !isInfinity)
        {
            if (GManager.instance.Alive())
                GManager.instance.Full();
            VacuumSign(true);
        }
    }

    /// <summary>The vacuum may swallow more.</summary>
    public bool CanVacuum() => isInfinity || (currentStack < maxStack && !isOff);

    /// <summary>Switches every tool off when the bag is full.</summary>
    public void CheckFull()
    {
        if (currentStack >= maxStack && !isInfinity && GManager.instance.Alive())
            GManager.instance.Full();
    }

    /// <summary>The balloon shows the bag's fill. A bag that holds nothing (capacity 0) counts as full once it has a piece.</summary>
    public void LoadBalloon()
    {
        if (!balloon.Alive())
            return;
        var capacity = maxStack;
        var size = capacity > 0 ? (float)currentStack / capacity : currentStack > 0 ? 1f : 0f;
        balloon.SetSize(size);
    }

    /// <summary>Re-reads the capacity (after an upgrade) into the balloon.</summary>
    public void Set() => LoadBalloon();

    /// <summary>The bag's worth at the win: whole groups of pieces times their value.</summary>
    public int GetMoneyValue()
    {
        var data = Data;
        if (data is null || data.trushToMoney < 1)
            return 0;
        return currentStack / data.trushToMoney * data.trushMoney;
    }

    /// <summary>
    /// Sells the bag into <paramref name="target"/> (the truck variant's balloon target), or to the
    /// minecart when <paramref name="s"/> is null. With the blower in hand the balloon flies; with
    /// another tool the sale is done at once. Nothing happens while the bag is empty or a sale runs.
    /// </summary>
    public override void Sell(Transform target, Sell? s)
    {
        if (currentStack == 0 || isSelling)
            return;
        if (WorkCarManager.instance.Alive())
            WorkCarManager.instance.OnChange(true);
        isSelling = true;
        if (GManager.instance.Alive() && GManager.instance.toolType == ToolType.Wind && balloon.Alive() && balloon.model.Alive())
            StartRoutine(FlyToTruck(balloon, target, s));
        else
            SellAtOnce(s);
        base.Sell(target, s);
    }

    /// <summary>
    /// Flies <paramref name="tr"/> along a curve in its parent's space to <paramref name="to"/>, turning it
    /// to <paramref name="rot"/>, over <paramref name="step"/> seconds; then runs <paramref name="onComplete"/>.
    /// </summary>
    public IEnumerator MoveBezier(Transform tr, Vector3 to, float height, float step, Quaternion rot, Action? onComplete)
    {
        yield return null;
        var from = tr.LocalPosition;
        var control = (from + to) / 2f + new Vector3(0f, height, 0f);
        var startRotation = tr.LocalRotation;
        var u = 0f;
        while (u <= 1f)
        {
            tr.LocalPosition = GetBezierPos(from, control, to, u);
            tr.LocalRotation = Quaternion.Slerp(startRotation, rot, Math.Clamp(u, 0f, 1f));
            yield return null;
            u += Time.DeltaTime / step;
        }
        tr.LocalPosition = to;
        tr.LocalRotation = rot;
        yield return null;
        onComplete?.Invoke();
    }

    private IEnumerator FlyToTruck(Balloon bag, Transform target, Sell? s)
    {
        var model = bag.model!;
        var home = model.Parent;
        var homePosition = model.LocalPosition;
        model.SetParent(target.Parent, worldPositionStays: true);
        var arrived = false;
        yield return MoveBezier(model, target.LocalPosition, FlightHeight, FlightSeconds, Quaternion.Identity, null);

        isFull = false;
        a += currentStack;
        if (Data is { trushToMoney: > 0 } data && a / data.trushToMoney > 0 && bag.part.Alive())
            bag.part.Play();
        model.TweenLocalRotate(TippedOver, TipSeconds).SetTarget(model).OnComplete(() => arrived = true);
        while (!arrived)
            yield return null;

        if (bag.part.Alive())
            bag.part.Stop();
        var emptied = false;
        _emptying = true;
        _swallowedWhileEmptying = 0;
        Tweens.To(() => currentStack - _swallowedWhileEmptying, SetEmptyingCount, 0, EmptySeconds)
            .SetTarget(this)
            .OnComplete(() => emptied = true);
        while (!emptied)
            yield return null;
        _emptying = false;

        Pay(s);
        model.SetParent(home, worldPositionStays: true);
        isEmpty = currentStack == 0;
        yield return MoveBezier(model, homePosition, FlightHeight, FlightSeconds, Quaternion.Identity, null);

        isSelling = false;
        if (GManager.instance.Alive())
            GManager.instance.NotFull();
        VacuumSign(false);
    }

    // The emptying tween counts down what the bag held at the tip; pieces swallowed since come on top.
    private void SetEmptyingCount(int left)
    {
        currentStack = left + _swallowedWhileEmptying;
        LoadBalloon();
    }

    private void SellAtOnce(Sell? s)
    {
        a += currentStack;
        currentStack = 0;
        LoadBalloon();
        if (GManager.instance.Alive())
            GManager.instance.NotFull();
        isFull = false;
        VacuumSign(false);
        Pay(s);
        isEmpty = true;
        isSelling = false;
    }

    /// <summary>Pays the whole groups in <see cref="a"/>, half as much again, as bills (or to the minecart); the rest stays in <see cref="a"/>.</summary>
    private void Pay(Sell? s)
    {
        if (Data is not { trushToMoney: > 0 } data)
            return;
        var n = (int)MathF.Floor(a / data.trushToMoney * BillsPerGroup);
        a %= data.trushToMoney;
        if (s is null)
        {
            if (Minecart.instance.Alive())
                Minecart.instance.AddMoney(n);
        }
        else
        {
            PayBills(n, data.trushMoney);
        }
    }

    private void SwitchOff()
    {
        VacuumSign(true);
        isOff = true;
        if (vacuum.Alive() && vacuum.part.Alive())
            vacuum.part.Stop();
    }

    private void SwitchOn()
    {
        VacuumSign(false);
        isOff = false;
        if (vacuum.Alive() && vacuum.part.Alive())
            vacuum.part.Play();
    }

    private static void VacuumSign(bool on)
    {
        var sign = LevelData.instance.Alive() ? LevelData.instance.vacuumItem : null;
        if (!sign.Alive())
            return;
        if (on)
            sign.On();
        else
            sign.Off();
    }
}
