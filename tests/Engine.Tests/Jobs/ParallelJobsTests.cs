/*
 * Exercises the parallel runner for correct results, index coverage, error passing, behaviour
 * under a blocked thread pool and allocation. Two small job structs serve as probes: CountVisits
 * records how often an index ran, and FailAt throws at a chosen one. DistanceJob provides a real
 * workload that can be compared with a plain loop.
 */
using System.Diagnostics;
using System.Numerics;
using Engine.Jobs;

namespace Engine.Tests.Jobs;

public sealed class ParallelJobsTests
{
    private struct CountVisits(int[] visits) : IParallelJob
    {
        /// <summary>
        /// Copies of the struct share the array, so counts add up whichever copy runs. The atomic
        /// increment keeps a doubled index visible even when two threads hit it at once.
        /// </summary>
        public readonly void Execute(int index) => Interlocked.Increment(ref visits[index]);
    }

    private struct FailAt(int failing) : IParallelJob
    {
        public readonly void Execute(int index)
        {
            if (index == failing)
                throw new InvalidOperationException($"job {index} failed");
        }
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2047)]
    [InlineData(2048)]
    [InlineData(100_003)]
    public void Distances_in_parallel_equal_the_sequential_loop(int count)
    {
        var random = new Random(7);
        var points = new Vector3[count];
        for (var i = 0; i < count; i++)
            points[i] = new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) * 100f;
        var origin = new Vector3(3f, -2f, 50f);
        var distances = new float[count];

        ParallelJobs.Run(new DistanceJob(origin, points, distances), count);

        // Compared without a tolerance: the job has to give the very float that Vector3.Distance
        // returns.
        for (var i = 0; i < count; i++)
            Assert.Equal(Vector3.Distance(points[i], origin), distances[i]);
    }

    [Fact]
    public void Every_index_runs_exactly_once_through_both_entry_points()
    {
        const int count = 1_000_000;
        var visits = new int[count];

        ParallelJobs.Run(new CountVisits(visits), count);
        ParallelJobs.For(count, visits, static (i, v) => Interlocked.Increment(ref v[i]));

        // Both entry points add to the same array, hence two visits per index.
        Assert.All(visits, v => Assert.Equal(2, v));
    }

    [Fact]
    public void A_failing_index_surfaces_on_the_caller_and_the_next_run_still_works()
    {
        // Assert.Throws accepts the exact type only, so an AggregateException wrapped around the
        // job's error would fail here.
        var error = Assert.Throws<InvalidOperationException>(() => ParallelJobs.Run(new FailAt(77_777), 200_000));
        Assert.Equal("job 77777 failed", error.Message);

        var visits = new int[50_000];
        // State left behind by the failed run would show up here as skipped or repeated indices.
        ParallelJobs.Run(new CountVisits(visits), visits.Length);
        Assert.All(visits, v => Assert.Equal(1, v));
    }

    [Fact]
    public void A_busy_thread_pool_does_not_stall_the_caller()
    {
        ThreadPool.GetMinThreads(out var poolThreads, out _);
        using var gate = new ManualResetEventSlim(false);
        // Blocks more work items than the pool's minimum thread count. Past that minimum the pool
        // adds threads slowly, so helpers queued later may wait a long time.
        for (var i = 0; i < poolThreads + 4; i++)
            ThreadPool.UnsafeQueueUserWorkItem(static g => g.Wait(), gate, preferLocal: false);
        var visits = new int[1_000_000];
        try
        {
            // Gives the blocking items time to occupy the pool threads before the clock starts.
            Thread.Sleep(100);
            var clock = Stopwatch.StartNew();
            // The gate is still closed here, so a run that waited for queued helpers to start
            // would overrun the second.
            ParallelJobs.Run(new CountVisits(visits), visits.Length);
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(1), $"took {clock.ElapsedMilliseconds} ms");
        }
        finally
        {
            // Released even when the assertion fails, as the blocked pool threads would otherwise
            // hold up other tests.
            gate.Set();
        }
        Assert.All(visits, v => Assert.Equal(1, v));
    }

    [Fact]
    public void A_warm_run_allocates_nothing()
    {
        var points = new Vector3[100_000];
        var distances = new float[points.Length];
        var job = new DistanceJob(Vector3.One, points, distances);
        // Warms up first, so that one-time allocations stay out of the measured rounds.
        ParallelJobs.Run(job, points.Length);

        // A pool helper still queued when a run ends (a busy machine) makes the next run take a fresh
        // batch; steady state means some round of runs allocates nothing at all.
        var fewest = AllocationMeter.Fewest(() =>
        {
            for (var i = 0; i < 20; i++)
                ParallelJobs.Run(job, points.Length);
        }, tries: 5);

        Assert.Equal(0, fewest);
    }
}
