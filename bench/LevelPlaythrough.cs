using System.Diagnostics;
using System.Globalization;
using Autoplay;
using Engine;
using Engine.Sdk;

namespace Bench;

/// <summary>
/// A plain timed run (frames are too long and too uneven for the benchmark runner's iterations): a
/// level of list A chosen by the caller, in the real play scene, played to the win by the tests'
/// scripted player. It reports the engine's and the game's cost per frame (no drawing; the scripted
/// player's own thinking left out) and the process's resident memory once the level has run. A first
/// play warms the code up; the second is measured.
/// </summary>
public static class LevelPlaythrough
{
    public const double FrameAimMs = 2.0;
    public const double MemoryAimMb = 400.0;

    /// <summary>At most this share of the steady frames may allocate: a value changing every few frames allocates in far more.</summary>
    public const double EventShare = 0.05;

    private const float Dt = 1f / 60f;
    private const int FrameBudget = 8000;
    private const int SettleFrames = 120;
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>
    /// Plays the level <paramref name="choose"/> picks (its saved level and a line that describes it)
    /// and prints the figures; false when the level was not won or a figure missed its aim.
    /// </summary>
    /// <param name="steadyWithoutAllocation">
    /// Also fail unless the steady frames of the second half (the pools full by then; frames that
    /// stored progress or money left out) allocate nothing, bar one in <see cref="EventShare"/>: the
    /// events between them (a touch, a cut-grass item made, a flight, a buffer's last growth).
    /// </param>
    public static bool Run(Func<LevelData, (int Saved, string Description)> choose, bool steadyWithoutAllocation = false)
    {
        Log.ToConsole = false;
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        var store = new CountingStore();
        using var host = new EngineHost(new EngineHostOptions
        {
            Scenes = [.. SceneCatalog.Scenes],
            Publisher = sdk,
            Store = store,
            Seed = 1234,
            Culture = CultureInfo.InvariantCulture,
            RethrowHookExceptions = true,
        });
        host.Start();
        host.Step(10, Dt);
        sdk.MakeReady();
        if (!host.StepUntil(() => host.Scenes.ActiveScene?.Name == SceneCatalog.Main, 10))
            throw new InvalidOperationException("The boot scene never opened the play scene.");

        var (saved, description) = choose(LevelData.instance!);
        Console.WriteLine(description);

        var ledger = new FrameLedger(host, store);
        Play(host, saved, null, null);
        var times = new List<long>(FrameBudget);
        var bytes = new List<long>(FrameBudget);
        var gcBefore = GC.CollectionCount(0);
        var (player, won, overlay) = Play(host, saved, times, bytes, ledger);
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
        var played = bytes.Sum();
        var frames = ledger.Frames;
        var secondHalf = frames.Skip(frames.Count / 2).ToList();
        var stored = secondHalf.Where(static f => f.Stored).ToList();
        var steadyFrames = secondHalf.Count - stored.Count;
        var steady = secondHalf.Where(static f => !f.Stored).Sum(static f => f.Bytes);
        var allocating = secondHalf.Count(static f => !f.Stored && f.Bytes > 0);
        var steadyHeld = allocating <= EventShare * steadyFrames;
        Console.WriteLine($"allocated by the opening overlay (the scene's build left out): {overlay:N0} B in {OverlayFrames - 1} frames");
        Console.WriteLine($"allocated while playing: {played / Math.Max(1, bytes.Count):N0} B a frame over {bytes.Count} frames; {collections} gen-0 collections");
        Console.WriteLine($"second half (the pools full), {secondHalf.Count} frames: {secondHalf.Sum(static f => f.Bytes) / Math.Max(1, secondHalf.Count):N0} B a frame; "
            + $"{stored.Count} frames stored progress or money (saves, sales, bills), {stored.Sum(static f => f.Bytes):N0} B in all; "
            + $"the other {steadyFrames} (steady): {allocating} allocate ({100.0 * allocating / Math.Max(1, steadyFrames):F1} %), {steady:N0} B in all"
            + (steadyWithoutAllocation ? $" (aim: at most {EventShare:P0} of them, events)" : ""));
        Console.WriteLine($"resident memory after the level: {residentMb:F0} MB (aim: under {MemoryAimMb} MB)");
        return won && meanMs < FrameAimMs && p99Ms < FrameAimMs && residentMb < MemoryAimMb && (!steadyWithoutAllocation || steadyHeld);
    }

    /// <summary>
    /// Loads the play scene on saved level <paramref name="saved"/> and plays it to the win, then lets
    /// the last bills land; also gives the bytes the opening overlay allocated (the played frames' go to <paramref name="bytes"/>).
    /// </summary>
    private static (GrassRoadPlayer Player, bool Won, long Overlay) Play(EngineHost host, int saved, List<long>? times, List<long>? bytes, FrameLedger? ledger = null)
    {
        PlayerData.intData[GManager.LevelKey, 0] = saved;
        host.Scenes.Load(SceneCatalog.Main);
        // The scene is built by the time its first frame has run.
        host.Step(1, Dt);
        var before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(OverlayFrames - 1, Dt);
        var overlay = GC.GetAllocatedBytesForCurrentThread() - before;
        var player = new GrassRoadPlayer(host) { FrameTimes = times, FrameBytes = bytes };
        ledger?.Recording = true;
        var won = player.Play(FrameBudget);
        ledger?.Recording = false;
        player.Wait(static () => MoneyStack.instance is { onBezierMoves.Count: 0 }, SettleFrames);
        return (player, won, overlay);
    }

    /// <summary>The level of list A where <paramref name="count"/> totals the most over its records (the first of equals).</summary>
    public static (int Saved, string Name, int Count) Most(LevelData data, Func<ProgressData, int> count)
    {
        var best = (Saved: -1, Name: "", Count: -1);
        for (var i = 0; i < data.aLevel.Count; i++)
        {
            var total = 0;
            foreach (var record in data.aLevel[i].levelProgress.data)
                total += count(record);
            if (total > best.Count)
                best = (i, data.aLevel[i].Name, total);
        }
        return best;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
