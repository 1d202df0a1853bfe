namespace Engine;

/// <summary>
/// The build list and the open scenes of a host. Loads asked for during a frame happen at its end,
/// after destroyed objects are removed; loads asked for between frames happen at once, except that
/// a load asked for by the hooks of a scene being opened waits until that scene is open.
/// </summary>
public sealed class SceneCollection
{
    /// <summary>Frames a background load takes to reach 0.9.</summary>
    public const int BackgroundLoadFrames = 3;

    private readonly EngineHost _host;
    private readonly List<SceneDefinition> _build;
    private readonly List<Scene> _loaded = [];
    private readonly List<SceneLoadOperation> _background = [];
    private readonly List<SceneLoadOperation> _unloads = [];
    private readonly List<(SceneDefinition Definition, int Index, LoadSceneMode Mode)> _pending = [];
    private Scene? _persistent;
    private Scene? _building;
    private int _opening;
    private int _closing;

    internal SceneCollection(EngineHost host, IEnumerable<SceneDefinition> build)
    {
        _host = host;
        _build = [.. build];
    }

    public event Action<Scene>? SceneLoaded;

    public int BuildCount => _build.Count;

    public int LoadedCount => _loaded.Count;

    public Scene? ActiveScene { get; private set; }

    /// <summary>True while a scene's objects are being torn down (their disable and destroy hooks run).</summary>
    public bool IsUnloading => _closing > 0;

    public string ActiveSceneName => ActiveScene?.Name ?? "";

    public IReadOnlyList<Scene> Loaded => _loaded;

    internal Scene SceneForNewObjects => _building ?? ActiveScene ?? OpenEmpty();

    public string NameOf(int buildIndex) => _build[buildIndex].Name;

