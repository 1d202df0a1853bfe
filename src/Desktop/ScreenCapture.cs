using Raylib_cs;

namespace Desktop;

/// <summary>Saves what the window is drawing as a PNG.</summary>
public static class ScreenCapture
{
    /// <summary>
    /// Reads the frame being drawn. Call it before EndDrawing: the buffer swap leaves the back buffer
    /// undefined. False when the file could not be written.
    /// </summary>
    public static bool SaveFrame(string path)
    {
        // Shapes still queued in the batch are not in the framebuffer yet.
        Rlgl.DrawRenderBatchActive();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        var image = Raylib.LoadImageFromScreen();
        try
        {
            // Translucent drawing leaves the framebuffer's alpha below one; the window shows it opaque.
            Raylib.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8);
            return Raylib.ExportImage(image, path);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}
