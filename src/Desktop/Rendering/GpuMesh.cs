using System.Numerics;
using Engine.Rendering;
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
        var total = 0;
        for (var s = 0; s < subMeshes; s++)
            total += mesh.GetTriangleData(s).Length;
        if (scratch.Length < total)
            scratch = new GpuVertex[Math.Max(total, scratch.Length * 2)];

        var runStart = new int[subMeshes];
        var runCount = new int[subMeshes];
        var at = 0;
        for (var s = 0; s < subMeshes; s++)
        {
            runStart[s] = at;
            at = Expand(mesh, mesh.GetTriangleData(s), scratch, at);
            runCount[s] = at - runStart[s];
        }

        var vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(vao);
        uint vbo;
        fixed (GpuVertex* data = scratch)
            vbo = Rlgl.LoadVertexBuffer(data, Math.Max(1, at) * GpuVertex.Stride, false);
        Attribute(VertexAttributes.Position, 3, Rlgl.FLOAT, false, 0);
        Attribute(VertexAttributes.Normal, 3, Rlgl.FLOAT, false, GpuVertex.NormalOffset);
        Attribute(VertexAttributes.TexCoord, 2, Rlgl.FLOAT, false, GpuVertex.UvOffset);
        Attribute(VertexAttributes.Color, 4, Rlgl.UNSIGNED_BYTE, true, GpuVertex.ColorOffset);
        Rlgl.DisableVertexArray();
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

    private static int Expand(Mesh mesh, ReadOnlySpan<int> triangles, GpuVertex[] into, int at)
    {
        var positions = mesh.VertexData;
        var normals = mesh.NormalData;
        var colors = mesh.ColorData;
        var uvs = mesh.GetUVData(0);
        var white = GpuVertex.Pack(Engine.Color.White);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var face = normals.Length == positions.Length ? Vector3.Zero : FlatNormal(positions, triangles, i);
            for (var k = 0; k < 3; k++)
            {
                var v = triangles[i + k];
                into[at++] = new GpuVertex
                {
                    Position = positions[v],
                    Normal = normals.Length == positions.Length ? normals[v] : face,
                    Uv = uvs.Length == positions.Length ? new Vector2(uvs[v].X, uvs[v].Y) : Vector2.Zero,
                    Color = colors.Length == positions.Length ? GpuVertex.Pack(colors[v]) : white,
                };
            }
        }
        return at;
    }

    private static Vector3 FlatNormal(ReadOnlySpan<Vector3> positions, ReadOnlySpan<int> triangles, int i)
    {
        var (a, b, c) = (positions[triangles[i]], positions[triangles[i + 1]], positions[triangles[i + 2]]);
        // Counter-clockwise from the front in the engine's left-handed space.
        var n = Vector3.Cross(c - a, b - a);
        return n.LengthSquared() > 0f ? Vector3.Normalize(n) : Vector3.UnitY;
    }

    private static void Attribute(uint index, int size, int type, bool normalized, int offset)
    {
        Rlgl.SetVertexAttribute(index, size, type, normalized, GpuVertex.Stride, offset);
        Rlgl.EnableVertexAttribute(index);
    }
}
