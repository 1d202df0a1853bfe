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

        var result = TidylandProcess.RunInWindow("--level", "0", "--bench-frames", "20", "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        Assert.Matches(
            @"game bench: level Level0_Meadow, 540x960, 20 frames, mean \d+\.\d\d ms, median \d+\.\d\d ms, p95 \d+\.\d\d ms, .*; resident memory \d+ MB",
            result.Stdout);
    }

    [WindowFact]
    public void The_game_benchmark_refuses_a_level_without_grass()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        // The fourth level is washing only.
        var result = TidylandProcess.RunInWindow("--level", "3", "--bench-frames", "20", "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.BadArguments, result.ToString());
        Assert.Contains("the level 'Level3_Patio' has none", result.Stderr);
    }
}
