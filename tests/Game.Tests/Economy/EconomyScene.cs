/*
 * Gives the economy tests a ready scene and the handles to drive it. The constructor opens the
 * host on the empty Setup scene, writes the saved values, then loads Economy, which runs Build and
 * fills the properties; the truck variant is chosen after the first step. Tests move the player
 * with WalkTo, add goods with Carry or SendBill, and let time pass with Step or StepUntil.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Economy;

/// <summary>
/// A small selling road: the level holder, a grass level, a player (tagged, with a kinematic body)
/// carrying the grass stack, the sell truck showing its grass variant, the money pile and the money pool.
/// Saved values are written before the scene is built; the first frame runs the starts.
/// </summary>
internal sealed class EconomyScene : IDisposable
{
    /// <summary>
    /// Not a whole number, so that the cutting of a credit shows: a sum of 3 pays 4, not 4.5.
    /// </summary>
    public const float Bonus = 1.5f;
    /// <summary>One physics step a frame.</summary>
    public const float Dt = 0.02f;

    /// <summary>
    /// These places lie at least ten units apart, so the player stays clear of truck and pile until
    /// a test moves it.
    /// </summary>
    public static readonly Vector3 Away = new(0f, 0f, -20f);
    public static readonly Vector3 TruckAt = new(10f, 0f, 0f);
    public static readonly Vector3 PileAt = new(-10f, 0f, 0f);

    /// <summary>
    /// Empty, so the host and its store exist before anything reads the saved values.
    /// </summary>
    private static readonly SceneDefinition Setup = new("Setup", static _ => { });

    public EconomyScene(float capacity = 100f, ABManager.ABValue mode = ABManager.ABValue.Default, int level = 3)
    {
        Host = new TestHost(Setup, new SceneDefinition("Economy", Build));
        ABManager.AbValue = mode;
        PlayerData.intData[GManager.LevelKey, 0] = level;
        PlayerData.floatData[StackItemManager.CapacityKey, 1f] = capacity;
        Host.Host.Scenes.Load("Economy");
        Step();
        Truck.Set(useGrass: true, useWater: false, useWind: false, useScrape: false, isLeaf: false);
    }

    public TestHost Host { get; }
    /// <summary>
    /// Set by Build during the scene load in the constructor, which is why null! is enough here.
    /// </summary>
    public GManager Gm { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public StackItemManager Stack { get; private set; } = null!;
    public TrushCar Truck { get; private set; } = null!;
    public Sell Area { get; private set; } = null!;
    public MoneyStack Pile { get; private set; } = null!;
    public Pooling Bills { get; private set; } = null!;
    public Transform Collector { get; private set; } = null!;

    public int Wallet => PlayerData.intData["money", 0];

    public Transform GrassTarget => Truck.current!.grassChild!;

    public Vector3 SellAreaAt => Area.Transform.Position;

    public void Step(int frames = 1) => Host.Step(frames, Dt);

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        // The condition is tested before each step, so one that already holds costs no frame, and
        // again at the end, so that running out of frames fails the test. It is called many times
        // and should change nothing.
        for (var i = 0; i < maxFrames && !condition(); i++)
            Step();
        Assert.True(condition(), "the condition never held");
    }

    public void WalkTo(Vector3 position) => Player.Transform.Position = position;

    /// <summary>Puts <paramref name="count"/> items on the stack the way a cut-grass pick-up does, already in place.</summary>
    public List<StackedItem> Carry(int count)
    {
        var items = new List<StackedItem>();
        var root = Stack.Transform.GetChild(0);
        for (var i = 0; i < count; i++)
        {
            var item = new GameObject("Grass").AddComponent<StackedItem>();
            // Added before GetPos, which takes no argument and so has to go by the stack's own
            // state. Capacity is not checked here.
            Stack.stacks.Add(item);
            var (slot, offset) = Stack.GetPos();
            item.Transform.SetParent(root, worldPositionStays: false);
            item.Transform.Position = slot.Position + offset;
            items.Add(item);
        }
        return items;
    }

    /// <summary>A bill from the money pool, sent into the pile worth <paramref name="value"/>.</summary>
    public Money SendBill(int value = 1)
    {
        var bill = Bills.GetPoolingObject<Money>();
        // Starts four units from the pile and counts there only after landing, some steps later.
        bill.Init(PileAt + new Vector3(0f, 0f, 4f), value);
        return bill;
    }

    public static StoreData WithBonus(float bonus)
    {
        var data = StoreData.Load(Path.Combine(AppContext.BaseDirectory, "Content", StoreData.FileName));
        // Table B is switched off and A holds a single value, so the bonus is the same in
        // whichever mode the scene runs.
        data.moneyBonus.isB = false;
        data.moneyBonus.valueA = [new FloatValue { floaValues = [bonus] }];
        return data;
    }

    public void Dispose() => Host.Dispose();

    private void Build(Scene scene)
    {
        Gm = new GameObject("GManager").AddComponent<GManager>();
        Gm.data = WithBonus(Bonus);
        Gm.deviceType = new DeviceTypeSettings { forceDeviceType = true, deviceType = DeviceManager.DeviceType.LowEnd };
        Bills = SellingRoad.Bills(Gm);

        new GameObject("Level").AddComponent<GameLevel>().useGrass = true;

        Player = SellingRoad.Player(Away);
        var body = Player.GameObject;
        var back = new GameObject("Back");
        back.Transform.SetParent(body.Transform, false);
        back.Transform.LocalPosition = new Vector3(0f, 1.2f, -0.4f);
        Stack = GrassStackBuilder.Build(back.Transform);
        Player.stacks = Stack;
        Collector = new GameObject("MoneyTarget").Transform;
        // A child of the player, so the target of the taken bills moves along with it.
        Collector.SetParent(body.Transform, false);

        Truck = SellTruckBuilder.Build(null, TruckAt, 0f, Stack);
        // Truck.Set has not run yet, so the search includes inactive objects.
        Area = Truck.GetComponentInChildren<Sell>(includeInactive: true)!;
        Pile = MoneyPileBuilder.Build(null, PileAt, Collector);
    }
}
