using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Bench;

/// <summary>
/// A plain timed run (frames are too long and too uneven for the benchmark runner's iterations): a
/// level of list A, in the real play scene, played to the win by the tests' scripted player. It
/// reports the engine's and the game's cost per frame (no drawing; the scripted player's own thinking
/// left out) and the process's resident memory once the level has run. A first play warms the code
/// up; the second is measured.
/// </summary>
public static class LevelPlaythrough
{
    public const double FrameAimMs = 2.0;
    public const double MemoryAimMb = 400.0;

    private const float Dt = 1f / 60f;
    private const int FrameBudget = 8000;
    private const int SettleFrames = 120;
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>
    /// Plays the level <paramref name="pick"/> chooses (its saved level, name and how much it holds of
    /// <paramref name="what"/>) and prints the figures; false when the level was not won or a figure missed its aim.
    /// </summary>
    public static bool Run(string what, Func<LevelData, (int Saved, string Name, int Count)> pick)
    {
        Log.ToConsole = false;
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        using var host = new EngineHost(new EngineHostOptions
        {
            Scenes = [.. SceneCatalog.Scenes],
            Publisher = sdk,
            Seed = 1234,
            Culture = CultureInfo.InvariantCulture,
            RethrowHookExceptions = true,
        });
        host.Start();
        host.Step(10, Dt);
        sdk.MakeReady();
        if (!host.StepUntil(() => host.Scenes.ActiveScene?.Name == SceneCatalog.Main, 10))
            throw new InvalidOperationException("The boot scene never opened the play scene.");

        var (saved, level, count) = pick(LevelData.instance!);
        Console.WriteLine($"Level with the most {what}: list A level {saved + 1} ({level}), {count:N0} {what}");

        Load(host, saved);
        Play(host, null);
        var times = new List<long>(FrameBudget);
        // The scene's own building is left out: it is paid once a level, not a frame.
        Load(host, saved);
        var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        var gcBefore = GC.CollectionCount(0);
        var (player, won) = Play(host, times);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        var collections = GC.CollectionCount(0) - gcBefore;
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var residentMb = process.WorkingSet64 / (1024.0 * 1024.0);

        times.Sort();
        var meanMs = Ms(player.FrameTicks) / player.Frames;
        var p99Ms = Ms(times[(int)(times.Count * 0.99)]);
        var maxMs = Ms(times[^1]);
        Console.WriteLine($"won: {won}, {player.Frames} frames, {player.Trips} sales, {player.ItemsSold} items sold");
        Console.WriteLine($"frame (engine + game, no drawing): mean {meanMs:F3} ms, median {Ms(times[times.Count / 2]):F3} ms, p99 {p99Ms:F3} ms, max {maxMs:F3} ms (aim: under {FrameAimMs} ms)");
        Console.WriteLine($"allocated: {allocated / player.Frames:N0} B a frame, {collections} gen-0 collections");
        Console.WriteLine($"resident memory after the level: {residentMb:F0} MB (aim: under {MemoryAimMb} MB)");
        return won && meanMs < FrameAimMs && p99Ms < FrameAimMs && residentMb < MemoryAimMb;
    }

    /// <summary>Loads the play scene on saved level <paramref name="saved"/> and lets its opening overlay play out.</summary>
    private static void Load(EngineHost host, int saved)
    {
        PlayerData.intData[GManager.LevelKey, 0] = saved;
        host.Scenes.Load(SceneCatalog.Main);
        host.Step(OverlayFrames, Dt);
    }

    /// <summary>Plays the loaded level to the win, then lets the last bills land.</summary>
    private static (GrassRoadPlayer Player, bool Won) Play(EngineHost host, List<long>? times)
    {
        var player = new GrassRoadPlayer(host) { FrameTimes = times };
        var won = player.Play(FrameBudget);
        player.Wait(static () => MoneyStack.instance is { onBezierMoves.Count: 0 }, SettleFrames);
        return (player, won);
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
