namespace Desktop.Tests;

/// <summary>Where a window test can open its window: a virtual X display when xvfb-run exists, else the real one.</summary>
public static class WindowEnvironment
{
    public const string MissingMessage =
        "Window tests need xvfb-run (apt-get install xvfb) or a display (DISPLAY); neither is available.";

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    /// <summary>The virtual X server itself, for a test that starts its own display.</summary>
    public static string? Xvfb { get; } = FindOnPath("Xvfb");

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    public static bool CanOpenWindow => XvfbRun is not null || HasDisplay;

    /// <summary>Under CI a missing display is a failure, not a reason to skip.</summary>
    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);

    private static string? FindOnPath(string name)
    {
        foreach (var dir in (Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }
}
