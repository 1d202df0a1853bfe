using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Wind;

/// <summary>
/// A small blower road: the level holder with a tuning asset whose bag holds <c>capacity</c> pieces
/// and pays <see cref="TrushMoney"/> per <see cref="TrushToMoney"/> pieces, a wind level, a player with
/// the blower in hand (its first phase model, pulling with <see cref="Radius"/> and <see cref="Power"/>)
/// and the trash bag on its back, the sell truck's trash variant, the money pile and the money pool.
/// Pieces are added with <see cref="Piece"/> before the first frame or after it.
/// </summary>
internal sealed class WindScene : IDisposable
{
    public const int TrushToMoney = 10;
    public const int TrushMoney = 4;
    public const float Radius = 2f;
    public const float Power = 3f;
    public const float Dt = 0.02f;

    public static readonly Vector3 Away = new(0f, 0f, -20f);
    public static readonly Vector3 TruckAt = new(10f, 0f, 0f);
    public static readonly Vector3 PileAt = new(-10f, 0f, 0f);

    private static readonly SceneDefinition Setup = new("Setup", static _ => { });
    private readonly int _capacity;
    private readonly bool _leaves;

    public WindScene(int capacity = 30, bool leaves = false)
    {
        _capacity = capacity;
        _leaves = leaves;
        Host = new TestHost(Setup, new SceneDefinition("Wind", Build));
        Host.Host.Scenes.Load("Wind");
        Step();
        Vacuum.Set(0, 0);
        Truck.Set(useGrass: false, useWater: false, useWind: true, useScrape: false, isLeaf: leaves);
        Gm.ChangeToWind();
        Step();
    }

    public TestHost Host { get; }
    public GManager Gm { get; private set; } = null!;
    public GameLevel Level { get; private set; } = null!;
    public Player Player { get; private set; } = null!;
    public TrushManager Bag { get; private set; } = null!;
    public Vacuum Vacuum { get; private set; } = null!;
    public TrushCar Truck { get; private set; } = null!;
    public Sell Area { get; private set; } = null!;
    public MoneyStack Pile { get; private set; } = null!;

    public Balloon Balloon => Bag.balloon!;

    public Vector3 Mouth => Vacuum.target!.Position;

    public Transform BalloonTarget => Truck.current!.balloonChild!;

    public void Step(int frames = 1) => Host.Step(frames, Dt);

    public void StepUntil(Func<bool> condition, int maxFrames = 600)
    {
        for (var i = 0; i < maxFrames && !condition(); i++)
            Step();
        Assert.True(condition(), "the condition never held");
    }

    /// <summary>A piece at <paramref name="position"/>, listed in the level's wind record; it registers with the bag as it starts.</summary>
    public Trush Piece(Vector3 position)
    {
        var go = new GameObject("Trush");
        go.Transform.Position = position;
        var look = new GameObject("Look");
        look.Transform.SetParent(go.Transform, false);
        var trush = go.AddComponent<Trush>();
        Level.levelProgress.data[0].trushObjects.Add(trush);
        return trush;
    }

    /// <summary>Puts <paramref name="count"/> swallowed pieces into the bag.</summary>
    public void Swallow(int count)
    {
        for (var i = 0; i < count; i++)
            Bag.Remove();
    }

    public void Dispose() => Host.Dispose();

    private void Build(Scene scene)
    {
        Gm = new GameObject("GManager").AddComponent<GManager>();
        var data = StoreData.Load(Path.Combine(AppContext.BaseDirectory, "Content", StoreData.FileName));
        data.trushToMoney = TrushToMoney;
        data.trushMoney = TrushMoney;
        data.trushStack.isB = false;
        data.trushStack.valueA = [new FloatValue { floaValues = [_capacity] }];
        data.windRadius.value = [new FloatValue { floaValues = [Radius] }];
        data.windForce.value = [new FloatValue { floaValues = [Power] }];
        Gm.data = data;
        SellingRoad.Bills(Gm);

        Level = new GameObject("Level").AddComponent<GameLevel>();
        Level.useWind = true;
        Level.isTrushLeaf = _leaves;
        Level.levelProgress.data = [new ProgressData { progressName = "Wind", tool = ToolType.Wind }];
        Level.levelProgress.data[0].trushObjects.Clear();

        Player = SellingRoad.Player(Away);
        var body = Player.GameObject;
        var tools = SellingRoad.Child(body.Transform, "Tools", new Vector3(0f, 0.9f, 0.5f));
        var blower = SellingRoad.Child(tools, "Blower", Vector3.Zero).GameObject;
        blower.SetActive(false);
        Vacuum = BlowerBuilder.Build(blower.Transform)[0].GetComponent<Vacuum>()!;
        Gm.otherObjects.wind = blower;
        Bag = TrashBagBuilder.Build(SellingRoad.Child(body.Transform, "Back", new Vector3(0f, 1.2f, -0.4f)));
        (Truck, Area, Pile) = SellingRoad.Build(body.Transform, TruckAt, PileAt, trashBag: Bag);
    }
}
