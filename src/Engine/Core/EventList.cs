using System.Buffers;

namespace Engine;

/// <summary>
/// A list of listeners added at run time (or by scene builders). Listeners run in the order added;
/// adding or removing during <see cref="Invoke"/> takes effect from the next call. A copied object
/// gets its own list, with listeners on objects of the copied tree bound to their copies.
/// </summary>
[Serializable]
public sealed class EventList
{
    private readonly List<Action> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action listener) => _listeners.Add(listener);

    public void RemoveListener(Action listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke()
    {
        var count = _listeners.Count;
        if (count == 0)
            return;
        var snapshot = ArrayPool<Action>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i]();
        }
        finally
        {
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}
