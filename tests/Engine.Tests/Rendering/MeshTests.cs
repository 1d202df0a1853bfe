/*
 * Tests mesh data: winding and bounds of the built-in primitives, checks on edits, and the world
 * bounds of a renderer. CreatePrimitive and GetPrimitive supply the meshes, and raw vertex, normal
 * and index data are read back to verify them. Most of this needs no engine host; only the test
 * that places a renderer on a GameObject creates one.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.Rendering;

public sealed class MeshTests
{
    /// <summary>
    /// Built from the enum itself, so a new kind is tested without a change here.
    /// </summary>
    public static TheoryData<PrimitiveKind> Kinds => [.. Enum.GetValues<PrimitiveKind>()];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Primitives_face_outwards_and_fit_their_bounds(PrimitiveKind kind)
    {
        var mesh = Mesh.CreatePrimitive(kind);
        var vertices = mesh.VertexData;
        var normals = mesh.NormalData;
        var triangles = mesh.GetTriangleData(0);

        Assert.True(triangles.Length >= 6);
        Assert.Equal(vertices.Length, normals.Length);
        Assert.Equal(vertices.Length, mesh.GetUVData(0).Length);
        for (var i = 0; i < triangles.Length; i += 3)
        {
            var (a, b, c) = (vertices[triangles[i]], vertices[triangles[i + 1]], vertices[triangles[i + 2]]);
            // Counter-clockwise seen from the front in a left-handed world: the front normal is (c - a) x (b - a).
            var front = Vector3.Cross(c - a, b - a);
            // Plane and Quad lie flat through the origin, so a triangle's centre has no part along
            // its normal and the stored normal is used. The other shapes surround the origin, so
            // the direction to the triangle's centre points outwards.
            var outward = kind is PrimitiveKind.Plane or PrimitiveKind.Quad ? normals[triangles[i]] : (a + b + c) / 3f;
            // The strict comparison also rejects a triangle without area, whose cross product is
            // zero.
            Assert.True(Vector3.Dot(front, outward) > 0f, $"{kind} triangle {i / 3} faces inwards");
        }
        Assert.Equal(kind, mesh.Primitive);
        Assert.True(mesh.Bounds.Contains(Vector3.Zero));
    }

    [Fact]
    public void Sizes_match_the_documented_shapes()
    {
        Assert.Equal(Vector3.One, Mesh.CreatePrimitive(PrimitiveKind.Cube).Bounds.Size);
        var capsule = Mesh.CreatePrimitive(PrimitiveKind.Capsule).Bounds.Size;
        Assert.Equal(2f, capsule.Y, 4);
        Assert.Equal(1f, capsule.X, 4);
        Assert.Equal(new Vector3(10f, 0f, 10f), Mesh.CreatePrimitive(PrimitiveKind.Plane).Bounds.Size);
    }

    [Fact]
    public void Edits_bump_the_version_and_keep_channels_consistent()
    {
        // Edits go to a copy, because the mesh from GetPrimitive is shared. The later check that
        // the cube's UV channel 3 is still empty proves the copy is separate.
        var mesh = new Mesh(Mesh.GetPrimitive(PrimitiveKind.Cube));
        var version = mesh.Version;

        var smoothed = new List<Vector3>(mesh.NormalData.ToArray());
        mesh.SetUVs(3, smoothed);
        mesh.SubMeshCount = 2;
        mesh.SetTriangles(mesh.GetTriangles(0), 1);

        Assert.True(mesh.Version > version);
        Assert.Equal(smoothed.Count, mesh.GetUVData(3).Length);
        // Both submeshes hold the same indices and Triangles joins them, so its length doubles.
        Assert.Equal(mesh.GetTriangles(0).Length * 2, mesh.Triangles.Length);
        Assert.Empty(Mesh.GetPrimitive(PrimitiveKind.Cube).GetUVData(3).ToArray());
        // Each of these breaks the match with the vertex count: a channel of 3 entries, an index
        // of 999 and a vertex array of 4, when a cube needs at least 8.
        Assert.Throws<ArgumentException>(() => mesh.SetUVs(2, new Vector2[3]));
        Assert.Throws<ArgumentException>(() => mesh.SetTriangles([0, 1, 999], 0));
        Assert.Throws<ArgumentException>(() => mesh.Vertices = new Vector3[4]);
    }

    [Fact]
    public void World_bounds_follow_the_transform()
    {
        using var host = new EngineHost(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1 });
        var renderer = new GameObject("Box").AddComponent<MeshRenderer>();
        renderer.Mesh = Mesh.GetPrimitive(PrimitiveKind.Cube);
        renderer.Transform.Position = new Vector3(5f, 0f, 0f);
        renderer.Transform.LocalScale = new Vector3(2f, 1f, 1f);
        renderer.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        var bounds = renderer.Bounds;

        Assert.True(Vector3.Distance(new Vector3(5f, 0f, 0f), bounds.Center) < 1e-4f);
        // Scale makes the cube 2 x 1 x 1, and the quarter turn about Y swaps X and Z, giving 1 x 1
        // x 2.
        Assert.True(Vector3.Distance(new Vector3(1f, 1f, 2f), bounds.Size) < 1e-4f);
    }
}
