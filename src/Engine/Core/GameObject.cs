/*
 * Holds the components and the active state of one scene object, and leaves the timing of hooks to
 * Lifecycle. The constructor attaches the Transform, puts it first in the component list and
 * registers the object as a scene root when a host is running; later moves in the hierarchy go
 * through the Transform. Adding or removing a component, SetActive and DestroyNow all end in a
 * Lifecycle call that decides which hooks run and when. A destroyed component stays in the list
 * until Lifecycle detaches it, so the component queries test IsAlive.
 */
namespace Engine;

/// <summary>
/// An object in a scene: a name, a tag, a layer, an active flag, a <see cref="Transform"/> and components.
/// A new object joins the scene being built, else the active scene.
/// </summary>
public sealed class GameObject : EngineObject
{
    private readonly List<Component> _components = [];
    private bool _activeSelf = true;
    private int _layer;

    public GameObject(string name = "GameObject")
    {
        Name = name;
        Transform = new Transform();
        // Attach comes before AddRoot, so the scene receives an object whose Transform already
        // knows its owner.
        Transform.Attach(this);
        _components.Add(Transform);
        Scene = EngineHost.Current?.Scenes.SceneForNewObjects;
        Scene?.AddRoot(this);
    }

    public Transform Transform { get; }

    /// <summary>The scene that owns the object; null only for objects made without a running host.</summary>
    public Scene? Scene { get; internal set; }

    public string Tag { get; set; } = "Untagged";

    public int Layer
    {
        get => _layer;
        set => _layer = value is >= 0 and < Layers.Count ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Layers are 0 to 31.");
    }

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// A cached result: this object's own flag combined with those of its ancestors. Lifecycle
    /// rewrites it when activation or parentage changes, so reading it needs no walk up the tree.
    /// </summary>
    public bool ActiveInHierarchy { get; private set; } = true;

    internal bool Persistent { get; private set; }

    internal List<Component> Components => _components;

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>
    /// Sets only the object's own flag. Under an inactive parent the object stays inactive in the
    /// hierarchy, and the hooks wait until the parent becomes active.
    /// </summary>
    public void SetActive(bool value)
    {
        if (_activeSelf == value || !IsAlive)
            return;
        _activeSelf = value;
        Lifecycle.RefreshActivation(this);
    }

    internal void SetActiveInHierarchy(bool value) => ActiveInHierarchy = value;

    /// <summary>
    /// Looking at the direct parent is enough, because its ActiveInHierarchy already accounts for
    /// everything above it. A root counts as having an active parent chain.
    /// </summary>
    internal bool ParentChainActive()
    {
        var parent = Transform.Parent;
        return parent is null || parent.GameObject.ActiveInHierarchy;
    }

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>
    /// The type needs a public parameterless constructor. Transform is refused because each object
    /// gets its own in the constructor.
    /// </summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type == typeof(Transform))
            throw new ArgumentException($"{type.Name} cannot be added as a component.", nameof(type));
        return AddComponent((Component)(Activator.CreateInstance(type) ?? throw new InvalidOperationException($"Cannot create {type.Name}.")));
    }

    internal Component AddComponent(Component component)
    {
        if (!IsAlive)
            throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object {Name}.");
        // Attach and the list entry must precede ComponentAdded, which may run OnCreate and
        // OnEnable at once; those hooks can then reach the object and find the component through
        // GetComponent.
        component.Attach(this);
        _components.Add(component);
        Lifecycle.ComponentAdded(component);
        return component;
    }

    /// <summary>Marks the component dead at once; its disable and destroy hooks run when the frame ends.</summary>
    internal void RemoveComponent(Component component)
    {
        if (component is Transform)
            throw new InvalidOperationException("A Transform cannot be removed; destroy the GameObject instead.");
        Lifecycle.DestroyComponent(component);
    }

    internal void DetachComponent(Component component) => _components.Remove(component);

    internal void DestroyNow() => Lifecycle.DestroyObject(this);

    /// <summary>
    /// Persistence belongs to a whole tree, so calling this on a child marks and moves its root.
    /// </summary>
    internal void MarkPersistent()
    {
        var root = Transform.Root.GameObject;
        root.Persistent = true;
        EngineHost.Current?.Scenes.MoveToPersistent(root);
    }

    /// <summary>
    /// Returns the first live match in the order components were added. T may be an interface,
    /// since the constraint only asks for a reference type.
    /// </summary>
    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && c.IsAlive)
                return match;
        }
        return null;
    }

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
    {
        component = GetComponent<T>();
        return component is not null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var result = new List<T>();
        GetComponents(result);
        return result;
    }

    /// <summary>
    /// Appends to the list without clearing it, which lets GetComponentsInChildren gather a whole
    /// tree into one list.
    /// </summary>
    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in _components)
        {
            if (c is T match && c.IsAlive)
                into.Add(match);
        }
    }

    /// <summary>Depth-first from this object; inactive objects are skipped unless asked for.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        // Objects below an inactive one are inactive too, so the whole branch can be skipped here.
        if (!includeInactive && !ActiveInHierarchy)
            return null;
        var own = GetComponent<T>();
        if (own is not null)
            return own;
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var found = t.GetChild(i).GameObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
                return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var result = new List<T>();
        GetComponentsInChildren(result, includeInactive);
        return result;
    }

    public void GetComponentsInChildren<T>(List<T> into, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy)
            return;
        GetComponents(into);
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
            t.GetChild(i).GameObject.GetComponentsInChildren(into, includeInactive);
    }

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            // Skips this level but keeps climbing, because an inactive object can still have
            // active ancestors. The search starts at the object itself.
            if (!includeInactive && !t.GameObject.ActiveInHierarchy)
                continue;
            var found = t.GameObject.GetComponent<T>();
            if (found is not null)
                return found;
        }
        return null;
    }

    /// <summary>The first object with this name in the loaded scenes (active objects only).</summary>
    public static GameObject? Find(string name) => EngineHost.Current?.Scenes.FindObject(name);

    /// <summary>The first active object with this tag in the loaded scenes.</summary>
    public static GameObject? FindWithTag(string tag) => EngineHost.Current?.Scenes.FindObjectWithTag(tag);
}
