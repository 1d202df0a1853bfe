/*
 * Starts the program without a display on data folders it cannot fully use, then checks its exit
 * code and output. An unusable folder must stop the run, while an unwritable log must not. Both
 * tests build the obstacle inside a temporary folder that Dispose deletes.
 */
namespace Desktop.Tests;

public sealed class DataFolderStartTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-folder-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Theory]
    [InlineData("file")]
    [InlineData("file/inside")]
    public void An_unusable_data_folder_is_named_in_one_line_and_ends_with_its_code(string relative)
    {
        // A plain file blocks the path: "file" names it directly, and "file/inside" asks for a
        // folder beneath it, which cannot be created.
        File.WriteAllText(Path.Combine(_dir, "file"), "x");

        var result = TidylandProcess.RunWithoutDisplay("--headless", "--frames", "60", "--data-dir", Path.Combine(_dir, relative));

        Assert.True(result.ExitCode == ExitCodes.DataFolderUnusable, result.ToString());
        // Dropping empty entries keeps the final newline from counting as a second line.
        var line = Assert.Single(result.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("Tidyland: The data folder ", line);
        Assert.Contains(Path.Combine(_dir, relative), line);
    }

    [Fact]
    public void A_folder_that_cannot_take_the_log_still_plays_and_says_so()
    {
        // A directory with the log's name makes writing the log fail while the folder around it
        // stays usable.
        Directory.CreateDirectory(Path.Combine(_dir, "Tidyland.log"));

        var result = TidylandProcess.RunWithoutDisplay("--headless", "--frames", "60", "--data-dir", _dir);

        Assert.True(result.ExitCode == ExitCodes.Ok, result.ToString());
        Assert.Contains("Tidyland.log cannot be written", result.Stderr);
        Assert.Contains("Scene loaded: Boot", result.Stdout);
    }
}
