/*
 * Checks how the data folder is chosen and whether a chosen folder can be used. Resolve is given
 * its environment as a lookup function, so the real variables play no part. FindProblem works on
 * real paths inside a temporary folder and returns null or a message.
 */
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class DataFolderTests
{
    [Theory]
    [InlineData("/tmp/fresh-save", "/xdg", "/tmp/fresh-save")]
    [InlineData(null, "/xdg/data", "/xdg/data/Tidyland")]
    [InlineData(null, null, "/home/ann/.local/share/Tidyland")]
    [InlineData(null, "", "/home/ann/.local/share/Tidyland")]
    [InlineData(null, "relative/data", "/home/ann/.local/share/Tidyland")]
    public void Resolves_the_override_else_the_data_home(string? overrideDir, string? xdgDataHome, string expected)
    {
        // The expected paths hold for Linux only; elsewhere the cases pass without checking
        // anything.
        if (!OperatingSystem.IsLinux())
            return;
        // An unset, empty or relative XDG_DATA_HOME gives the same result: the folder under HOME.
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = "/home/ann" };

        Assert.Equal(expected, DataFolder.Resolve(overrideDir, name => environment.GetValueOrDefault(name)));
    }

    [Theory]
    [InlineData("file", "is a file, not a folder")]
    [InlineData("file/inside", "cannot be made or read")]
    [InlineData("new/deeper", null)]
    [InlineData(".", null)]
    public void Finds_what_keeps_a_folder_from_holding_the_data(string relative, string? problem)
    {
        using var temp = new TempFolder();
        // A plain file makes two of the cases fail: as the folder itself, and as the parent of
        // "file/inside".
        File.WriteAllText(temp.File("file"), "x");
        var folder = Path.GetFullPath(Path.Combine(temp.Path, relative));

        var found = DataFolder.FindProblem(folder);

        if (problem is null)
        {
            Assert.Null(found);
            // Finding no problem also means that the folder now exists, since "new/deeper" is
            // missing before the call.
            Assert.True(Directory.Exists(folder));
        }
        else
        {
            Assert.NotNull(found);
            Assert.Contains(problem, found);
            Assert.Contains(folder, found);
            Assert.DoesNotContain('\n', found);
        }
    }
}
