using System.ComponentModel;
using System.Diagnostics;

namespace Desktop.Interface;

/// <summary>Finds a sans-serif TrueType font on the system: asks fontconfig first, then tries well-known paths.</summary>
public static class FontLocator
{
    private static readonly TimeSpan s_timeout = TimeSpan.FromSeconds(3);

    private static readonly string[] s_regularFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf",
        "/usr/share/fonts/TTF/DejaVuSans.ttf",
        "/System/Library/Fonts/Supplemental/Arial.ttf",
        @"C:\Windows\Fonts\arial.ttf",
    ];

    private static readonly string[] s_boldFallbacks =
    [
        "/usr/share/fonts/truetype/dejavu/DejaVuSans-Bold.ttf",
        "/usr/share/fonts/TTF/DejaVuSans-Bold.ttf",
        "/System/Library/Fonts/Supplemental/Arial Bold.ttf",
        @"C:\Windows\Fonts\arialbd.ttf",
    ];

    /// <summary>The path of a regular or bold sans-serif font the window can load, or null.</summary>
    public static string? Find(bool bold)
    {
        if (AskFontconfig(bold ? "sans-serif:bold" : "sans-serif") is { } found && IsLoadable(found))
            return found;
        foreach (var path in bold ? s_boldFallbacks : s_regularFallbacks)
        {
            if (IsLoadable(path))
                return path;
        }
        return null;
    }

    /// <summary>Raylib reads TrueType and OpenType outlines only; fontconfig may answer with a bitmap font.</summary>
    public static bool IsLoadable(string path)
        => (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
            && File.Exists(path);

    private static string? AskFontconfig(string pattern)
    {
        var start = new ProcessStartInfo("fc-match")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        start.ArgumentList.Add("-f");
        start.ArgumentList.Add("%{file}");
        start.ArgumentList.Add(pattern);
        try
        {
            using var process = Process.Start(start);
            if (process is null)
                return null;
            var output = process.StandardOutput.ReadToEndAsync();
            if (!process.WaitForExit(s_timeout))
            {
                process.Kill();
                return null;
            }
            var path = output.Result.Trim();
            return process.ExitCode == 0 && path.Length > 0 ? path : null;
        }
        catch (Exception ex) when (ex is Win32Exception or InvalidOperationException)
        {
            // No fontconfig on this system.
            return null;
        }
    }
}
