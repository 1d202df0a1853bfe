/*
 * Translates the scene references into build indices for SceneLoader. The plain methods load
 * directly, while the Async ones load additively or unload and return the operation for the caller
 * to follow. Loading relies on that pair to bring in the default scene beside its own and then
 * remove its own.
 */
using Engine;

namespace Core.Manager;

/// <summary>The template's scene references, loaded by build index, with fixed fallbacks when one is missing.</summary>
public class SceneManager : Singleton<SceneManager>
{
    public SceneReference? loadingScene;
    public SceneReference? defaultScene;
    public SceneReference? finishScene;
    [ElementName("Level", true, false, true)] public List<SceneReference> levels = [];

    public void LoadingScene()
    {
        if (loadingScene is not null)
            SceneLoader.Load(loadingScene.BuildIndex);
        else if (SceneLoader.BuildCount > 0)
            SceneLoader.Load(0);
    }

    public void LoadDefaultScene()
    {
        // Without a reference, build index 1 is used, or 0 when the build has a single scene; an
        // empty build loads nothing.
        if (defaultScene is not null)
            SceneLoader.Load(defaultScene.BuildIndex);
        else if (SceneLoader.BuildCount > 0)
            SceneLoader.Load(SceneLoader.BuildCount > 1 ? 1 : 0);
    }

    public void LoadFinishScene()
    {
        // There is no fallback here: without a reference the call does nothing.
        if (finishScene is not null)
            SceneLoader.Load(finishScene.BuildIndex);
    }

    public void LoadLevel(int i)
    {
        // An empty entry is skipped, but i itself must lie within the list or the indexer throws.
        if (levels[i] is { } level)
            SceneLoader.Load(level.BuildIndex);
    }

    public SceneLoadOperation LoadDefaultAsync() => LoadAdded(defaultScene);

    public SceneLoadOperation LoadLevelAsync(int i) => LoadAdded(levels[i]);

    public SceneLoadOperation UnloadLoadingAsync() => SceneLoader.UnloadAsync(loadingScene?.BuildIndex ?? FallbackIndex());

    public SceneLoadOperation UnloadLevelAsync(int i) => SceneLoader.UnloadAsync(levels[i]?.BuildIndex ?? FallbackIndex());

    protected override void OnAwake() => TargetFPS.Instance.SetTargetFPS(60);

    private static SceneLoadOperation LoadAdded(SceneReference? scene)
        => SceneLoader.LoadAsync(scene?.BuildIndex ?? FallbackIndex(), LoadSceneMode.Additive);

    /// <summary>The background fallbacks count the scenes open at the moment, not the build.</summary>
    private static int FallbackIndex() => SceneLoader.LoadedCount > 1 ? 1 : 0;
}
