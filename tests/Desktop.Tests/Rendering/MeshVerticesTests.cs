/*
 * Checks how MeshVertices.Expand unrolls an indexed mesh into a flat vertex array, with a start
 * and count for each sub-mesh and defaults for missing attributes.
 */
using System.Numerics;
using Desktop.Rendering;
using Engine.Rendering;
using Color = Engine.Color;

namespace Desktop.Tests.Rendering;

public sealed class MeshVerticesTests
{
    [Fact]
    public void Each_sub_mesh_becomes_one_run_of_triangle_vertices()
    {
        var mesh = Mesh.CreatePrimitive(PrimitiveKind.Cube);
        var all = mesh.GetTriangles(0);
        mesh.SubMeshCount = 2;
        // The cube's index list is cut after two triangles, so the second run must start at vertex
        // 6.
        mesh.SetTriangles(all.AsSpan(0, 6), 0);
        mesh.SetTriangles(all.AsSpan(6), 1);
        // Expand takes the array by reference and replaces this empty one with one large enough.
        var vertices = Array.Empty<GpuVertex>();
        Span<int> start = stackalloc int[2];
        Span<int> count = stackalloc int[2];

        var total = MeshVertices.Expand(mesh, ref vertices, start, count);

        Assert.Equal(all.Length, total);
        Assert.Equal([0, 6], start.ToArray());
        Assert.Equal([6, all.Length - 6], count.ToArray());
        // Vertex 7 is the second of the second run, so it must match index 7 of the uncut list.
        Assert.Equal(mesh.VertexData[all[7]], vertices[7].Position);
        Assert.Equal(mesh.NormalData[all[7]], vertices[7].Normal);
    }

    [Fact]
    public void Bare_positions_get_front_facing_flat_normals_white_and_zero_uvs()
    {
        // One triangle wound counter-clockwise as seen from -Z (from a camera looking along +Z).
        var mesh = new Mesh { Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)] };
        mesh.SetTriangles([0, 1, 2], 0);
        var vertices = Array.Empty<GpuVertex>();
        Span<int> start = stackalloc int[1];
        Span<int> count = stackalloc int[1];

        MeshVertices.Expand(mesh, ref vertices, start, count);

        // The edges (1,0,0) and (0,1,0) have the cross product +Z, yet the front faces -Z, so the
        // expected normal is the negated product.
        Assert.All(vertices, v => Assert.Equal(-Vector3.UnitZ, v.Normal));
        Assert.All(vertices, v => Assert.Equal(GpuVertex.Pack(Color.White), v.Color));
        Assert.All(vertices, v => Assert.Equal(Vector2.Zero, v.Uv));
    }
}
