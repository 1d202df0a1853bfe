/*
 * Generates each built-in shape by filling a fresh MeshBuilder with positions, outward normals and
 * texture coordinates. Build picks the generator for the kind and turns the result into a Mesh
 * named after it. The generators need not care about winding, because the builder turns each
 * triangle to match its normals. Round shapes share the Segments count, and vertices are repeated
 * wherever a normal or texture coordinate must differ at the same point.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Builds the vertex data of the built-in shapes (see <see cref="PrimitiveKind"/> for their sizes).</summary>
internal static class PrimitiveMeshes
{
    private const int Segments = 24;
    /// <summary>
    /// Must stay even, so that ring Rings / 2 falls exactly on the equator where a capsule is
    /// split.
    /// </summary>
    private const int Rings = 16;

    public static Mesh Build(PrimitiveKind kind)
    {
        var b = new MeshBuilder();
        switch (kind)
        {
            case PrimitiveKind.Cube: Cube(b); break;
            case PrimitiveKind.Sphere: RoundedLattice(b, 0f); break;
            case PrimitiveKind.Capsule: RoundedLattice(b, 0.5f); break;
            case PrimitiveKind.Cylinder: Cylinder(b); break;
            case PrimitiveKind.Cone: Cone(b); break;
            case PrimitiveKind.Plane: Plane(b); break;
            case PrimitiveKind.Quad: Quad(b); break;
            default: throw new ArgumentOutOfRangeException(nameof(kind), kind, null);
        }
        return b.Build(kind.ToString());
    }

    /// <summary>
    /// Each face gets its own four vertices, 24 in all, so normals stay flat and edges sharp.
    /// </summary>
    private static void Cube(MeshBuilder b)
    {
        Span<Vector3> axes = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var n in axes)
        {
            // Picks an axis perpendicular to n, so the cross product is a unit vector. For n = +X,
            // u is +Y and v is +Z, and the first corner is (0.5, -0.5, -0.5).
            var u = MathF.Abs(n.Y) > 0.5f ? Vector3.UnitX : Vector3.UnitY;
            var v = Vector3.Cross(n, u);
            var c = n * 0.5f;
            var i0 = b.Add(c - u * 0.5f - v * 0.5f, n, new Vector2(0f, 0f));
            var i1 = b.Add(c + u * 0.5f - v * 0.5f, n, new Vector2(1f, 0f));
            var i2 = b.Add(c + u * 0.5f + v * 0.5f, n, new Vector2(1f, 1f));
            var i3 = b.Add(c - u * 0.5f + v * 0.5f, n, new Vector2(0f, 1f));
            b.Quad(i0, i1, i2, i3);
        }
    }

    /// <summary>A sphere of radius 0.5 whose two halves are pulled apart by 2 x <paramref name="halfGap"/> (a capsule).</summary>
    private static void RoundedLattice(MeshBuilder b, float halfGap)
    {
        var rows = new List<int>();
        var rowCount = 0;
        for (var i = 0; i <= Rings; i++)
        {
            AddRing(b, i, i <= Rings / 2 ? halfGap : -halfGap, rows);
            rowCount++;
            // A capsule repeats the equator ring at the lower offset, and the quads between the
            // two copies form its straight wall. That makes 18 rows against a sphere's 17; with a
            // half gap of 0.5 the poles land at y = 1 and y = -1.
            if (halfGap > 0f && i == Rings / 2)
            {
                AddRing(b, i, -halfGap, rows);
                rowCount++;
            }
        }
        for (var r = 0; r < rowCount - 1; r++)
        {
            for (var j = 0; j < Segments; j++)
            {
                // Rows are Segments + 1 = 25 entries apart, because each ring repeats its first
                // point at the end.
                var a = rows[r * (Segments + 1) + j];
                var c = rows[(r + 1) * (Segments + 1) + j];
                b.Quad(a, c, c + 1, a + 1);
            }
        }
    }

    /// <summary>
    /// Ring 0 is the top pole and ring 16 the bottom. The closing vertex repeats the first position
    /// with u = 1 instead of 0; without it the last strip would run the texture backwards. Ring 8
    /// with j = 6 gives normal (0, 0, 1) and texture coordinate (0.25, 0.5).
    /// </summary>
    private static void AddRing(MeshBuilder b, int ring, float yOffset, List<int> rows)
    {
        var theta = MathF.PI * ring / Rings;
        for (var j = 0; j <= Segments; j++)
        {
            var phi = MathF.Tau * j / Segments;
            var n = new Vector3(MathF.Sin(theta) * MathF.Cos(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Sin(phi));
            rows.Add(b.Add(n * 0.5f + new Vector3(0f, yOffset, 0f), n, new Vector2((float)j / Segments, 1f - (float)ring / Rings)));
        }
    }

    private static void Cylinder(MeshBuilder b)
    {
        for (var j = 0; j < Segments; j++)
        {
            // Adjacent segments duplicate their shared edge but give it the same radial normal, so
            // the wall still shades smoothly.
            var (n0, n1) = (Around(j), Around(j + 1));
            var u0 = (float)j / Segments;
            var u1 = (float)(j + 1) / Segments;
            b.Quad(
                b.Add(n0 * 0.5f - Vector3.UnitY, n0, new Vector2(u0, 0f)),
                b.Add(n1 * 0.5f - Vector3.UnitY, n1, new Vector2(u1, 0f)),
                b.Add(n1 * 0.5f + Vector3.UnitY, n1, new Vector2(u1, 1f)),
                b.Add(n0 * 0.5f + Vector3.UnitY, n0, new Vector2(u0, 1f)));
        }
        Cap(b, 1f, Vector3.UnitY);
        Cap(b, -1f, -Vector3.UnitY);
    }

    private static void Cone(MeshBuilder b)
    {
        for (var j = 0; j < Segments; j++)
        {
            var (d0, d1, mid) = (Around(j), Around(j + 1), Around(j + 0.5f));
            // Side normals lean up by the slope: radius 0.5 over height 1.
            var slope = new Vector3(0f, 0.5f, 0f);
            var a = b.Add(d0 * 0.5f - Vector3.UnitY * 0.5f, d0 + slope, new Vector2((float)j / Segments, 0f));
            var c = b.Add(d1 * 0.5f - Vector3.UnitY * 0.5f, d1 + slope, new Vector2((float)(j + 1) / Segments, 0f));
            // The tip is added once per segment, with the normal of that segment's middle angle,
            // since no single normal suits the whole tip.
            var apex = b.Add(Vector3.UnitY * 0.5f, mid + slope, new Vector2((j + 0.5f) / Segments, 1f));
            b.Triangle(a, c, apex);
        }
        Cap(b, -0.5f, -Vector3.UnitY);
    }

    /// <summary>
    /// A fan of triangles around a centre vertex. Its rim vertices are separate from the side's,
    /// which keeps the edge hard. Texture coordinates map the disc into the unit square: direction
    /// (1, 0, 0) lands at (1, 0.5).
    /// </summary>
    private static void Cap(MeshBuilder b, float y, Vector3 normal)
    {
        var center = b.Add(new Vector3(0f, y, 0f), normal, new Vector2(0.5f, 0.5f));
        for (var j = 0; j < Segments; j++)
        {
            var (d0, d1) = (Around(j), Around(j + 1));
            var a = b.Add(d0 * 0.5f + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + d0.X * 0.5f, 0.5f + d0.Z * 0.5f));
            var c = b.Add(d1 * 0.5f + new Vector3(0f, y, 0f), normal, new Vector2(0.5f + d1.X * 0.5f, 0.5f + d1.Z * 0.5f));
            b.Triangle(center, a, c);
        }
    }

    private static void Plane(MeshBuilder b)
    {
        const int cells = 10;
        for (var z = 0; z <= cells; z++)
        {
            for (var x = 0; x <= cells; x++)
                b.Add(new Vector3(x - 5f, 0f, z - 5f), Vector3.UnitY, new Vector2((float)x / cells, (float)z / cells));
        }
        for (var z = 0; z < cells; z++)
        {
            for (var x = 0; x < cells; x++)
            {
                // Relies on the builder being empty at the start, so vertex indices equal grid
                // positions, 11 to a row. Cell x = 2, z = 1 gives i = 13 and corners 13, 14, 25
                // and 24.
                var i = z * (cells + 1) + x;
                b.Quad(i, i + 1, i + cells + 2, i + cells + 1);
            }
        }
    }

    private static void Quad(MeshBuilder b)
    {
        var n = -Vector3.UnitZ;
        b.Quad(
            b.Add(new Vector3(-0.5f, -0.5f, 0f), n, new Vector2(0f, 0f)),
            b.Add(new Vector3(0.5f, -0.5f, 0f), n, new Vector2(1f, 0f)),
            b.Add(new Vector3(0.5f, 0.5f, 0f), n, new Vector2(1f, 1f)),
            b.Add(new Vector3(-0.5f, 0.5f, 0f), n, new Vector2(0f, 1f)));
    }

    /// <summary>
    /// Unit direction in the XZ plane, 15 degrees per segment; fractions are allowed, so 0.5 points
    /// midway between the first two.
    /// </summary>
    private static Vector3 Around(float segment)
    {
        var phi = MathF.Tau * segment / Segments;
        return new Vector3(MathF.Cos(phi), 0f, MathF.Sin(phi));
    }
}
