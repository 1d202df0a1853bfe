/*
 * Static shortcuts that pass each call to the running host's scene collection and keep no state of
 * their own.
 */
namespace Engine;

/// <summary>Scene loading for game code, on the running host.</summary>
public static class SceneLoader
{
    private static SceneCollection Scenes => EngineHost.Require().Scenes;

    public static Scene? ActiveScene => Scenes.ActiveScene;

    public static string ActiveSceneName => Scenes.ActiveSceneName;

    public static int BuildCount => Scenes.BuildCount;

    public static int LoadedCount => Scenes.LoadedCount;

    /// <summary>
    /// During a frame this only queues the load, so ActiveScene stays the old scene until the frame
    /// ends.
    /// </summary>
    public static void Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.Load(name, mode);

    public static void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.Load(buildIndex, mode);

    public static SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadAsync(name, mode);

    public static SceneLoadOperation LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single) => Scenes.LoadAsync(buildIndex, mode);

    /// <summary>
    /// When several open scenes share the index, the last loaded one goes; the operation completes
    /// even if none is open.
    /// </summary>
    public static SceneLoadOperation UnloadAsync(int buildIndex) => Scenes.UnloadAsync(buildIndex);

    public static void ReloadActive() => Scenes.ReloadActive();
}
