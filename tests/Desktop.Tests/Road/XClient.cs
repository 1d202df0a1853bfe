using System.Runtime.InteropServices;

namespace Desktop.Tests.Road;

/// <summary>
/// A connection to an X server that acts as the user at it: moves the pointer and presses its left
/// button through the X test extension (the events reach the window as real ones would), finds a
/// top-level window by its size, and reads what the screen shows.
/// </summary>
public sealed partial class XClient : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const int LeftButton = 1;
    private const int ZPixmap = 2;
    private const int CurrentScreen = -1;

    private readonly nint _display;
    private readonly nint _root;

    private XClient(nint display)
    {
        _display = display;
        _root = XDefaultRootWindow(display);
    }

    /// <summary>Whether the X test extension's library can be loaded here.</summary>
    public static bool CanInject => NativeLibrary.TryLoad(XTest, out var handle) && Free(handle);

    /// <exception cref="InvalidOperationException">The server refused the connection.</exception>
    public static XClient Open(string display)
    {
        var connection = XOpenDisplay(display);
        return connection == 0 ? throw new InvalidOperationException($"The X display {display} refused a connection.") : new XClient(connection);
    }

    /// <summary>The place on the screen of the first top-level window of exactly this size; null while there is none.</summary>
    public (int X, int Y)? FindWindow(int width, int height)
    {
        if (XQueryTree(_display, _root, out _, out _, out var children, out var count) == 0)
            return null;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var child = Marshal.ReadIntPtr(children, i * nint.Size);
                if (XGetGeometry(_display, child, out _, out var x, out var y, out var w, out var h, out _, out _) != 0 && w == width && h == height)
                    return (x, y);
            }
            return null;
        }
        finally
        {
            if (children != 0)
                XFree(children);
        }
    }

    public void MoveTo(int x, int y)
    {
        XTestFakeMotionEvent(_display, CurrentScreen, x, y, 0);
        XFlush(_display);
    }

    public void Button(bool down)
    {
        XTestFakeButtonEvent(_display, LeftButton, down ? 1 : 0, 0);
        XFlush(_display);
    }

    /// <summary>The screen's pixels in the rectangle, as rows of red, green and blue bytes from the top.</summary>
    public byte[] Capture(int x, int y, int width, int height)
    {
        var image = XGetImage(_display, _root, x, y, (uint)width, (uint)height, ~0UL, ZPixmap);
        if (image == 0)
            throw new InvalidOperationException($"The X server gave no image of {width}x{height} at {x},{y}.");
        try
        {
            // Offsets of the fields of Xlib's XImage on a 64-bit machine.
            var stride = Marshal.ReadInt32(image, 44);
            var bitsPerPixel = Marshal.ReadInt32(image, 48);
            var data = Marshal.ReadIntPtr(image, 16);
            if (bitsPerPixel != 32)
                throw new InvalidOperationException($"The screen has {bitsPerPixel} bits a pixel; a 24-bit screen is needed.");
            var shifts = new[] { Shift(Marshal.ReadInt64(image, 56)), Shift(Marshal.ReadInt64(image, 64)), Shift(Marshal.ReadInt64(image, 72)) };
            var raw = new byte[stride * height];
            Marshal.Copy(data, raw, 0, raw.Length);
            var rgb = new byte[width * height * 3];
            for (var row = 0; row < height; row++)
            {
                for (var column = 0; column < width; column++)
                {
                    var pixel = BitConverter.ToUInt32(raw, row * stride + column * 4);
                    var at = (row * width + column) * 3;
                    for (var channel = 0; channel < 3; channel++)
                        rgb[at + channel] = (byte)(pixel >> shifts[channel]);
                }
            }
            return rgb;
        }
        finally
        {
            XDestroyImage(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private static int Shift(long mask) => mask == 0 ? 0 : System.Numerics.BitOperations.TrailingZeroCount(mask);

    private static bool Free(nint handle)
    {
        NativeLibrary.Free(handle);
        return true;
    }

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(X11)]
    private static partial nint XDefaultRootWindow(nint display);

    [LibraryImport(X11)]
    private static partial int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [LibraryImport(X11)]
    private static partial int XGetGeometry(nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [LibraryImport(X11)]
    private static partial int XFree(nint data);

    [LibraryImport(X11)]
    private static partial int XFlush(nint display);

    [LibraryImport(X11)]
    private static partial nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [LibraryImport(X11)]
    private static partial int XDestroyImage(nint image);

    [LibraryImport(XTest)]
    private static partial int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [LibraryImport(XTest)]
    private static partial int XTestFakeButtonEvent(nint display, uint button, int isPress, ulong delay);
}
