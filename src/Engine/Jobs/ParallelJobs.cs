namespace Engine.Jobs;

/// <summary>
/// Parallel loops over index ranges that finish before they return. Small counts run as a plain loop
/// on the calling thread, where starting workers would cost more than it saves.
/// </summary>
public static class ParallelJobs
{
    /// <summary>Below this many indexes a job runs on the calling thread.</summary>
    public const int DefaultSequentialThreshold = 2048;

    /// <summary>The smallest share of indexes worth handing to a worker.</summary>
    internal const int MinChunk = 256;

    /// <summary>Runs <c>job.Execute(i)</c> for every i in [0, count); rethrows the first failure.</summary>
    public static void Run<TJob>(in TJob job, int count, int sequentialThreshold = DefaultSequentialThreshold)
        where TJob : struct, IParallelJob
    {
        ArgumentOutOfRangeException.ThrowIfNegative(count);
        var workers = WorkerCount(count, sequentialThreshold);
        if (workers <= 1)
        {
            var local = job;
            for (var i = 0; i < count; i++)
                local.Execute(i);
            return;
        }
        var batch = JobBatch<TJob>.Rent();
        batch.Run(job, count, workers);
    }

    /// <summary>
    /// Runs <paramref name="body"/>(i, state) for every i in [0, count). Pass a static lambda and put
    /// what it needs in <paramref name="state"/>, so no closure is made per call.
    /// </summary>
    public static void For<TState>(int count, TState state, Action<int, TState> body, int sequentialThreshold = DefaultSequentialThreshold)
        => Run(new DelegateJob<TState>(state, body), count, sequentialThreshold);

    // As many workers as the running host's device has cores (the reference device's without a host).
    private static int WorkerCount(int count, int sequentialThreshold)
    {
        var cores = (EngineHost.Current?.Device ?? DeviceInfo.Reference).ProcessorCount;
        if (count < Math.Max(sequentialThreshold, 2) || cores <= 1)
            return 1;
        return Math.Clamp(count / MinChunk, 1, cores);
    }
}
