using Engine.Painting;

namespace Desktop.Rendering;

/// <summary>
/// One painted texture on the GPU as a ring of copies. Writing into a texture that a frame still in
/// flight reads makes a software rasteriser wait for that frame (several milliseconds a frame while
/// a surface is painted every frame), so each change goes into the next copy in the ring, which the
/// frames in flight no longer read. Every copy keeps the bounds of what it has missed and catches up
/// by that region alone when its turn comes.
/// </summary>
internal sealed class PaintTextureRing : IDisposable
{
    public const int Copies = 3;

    private readonly GpuTexture[] _copies;
    private readonly PixelRegion[] _missed = new PixelRegion[Copies];
    private readonly bool[] _behind = new bool[Copies];
    private int _current;

    private PaintTextureRing(GpuTexture[] copies, int version)
    {
        _copies = copies;
        Version = version;
    }

    public int Width => _copies[0].Width;

    public int Height => _copies[0].Height;

    /// <summary>The source version the copy in use shows.</summary>
    public int Version { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>The copy to draw with now.</summary>
    public uint Id => _copies[_current].Id;

    /// <summary>All copies showing <paramref name="paint"/> as it is; null when one could not be made.</summary>
    public static PaintTextureRing? Create(PaintableTexture paint)
    {
        // Everything goes up now: what was dirty before is part of it.
        paint.TryTakeDirtyRegion(out _);
        var copies = new GpuTexture[Copies];
        for (var i = 0; i < Copies; i++)
        {
            if (GpuTexture.Create(paint.Pixels, paint.Width, paint.Height, paint.Version, repeat: false) is not { } copy)
            {
                for (var j = 0; j < i; j++)
                    copies[j].Dispose();
                return null;
            }
            copies[i] = copy;
        }
        return new PaintTextureRing(copies, paint.Version);
    }

    /// <summary>Takes in what changed since the last call and moves to the next copy, brought up to date; true when it uploaded.</summary>
    public bool Refresh(PaintableTexture paint, ref byte[] scratch)
    {
        if (paint.Version == Version)
            return false;
        var changed = paint.TryTakeDirtyRegion(out var region) ? region : new PixelRegion(0, 0, Width, Height);
        for (var i = 0; i < Copies; i++)
        {
            _missed[i] = _behind[i] ? Union(_missed[i], changed) : changed;
            _behind[i] = true;
        }
        _current = (_current + 1) % Copies;
        _copies[_current].Refresh(paint.Pixels, _missed[_current], paint.Version, ref scratch);
        _behind[_current] = false;
        Version = paint.Version;
        return true;
    }

    private static PixelRegion Union(PixelRegion a, PixelRegion b)
    {
        var x = Math.Min(a.X, b.X);
        var y = Math.Min(a.Y, b.Y);
        var right = Math.Max(a.X + a.Width, b.X + b.Width);
        var bottom = Math.Max(a.Y + a.Height, b.Y + b.Height);
        return new PixelRegion(x, y, right - x, bottom - y);
    }

    public void Dispose()
    {
        foreach (var copy in _copies)
            copy.Dispose();
    }
}
