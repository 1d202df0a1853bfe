using Engine.Painting;

namespace Desktop.Rendering;

/// <summary>
/// Painted surfaces on the GPU. A painted texture goes up whole once, then only the region painted
/// since the last frame, into a copy no frame in flight reads (<see cref="PaintTextureRing"/>);
/// frames without paint send nothing.
/// </summary>
internal sealed class PaintTextureCache : IDisposable
{
    private readonly Dictionary<PaintableTexture, PaintTextureRing> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<PaintableTexture> _released = [];
    private byte[] _scratch = new byte[64 * 64 * 4];

    /// <summary>Uploads (whole or partial) since the cache was created.</summary>
    public int UploadCount { get; private set; }

    /// <summary>The GL texture id, or 0 when the texture could not be made.</summary>
    public uint Get(PaintableTexture paint, long frame)
    {
        _textures.TryGetValue(paint, out var ring);
        if (ring is null || ring.Width != paint.Width || ring.Height != paint.Height)
        {
            ring?.Dispose();
            _textures.Remove(paint);
            ring = PaintTextureRing.Create(paint);
            if (ring is null)
                return 0;
            _textures[paint] = ring;
            UploadCount++;
        }
        else if (ring.Refresh(paint, ref _scratch))
        {
            UploadCount++;
        }
        ring.LastUsedFrame = frame;
        return ring.Id;
    }

    public void Sweep(long frame)
    {
        foreach (var (paint, ring) in _textures)
        {
            if (!paint.IsAlive || frame - ring.LastUsedFrame > GpuMeshCache.IdleFramesBeforeRelease)
                _released.Add(paint);
        }
        foreach (var paint in _released)
        {
            _textures[paint].Dispose();
            _textures.Remove(paint);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var ring in _textures.Values)
            ring.Dispose();
        _textures.Clear();
    }
}
