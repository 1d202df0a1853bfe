namespace Desktop.Tests;

/// <summary>A level left mid-way in the real game comes back when the game starts again.</summary>
public sealed class LevelProgressWindowTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-progress-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_washing_level_closed_mid_way_is_restored_on_the_next_start()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        // The benchmark's touch player washes part of the Patio, then the game closes.
        var played = TidylandProcess.RunInWindow("--level", "3", "--bench-frames", "150", "--data-dir", _dir);
        Assert.True(played.ExitCode == ExitCodes.Ok, played.ToString());
        var save = File.ReadAllText(Path.Combine(_dir, "preferences.json"));
        Assert.Contains("LevelProgressSaved", save);
        Assert.Contains("Level3_Water_WaterData", save);
        Assert.Contains("3_WaterTrash_0_Pos", save);

        // The boot waits for the simulated SDK, which is ready after a while of real time.
        var again = TidylandProcess.RunWithoutDisplay("--headless", "--frames", "1500", "--level", "3", "--data-dir", _dir);

        Assert.True(again.ExitCode == ExitCodes.Ok, again.ToString());
        Assert.Contains("Level3_Patio: saved progress restored.", again.Stdout);
        Assert.DoesNotContain("failed to load", again.Stdout);
    }
}
