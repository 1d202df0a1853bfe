using System.Diagnostics;
using System.Globalization;
using Engine;

namespace Desktop;

/// <summary>
/// Measures drawing: after a warm-up (uploads, JIT), runs frames unpaced with a fixed 1/60 s step and
/// prints the mean, median and 95th percentile of the wall time of whole frames (simulation,
/// drawing and the buffer swap), with what the scene pass drew.
/// </summary>
internal sealed class RenderBenchmark(GameWindow window, EngineHost host, string? scene)
{
    public const int WarmUpFrames = 60;

    public int Run(int frames)
    {
        for (var i = 0; i < WarmUpFrames; i++)
            window.RunUnpacedFrame(host, DesktopHost.HeadlessFrameSeconds);

        var times = new double[frames];
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalMilliseconds;
        for (var i = 0; i < frames; i++)
        {
            window.RunUnpacedFrame(host, DesktopHost.HeadlessFrameSeconds);
            var now = clock.Elapsed.TotalMilliseconds;
            times[i] = now - last;
            last = now;
        }

        var mean = last / frames;
        Array.Sort(times);
        var stats = window.Stats;
        var line = string.Format(CultureInfo.InvariantCulture,
            "render bench: scene {0}, {1}x{2}, {3} frames, mean {4:0.00} ms, median {5:0.00} ms, p95 {6:0.00} ms; mesh draws {7}, instanced draws {8}, instances {9}, shadow blobs {10}",
            scene ?? "(none)", window.Width, window.Height, frames, mean, times[frames / 2], times[(int)(frames * 0.95)],
            stats.MeshDraws, stats.InstancedDraws, stats.Instances, stats.ShadowBlobs);
        Log.Info(line);
        return ExitCodes.Ok;
    }
}
