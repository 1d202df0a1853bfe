namespace Engine.Physics;

/// <summary>
/// The pairs in touch and the events they produce. Each step the detector touches every pair it
/// finds; the step then yields, in pair order, enter for new pairs, stay for lasting trigger pairs
/// and exit for pairs not found again. A new pair hears enter only, stay from its second step on.
/// Pairs of a collider that leaves the world end at once; their exits are heard first thing at
/// the next step.
/// </summary>
internal sealed class ContactPairs
{
    private readonly Dictionary<PairKey, ContactPair> _byKey = [];
    private readonly List<ContactPair> _active = [];
    private readonly Stack<ContactPair> _pool = new();
    private readonly List<PairEvent> _pending = [];
    private readonly List<PairEvent> _events = [];
    private int _step;

    public int Count => _active.Count;

    public void BeginStep(int step) => _step = step;

    public bool Contains(Collider a, Collider b, bool trigger) => _byKey.ContainsKey(PairKey.Of(a, b, trigger));

    /// <summary>Marks the pair as in touch this step, making it when new.</summary>
    public ContactPair Touch(Collider a, Collider b, bool trigger)
    {
        var key = PairKey.Of(a, b, trigger);
        if (_byKey.TryGetValue(key, out var pair))
        {
            pair.LastSeenStep = _step;
            return pair;
        }
        pair = _pool.Count > 0 ? _pool.Pop() : new ContactPair();
        if (a.Id < b.Id)
            pair.Reset(a, b, trigger, key, _step);
        else
            pair.Reset(b, a, trigger, key, _step);
        _byKey.Add(key, pair);
        _active.Add(pair);
        return pair;
    }

    /// <summary>Ends every pair of a collider that left the world; sleeping bodies it touched wake up.</summary>
    public void Drop(Collider c)
    {
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (!p.Involves(c))
            {
                _active[kept++] = p;
                continue;
            }
            End(p, _pending);
            WakeSleeper(p.A == c ? p.B : p.A);
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    /// <summary>Turns this step's touches into events; pairs not touched end.</summary>
    public void EndStep()
    {
        _events.AddRange(_pending);
        _pending.Clear();
        var kept = 0;
        for (var i = 0; i < _active.Count; i++)
        {
            var p = _active[i];
            if (p.LastSeenStep != _step)
            {
                End(p, _events);
                WakeSleeper(p.A);
                WakeSleeper(p.B);
                continue;
            }
            _active[kept++] = p;
            if (p.IsNew)
            {
                p.IsNew = false;
                _events.Add(new PairEvent(p.IsTrigger ? PairEventKind.TriggerEnter : PairEventKind.CollisionEnter, p));
            }
            else if (p.IsTrigger)
            {
                _events.Add(new PairEvent(PairEventKind.TriggerStay, p));
            }
        }
        _active.RemoveRange(kept, _active.Count - kept);
    }

    /// <summary>Runs the hooks of this step's events. Hooks may disable, destroy or add colliders meanwhile.</summary>
    public void Dispatch()
    {
        try
        {
            for (var i = 0; i < _events.Count; i++)
            {
                var e = _events[i];
                ContactHooks.Deliver(e);
                if (e.Kind is PairEventKind.TriggerExit or PairEventKind.CollisionExit)
                    _pool.Push(e.Pair);
            }
        }
        finally
        {
            // A hook that throws (tests rethrow) must not leave events to be heard twice.
            _events.Clear();
        }
    }

    private void End(ContactPair p, List<PairEvent> into)
    {
        _byKey.Remove(p.Key);
        p.Removed = true;
        into.Add(new PairEvent(p.IsTrigger ? PairEventKind.TriggerExit : PairEventKind.CollisionExit, p));
    }

    /// <summary>A sleeping body wakes when a pair it rests in ends: its support may be gone.</summary>
    private static void WakeSleeper(Collider c)
    {
        if (c.Body is { IsKinematic: false, Sleeping: true } body)
            body.WakeUp();
    }
}
