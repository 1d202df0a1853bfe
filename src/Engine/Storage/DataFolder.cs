namespace Engine.Storage;

/// <summary>Where the desktop keeps its saved data.</summary>
public static class DataFolder
{
    public const string AppFolderName = "Tidyland";

    /// <summary>
    /// <paramref name="overrideDir"/> (the desktop's data-folder option) when given, else the user's
    /// data home and "Tidyland" inside it: $XDG_DATA_HOME, or ~/.local/share, on Linux; the local
    /// application data folder elsewhere. Nothing is created here.
    /// </summary>
    public static string Resolve(string? overrideDir) => Resolve(overrideDir, Environment.GetEnvironmentVariable);

    /// <summary>
    /// What keeps <paramref name="folder"/> from being the data folder, in one sentence, or null when
    /// it is (or could be made) a folder that can be read. It is created here. A folder that can be
    /// read but not written is usable: the game plays on and reports each save that fails.
    /// </summary>
    public static string? FindProblem(string folder)
    {
        if (File.Exists(folder))
            return $"The data folder {folder} is a file, not a folder.";
        try
        {
            Directory.CreateDirectory(folder);
            using var entries = Directory.EnumerateFileSystemEntries(folder).GetEnumerator();
            entries.MoveNext();
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            return $"The data folder {folder} cannot be made or read: {ex.Message}";
        }
    }

    internal static string Resolve(string? overrideDir, Func<string, string?> environment)
    {
        if (!string.IsNullOrWhiteSpace(overrideDir))
            return Path.GetFullPath(overrideDir);
        return Path.Combine(DataHome(environment), AppFolderName);
    }

    private static string DataHome(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData);
        // A relative data home is invalid and is ignored, as desktop conventions ask.
        var xdg = environment("XDG_DATA_HOME");
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg))
            return xdg;
        var home = environment("HOME");
        if (string.IsNullOrEmpty(home))
            home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine(home, ".local", "share");
    }
}
