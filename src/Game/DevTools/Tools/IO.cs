using System.Text;
using Engine;

/// <summary>
/// File and folder operations of the developer tools. Every path is taken inside the game's data
/// folder: a relative path is read from it, and a path that leads out of it (an absolute path
/// elsewhere, or ".." past its top) is refused, so no typed or stored text can make a tool touch
/// other files.
/// </summary>
public static class IO
{
    public static bool IsDirExists(string path) => Directory.Exists(Resolve(path));

    public static string[] GetDirs(string path) => [.. Directory.GetDirectories(Resolve(path)).Select(d => Path.Combine(path, Path.GetFileName(d)))];

    public static void CrtDir(string path) => Directory.CreateDirectory(Resolve(path));

    public static void CheckCrtDir(string path)
    {
        if (!IsDirExists(path))
            CrtDir(path);
    }

    public static bool IsFileExists(string path) => File.Exists(Resolve(path));

    public static string[] GetFiles(string path) => [.. Directory.GetFiles(Resolve(path)).Select(f => Path.Combine(path, Path.GetFileName(f)))];

    /// <summary>Every file at any depth whose extension, with its point and its case, is one of <paramref name="exts"/>.</summary>
    public static string[] GetFiles(string path, string[] exts)
    {
        var root = Resolve(path);
        return [.. Directory.GetFiles(root, "*", SearchOption.AllDirectories)
            .Where(f => exts.Contains(Path.GetExtension(f), StringComparer.Ordinal))
            .Select(f => Path.Combine(path, Path.GetRelativePath(root, f)))];
    }

    public static void CrtFile(string path, string data) => File.WriteAllText(Resolve(path), data, new UTF8Encoding(false));

    /// <summary>The file's text; "" when there is no such file.</summary>
    public static string ReadFile(string path)
    {
        var full = Resolve(path);
        return File.Exists(full) ? File.ReadAllText(full) : "";
    }

    /// <summary>The tools' working folder, the game's data folder, followed by "/".</summary>
    public static string GetCurPath() => Root() + "/";

    public static string GetAssPath() => GetCurPath() + "Assets/";

    public static string GetPsPath() => GetCurPath() + "ProjectSettings/";

    public static string GetExtPath() => GetAssPath() + "Scripts/Other/Extentions/";

    public static string GetDataPath() => GetAssPath() + "Scripts/Other/Data/";

    /// <summary>The full path of <paramref name="path"/> inside the data folder; a path outside it is refused.</summary>
    public static string Resolve(string path)
    {
        var root = Root();
        var full = Path.GetFullPath(Path.IsPathRooted(path) ? path : Path.Combine(root, path));
        if (full != root && !full.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            throw new UnauthorizedAccessException($"\"{path}\" lies outside the data folder; the developer tools write only inside it.");
        return full;
    }

    private static string Root()
    {
        var folder = EngineHost.Require().Options.DataFolder
            ?? throw new InvalidOperationException("This host has no data folder for the developer tools to work in.");
        return Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder));
    }
}
