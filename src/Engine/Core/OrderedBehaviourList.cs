namespace Engine;

/// <summary>
/// Behaviours kept in execution order. Changes made while the list is being walked are deferred:
/// removals leave a hole that is skipped and compacted afterwards, additions join after the walk,
/// so a behaviour enabled during a pass first runs in the next one.
/// </summary>
internal sealed class OrderedBehaviourList
{
    private readonly List<Behaviour?> _items = [];
    private readonly List<Behaviour> _pendingAdds = [];
    private int _walking;
    private bool _hasHoles;

    public int Count => _items.Count;

    public Behaviour? this[int index] => _items[index];

    public void Add(Behaviour b)
    {
        if (_walking > 0)
        {
            _pendingAdds.Add(b);
            return;
        }
        Insert(b);
    }

    public void Remove(Behaviour b)
    {
        var pending = _pendingAdds.IndexOf(b);
        if (pending >= 0)
        {
            _pendingAdds.RemoveAt(pending);
            return;
        }
        var index = IndexOf(b);
        if (index < 0)
            return;
        if (_walking > 0)
        {
            _items[index] = null;
            _hasHoles = true;
        }
        else
        {
            _items.RemoveAt(index);
        }
    }

    public void BeginWalk() => _walking++;

    public void EndWalk()
    {
        if (--_walking > 0)
            return;
        if (_hasHoles)
        {
            _items.RemoveAll(static b => b is null);
            _hasHoles = false;
        }
        if (_pendingAdds.Count > 0)
        {
            foreach (var b in _pendingAdds)
                Insert(b);
            _pendingAdds.Clear();
        }
    }

    private void Insert(Behaviour b)
    {
        var lo = 0;
        var hi = _items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            if (BehaviourOrder.Compare(_items[mid]!, b) <= 0) lo = mid + 1;
            else hi = mid;
        }
        _items.Insert(lo, b);
    }

    private int IndexOf(Behaviour b)
    {
        var lo = 0;
        var hi = _items.Count;
        while (lo < hi)
        {
            var mid = (lo + hi) >> 1;
            var item = _items[mid];
            if (item is null)
                return _items.IndexOf(b);
            var c = BehaviourOrder.Compare(item, b);
            if (c == 0) return mid;
            if (c < 0) lo = mid + 1;
            else hi = mid;
        }
        return -1;
    }
}
