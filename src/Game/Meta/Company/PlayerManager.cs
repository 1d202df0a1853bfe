using System.Numerics;
using _0._1._6;
using Engine;
using Engine.Physics;
using Engine.Tweening;

/// <summary>
/// The carrier of the company player and of every bot. Each frame it picks stacked junk within
/// reach onto its own stack up to its capacity and, while standing still at a converter, hands the
/// top item over, one at a time. The player alone also collects stacked money and minerals.
/// </summary>
public class PlayerManager : Behaviour
{
    public const string OutputLayer = "Output";
    public const string MachineLayer = "Machine";

    private const int MaxHits = 10;
    private const float ItemRadius = 4f;
    private const float ItemDistance = 20f;
    private const float MachineRadius = 3f;
    private const float MachineDistance = 10f;
    private const float Reach = 5f;
    private const float PickJumpPower = 5f;
    private const float CollectJumpPower = 2f;
    private const float CollectSeconds = 0.3f;

    private static readonly Vector3 CollectPoint = new(0f, 1f, 0f);

    public bool isBot;
    [NonSerialized] public CompanyPlayer? player;
    [NonSerialized] public Bot? bot;
    [NonSerialized] public CompanyUpgrade? _companyUpgrade;
    [NonSerialized] public List<JunkOutput> junk = [];
    public Transform? paperPlace;
    public float stackOffset;
    [NonSerialized] public bool _delay;
    [NonSerialized] public bool tutorCalled;

    [NonSerialized] private readonly RaycastHit[] _hits = new RaycastHit[MaxHits];
    [NonSerialized] private Action? _handedOver;
    [NonSerialized] private int _outputMask;
    [NonSerialized] private int _machineMask;

    public bool IsStop => isBot ? bot is { } b && b.isStop : player is { } p && p.isStop;

    public int GetCapacity() => CompanyUpgrade.Instance is not { } u ? 0 : isBot ? u.botCapacity : u.playerCapacity;

    /// <summary>Seconds of one pick-up jump; smaller is faster.</summary>
    public float GetSpeed() => CompanyUpgrade.Instance is not { } u ? 0f : isBot ? u.botPickupSpeed : u.playerPickupSpeed;

    protected override void OnStart()
    {
        if (isBot)
            bot = GetComponent<Bot>();
        else
            player = GetComponent<CompanyPlayer>();
        _companyUpgrade = CompanyUpgrade.Instance;
        _outputMask = LayerMask.GetMask(OutputLayer);
        _machineMask = LayerMask.GetMask(MachineLayer);
        _handedOver = Wai;
    }

    protected override void OnFrame()
    {
        var a = Transform.Position + new Vector3(0f, 1f, 0f) + 7f * new Vector3(0f, -1f, 0f);
        var b = a + Reach * Transform.Forward;
        SearchItems(a, b);
        SearchMachines(a, b);
    }

    // The sweep sees the carrier's own load too (its items are triggers): that is how a full bot learns it is full.
    private void SearchItems(Vector3 a, Vector3 b)
    {
        var count = PhysicsQueries.CapsuleCastAll(a, b, ItemRadius, Vector3.UnitY, _hits, ItemDistance, _outputMask);
        for (var i = 0; i < count; i++)
        {
            var hit = _hits[i].GameObject;
            if (junk.Count < GetCapacity())
            {
                if (hit.GetComponent<JunkOutput>() is { stacked: true } item && !junk.Contains(item))
                    PickUp(item);
            }
            else if (isBot)
            {
                bot?.ChangeState(BotState.StateToDrop, false);
            }
            if (!isBot && hit.Transform.Parent != Transform)
                Collect(hit);
        }
        Array.Clear(_hits, 0, count);
    }

    private void PickUp(JunkOutput item)
    {
        if (item.col is not null)
            item.col.IsTrigger = true;
        if (item.rb is not null)
        {
            item.rb.IsKinematic = true;
            item.rb.Velocity = Vector3.Zero;
        }
        item.stacked = false;
        var t = item.Transform;
        // The jump onto the machine's stack may still be running; it must not pull the item back.
        Tweens.Kill(t);
        t.SetParent(paperPlace, true);
        t.TweenLocalJump(new Vector3(0f, stackOffset * junk.Count, 0f), PickJumpPower, 1, GetSpeed());
        junk.Add(item);
        if (!isBot && !tutorCalled)
        {
            tutorCalled = true;
            MetaTutorialHook.NextWithin(0, 2);
        }
    }

    private void Collect(GameObject hit)
    {
        if (hit.GetComponent<MoneyOutput>() is { stacked: true } money)
            Collect(money, 2, () => PlayerData.intData[CompanyManager.MoneyKey, 0] += money.cost);
        else if (hit.GetComponent<MineralOutput>() is { stacked: true } mineral)
            Collect(mineral, 3, () => Credit(mineral));
    }

    private void Collect(MachineOutput item, int pool, Action credit)
    {
        var t = item.Transform;
        Tweens.Kill(t);
        t.SetParent(Transform, true);
        item.stacked = false;
        t.TweenLocalJump(CollectPoint, CollectJumpPower, 1, CollectSeconds).OnComplete(() =>
        {
            credit();
            Pooler.Instance?.ToMainPool(pool, item.GameObject);
            CompanyManager.Instance?.SetMoney(false);
        });
        if (InterstitialManager.Instance is { _interstitialLoaded: true, _ready: true } interstitials)
            interstitials.InterstitialAD();
    }

    private static void Credit(MineralOutput mineral)
    {
        var key = CompanyManager.MineralKey(mineral.type);
        if (key is not null)
            PlayerData.intData[key, 0] += mineral.cost;
    }

    private void SearchMachines(Vector3 a, Vector3 b)
    {
        if (!PhysicsQueries.CapsuleCast(a, b, MachineRadius, Vector3.UnitY, out var hit, MachineDistance, _machineMask))
            return;
        if (!IsStop || junk.Count == 0)
            return;
        if (hit.GameObject.GetComponent<CompanyToMoney>() is { } toMoney && !_delay)
            toMoney.AddNew(Feed(toMoney.Transform), _handedOver);
        if (hit.GameObject.GetComponent<CompanyToCopper>() is { } toCopper && !_delay)
            toCopper.AddNew(Feed(toCopper.Transform), _handedOver);
    }

    /// <summary>The top item, made solid and parented under the machine; it stays carried until the hand-over ends.</summary>
    private JunkOutput Feed(Transform machine)
    {
        _delay = true;
        var item = junk[^1];
        if (item.col is not null)
            item.col.IsTrigger = false;
        item.Transform.SetParent(machine, true);
        return item;
    }

    /// <summary>The end of a hand-over, 0.08 s after the item went to the machine.</summary>
    public void Wai()
    {
        if (junk.Count > 0)
            junk.RemoveAt(junk.Count - 1);
        if (isBot)
            bot?.ChangeState(BotState.StateDropping, junk.Count == 0);
        else
            MetaTutorialHook.NextWithin(0, 3);
        _delay = false;
    }
}
