using System.Diagnostics;
using System.Globalization;
using Desktop.Demo;
using Desktop.Rendering;
using Engine;

namespace Desktop;

/// <summary>
/// Measures drawing. Each scene is loaded afresh, warmed up (uploads, JIT) and run unpaced with a
/// fixed 1/60 s step, in blocks that alternate between the scenes, so a machine that is busier at
/// one moment slows them alike. A frame is its whole wall time: simulation, drawing and the buffer
/// swap. Prints the mean, median and 95th percentile of each scene and their ratio.
/// </summary>
internal sealed class RenderBenchmark(GameWindow window, EngineHost host)
{
    public const int WarmUpFrames = 30;
    public const int BlockFrames = 120;

    private RenderStats[] _lastStats = [];
    private long[] _allocated = [];

    /// <summary>The scene asked for, then the scene it is measured against (the plain demo world for the demo world).</summary>
    public static IReadOnlyList<string> ScenesToCompare(string scene)
        => DemoScenes.BaselineOf(scene) is { } baseline ? [scene, baseline] : [scene];

    public int Run(IReadOnlyList<string> scenes, int frames)
    {
        _lastStats = new RenderStats[scenes.Count];
        _allocated = new long[scenes.Count];
        var times = new double[scenes.Count][];
        for (var s = 0; s < scenes.Count; s++)
            times[s] = new double[frames];
        for (var done = 0; done < frames; done += BlockFrames)
        {
            var block = Math.Min(BlockFrames, frames - done);
            for (var s = 0; s < scenes.Count; s++)
            {
                _allocated[s] += MeasureBlock(scenes[s], times[s].AsSpan(done, block));
                _lastStats[s] = window.Stats.Snapshot();
            }
        }

        var means = new double[scenes.Count];
        for (var s = 0; s < scenes.Count; s++)
            means[s] = Report(scenes[s], times[s], _lastStats[s], _allocated[s] / frames);
        if (scenes.Count == 2)
            Log.Info(string.Format(CultureInfo.InvariantCulture, "render bench: {0} takes {1:0.00} times as long as {2}", scenes[0], means[0] / means[1], scenes[1]));
        return ExitCodes.Ok;
    }

    /// <summary>Fills <paramref name="into"/> with frame times; returns the bytes allocated in those frames.</summary>
    private long MeasureBlock(string scene, Span<double> into)
    {
        host.Scenes.Load(scene);
        for (var i = 0; i < WarmUpFrames; i++)
            window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        var last = Stopwatch.GetTimestamp();
        for (var i = 0; i < into.Length; i++)
        {
            window.RunUnpacedFrame(host, DesktopHost.FixedFrameSeconds);
            var now = Stopwatch.GetTimestamp();
            into[i] = Stopwatch.GetElapsedTime(last, now).TotalMilliseconds;
            last = now;
        }
        return GC.GetAllocatedBytesForCurrentThread() - allocated;
    }

    private double Report(string scene, double[] times, RenderStats stats, long bytesPerFrame)
    {
        var summary = FrameTimeSummary.Of(times);
        Log.Info(string.Format(CultureInfo.InvariantCulture,
            "render bench: scene {0}, {1}x{2}, {3} frames, mean {4:0.00} ms, median {5:0.00} ms, p95 {6:0.00} ms, {7} B allocated a frame; "
            + "last frame: {8} mesh draws, {9} particle draws of {10} particles, {11} grass draws of {12} blades, {13} shadow blobs; "
            + "uploads since start: {14} meshes, {15} textures",
            scene, window.Width, window.Height, times.Length, summary.Mean, summary.Median, summary.P95, bytesPerFrame,
            stats.MeshDraws, stats.InstancedDraws, stats.Instances, stats.GrassDraws, stats.GrassBlades, stats.ShadowBlobs,
            stats.MeshUploads, stats.TextureUploads));
        return summary.Mean;
    }
}
