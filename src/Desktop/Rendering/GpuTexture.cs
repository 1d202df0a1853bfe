using Engine.Rendering;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// An engine texture on the GPU. Pixel changes of the same size go up in place (no new texture);
/// a new size makes a new one.
/// </summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    private GpuTexture(uint id, int width, int height, int version)
    {
        Id = id;
        Width = width;
        Height = height;
        Version = version;
    }

    public uint Id { get; private set; }

    public int Width { get; }

    public int Height { get; }

    public int Version { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>Null when the source keeps no pixels here (a render texture).</summary>
    public static GpuTexture? Upload(ITextureSource source)
    {
        var pixels = source.Pixels;
        if (pixels.Length < source.Width * source.Height * 4 || source.Width <= 0 || source.Height <= 0)
            return null;
        uint id;
        fixed (byte* data = pixels)
            id = Rlgl.LoadTexture(data, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
            return null;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, Rlgl.TEXTURE_WRAP_REPEAT);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, Rlgl.TEXTURE_WRAP_REPEAT);
        return new GpuTexture(id, source.Width, source.Height, source.Version);
    }

    /// <summary>Sends the source's pixels into the existing texture; false when the size no longer matches.</summary>
    public bool Refresh(ITextureSource source)
    {
        if (source.Width != Width || source.Height != Height || source.Pixels.Length < Width * Height * 4)
            return false;
        fixed (byte* data = source.Pixels)
            Rlgl.UpdateTexture(Id, 0, 0, Width, Height, PixelFormat.UncompressedR8G8B8A8, data);
        Version = source.Version;
        return true;
    }

    public void Dispose()
    {
        if (Id == 0)
            return;
        Rlgl.UnloadTexture(Id);
        Id = 0;
    }
}
