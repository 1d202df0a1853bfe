using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Low-poly meshes for the trash pieces and the bag, shared by all: a level lays a hundred or more
/// pieces, and the smooth sphere primitive costs some 770 triangles each on a software rasteriser.
/// Sizes match the primitives they stand in for: 1 across, the prism 2 tall.
/// </summary>
public static class PieceMeshes
{
    private static readonly Lazy<Mesh> s_crumple = new(Crumple);
    private static readonly Lazy<Mesh> s_prism = new(() => Prism(6));
    private static readonly Lazy<Mesh> s_leaf = new(LeafShape);
    private static readonly Lazy<Mesh> s_round = new(Round);

    /// <summary>A crumpled ball (an uneven icosahedron), 1 across.</summary>
    public static Mesh Ball => s_crumple.Value;

    /// <summary>A six-sided prism standing on Y, 1 across and 2 tall.</summary>
    public static Mesh Prism6 => s_prism.Value;

    /// <summary>A flat leaf along X, 1 long and 0.6 wide, with a raised midrib, seen from above.</summary>
    public static Mesh Leaf => s_leaf.Value;

    /// <summary>A smooth-shaded ball of 80 triangles, 1 across: the bag's body.</summary>
    public static Mesh Ball80 => s_round.Value;

    private static readonly int[] IcosahedronFaces =
    [
        0, 11, 5, 0, 5, 1, 0, 1, 7, 0, 7, 10, 0, 10, 11,
        1, 5, 9, 5, 11, 4, 11, 10, 2, 10, 7, 6, 7, 1, 8,
        3, 9, 4, 3, 4, 2, 3, 2, 6, 3, 6, 8, 3, 8, 9,
        4, 9, 5, 2, 4, 11, 6, 2, 10, 8, 6, 7, 9, 8, 1,
    ];

    /// <summary>The twelve corners of an icosahedron on a ball 1 across.</summary>
    private static Vector3[] IcosahedronCorners()
    {
        var t = (1f + MathF.Sqrt(5f)) / 2f;
        Vector3[] corners =
        [
            new(-1, t, 0), new(1, t, 0), new(-1, -t, 0), new(1, -t, 0),
            new(0, -1, t), new(0, 1, t), new(0, -1, -t), new(0, 1, -t),
            new(t, 0, -1), new(t, 0, 1), new(-t, 0, -1), new(-t, 0, 1),
        ];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Vector3.Normalize(corners[i]) * 0.5f;
        return corners;
    }

    private static Mesh Crumple()
    {
        var corners = IcosahedronCorners();
        // A fixed dent per corner, so every ball is crumpled the same way.
        ReadOnlySpan<float> dents = [1f, 0.82f, 0.9f, 1f, 0.86f, 1f, 0.94f, 0.8f, 1f, 0.88f, 0.84f, 1f];
        for (var i = 0; i < corners.Length; i++)
            corners[i] *= dents[i];
        return Faceted("Crumple", corners, IcosahedronFaces);
    }

    /// <summary>The icosahedron with each face split in four, its corners pushed onto the ball; normals point outwards.</summary>
    private static Mesh Round()
    {
        var corners = new List<Vector3>(IcosahedronCorners());
        var middles = new Dictionary<(int, int), int>();
        int Middle(int a, int b)
        {
            var key = a < b ? (a, b) : (b, a);
            if (!middles.TryGetValue(key, out var index))
            {
                index = corners.Count;
                corners.Add(Vector3.Normalize(corners[a] + corners[b]) * 0.5f);
                middles[key] = index;
            }
            return index;
        }
        var faces = new List<int>(IcosahedronFaces.Length * 4);
        for (var f = 0; f < IcosahedronFaces.Length; f += 3)
        {
            var (a, b, c) = (IcosahedronFaces[f], IcosahedronFaces[f + 1], IcosahedronFaces[f + 2]);
            var (ab, bc, ca) = (Middle(a, b), Middle(b, c), Middle(c, a));
            faces.AddRange([a, ab, ca, b, bc, ab, c, ca, bc, ab, bc, ca]);
        }
        var vertices = corners.ToArray();
        var triangles = faces.ToArray();
        for (var f = 0; f < triangles.Length; f += 3)
        {
            var (a, b, c) = (vertices[triangles[f]], vertices[triangles[f + 1]], vertices[triangles[f + 2]]);
            if (Vector3.Dot(Vector3.Cross(c - a, b - a), a + b + c) < 0f)
                (triangles[f + 1], triangles[f + 2]) = (triangles[f + 2], triangles[f + 1]);
        }
        var mesh = new Mesh { Name = "Round", Vertices = vertices, Normals = Array.ConvertAll(vertices, Vector3.Normalize) };
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    private static Mesh Prism(int sides)
    {
        var corners = new Vector3[sides * 2 + 2];
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            var rim = new Vector3(MathF.Cos(angle) * 0.5f, 0f, MathF.Sin(angle) * 0.5f);
            corners[i] = rim + Vector3.UnitY;
            corners[sides + i] = rim - Vector3.UnitY;
        }
        var topCentre = sides * 2;
        corners[topCentre] = Vector3.UnitY;
        corners[topCentre + 1] = -Vector3.UnitY;
        var faces = new List<int>();
        for (var i = 0; i < sides; i++)
        {
            var next = (i + 1) % sides;
            faces.AddRange([i, next, sides + next, i, sides + next, sides + i]);
            faces.AddRange([topCentre, i, next, topCentre + 1, sides + next, sides + i]);
        }
        return Faceted("Prism", corners, [.. faces]);
    }

    private static Mesh LeafShape()
    {
        // Only the upper side: the camera never looks at a leaf from below.
        Vector3[] corners =
        [
            new(-0.5f, 0f, 0f), new(-0.1f, 0f, 0.3f), new(0.5f, 0f, 0f), new(-0.1f, 0f, -0.3f), new(-0.1f, 0.06f, 0f),
        ];
        int[] faces = [0, 1, 4, 1, 2, 4, 2, 3, 4, 3, 0, 4];
        return Faceted("Leaf", corners, faces);
    }

    /// <summary>One flat face per triangle, turned to face away from the mesh's middle.</summary>
    private static Mesh Faceted(string name, Vector3[] corners, int[] faces)
    {
        var centre = Vector3.Zero;
        foreach (var c in corners)
            centre += c;
        centre /= corners.Length;
        var vertices = new Vector3[faces.Length];
        var normals = new Vector3[faces.Length];
        var triangles = new int[faces.Length];
        for (var f = 0; f < faces.Length; f += 3)
        {
            var (a, b, c) = (corners[faces[f]], corners[faces[f + 1]], corners[faces[f + 2]]);
            var normal = Vector3.Normalize(Vector3.Cross(c - a, b - a));
            if (Vector3.Dot(normal, (a + b + c) / 3f - centre) < 0f)
            {
                (b, c) = (c, b);
                normal = -normal;
            }
            vertices[f] = a;
            vertices[f + 1] = b;
            vertices[f + 2] = c;
            for (var k = 0; k < 3; k++)
            {
                normals[f + k] = normal;
                triangles[f + k] = f + k;
            }
        }
        var mesh = new Mesh { Name = name, Vertices = vertices, Normals = normals };
        mesh.SetTriangles(triangles, 0);
        mesh.RecalculateBounds();
        return mesh;
    }
}
