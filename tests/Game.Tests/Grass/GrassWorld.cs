using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Grass;

/// <summary>
/// A play scene cut down to the grass: the level holder with its device tier and the play scene's
/// pools, the level data (leaving the level choice to the test, which sets its fields up as a level
/// would), the shared grass material, and the player with its grass stack. Extra content is added
/// by the caller while the scene is being built.
/// </summary>
internal sealed class GrassWorld : IDisposable
{
    public GrassWorld(DeviceManager.DeviceType tier = DeviceManager.DeviceType.HighEnd, Action<GrassWorld>? build = null)
    {
        T = new TestHost(new SceneDefinition("Grass", _ => Build(tier, build)));
    }

    public TestHost T { get; }

    public GManager Holder { get; private set; } = null!;

    public LevelData LevelData { get; private set; } = null!;

    public Material Grass => Holder.grassMat!;

    public StackItemManager Stack { get; private set; } = null!;

    public Poolings Pools => Holder.poolings;

    public void Step(int frames = 1, float dt = 1f / 60f) => T.Step(frames, dt);

    /// <summary>A field over <paramref name="size"/> at the origin, built as level content is.</summary>
    public GrassManager Field(Vector2 size, float density, DeviceManager.DeviceType? minimumTier = null)
        => GrassFieldBuilder.Build(null, Vector3.Zero, size, density, Grass, "Field", minimumTier);

    /// <summary>A sphere collider on the grass layer: a stand-in saw blade, or with the name "none" a clearing piece.</summary>
    public static SphereCollider Sphere(string name, Vector3 position, float radius)
    {
        var go = new GameObject(name) { Layer = GrassLayers.Cutter };
        go.Transform.Position = position;
        var collider = go.AddComponent<SphereCollider>();
        collider.Radius = radius;
        return collider;
    }

    public void Dispose() => T.Dispose();

    private void Build(DeviceManager.DeviceType tier, Action<GrassWorld>? build)
    {
        Holder = new GameObject("GManager").AddComponent<GManager>();
        Holder.deviceType = new DeviceTypeSettings { forceDeviceType = true, deviceType = tier };
        Holder.grassMat = new Material("Grass");
        PoolsBuilder.Build(Holder);
        LevelData = new GameObject("LevelData").AddComponent<LevelData>();
        LevelData.debug = true;
        LevelData.cutter = new GameObject("Cutter").Transform;
        // The play scene has its camera; the camera module looks for one every frame while none exists.
        new GameObject("Main Camera").AddComponent<Camera>().IsMain = true;

        var player = PlayerParts.Dress(new GameObject("Player").AddComponent<Player>());
        player.Transform.Position = new Vector3(0f, 0f, -3f);
        // Room for every item a test cuts: a full stack would switch the saw off.
        PlayerData.floatData[StackItemManager.CapacityKey, 1f] = 10000f;
        Stack = GrassStackBuilder.Build(player.Transform);
        player.stacks = Stack;
        GrassSceneBuilder.Build(Holder, LevelData, player);
        build?.Invoke(this);
    }
}
