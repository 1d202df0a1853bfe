using System.Runtime.ExceptionServices;

namespace Engine.Jobs;

/// <summary>
/// One parallel run: helpers from the thread pool and the calling thread take chunks of indexes
/// until none are left. The caller never waits for a helper that had not started by the time the
/// work ran out, so a busy thread pool cannot stall it. A finished batch is kept for the next run
/// of the same job type, so steady use allocates nothing.
/// </summary>
internal sealed class JobBatch<TJob> : IThreadPoolWorkItem where TJob : struct, IParallelJob
{
    /// <summary>Seats left at rest: a helper that arrives late finds none.</summary>
    private const int Closed = int.MinValue / 2;

    private static JobBatch<TJob>? s_spare;

    private readonly ManualResetEventSlim _helpersDone = new(false);
    private TJob _job;
    private int _count;
    private int _chunk;
    private int _next;
    private int _seats = Closed;
    private int _pendingHelpers;
    private int _queued;
    private ExceptionDispatchInfo? _failure;

    public static JobBatch<TJob> Rent() => Interlocked.Exchange(ref s_spare, null) ?? new JobBatch<TJob>();

    public void Run(in TJob job, int count, int workers)
    {
        _job = job;
        _count = count;
        _next = 0;
        _failure = null;
        _chunk = Math.Max(ParallelJobs.MinChunk, count / (workers * 4));
        var helpers = workers - 1;
        _pendingHelpers = helpers;
        _helpersDone.Reset();
        Interlocked.Exchange(ref _seats, helpers);
        // Helpers still queued from an earlier run serve this one when they arrive. Queueing more on
        // top, while a busy machine leaves them waiting, would only grow the pool's queue (and allocate).
        for (var i = Volatile.Read(ref _queued); i < helpers; i++)
        {
            Interlocked.Increment(ref _queued);
            ThreadPool.UnsafeQueueUserWorkItem(this, preferLocal: false);
        }

        Work();
        var unclaimed = Interlocked.Exchange(ref _seats, Closed);
        if (unclaimed > 0 && Interlocked.Add(ref _pendingHelpers, -unclaimed) == 0)
            _helpersDone.Set();
        _helpersDone.Wait();

        var failure = _failure;
        _job = default;
        _failure = null;
        s_spare = this;
        failure?.Throw();
    }

    void IThreadPoolWorkItem.Execute()
    {
        Interlocked.Decrement(ref _queued);
        // A helper queued by an earlier run may arrive now: it then simply serves the current one.
        if (Interlocked.Decrement(ref _seats) < 0)
            return;
        Work();
        if (Interlocked.Decrement(ref _pendingHelpers) == 0)
            _helpersDone.Set();
    }

    private void Work()
    {
        var job = _job;
        while (true)
        {
            var start = Interlocked.Add(ref _next, _chunk) - _chunk;
            if (start >= _count)
                return;
            var end = Math.Min(start + _chunk, _count);
            try
            {
                for (var i = start; i < end; i++)
                    job.Execute(i);
            }
            catch (Exception ex)
            {
                Interlocked.CompareExchange(ref _failure, ExceptionDispatchInfo.Capture(ex), null);
                Volatile.Write(ref _next, _count);
                return;
            }
        }
    }
}
