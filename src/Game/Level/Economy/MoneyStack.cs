using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>
/// The level's money pile. Sold bills fly onto a grid of slots, layer over layer; the player collects
/// them by standing in the pile, and once nothing of the pile is in flight their value is credited with
/// the money bonus. The end-of-level collection pays the missions still listed, flies the whole pile to
/// the player and wins the level.
/// </summary>
public class MoneyStack : BezierManager
{
    private const float FlightSpeed = 2f;
    private const float PickUpDelay = 0.1f;

    public static MoneyStack? instance;

    /// <summary>Designer-set: opposite corners of the ground grid; x across the columns, z across the rows, y from <see cref="startPos"/>.</summary>
    public Transform? startPos;
    public Transform? endPos;
    /// <summary>Designer-set: rows and columns of the grid, each at least 2.</summary>
    public int row;
    public int col;
    /// <summary>The slot positions; slot <c>i + col * j</c> is column i, row j.</summary>
    public Vector3[] pos = [];
    /// <summary>Bills on the pile or on their way to it; the next bill takes slot <c>count</c> modulo the slot count.</summary>
    public int count;
    /// <summary>Designer-set: the height of one layer of bills.</summary>
    public float yOffset;
    /// <summary>Designer-set: the arc height of a bill's flight onto the pile.</summary>
    public float height;
    /// <summary>The bills that have landed and not been taken, in landing order; the last is the top bill.</summary>
    public List<Money> moneys = [];
    /// <summary>Designer-set: where collected bills fly to.</summary>
    public Transform? moneytarget;
    /// <summary>Designer-set: the most bills taken in one batch; at least 1.</summary>
    public int getMoneyNum;
    /// <summary>The value of bills that reached <see cref="moneytarget"/> and are not credited yet.</summary>
    public int moneyNum;
    /// <summary>Runs after each credit.</summary>
    public Action? onOver;
    /// <summary>The end-of-level collection, once started.</summary>
    public Routine? corr;

    // The end collection has emptied the pile and won: bills that land later go straight to the player.
    [NonSerialized] private bool _collectedAll;

    private static readonly Action NoStart = static () => { };

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        corr = null;
        moneyNum = 0;
        tar = GManager.instance.Transform;
        StartStackCoroutine();
        LayOutSlots();
    }

    /// <summary>Flies <paramref name="money"/> onto the next slot; it joins the pile when it lands.</summary>
    public void AddMoney(Money money)
    {
        var slots = row * col;
        var slot = count % slots;
        var layer = count / slots;
        var point = pos[slot] + new Vector3(0f, yOffset * layer, 0f);
        AddObjectToBezier(money.Transform, (null, point), height, FlightSpeed, PickUpDelay, NoStart, money.Landed);
        count += 1;
    }

    /// <summary>The value of the bills on the pile; bills still flying onto it are not counted.</summary>
    public int GetMoneyValue()
    {
        var sum = 0;
        for (var i = 0; i < moneys.Count; i++)
            sum += moneys[i].money;
        return sum;
    }

    /// <summary>Starts the end-of-level collection, once per scene.</summary>
    public void GameOver()
    {
        if (corr is null)
            corr = StartRoutine(EndPickUp());
    }

    /// <summary>Nothing of the pile is in flight any more: what reached the player is credited, with the bonus.</summary>
    public override void OnComplete()
    {
        GManager.instance.AddMoney(moneyNum, shake: true, useBonus: true);
        moneyNum = 0;
        onOver?.Invoke();
    }

    internal void Landed(Money money)
    {
        money.Transform.SetParent(Transform, worldPositionStays: true);
        moneys.Add(money);
        // Bills sold in the last moments of the level land after the win and would stay unpaid on the pile.
        if (_collectedAll)
            GetMoney();
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        TakeBatch();
    }

    private void LayOutSlots()
    {
        pos = new Vector3[row * col];
        var s = startPos!.Position;
        var e = endPos!.Position;
        for (var i = 0; i < col; i++)
        {
            for (var j = 0; j < row; j++)
                pos[i + col * j] = new Vector3(s.X + (e.X - s.X) / (col - 1) * i, s.Y, s.Z + (e.Z - s.Z) / (row - 1) * j);
        }
    }

    private void TakeBatch()
    {
        for (var taken = 0; taken < getMoneyNum && moneys.Count > 0; taken++)
            GetMoney();
    }

    /// <summary>The top bill flies to <see cref="moneytarget"/>; its value counts once it is there.</summary>
    private void GetMoney()
    {
        var last = moneys.Count - 1;
        var bill = moneys[last];
        bill.Transform.SetParent(moneytarget, worldPositionStays: true);
        AddObjectToBezier(bill.Transform, (null, Vector3.Zero), 0f, FlightSpeed, PickUpDelay, NoStart, bill.Collected, isLocal: true);
        count -= 1;
        moneys.RemoveAt(last);
        var gm = GManager.instance;
        if (gm.useTutorial && !gm.isFull && Tutorial.Instance.Alive())
            Tutorial.Instance.OnPickMoney();
    }

    private IEnumerator EndPickUp()
    {
        if (Owner.instance.Alive())
            Owner.instance.Over();
        while (moneys.Count > 0)
        {
            TakeBatch();
            yield return null;
        }
        _collectedAll = true;
        GManager.instance.GameWin();
    }
}
