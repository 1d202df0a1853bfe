using System.Runtime.InteropServices;

namespace Desktop;

/// <summary>A bare connection test against the X server the window would use.</summary>
internal static partial class X11Display
{
    private const string Library = "libX11.so.6";

    /// <summary>True when the X server named <paramref name="display"/> (as in DISPLAY) accepts a connection.</summary>
    /// <exception cref="DllNotFoundException">libX11 is not installed.</exception>
    public static bool CanConnect(string display)
    {
        var connection = XOpenDisplay(display);
        if (connection == 0)
            return false;
        XCloseDisplay(connection);
        return true;
    }

    [LibraryImport(Library, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Library)]
    private static partial int XCloseDisplay(nint display);
}
