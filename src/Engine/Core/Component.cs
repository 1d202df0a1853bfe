namespace Engine;

/// <summary>
/// A part attached to a <see cref="GameObject"/>. Plain components have no hooks; derive from
/// <see cref="Behaviour"/> for those. Subclasses need a parameterless constructor.
/// </summary>
public abstract class Component : EngineObject
{
    private static long s_nextSequence;

    private GameObject? _gameObject;

    /// <summary>Build order: components made earlier run their hooks earlier at equal execution order.</summary>
    internal long Sequence { get; } = Interlocked.Increment(ref s_nextSequence);

    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a GameObject.");

    public Transform Transform => GameObject.Transform;

    public override string Name
    {
        get => _gameObject?.Name ?? base.Name;
        set
        {
            if (_gameObject is null) base.Name = value;
            else _gameObject.Name = value;
        }
    }

    public string Tag
    {
        get => GameObject.Tag;
        set => GameObject.Tag = value;
    }

    public bool CompareTag(string tag) => GameObject.CompareTag(tag);

    internal void Attach(GameObject owner) => _gameObject = owner;

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class
        => GameObject.TryGetComponent(out component);

    public List<T> GetComponents<T>() where T : class => GameObject.GetComponents<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
        => GameObject.GetComponentInParent<T>(includeInactive);

    /// <summary>Called on the copy right after cloning, before any hook, so components can reset run-time state.</summary>
    protected internal virtual void OnCloned()
    {
    }
}
