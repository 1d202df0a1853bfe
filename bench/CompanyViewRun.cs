/*
 * Runs the company scenes in an engine host with a fixed seed and time step, so that runs are
 * comparable. After a warm-up it times each frame on its own and, between some frames, a round of
 * path requests for the bots. Both sets of timings are reduced to printed figures, and a few of
 * them decide the returned verdict.
 */
using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Bench;

/// <summary>
/// A plain timed run of the finished company view (the developer scene "company": every area open,
/// every helper hired, every machine working): the engine's and the game's cost per frame without
/// drawing, what a frame allocates, and the cost of the navigation queries of all bots in one frame.
/// </summary>
public static class CompanyViewRun
{
    public const string FullName = "Bench.CompanyViewRun";
    public const double FrameAimMs = 2.0;
    public const double NavigationAimMs = 0.5;

    private const float Dt = 1f / 60f;
    /// <summary>
    /// At 1/60 s a frame this is 15 s of game time, and the measured stretch below is 60 s.
    /// </summary>
    private const int WarmUpFrames = 900;
    private const int MeasuredFrames = 3600;

    public static bool Run()
    {
        Log.ToConsole = false;
        using var host = new EngineHost(new EngineHostOptions
        {
            Scenes = [.. CompanyShowcase.Scenes],
            Seed = 1234,
            Culture = CultureInfo.InvariantCulture,
            RethrowHookExceptions = true,
        });
        host.Start();
        host.Step(WarmUpFrames, Dt);
        var bots = BotManager.Instance?.bots ?? throw new InvalidOperationException("The company view did not open.");

        var times = new long[MeasuredFrames];
        long navigation = 0;
        var navigationWorst = 0L;
        // Taken after the times array is made, so that array is not counted. The span covers the
        // whole loop, path requests included, while allocatingFrames looks at RunFrame alone.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var allocatingFrames = 0;
        for (var i = 0; i < MeasuredFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var frameBefore = GC.GetAllocatedBytesForCurrentThread();
            host.RunFrame(Dt);
            times[i] = Stopwatch.GetTimestamp() - start;
            if (GC.GetAllocatedBytesForCurrentThread() != frameBefore)
                allocatingFrames++;
            // Passes for i = 0, 60, ..., 3540, which is 60 rounds and matches the MeasuredFrames /
            // 60 divisor of navMean.
            if (i % 60 != 0)
                continue;
            var queries = Stopwatch.GetTimestamp();
            foreach (var bot in bots)
            {
                // An agent already on a path asks again for its own destination, so the query is
                // paid for without sending it elsewhere; one without a path is sent to its drop.
                if (bot.bot is { } agent && bot._dropPosition is { } drop)
                    agent.SetDestination(agent.HasPath ? agent.Destination : drop.Position);
            }
            var spent = Stopwatch.GetTimestamp() - queries;
            navigation += spent;
            navigationWorst = Math.Max(navigationWorst, spent);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        var delivered = 0;
        foreach (var drop in BotManager.Instance!.drops)
            delivered += drop.priNum;
        Array.Sort(times);
        var mean = Ms(times.Sum()) / MeasuredFrames;
        // Needs the ascending sort above: index 3564 of 3600 leaves 35 frames at or beyond this
        // value.
        var p99 = Ms(times[(int)(MeasuredFrames * 0.99)]);
        var navMean = Ms(navigation) / (MeasuredFrames / 60);
        Console.WriteLine($"company view: {bots.Count} bots, {delivered} drops finished, {MeasuredFrames} frames measured after {WarmUpFrames}");
        Console.WriteLine($"frame (engine + game, no drawing): mean {mean:F3} ms, median {Ms(times[MeasuredFrames / 2]):F3} ms, p99 {p99:F3} ms, max {Ms(times[^1]):F3} ms (aim: under {FrameAimMs} ms)");
        Console.WriteLine($"allocated: {allocated / MeasuredFrames:N0} B a frame on average; {allocatingFrames} of {MeasuredFrames} frames allocate (item flights, hand-overs, job passes)");
        Console.WriteLine($"navigation queries of all bots in one frame: mean {navMean:F3} ms, worst {Ms(navigationWorst):F3} ms (aim: under {NavigationAimMs} ms)");
        // The delivered count keeps a fast run in which no work got done from passing. Navigation
        // is judged by its worst round, frames by their mean; p99 and max are only printed.
        return delivered > 0 && mean < FrameAimMs && Ms(navigationWorst) < NavigationAimMs;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
