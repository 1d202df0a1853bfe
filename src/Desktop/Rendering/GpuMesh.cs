using Raylib_cs;
using Mesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>
/// A mesh's vertex data on the GPU. Triangles are expanded into plain vertex runs, one run per
/// sub-mesh: no 16-bit index limit, and a mesh without normals gets flat face normals for free.
/// </summary>
internal sealed unsafe class GpuMesh : IDisposable
{
    private readonly uint _vao;
    private readonly uint _vbo;
    private readonly int[] _runStart;
    private readonly int[] _runCount;

    private GpuMesh(uint vao, uint vbo, int[] runStart, int[] runCount, int version)
    {
        _vao = vao;
        _vbo = vbo;
        _runStart = runStart;
        _runCount = runCount;
        Version = version;
    }

    /// <summary>The <see cref="Mesh.Version"/> this upload shows.</summary>
    public int Version { get; }

    public int SubMeshCount => _runStart.Length;

    /// <summary>Frame number of the last draw, so unused uploads can be released.</summary>
    public long LastUsedFrame { get; set; }

    /// <summary>Uploads <paramref name="mesh"/>; <paramref name="scratch"/> is a reusable staging buffer that grows as needed.</summary>
    public static GpuMesh Upload(Mesh mesh, ref GpuVertex[] scratch)
    {
        var subMeshes = mesh.SubMeshCount;
        var runStart = new int[subMeshes];
        var runCount = new int[subMeshes];
        var total = MeshVertices.Expand(mesh, ref scratch, runStart, runCount);
        var vao = VertexArrays.Create(scratch.AsSpan(0, total), out var vbo);
        return new GpuMesh(vao, vbo, runStart, runCount, mesh.Version);
    }

    public void Bind() => Rlgl.EnableVertexArray(_vao);

    /// <summary>Draws sub-mesh <paramref name="subMesh"/>; the array must be bound.</summary>
    public void Draw(int subMesh)
    {
        if (_runCount[subMesh] > 0)
            Rlgl.DrawVertexArray(_runStart[subMesh], _runCount[subMesh]);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_vbo);
    }
}
