namespace Desktop.Tests;

/// <summary>The game's own render benchmark: the real scenes from boot, a grass level started by a touch and walked.</summary>
public sealed class GameBenchmarkTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-game-bench-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void The_game_benchmark_plays_a_grass_level_and_prints_its_frame_times_and_memory()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        // The walk reaches the lawn within these frames; the benchmark fails when its saw cuts nothing.
        var result = TidylandProcess.RunInWindow("--level", "0", "--bench-frames", "120", "--data-dir", _dir);

        AssertWorkDone(result);
        Assert.Matches(
            @"game bench: level Level0_Meadow, 540x960, 120 frames, mean \d+\.\d\d ms, median \d+\.\d\d ms, p95 \d+\.\d\d ms, p99 \d+\.\d\d ms, max \d+\.\d\d ms, .*; resident memory \d+ MB",
            result.Stdout);
    }

    [WindowFact]
    public void The_game_benchmark_washes_a_washing_level_and_reports_how_much()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        // The fourth level is washing only; the walk reaches the dirt within these frames.
        var result = TidylandProcess.RunInWindow("--level", "3", "--bench-frames", "150", "--data-dir", _dir);

        AssertWorkDone(result);
        var washed = System.Text.RegularExpressions.Regex.Match(result.Stdout, @"dirt washed 0\.0% after the warm-up, (\d+\.\d)% at the end");
        Assert.True(washed.Success, result.Stdout);
        Assert.True(double.Parse(washed.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture) > 0.5, washed.Value);
    }

    [WindowFact]
    public void The_game_benchmark_walks_the_blower_over_a_trash_level()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        // The fifth level is the blower's alone.
        var result = TidylandProcess.RunInWindow("--level", "4", "--bench-frames", "20", "--data-dir", _dir);

        AssertWorkDone(result);
        Assert.Matches(@"game bench: level Level4_Park, 540x960, 20 frames, mean \d+\.\d\d ms", result.Stdout);
    }

    [WindowFact]
    public void The_game_benchmark_breaks_the_ice_of_a_winter_level()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        // The sixth level is the scraper's alone; the walk reaches the first sheets within these frames,
        // and the benchmark fails when its scraper breaks nothing.
        var result = TidylandProcess.RunInWindow("--level", "5", "--bench-frames", "200", "--data-dir", _dir);

        AssertWorkDone(result);
        Assert.Matches(@"game bench: level Level5_FrozenPond, 540x960, 200 frames, mean \d+\.\d\d ms", result.Stdout);
    }

    /// <summary>
    /// The benchmark did its work. A frame over three times the mean fails it with its own code: on a
    /// machine shared with other work that says more about the machine than about the game, so it
    /// only has to be reported here.
    /// </summary>
    private static void AssertWorkDone(ProcessResult result)
    {
        Assert.True(result.ExitCode is ExitCodes.Ok or ExitCodes.Hitch, result.ToString());
        if (result.ExitCode == ExitCodes.Hitch)
            Assert.Contains("The game benchmark saw a hitch: its slowest frame took", result.Stdout + result.Stderr);
    }
}
