/*
 * Keeps one ordered list per frame hook, so that a pass visits just the behaviours that override
 * that hook. Add and Remove choose the lists from the flags cached by BehaviourOrder. First-frame
 * hooks go through a separate queue that RunPendingStarts drains, and the passes skip a behaviour
 * until that has marked it Started.
 */
namespace Engine;

/// <summary>The enabled behaviours of a host, split by the per-frame hooks they override.</summary>
internal sealed class BehaviourRegistry
{
    private readonly OrderedBehaviourList _frame = new();
    private readonly OrderedBehaviourList _physics = new();
    private readonly OrderedBehaviourList _late = new();
    private readonly OrderedBehaviourList _gui = new();
    private readonly List<Behaviour> _pendingStarts = [];
    private readonly List<Behaviour> _startBatch = [];

    public void Add(Behaviour b)
    {
        var hooks = BehaviourOrder.HooksOf(b);
        if ((hooks & HookKinds.Frame) != 0) _frame.Add(b);
        if ((hooks & HookKinds.PhysicsStep) != 0) _physics.Add(b);
        if ((hooks & HookKinds.LateFrame) != 0) _late.Add(b);
        if ((hooks & HookKinds.Gui) != 0) _gui.Add(b);
    }

    /// <summary>
    /// Hook flags depend on the type alone, so this reaches the same lists that Add filled.
    /// </summary>
    public void Remove(Behaviour b)
    {
        var hooks = BehaviourOrder.HooksOf(b);
        if ((hooks & HookKinds.Frame) != 0) _frame.Remove(b);
        if ((hooks & HookKinds.PhysicsStep) != 0) _physics.Remove(b);
        if ((hooks & HookKinds.LateFrame) != 0) _late.Remove(b);
        if ((hooks & HookKinds.Gui) != 0) _gui.Remove(b);
    }

    public void QueueStart(Behaviour b) => _pendingStarts.Add(b);

    /// <summary>Runs pending first-frame hooks in execution order; ones queued meanwhile run in the same call.</summary>
    public void RunPendingStarts()
    {
        // An OnStart that queues more behaviours adds to _pendingStarts, not to the batch being
        // enumerated; the loop then takes them as a new sorted batch.
        while (_pendingStarts.Count > 0)
        {
            _startBatch.AddRange(_pendingStarts);
            _pendingStarts.Clear();
            _startBatch.Sort(BehaviourOrder.Comparer);
            foreach (var b in _startBatch)
            {
                b.PendingStart = false;
                if (b.Started || !b.IsAlive)
                    continue;
                // Started stays false here, so the behaviour can be queued again and still get its
                // OnStart.
                if (!b.IsActiveAndEnabled)
                    continue;
                // Set before the hook runs, so a second queue entry for the same behaviour is
                // skipped.
                b.Started = true;
                Hooks.Run(b, static x => x.OnStart(), nameof(Behaviour.OnStart));
            }
            _startBatch.Clear();
        }
    }

    public void RunFrame() => Walk(_frame, HookKinds.Frame);

    public void RunPhysicsStep() => Walk(_physics, HookKinds.PhysicsStep);

    public void RunLateFrame() => Walk(_late, HookKinds.LateFrame);

    public void RunGui() => Walk(_gui, HookKinds.Gui);

    private static void Walk(OrderedBehaviourList list, HookKinds kind)
    {
        list.BeginWalk();
        try
        {
            // Read once, so the walk's bound does not grow when hooks add behaviours.
            var count = list.Count;
            for (var i = 0; i < count; i++)
            {
                var b = list[i];
                // A slot can be null during a walk, and a behaviour enabled but not yet started
                // must not get a frame hook before OnStart.
                if (b is null || !b.Started)
                    continue;
                switch (kind)
                {
                    case HookKinds.Frame: Hooks.Run(b, static x => x.OnFrame(), nameof(Behaviour.OnFrame)); break;
                    case HookKinds.PhysicsStep: Hooks.Run(b, static x => x.OnPhysicsStep(), nameof(Behaviour.OnPhysicsStep)); break;
                    case HookKinds.LateFrame: Hooks.Run(b, static x => x.OnLateFrame(), nameof(Behaviour.OnLateFrame)); break;
                    case HookKinds.Gui: Hooks.Run(b, static x => x.OnGui(), nameof(Behaviour.OnGui)); break;
                }
            }
        }
        finally
        {
            // In a finally block so that an exception cannot leave the list in its walking state.
            list.EndWalk();
        }
    }
}
