using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>
/// GPU copies of meshes by identity: uploaded on first draw and again only when the mesh's version
/// changes; a copy not drawn for <see cref="IdleFramesBeforeRelease"/> frames (or of a destroyed mesh) is released.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    public const int IdleFramesBeforeRelease = 600;

    private readonly Dictionary<Mesh, GpuMesh> _uploads = new(ReferenceEqualityComparer.Instance);
    private readonly List<Mesh> _released = [];
    private GpuVertex[] _scratch = new GpuVertex[4096];

    /// <summary>Uploads made since the cache was created; a steady scene stops adding to it.</summary>
    public int UploadCount { get; private set; }

    public GpuMesh Get(Mesh mesh, long frame)
    {
        if (!_uploads.TryGetValue(mesh, out var gpu) || gpu.Version != mesh.Version)
        {
            gpu?.Dispose();
            gpu = GpuMesh.Upload(mesh, ref _scratch);
            _uploads[mesh] = gpu;
            UploadCount++;
        }
        gpu.LastUsedFrame = frame;
        return gpu;
    }

    /// <summary>Releases uploads of destroyed meshes and of meshes left undrawn for a while.</summary>
    public void Sweep(long frame)
    {
        foreach (var (mesh, gpu) in _uploads)
        {
            if (!mesh.IsAlive || frame - gpu.LastUsedFrame > IdleFramesBeforeRelease)
                _released.Add(mesh);
        }
        foreach (var mesh in _released)
        {
            _uploads[mesh].Dispose();
            _uploads.Remove(mesh);
        }
        _released.Clear();
    }

    public void Dispose()
    {
        foreach (var gpu in _uploads.Values)
            gpu.Dispose();
        _uploads.Clear();
    }
}
