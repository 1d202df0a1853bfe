using System.Globalization;
using System.Text.Json;
using System.Text.RegularExpressions;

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
        // A slow frame on a busy machine ends the benchmark with its hitch code; the game still closes as usual.
        var played = TidylandProcess.RunInWindow("--level", "3", "--bench-frames", "150", "--data-dir", _dir);
        Assert.True(played.ExitCode is ExitCodes.Ok or ExitCodes.Hitch, played.ToString());
        var save = File.ReadAllText(Path.Combine(_dir, "preferences.json"));
        Assert.Contains("LevelProgressSaved", save);
        Assert.Contains("Level3_Water_WaterData", save);
        Assert.Contains("3_WaterTrash_0_Pos", save);

        // The boot waits for the simulated SDK, which is ready after a while of real time.
        var again = TidylandProcess.RunWithoutDisplay("--headless", "--frames", "1500", "--level", "3", "--data-dir", _dir);

        Assert.True(again.ExitCode == ExitCodes.Ok, again.ToString());
        Assert.Contains("Level3_Patio: saved progress restored (", again.Stdout);
        Assert.DoesNotContain("failed to load", again.Stdout);
    }

    [WindowFact]
    public void A_grass_level_killed_mid_play_comes_back_from_its_last_save_and_the_save_file_stays_sound()
    {
        if (!WindowEnvironment.CanOpenWindow)
            Assert.Fail(WindowEnvironment.MissingMessage);

        // The benchmark's touch player mows the first level. It is killed as it saves the lawn once
        // more, when the file on disk already holds an earlier save of it.
        var savePath = Path.Combine(_dir, "preferences.json");
        var killed = TidylandProcess.KillInWindow(
            line => line.Contains("Level0_Meadow: progress saved (", StringComparison.Ordinal)
                && File.Exists(savePath) && File.ReadAllText(savePath).Contains("\"LevelProgressSaved\"", StringComparison.Ordinal),
            "--level", "0", "--seed", "1", "--bench-frames", "1000000", "--quality", "0", "--data-dir", _dir);
        Assert.True(killed.ExitCode == KilledExitCode, killed.ToString());

        var (level, standing) = ReadSave(savePath);
        Assert.Equal(0, level);

        var again = TidylandProcess.RunWithoutDisplay("--headless", "--frames", "1500", "--data-dir", _dir);

        Assert.True(again.ExitCode == ExitCodes.Ok, again.ToString());
        var restored = Regex.Match(again.Stdout, @"Level0_Meadow: saved progress restored \(\d+ of 3 stars, (\d+) of (\d+) grass blades standing");
        Assert.True(restored.Success, again.Stdout);
        Assert.Equal(standing, int.Parse(restored.Groups[1].Value, CultureInfo.InvariantCulture));
        Assert.True(standing < int.Parse(restored.Groups[2].Value, CultureInfo.InvariantCulture), $"No grass was cut before the kill: {restored.Value}");
        // The killed game's file was whole: read as it was, not moved aside, not replaced by the backup.
        Assert.DoesNotMatch("damaged|restored from the backup|start empty", again.Stdout);
        Assert.Empty(Directory.GetFiles(_dir, "preferences.json.damaged-*"));
        Assert.True(File.Exists(savePath));
    }

    /// <summary>xvfb-run and the shell report a process killed by signal 9 as 128 + 9.</summary>
    private const int KilledExitCode = 137;

    /// <summary>The saved level's index and the blades its lawn kept standing, from the file as the kill left it.</summary>
    private static (int Level, int Standing) ReadSave(string path)
    {
        using var save = JsonDocument.Parse(File.ReadAllBytes(path));
        var values = save.RootElement.GetProperty("values");
        return (values.GetProperty("LevelProgressSaved").GetProperty("int").GetInt32(),
            values.GetProperty("Level0_Grass_GrassCount").GetProperty("int").GetInt32());
    }
}
