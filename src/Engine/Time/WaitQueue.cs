/*
 * Holds pending waits in the order added and, on each Run, releases those that are due or whose
 * owner has died.
 */
namespace Engine;

/// <summary>Continuations of <see cref="EngineWait"/>s, released when their time comes.</summary>
internal sealed class WaitQueue
{
    private readonly List<(EngineWait Wait, Action Continuation)> _waits = [];

    public void Add(EngineWait wait, Action continuation) => _waits.Add((wait, continuation));

    public void Run(double now)
    {
        // Continuations may add waits while this loop runs; the count taken here leaves those for
        // the next Run.
        var count = _waits.Count;
        for (var i = 0; i < count && i < _waits.Count; i++)
        {
            var (wait, continuation) = _waits[i];
            var ownerDead = wait.Owner is not null && !wait.Owner.IsAlive;
            if (!ownerDead && now + 1e-6 < wait.DueTime)
                continue;
            // Removed before it is run, so a continuation that throws is not run again; stepping i
            // back keeps the next entry from being skipped.
            _waits.RemoveAt(i--);
            count--;
            if (!ownerDead)
                Hooks.Raise(continuation, "Wait continuation");
        }
    }
}
