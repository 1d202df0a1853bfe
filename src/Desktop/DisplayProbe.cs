namespace Desktop;

/// <summary>
/// Tells whether a window can be opened. Raylib's window creation takes the process down when there
/// is no usable display, so the host asks first and exits with a clear message instead.
/// </summary>
public static class DisplayProbe
{
    public const string MissingDisplayMessage =
        "Tidyland needs a display (set DISPLAY, or run under xvfb-run, or pass --headless).";

    /// <summary>Null when a window can be opened, else a one-line reason for the user.</summary>
    public static string? FindProblem(Func<string, string?> environment)
    {
        if (!OperatingSystem.IsLinux())
            return null;
        var display = environment("DISPLAY");
        if (string.IsNullOrEmpty(display))
        {
            // The window library speaks X11 only; a Wayland session serves it through Xwayland.
            return string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"))
                ? MissingDisplayMessage
                : "Tidyland draws through X11: under Wayland it needs Xwayland (set DISPLAY, or pass --headless).";
        }
        try
        {
            return X11Display.CanConnect(display)
                ? null
                : $"Tidyland could not connect to the X display '{display}' (is the X server or Xwayland running?).";
        }
        catch (DllNotFoundException)
        {
            return "Tidyland could not load libX11 to open a window (install libx11-6).";
        }
    }
}
