/*
 * Runs the program without a display for 180 frames and follows its way from the boot scene to the
 * play scene through the log it writes. The saved level is then read back from the same temporary
 * folder, which Dispose deletes.
 */
using Engine.Storage;

namespace Desktop.Tests;

public sealed class HeadlessRoadTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-road-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void A_headless_run_boots_into_the_play_scene_at_the_level_and_ab_value_given()
    {
        var result = TidylandProcess.RunWithoutDisplay("--headless", "--frames", "180", "--level", "3", "--ab", "2", "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        var log = File.ReadAllLines(Path.Combine(_dir, "Tidyland.log"));
        // Matching line ends leaves room for whatever precedes the message on a log line. A
        // missing line gives -1.
        var boot = Array.FindIndex(log, l => l.EndsWith("Scene loaded: Boot", StringComparison.Ordinal));
        var group = Array.FindIndex(log, l => l.EndsWith("Tutorial_and_Meta", StringComparison.Ordinal));
        var main = Array.FindIndex(log, l => l.EndsWith("Scene loaded: Main", StringComparison.Ordinal));
        // Checking boot against 0 is enough, as the strict order then rules out -1 for the other
        // two.
        Assert.True(boot >= 0 && boot < group && group < main, string.Join('\n', log));
        // The device comes from the pinned environment, not from this machine.
        Assert.Contains(log, l => l.EndsWith("Device: 2600 MHz, 4 cores, 2048 MB graphics, 8192 MB memory", StringComparison.Ordinal));
        // A new store on the folder shows that the level reached the disk, not just the memory of
        // the finished process.
        Assert.Equal(3, new FilePreferenceStore(_dir).GetInt(DesktopHost.SavedLevelKey));
    }
}
