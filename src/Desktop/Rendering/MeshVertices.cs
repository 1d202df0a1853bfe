using System.Numerics;
using Mesh = Engine.Rendering.Mesh;

namespace Desktop.Rendering;

/// <summary>Turns an engine mesh into plain triangle vertices, one run per sub-mesh.</summary>
internal static class MeshVertices
{
    /// <summary>
    /// Writes every sub-mesh's triangles into <paramref name="into"/> (grown as needed) and the runs
    /// into <paramref name="runStart"/>/<paramref name="runCount"/>; returns the vertex count. Missing
    /// normals become flat face normals, missing UVs zero, missing colours white.
    /// </summary>
    public static int Expand(Mesh mesh, ref GpuVertex[] into, Span<int> runStart, Span<int> runCount)
    {
        var total = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
            total += mesh.GetTriangleData(s).Length;
        if (into.Length < total)
            into = new GpuVertex[Math.Max(total, into.Length * 2)];
        var at = 0;
        for (var s = 0; s < mesh.SubMeshCount; s++)
        {
            runStart[s] = at;
            at = ExpandRun(mesh, mesh.GetTriangleData(s), into, at);
            runCount[s] = at - runStart[s];
        }
        return at;
    }

    private static int ExpandRun(Mesh mesh, ReadOnlySpan<int> triangles, GpuVertex[] into, int at)
    {
        var positions = mesh.VertexData;
        var normals = mesh.NormalData;
        var colors = mesh.ColorData;
        var uvs = mesh.GetUVData(0);
        var hasNormals = normals.Length == positions.Length;
        var white = GpuVertex.Pack(Engine.Color.White);
        for (var i = 0; i + 2 < triangles.Length; i += 3)
        {
            var face = hasNormals ? Vector3.Zero : FlatNormal(positions, triangles, i);
            for (var k = 0; k < 3; k++)
            {
                var v = triangles[i + k];
                into[at++] = new GpuVertex
                {
                    Position = positions[v],
                    Normal = hasNormals ? normals[v] : face,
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
}
