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
        if (!OperatingSystem.IsLinux())
            return;
        var environment = new Dictionary<string, string?> { ["XDG_DATA_HOME"] = xdgDataHome, ["HOME"] = "/home/ann" };

        Assert.Equal(expected, DataFolder.Resolve(overrideDir, name => environment.GetValueOrDefault(name)));
    }
}
