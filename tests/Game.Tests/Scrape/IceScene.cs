using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Scrape;

/// <summary>
/// A small scrape level: the level holder, a scraper level, a player (tagged, with a kinematic body)
/// carrying the scrap stack, the sell truck showing its ice variant, the money pile and the money pool,
/// with the ice layers set up. Pieces are added by the test; the first frame runs the starts.
/// </summary>
internal sealed class IceScene : IDisposable
{
    /// <summary>One physics step a frame.</summary>
    public const float Dt = 0.02f;

    public static readonly Vector3 PlayerAt = new(0f, 1.162f, -10f);
    public static readonly Vector3 TruckAt = new(10f, 0f, 0f);
    public static readonly Vector3 PileAt = new(-10f, 0f, 0f);

    private static readonly SceneDefinition Setup = new("Setup", static _ => { });

    public IceScene(int capacity = 12)
    {
        Host = new TestHost(Setup, new SceneDefinition("Ice", Build));
        PlayerData.intData[GManager.LevelKey, 0] = 5;
        Host.Host.Scenes.Load("Ice");
        Step();
        Gm.data.scrapeStack.valueA = [new FloatValue { floaValues = [capacity] }];
        Truck.Set(useGrass: false, useWater: false, useWind: false, useScrape: true, isLeaf: false);
        Gm.toolType = ToolType.Scrape;
    }

    public TestHost Host { get; }
    public GManager Gm { get; private set; } = null!;
    public GameLevel Level { get; private set; } = null!;
    public Transform Player { get; private set; } = null!;
    public ScrapeCollect Stack { get; private set; } = null!;
    public TrushCar Truck { get; private set; } = null!;
    public Sell Area { get; private set; } = null!;
    public MoneyStack Pile { get; private set; } = null!;

    public int ScrapeMoney => Gm.data.scrapeMoney;

    /// <summary>The ground right under the stack, where a piece is within any pick-up radius above its height.</summary>
    public Vector3 UnderStack => new(Stack.Transform.Position.X, 0.05f, Stack.Transform.Position.Z);

    public void Step(int frames = 1) => Host.Step(frames, Dt);

    /// <summary>A whole piece lying at <paramref name="at"/>, as a sheet's group holds it; a snow piece has its hidden mark.</summary>
    public ScrapeChild Piece(Vector3 at, bool snow = false, Transform? parent = null)
    {
        var go = new GameObject(snow ? "Snow" : "Ice") { Tag = Scraper.PieceTag, Layer = ScrapeLayers.Ready };
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.Position = at;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Cube);
        go.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.08f, 0.5f);
        var piece = go.AddComponent<ScrapeChild>();
        piece.isSnow = snow;
        if (snow)
        {
            var mark = new GameObject("SnowMark");
            mark.Transform.SetParent(go.Transform, worldPositionStays: false);
            mark.Transform.LocalPosition = new Vector3(0f, 0.08f, 0f);
            mark.SetActive(false);
        }
        return piece;
    }

    /// <summary>A piece knocked loose without a push and left lying at <paramref name="at"/>.</summary>
    public ScrapeChild Loose(Vector3 at, bool snow = false)
    {
        var piece = Piece(at, snow);
        piece.Break(0f, 0f, at);
        piece.Transform.Position = at;
        return piece;
    }

    public void Dispose() => Host.Dispose();

    private void Build(Scene scene)
    {
        ScrapeLayers.Define();
        var floor = new GameObject("ScrapeFloor") { Layer = ScrapeLayers.Floor };
        floor.Transform.Position = new Vector3(0f, -0.5f, 0f);
        floor.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        Gm = new GameObject("GManager").AddComponent<GManager>();
        Gm.data = StoreData.Load(Path.Combine(AppContext.BaseDirectory, "Content", StoreData.FileName));
        SellingRoad.Bills(Gm);

        Level = new GameObject("Level").AddComponent<GameLevel>();
        Level.useScrape = true;

        var body = new GameObject("Player") { Tag = "Player" };
        body.Transform.Position = PlayerAt;
        Player = body.Transform;
        body.AddComponent<Rigidbody>().IsKinematic = true;
        Stack = ScrapStackBuilder.Build(SellingRoad.Child(body.Transform, "Back", new Vector3(0f, 0.05f, -0.42f)));
        (Truck, Area, Pile) = SellingRoad.Build(body.Transform, TruckAt, PileAt, scrapStack: Stack);
    }
}
