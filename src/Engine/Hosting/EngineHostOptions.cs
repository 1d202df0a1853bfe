using System.Globalization;
using Engine.Sdk;
using Engine.Storage;

namespace Engine;

public sealed class EngineHostOptions
{
    /// <summary>The build list, by index.</summary>
    public IReadOnlyList<SceneDefinition> Scenes { get; init; } = [];

    /// <summary>The preference store; an in-memory one when not given.</summary>
    public IPreferenceStore? Store { get; init; }

    public IPublisherSdk? Publisher { get; init; }

    public IAnalyticsSdk? Analytics { get; init; }

    /// <summary>Seed of <see cref="Rng"/>; a time-based seed when not given.</summary>
    public int? Seed { get; init; }

    /// <summary>Culture of the main thread (number texts follow it); the machine's when not given.</summary>
    public CultureInfo? Culture { get; init; }

    /// <summary>The device the host runs on; <see cref="DeviceInfo.Reference"/> when not given.</summary>
    public DeviceInfo? Device { get; init; }

    /// <summary>Rethrow exceptions from hooks instead of logging them; tests want faults loud.</summary>
    public bool RethrowHookExceptions { get; init; }

    /// <summary>Screen size in pixels, until a window reports its own.</summary>
    public int ScreenWidth { get; init; } = 540;

    public int ScreenHeight { get; init; } = 960;

    /// <summary>The application's product name, as a build would report it.</summary>
    public string ProductName { get; init; } = "Tidyland";

    /// <summary>The folder the game's own files live in (saves, logs, developer dumps); none for a host without one.</summary>
    public string? DataFolder { get; init; }

    /// <summary>A developer build: developer-only shortcuts (cheat keys and the like) answer only here.</summary>
    public bool DeveloperBuild { get; init; }
}
