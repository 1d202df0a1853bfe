using Engine;

/// <summary>
/// A manager that exists once per scene and is reached through <see cref="Instance"/>: found among the
/// active components of the loaded scenes, extra copies removed, or created when there is none.
/// Only the lookup caches; a manager nobody asks for is never cached.
/// </summary>
public abstract class Singleton<T> : Singleton where T : Singleton<T>
{
    private static readonly object Lock = new();
    private static T? _instance;

    // The cache belongs to the host it was filled under; a manager of an earlier host is not live here.
    private static EngineHost? _instanceHost;

    /// <summary>Designer-set: the manager's object survives scene loads.</summary>
    public bool persistent;

    /// <summary>The one manager of type <typeparamref name="T"/>; never null.</summary>
    public static T Instance
    {
        get
        {
            // Monitor is re-entrant: a manager's OnAwake may ask for its own Instance while it is being created.
            lock (Lock)
            {
                var host = EngineHost.Current;
                if (_instance.Alive() && _instanceHost == host)
                    return _instance;

                var found = EngineObject.FindObjectsOfType<T>();
                if (found.Count == 1)
                    return Cache(found[0], host);
                if (found.Count > 1)
                {
                    Log.Warning(string.Format(
                        "[{0}<{1}>] There should never be more than one {2} of type {3} in the scene, but {4} were found. The first instance found will be used, and all others will be destroyed.",
                        "Singleton", typeof(T), "Singleton", typeof(T), found.Count));
                    for (var i = 1; i < found.Count; i++)
                        Destroy(found[i]);
                    return Cache(found[0], host);
                }

                Log.Info(string.Format(
                    "[{0}<{1}>] An instance is needed in the scene and no existing instances were found, so a new instance will be created.",
                    "Singleton", typeof(T)));
                var owner = new GameObject(string.Format("({0}){1}", "Singleton", typeof(T)));
                var created = (T)owner.AddComponent(typeof(T));
                if (host is not null && host.Scenes.IsUnloading && !created.persistent)
                {
                    // Asked for while a scene is torn down: the caller gets a working manager, but it goes
                    // down with that scene instead of lingering unowned into the next one.
                    Destroy(owner);
                }
                return Cache(created, host);
            }
        }
    }

    private static T Cache(T manager, EngineHost? host)
    {
        _instance = manager;
        _instanceHost = host;
        return manager;
    }

    /// <summary>The creation step every manager runs; subclasses add theirs in <see cref="OnAwake"/>.</summary>
    protected sealed override void OnCreate()
    {
        if (persistent)
            DontDestroyOnLoad(GameObject);
        var name = typeof(T).Name + " (" + (persistent ? "P_Singleton" : "S") + ")";
        if (GameObject.Name != name)
            GameObject.Name = name;
        OnAwake();
    }

    protected virtual void OnAwake()
    {
    }
}
