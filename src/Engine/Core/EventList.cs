namespace Engine;

/// <summary>
/// A designer-wired list of calls without arguments (scene builders fill it; code may add more).
/// Invoke runs them in the order they were added; a call added or removed meanwhile takes effect
/// from the next invoke. Serializable so that copies of an object rebind the calls to the copy.
/// </summary>
[Serializable]
public sealed class EventList
{
    private readonly List<Action> _calls = [];
    private Action[] _snapshot = [];
    private bool _changed;

    public int Count => _calls.Count;

    public void AddListener(Action call)
    {
        ArgumentNullException.ThrowIfNull(call);
        _calls.Add(call);
        _changed = true;
    }

    public void RemoveListener(Action call)
    {
        if (_calls.Remove(call))
            _changed = true;
    }

    public void RemoveAllListeners()
    {
        _calls.Clear();
        _changed = true;
    }

    public void Invoke()
    {
        if (_changed || _snapshot.Length != _calls.Count)
        {
            _snapshot = [.. _calls];
            _changed = false;
        }
        foreach (var call in _snapshot)
            call();
    }
}
