using System.Globalization;
using Engine;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>
/// A headless host for one test: pinned device (the reference device unless given), culture and seed,
/// hook faults rethrown, console log off, and the game's process-wide state put back when disposed.
/// </summary>
internal sealed class TestHost : IDisposable
{
    private readonly CultureInfo _culture = CultureInfo.CurrentCulture;

    public TestHost(params SceneDefinition[] scenes)
        : this("en-US", scenes)
    {
    }

    public TestHost(string culture, params SceneDefinition[] scenes)
        : this(culture, null, scenes)
    {
    }

    public TestHost(IPublisherSdk publisher, params SceneDefinition[] scenes)
        : this("en-US", publisher, scenes)
    {
    }

    public TestHost(DeviceInfo device, IPublisherSdk? publisher, params SceneDefinition[] scenes)
        : this("en-US", publisher, scenes, device)
    {
    }

    private TestHost(string culture, IPublisherSdk? publisher, SceneDefinition[] scenes, DeviceInfo? device = null, bool developerBuild = false, string? dataFolder = null)
    {
        Log.ToConsole = false;
        Host = new EngineHost(new EngineHostOptions
        {
            Scenes = scenes.Length > 0 ? scenes : [new SceneDefinition("Empty", static _ => { })],
            Publisher = publisher,
            Seed = 1234,
            Culture = CultureInfo.GetCultureInfo(culture),
            Device = device ?? DeviceInfo.Reference,
            RethrowHookExceptions = true,
            DeveloperBuild = developerBuild,
            DataFolder = dataFolder,
        });
        Host.Start();
    }

    public EngineHost Host { get; }

    /// <summary>A host of a developer build, whose developer shortcuts answer.</summary>
    public static TestHost Developer(params SceneDefinition[] scenes) => new("en-US", null, scenes, developerBuild: true);

    /// <summary>A host whose data folder (where the developer tools work) is <paramref name="folder"/>.</summary>
    public static TestHost WithDataFolder(string folder, params SceneDefinition[] scenes) => new("en-US", null, scenes, dataFolder: folder);

    public Scene Active => Host.Scenes.ActiveScene!;

    public void Step(int frames = 1, float dt = 1f / 60f) => Host.Step(frames, dt);

    public void Dispose()
    {
        Host.Dispose();
        GameStatics.ResetAll();
        CultureInfo.CurrentCulture = _culture;
        CultureInfo.CurrentUICulture = _culture;
    }
}
