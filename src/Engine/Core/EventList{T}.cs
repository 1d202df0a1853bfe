/*
 * Calls listeners with a value from a pooled snapshot, so they may edit the list meanwhile.
 */
using System.Buffers;

namespace Engine;

/// <summary>A list of listeners taking one value; see <see cref="EventList"/> for the rules.</summary>
[Serializable]
public sealed class EventList<T>
{
    private readonly List<Action<T>> _listeners = [];

    public int ListenerCount => _listeners.Count;

    public void AddListener(Action<T> listener) => _listeners.Add(listener);

    public void RemoveListener(Action<T> listener) => _listeners.Remove(listener);

    public void RemoveAllListeners() => _listeners.Clear();

    public void Invoke(T value)
    {
        var count = _listeners.Count;
        if (count == 0)
            return;
        // The rented array may be longer than count, so the loop must stop at count.
        var snapshot = ArrayPool<Action<T>>.Shared.Rent(count);
        _listeners.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i](value);
        }
        finally
        {
            // Cleared so the shared pool does not keep listeners alive, even after one throws.
            Array.Clear(snapshot, 0, count);
            ArrayPool<Action<T>>.Shared.Return(snapshot);
        }
    }
}