    public int IndexOf(string name) => _build.FindIndex(d => d.Name == name);

    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single) => Load(Resolve(name), mode);

    public void Load(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        _pending.Add((Resolve(buildIndex), buildIndex, mode));
        if (!_host.InFrame && _opening == 0)
            OpenPending();
    }

    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single) => LoadAsync(Resolve(name), mode);

    public SceneLoadOperation LoadAsync(int buildIndex, LoadSceneMode mode = LoadSceneMode.Single)
    {
        var op = new SceneLoadOperation(Resolve(buildIndex), buildIndex, mode);
        _background.Add(op);
        return op;
    }

    /// <summary>Loads the active scene again from its builder.</summary>
    public void ReloadActive()
    {
        if (ActiveScene is null || ActiveScene.BuildIndex < 0)
            throw new InvalidOperationException("There is no active build-list scene to reload.");
        Load(ActiveScene.BuildIndex);
    }

    /// <summary>Unloads the open scene of that build index at the end of the frame; nothing when none is open.</summary>
    public SceneLoadOperation UnloadAsync(int buildIndex)
    {
        var op = new SceneLoadOperation(Resolve(buildIndex), buildIndex, LoadSceneMode.Additive);
        _unloads.Add(op);
        return op;
    }

    public void Unload(Scene scene)
    {
        if (!_loaded.Remove(scene))
            return;
        Close(scene);
        if (ActiveScene == scene)
            ActiveScene = _loaded.Count > 0 ? _loaded[^1] : null;
    }

    private int Resolve(string name)
    {
        var index = IndexOf(name);
        return index >= 0 ? index : throw new ArgumentException($"Scene '{name}' is not in the build list.", nameof(name));
    }

    private SceneDefinition Resolve(int buildIndex)
        => buildIndex >= 0 && buildIndex < _build.Count
            ? _build[buildIndex]
            : throw new ArgumentOutOfRangeException(nameof(buildIndex), buildIndex, $"The build list holds {_build.Count} scenes.");

    /// <summary>End of frame: background progress, activation of allowed loads, then queued loads.</summary>
    internal void EndOfFrame()
    {
        for (var i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            op.FramesLoaded++;
            op.Progress = MathF.Min(0.9f, 0.9f * op.FramesLoaded / BackgroundLoadFrames);
            if (op.Progress < 0.9f || !op.AllowSceneActivation)
                continue;
            _background.RemoveAt(i--);
            Open(op.Definition, op.BuildIndex, op.Mode);
            op.Complete();
        }
        OpenPending();
        UnloadPending();
    }

    private void UnloadPending()
    {
        while (_unloads.Count > 0)
        {
            var op = _unloads[0];
            _unloads.RemoveAt(0);
            var scene = _loaded.FindLast(s => s.BuildIndex == op.BuildIndex);
            if (scene is not null)
                Unload(scene);
            op.Complete();
        }
    }

    /// <summary>Opens the queued loads in order; ones queued meanwhile by their hooks follow.</summary>
    private void OpenPending()
    {
        while (_pending.Count > 0)
        {
            var (definition, index, mode) = _pending[0];
            _pending.RemoveAt(0);
            Open(definition, index, mode);
        }
    }

    private void Open(SceneDefinition definition, int buildIndex, LoadSceneMode mode)
    {
        _opening++;
        try
        {
            OpenNow(definition, buildIndex, mode);
        }
        finally
        {
            _opening--;
        }
    }

    private void OpenNow(SceneDefinition definition, int buildIndex, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
            CloseAll();

        var scene = new Scene(definition.Name, buildIndex);
        _building = scene;
        try
        {
            definition.Build(scene);
        }
        finally
        {
            _building = null;
        }
        scene.IsLoaded = true;
        _loaded.Add(scene);
        if (mode == LoadSceneMode.Single || ActiveScene is null)
            ActiveScene = scene;
        scene.HooksEnabled = true;
        var active = new List<GameObject>();
        foreach (var root in scene.Roots.ToArray())
            CollectActive(root.Transform, active);
        Lifecycle.RunActivationHooks(active);
        Hooks.Raise(SceneLoaded, scene, nameof(SceneLoaded));
    }

    private static void CollectActive(Transform t, List<GameObject> into)
    {
        if (!t.GameObject.ActiveInHierarchy)
            return;
        into.Add(t.GameObject);
        foreach (var child in t.Children)
            CollectActive(child, into);
    }

    /// <summary>
    /// Closes every open scene, the active one last: objects that end hooks make while scenes close
    /// join the active scene and are closed with it.
    /// </summary>
    private void CloseAll()
    {
        foreach (var old in _loaded.ToArray())
        {
            if (old != ActiveScene)
                Close(old);
        }
        if (ActiveScene is { } active)
            Close(active);
        _loaded.Clear();
        ActiveScene = null;
    }

    private void Close(Scene scene)
    {
        _closing++;
        try
        {
            // End hooks may make new roots in this scene; they are closed too.
            var roots = scene.Roots;
            while (roots.Count > 0)
            {
                var root = roots[0];
                Lifecycle.DestroyObject(root);
                Lifecycle.FinishRemoval(root);
                scene.RemoveRoot(root);
            }
        }
        finally
        {
            _closing--;
        }
        scene.IsLoaded = false;
    }

    private Scene OpenEmpty()
    {
        var scene = new Scene("Untitled", -1) { IsLoaded = true, HooksEnabled = true };
        _loaded.Add(scene);
        ActiveScene = scene;
        return scene;
    }

    internal void MoveToPersistent(GameObject root)
    {
        _persistent ??= new Scene("DontDestroyOnLoad", -1) { IsLoaded = true, HooksEnabled = true };
        if (root.Scene == _persistent)
            return;
        root.Scene?.RemoveRoot(root);
        SetScene(root.Transform, _persistent);
        _persistent.AddRoot(root);
    }

    private static void SetScene(Transform t, Scene scene)
    {
        t.GameObject.Scene = scene;
        foreach (var child in t.Children)
            SetScene(child, scene);
    }

    // Game code may search every frame: walk the scenes by index and match without closures.

    /// <summary>Open scenes in load order, then the scene of objects kept across loads.</summary>
    private int SearchedSceneCount => _loaded.Count + (_persistent is null ? 0 : 1);

    private Scene SearchedScene(int index) => index < _loaded.Count ? _loaded[index] : _persistent!;

    internal void CollectComponents<T>(List<T> into, bool includeInactive) where T : class
    {
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s).Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                if (roots[i].IsAlive)
                    roots[i].GetComponentsInChildren(into, includeInactive);
            }
        }
    }

    internal T? FindFirstComponent<T>(bool includeInactive) where T : class
    {
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s).Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = roots[i].IsAlive ? roots[i].GetComponentInChildren<T>(includeInactive) : null;
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    internal GameObject? FindObject(string name) => FindFirst(name, byTag: false);

    internal GameObject? FindObjectWithTag(string tag) => FindFirst(tag, byTag: true);

    private GameObject? FindFirst(string value, bool byTag)
    {
        for (var s = 0; s < SearchedSceneCount; s++)
        {
            var roots = SearchedScene(s).Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                var found = FindIn(roots[i].Transform, value, byTag);
                if (found is not null)
                    return found;
            }
        }
        return null;
    }

    private static GameObject? FindIn(Transform t, string value, bool byTag)
    {
        var go = t.GameObject;
        if (!go.IsAlive || !go.ActiveInHierarchy)
            return null;
        if ((byTag ? go.Tag : go.Name) == value)
            return go;
        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = FindIn(children[i], value, byTag);
            if (found is not null)
                return found;
        }
        return null;
    }
}
