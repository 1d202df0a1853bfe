namespace Engine;

/// <summary>
/// Counts the bytes the calling thread allocates over a stretch of work, for checks that hot paths
/// allocate nothing. The runtime's per-thread count is not exact while a background collection runs
/// beside the work (other threads allocating): it can take in the unused rest of the thread's
/// allocation buffer, up to a few kilobytes the work never asked for. So each measure starts right
/// after a young collection, with the buffer empty, and <see cref="Fewest"/> measures again when a
/// stretch reads bytes: work that allocates reads bytes every time, a stray reading does not repeat.
/// </summary>
public static class AllocationMeter
{
    /// <summary>How often <see cref="Fewest"/> measures before it takes the smallest reading.</summary>
    public const int DefaultTries = 3;

    /// <summary>Bytes the calling thread allocated while <paramref name="work"/> ran.</summary>
    public static long Measure(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        Settle();
        var before = GC.GetAllocatedBytesForCurrentThread();
        work();
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }

    /// <summary>
    /// The smallest of up to <paramref name="tries"/> measures of <paramref name="work"/>, run one
    /// after another; it stops at the first that allocates nothing.
    /// </summary>
    public static long Fewest(Action work, int tries = DefaultTries)
    {
        ArgumentNullException.ThrowIfNull(work);
        return FewestOf(() => Measure(work), tries);
    }

    /// <summary>
    /// The smallest of up to <paramref name="tries"/> readings of <paramref name="window"/>, which
    /// measures its own stretch (say frame by frame through <see cref="Measure"/>, leaving out what
    /// happens between frames); it stops at the first reading of 0.
    /// </summary>
    public static long FewestOf(Func<long> window, int tries = DefaultTries)
    {
        ArgumentNullException.ThrowIfNull(window);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tries);
        var fewest = long.MaxValue;
        for (var i = 0; i < tries && fewest > 0; i++)
            fewest = Math.Min(fewest, window());
        return fewest;
    }

    /// <summary>A young collection leaves every thread's allocation buffer empty.</summary>
    private static void Settle() => GC.Collect(0, GCCollectionMode.Forced, blocking: true);
}
