using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures by identity, re-sent only when the texture's version changes (a
/// painted surface costs one upload per frame it was painted in, none while it rests).
/// </summary>
internal sealed class GpuTextureCache : IDisposable
{
    private readonly Dictionary<ITextureSource, GpuTexture> _textures = new(ReferenceEqualityComparer.Instance);
    private readonly List<ITextureSource> _released = [];

    /// <summary>Pixel uploads (new textures and refreshes) since the cache was created.</summary>
    public int UploadCount { get; private set; }

    /// <summary>The GL texture id, or 0 when the source has no pixels to show (a render texture).</summary>
    public uint Get(ITextureSource source, long frame)
    {
        _textures.TryGetValue(source, out var gpu);
        if (gpu is null || gpu.Version != source.Version)
        {
            if (gpu is null || !gpu.Refresh(source.Pixels, source.Width, source.Height, source.Version))
            {
                gpu?.Dispose();
                _textures.Remove(source);
                gpu = GpuTexture.Create(source.Pixels, source.Width, source.Height, source.Version, repeat: true);
                if (gpu is null)
                    return 0;
                _textures[source] = gpu;
            }
            UploadCount++;
        }
        gpu.LastUsedFrame = frame;
        return gpu.Id;
    }

    public void Sweep(long frame)
    {
        foreach (var (source, gpu) in _textures)
        {
            if (frame - gpu.LastUsedFrame > GpuMeshCache.IdleFramesBeforeRelease || source is Engine.EngineObject { IsAlive: false })
                _released.Add(source);
        }
        foreach (var source in _released)
        {
            _textures[source].Dispose();
            _textures.Remove(source);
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
