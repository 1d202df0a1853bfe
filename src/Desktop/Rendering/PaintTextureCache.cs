using Engine.Painting;

namespace Desktop.Rendering;

/// <summary>
/// Painted surfaces on the GPU. A painted texture goes up whole once, then only the region painted
/// since the last frame; frames without paint send nothing.
/// </summary>
internal sealed class PaintTextureCache : IDisposable
{
    private readonly Dictionary<PaintableTexture, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<PaintableTexture> _released = [];
    private byte[] _scratch = new byte[64 * 64 * 4];

    /// <summary>Uploads (whole or partial) since the cache was created.</summary>
    public int UploadCount { get; private set; }

    /// <summary>The GL texture id, or 0 when the texture could not be made.</summary>
    public uint Get(PaintableTexture paint, long frame)
    {
        _textures.TryGetValue(paint, out var gpu);
        if (gpu is null || gpu.Width != paint.Width || gpu.Height != paint.Height)
        {
            gpu?.Dispose();
            _textures.Remove(paint);
            // Everything goes up now: what was dirty before is part of it.
            paint.TryTakeDirtyRegion(out _);
            gpu = GpuTexture.Create(paint.Pixels, paint.Width, paint.Height, paint.Version, repeat: false);
            if (gpu is null)
                return 0;
            _textures[paint] = gpu;
            UploadCount++;
        }
        else if (gpu.Version != paint.Version)
        {
            if (paint.TryTakeDirtyRegion(out var region))
                gpu.Refresh(paint.Pixels, region, paint.Version, ref _scratch);
            else
                gpu.Refresh(paint.Pixels, paint.Width, paint.Height, paint.Version);
            UploadCount++;
        }
        gpu.LastUsedFrame = frame;
        return gpu.Id;
    }

    public void Sweep(long frame)
    {
        foreach (var (paint, gpu) in _textures)
        {
            if (!paint.IsAlive || frame - gpu.LastUsedFrame > GpuMeshCache.IdleFramesBeforeRelease)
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
        foreach (var gpu in _textures.Values)
            gpu.Dispose();
        _textures.Clear();
    }
}
