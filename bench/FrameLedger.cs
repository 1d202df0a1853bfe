using Engine;

namespace Bench;

/// <summary>
/// What each frame of a run allocated (from the end of one frame to the end of the next, all of
/// the calling thread's allocation) and whether the game stored anything in it: a save of the
/// level's progress, a sale, a bill or gem collected. Frames that stored nothing are the steady ones.
/// </summary>
internal sealed class FrameLedger
{
    private readonly CountingStore _store;
    private readonly List<(long Bytes, bool Stored)> _frames = new(8192);
    private int _savesAtStart;
    private long _start;

    public FrameLedger(EngineHost host, CountingStore store)
    {
        _store = store;
        host.AddPhaseHandler(FramePhase.Input, int.MinValue, () =>
        {
            _savesAtStart = _store.Saves;
            _start = GC.GetAllocatedBytesForCurrentThread();
        });
        host.AddPhaseHandler(FramePhase.EndOfFrame, int.MaxValue, EndFrame);
    }

    public bool Recording { get; set; }

    public IReadOnlyList<(long Bytes, bool Stored)> Frames => _frames;

    public void Clear() => _frames.Clear();

    private void EndFrame()
    {
        if (Recording)
            _frames.Add((GC.GetAllocatedBytesForCurrentThread() - _start, _store.IsDirty || _store.Saves != _savesAtStart));
    }
}
