namespace Engine.Sdk;

/// <summary>
/// Work an SDK owes the game, held until its next pump so that it runs on the main thread at a
/// known point of the frame and never inside the game call that caused it.
/// </summary>
internal sealed class SdkEventQueue
{
    private readonly Queue<(Action Run, string What)> _pending = new();

    public int Count => _pending.Count;

    public void Post(Action run, string what) => _pending.Enqueue((run, what));

    /// <summary>Runs what was posted before this call; work posted meanwhile waits for the next pump.</summary>
    public void Drain()
    {
        for (var n = _pending.Count; n > 0; n--)
        {
            var (run, what) = _pending.Dequeue();
            Hooks.Raise(run, what);
        }
    }
}
