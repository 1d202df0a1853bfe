using Engine.Painting;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// RGBA pixels on the GPU. Changes of the same size go up in place, whole or by region; a new size
/// needs a new texture.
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

    /// <summary>The source version the GPU copy shows.</summary>
    public int Version { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>Null when there are not Width x Height x 4 bytes to show (a texture kept only on the GPU).</summary>
    /// <param name="repeat">Repeat outside 0..1 (tiled materials) or clamp to the edge (painted surfaces).</param>
    public static GpuTexture? Create(ReadOnlySpan<byte> pixels, int width, int height, int version, bool repeat)
    {
        if (width <= 0 || height <= 0 || pixels.Length < width * height * 4)
            return null;
        uint id;
        fixed (byte* data = pixels)
            id = Rlgl.LoadTexture(data, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        if (id == 0)
            return null;
        var wrap = repeat ? Rlgl.TEXTURE_WRAP_REPEAT : Rlgl.TEXTURE_WRAP_CLAMP;
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MIN_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_MAG_FILTER, Rlgl.TEXTURE_FILTER_LINEAR);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_S, wrap);
        Rlgl.TextureParameters(id, Rlgl.TEXTURE_WRAP_T, wrap);
        return new GpuTexture(id, width, height, version);
    }

    /// <summary>Sends all pixels again; false when the size no longer matches.</summary>
    public bool Refresh(ReadOnlySpan<byte> pixels, int width, int height, int version)
    {
        if (width != Width || height != Height || pixels.Length < Width * Height * 4)
            return false;
        fixed (byte* data = pixels)
            Rlgl.UpdateTexture(Id, 0, 0, Width, Height, PixelFormat.UncompressedR8G8B8A8, data);
        Version = version;
        return true;
    }

    /// <summary>Sends only <paramref name="region"/> of <paramref name="pixels"/>, packed through <paramref name="scratch"/> (grown as needed).</summary>
    public void Refresh(ReadOnlySpan<byte> pixels, PixelRegion region, int version, ref byte[] scratch)
    {
        var rowBytes = region.Width * 4;
        var bytes = rowBytes * region.Height;
        if (scratch.Length < bytes)
            scratch = new byte[Math.Max(bytes, scratch.Length * 2)];
        for (var row = 0; row < region.Height; row++)
            pixels.Slice(((region.Y + row) * Width + region.X) * 4, rowBytes).CopyTo(scratch.AsSpan(row * rowBytes));
        fixed (byte* data = scratch)
            Rlgl.UpdateTexture(Id, region.X, region.Y, region.Width, region.Height, PixelFormat.UncompressedR8G8B8A8, data);
        Version = version;
    }

    public void Dispose()
    {
        if (Id == 0)
            return;
        Rlgl.UnloadTexture(Id);
        Id = 0;
    }
}
