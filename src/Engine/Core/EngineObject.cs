namespace Engine;

/// <summary>
/// Base of everything the engine owns in a scene. Liveness is its own question: a destroyed object
/// stays referenced (and non-null) until the caller lets go, but <see cref="IsAlive"/> turns false
/// the moment it is destroyed.
/// </summary>
public abstract class EngineObject
{
    private string _name = "";

    public virtual string Name
    {
        get => _name;
        set => _name = value ?? "";
    }

    /// <summary>False from the moment the object is destroyed; the object is removed at the end of that frame.</summary>
    public bool IsAlive { get; private set; } = true;

    internal void MarkDead() => IsAlive = false;

    /// <summary>Marks the object destroyed now; it is removed at the end of the frame (or after <paramref name="delaySeconds"/>).</summary>
    public static void Destroy(EngineObject? target, float delaySeconds = 0f)
    {
        if (target is null || !target.IsAlive)
            return;
        var host = EngineHost.Current;
        if (delaySeconds > 0f && host is not null)
        {
            host.DestroyLater(target, delaySeconds);
            return;
        }
        switch (target)
        {
            case GameObject go: go.DestroyNow(); break;
            case Transform t: t.GameObject.DestroyNow(); break;
            case Component c: c.GameObject.RemoveComponent(c); break;
        }
    }

    /// <summary>Copies a whole object tree; see <see cref="ObjectCloner"/> for what is copied.</summary>
    public static T Instantiate<T>(T original, Transform? parent = null, bool worldPositionStays = false) where T : EngineObject
        => ObjectCloner.Instantiate(original, parent, worldPositionStays);

    public static T Instantiate<T>(T original, System.Numerics.Vector3 position, System.Numerics.Quaternion rotation, Transform? parent = null) where T : EngineObject
    {
        var copy = ObjectCloner.Instantiate(original, parent, worldPositionStays: false);
        var t = copy switch { GameObject g => g.Transform, Component c => c.Transform, _ => null };
        if (t is not null)
        {
            t.Position = position;
            t.Rotation = rotation;
        }
        return copy;
    }

    /// <summary>Keeps a root object (and its tree) alive across scene loads.</summary>
    public static void DontDestroyOnLoad(EngineObject target)
    {
        var go = target switch { GameObject g => g, Component c => c.GameObject, _ => null };
        go?.MarkPersistent();
    }

    /// <summary>Every live component of type <typeparamref name="T"/> on active objects of the loaded scenes, in scene then hierarchy order.</summary>
    public static List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        EngineHost.Current?.Scenes.CollectComponents(result, includeInactive);
        return result;
    }

    public static T? FindObjectOfType<T>(bool includeInactive = false) where T : class
        => EngineHost.Current?.Scenes.FindFirstComponent<T>(includeInactive);

    public override string ToString() => $"{Name} ({GetType().Name})";
}
