using Engine;
using Engine.Sdk;

namespace Game.Tests.Fixtures;

/// <summary>
/// The real play and map scenes behind an empty first scene, so a test can set saved values and add
/// level parts before the level holder is created. <see cref="Open"/> loads the play scene; its first
/// frame (where the holder takes the active level) runs at the test's first step.
/// </summary>
internal sealed class PlayScene : IDisposable
{
    private static readonly SceneDefinition Setup = new("Setup", static _ => { });

    public PlayScene(FakePublisherSdk? sdk = null, DeviceInfo? device = null)
    {
        Sdk = sdk ?? new FakePublisherSdk();
        Host = new TestHost(device ?? DeviceInfo.Reference, Sdk, Setup, SceneCatalog.Scenes[1], SceneCatalog.Scenes[2]);
    }

    public TestHost Host { get; }

    /// <summary>The play scene opened at saved level <paramref name="level"/> in <paramref name="mode"/>; its first frame has not run yet.</summary>
    public static PlayScene At(int level, ABManager.ABValue mode)
    {
        var p = new PlayScene();
        ABManager.AbValue = mode;
        PlayerData.intData[GManager.LevelKey, 0] = level;
        p.Open();
        return p;
    }

    public FakePublisherSdk Sdk { get; }

    public GManager Gm => GManager.instance;

    public GManager Open()
    {
        Host.Host.Scenes.Load(SceneCatalog.Main);
        return GManager.instance;
    }

    /// <summary>A level object that uses the given tools, made before the holder's first frame takes it.</summary>
    public static GameLevel AddLevel(bool grass = false, bool water = false, bool wind = false, bool scrape = false)
    {
        var level = new GameObject("Level").AddComponent<GameLevel>();
        level.useGrass = grass;
        level.useWater = water;
        level.useWind = wind;
        level.useScrape = scrape;
        return level;
    }

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>Marks the level's tutorial doors as passed, so a walk onto the lawn keeps the camera and the joystick.</summary>
    public static void PassDoors()
    {
        foreach (var door in EngineObject.FindObjectsOfType<TriggerDoor>())
            door.triggered = true;
    }

    public void Dispose() => Host.Dispose();
}
