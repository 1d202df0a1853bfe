namespace Engine.Sdk;

/// <summary>The ready listeners of an SDK: kept until the ready signal, then called once and let go.</summary>
internal sealed class ReadyListeners
{
    private readonly List<Action> _listeners = [];

    public int Count => _listeners.Count;

    public void Add(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        _listeners.Add(listener);
    }

    public void Remove(Action listener) => _listeners.Remove(listener);

    /// <summary>Calls every listener in the order added; one added or removed meanwhile does not disturb the pass.</summary>
    public void Signal()
    {
        Action[] snapshot = [.. _listeners];
        _listeners.Clear();
        foreach (var listener in snapshot)
            Hooks.Raise(listener, "SDK ready listener");
    }
}
