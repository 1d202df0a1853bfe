/*
 * Gathers shape data in growing lists, then hands it to a new Mesh. Add returns the index that
 * Triangle and Quad take, so vertices must be added before the faces that use them.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Collects vertices and triangles; winds every triangle so its front faces along its vertex normals.</summary>
internal sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _triangles = [];

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        _positions.Add(position);
        _normals.Add(Vector3.Normalize(normal));
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>
    /// Drops faces whose cross product is nearly zero, such as quads pinched at a sphere's pole.
    /// Otherwise, if the face points against the summed vertex normals, swapping b and c reverses
    /// it, so callers may pass corners in either direction.
    /// </summary>
    public void Triangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Mesh.FaceNormal(pa, _positions[b], _positions[c]);
        if (face.LengthSquared() < 1e-12f)
            return;
        if (Vector3.Dot(face, _normals[a] + _normals[b] + _normals[c]) < 0f)
            (b, c) = (c, b);
        _triangles.Add(a);
        _triangles.Add(b);
        _triangles.Add(c);
    }

    /// <summary>
    /// Corners must follow the outline, since the split runs along a to c.
    /// </summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, b, c);
        Triangle(a, c, d);
    }

    public Mesh Build(string name)
    {
        var mesh = new Mesh { Name = name };
        // Positions go first: the other setters check their lengths and indices against the vertex
        // count.
        mesh.Vertices = [.. _positions];
        mesh.Normals = [.. _normals];
        mesh.Uv = [.. _uvs];
        mesh.SetTriangles(_triangles.ToArray(), 0);
        return mesh;
    }
}
