using System.Numerics;
using Engine.Rendering;

/// <summary>
/// Breaks a sheet into irregular pieces: the cells around a jittered grid of seed points (each cell
/// is the part of the sheet nearer its seed than any other), drawn a little apart as flat prisms.
/// </summary>
public static class IceFracture
{
    /// <summary>How far each piece is drawn in from its cell's edges, so the cracks show.</summary>
    public const float CrackWidth = 0.035f;

    /// <summary>
    /// The cells of a <paramref name="size"/> sheet centred on the origin, <paramref name="cols"/> by
    /// <paramref name="rows"/>, each seed moved by up to <paramref name="jitter"/> of its grid cell.
    /// Every cell is convex and they tile the sheet.
    /// </summary>
    public static List<Vector2[]> Cells(Vector2 size, int cols, int rows, float jitter, Random random)
    {
        var seeds = new List<Vector2>(cols * rows);
        var cell = new Vector2(size.X / cols, size.Y / rows);
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var centre = new Vector2((c + 0.5f) * cell.X, (r + 0.5f) * cell.Y) - size / 2f;
                var shift = new Vector2((float)random.NextDouble() - 0.5f, (float)random.NextDouble() - 0.5f) * jitter;
                seeds.Add(centre + shift * cell);
            }
        }

        var half = size / 2f;
        Vector2[] sheet = [new(-half.X, -half.Y), new(half.X, -half.Y), new(half.X, half.Y), new(-half.X, half.Y)];
        var cells = new List<Vector2[]>(seeds.Count);
        for (var i = 0; i < seeds.Count; i++)
        {
            var polygon = sheet;
            for (var j = 0; j < seeds.Count && polygon.Length > 0; j++)
            {
                if (i != j)
                    polygon = NearerTo(polygon, seeds[i], seeds[j]);
            }
            if (polygon.Length >= 3)
                cells.Add(polygon);
        }
        return cells;
    }

    /// <summary>The centre of a polygon's corners.</summary>
    public static Vector2 Centre(Vector2[] polygon)
    {
        var sum = Vector2.Zero;
        foreach (var p in polygon)
            sum += p;
        return sum / polygon.Length;
    }

    /// <summary>
    /// A flat prism over <paramref name="polygon"/> (x, z around the centre it is given relative to),
    /// from y = 0 up to <paramref name="thickness"/>, drawn <see cref="CrackWidth"/> in from its edges.
    /// </summary>
    public static Mesh Prism(string name, Vector2[] polygon, float thickness)
    {
        var centre = Centre(polygon);
        var n = polygon.Length;
        var ring = new Vector2[n];
        for (var i = 0; i < n; i++)
        {
            var p = polygon[i];
            var inward = centre - p;
            var length = inward.Length();
            ring[i] = length > CrackWidth * 2f ? p + inward / length * CrackWidth : p;
        }

        var positions = new List<Vector3>(n * 6 + 2);
        var normals = new List<Vector3>(n * 6 + 2);
        var triangles = new List<int>(n * 12);
        var top = Vector3.UnitY;
        var topCentre = Add(positions, normals, new Vector3(centre.X, thickness, centre.Y), top);
        var bottomCentre = Add(positions, normals, new Vector3(centre.X, 0f, centre.Y), -top);
        for (var i = 0; i < n; i++)
        {
            var a = ring[i];
            var b = ring[(i + 1) % n];
            var ta = Add(positions, normals, new Vector3(a.X, thickness, a.Y), top);
            var tb = Add(positions, normals, new Vector3(b.X, thickness, b.Y), top);
            Triangle(positions, triangles, topCentre, ta, tb, top);
            var ba = Add(positions, normals, new Vector3(a.X, 0f, a.Y), -top);
            var bb = Add(positions, normals, new Vector3(b.X, 0f, b.Y), -top);
            Triangle(positions, triangles, bottomCentre, ba, bb, -top);

            var edge = b - a;
            var side = Vector3.Normalize(new Vector3(edge.Y, 0f, -edge.X));
            if (Vector3.Dot(side, new Vector3(a.X - centre.X, 0f, a.Y - centre.Y)) < 0f)
                side = -side;
            var s0 = Add(positions, normals, new Vector3(a.X, 0f, a.Y), side);
            var s1 = Add(positions, normals, new Vector3(b.X, 0f, b.Y), side);
            var s2 = Add(positions, normals, new Vector3(b.X, thickness, b.Y), side);
            var s3 = Add(positions, normals, new Vector3(a.X, thickness, a.Y), side);
            Triangle(positions, triangles, s0, s1, s2, side);
            Triangle(positions, triangles, s0, s2, s3, side);
        }

        var mesh = new Mesh { Name = name };
        mesh.Vertices = [.. positions];
        mesh.Normals = [.. normals];
        mesh.SetTriangles(triangles.ToArray(), 0);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The part of <paramref name="polygon"/> nearer to <paramref name="own"/> than to <paramref name="other"/>.</summary>
    private static Vector2[] NearerTo(Vector2[] polygon, Vector2 own, Vector2 other)
    {
        var mid = (own + other) / 2f;
        var away = other - own;
        var kept = new List<Vector2>(polygon.Length + 1);
        for (var i = 0; i < polygon.Length; i++)
        {
            var p = polygon[i];
            var q = polygon[(i + 1) % polygon.Length];
            var dp = Vector2.Dot(p - mid, away);
            var dq = Vector2.Dot(q - mid, away);
            if (dp <= 0f)
                kept.Add(p);
            if ((dp < 0f && dq > 0f) || (dp > 0f && dq < 0f))
                kept.Add(p + (q - p) * (dp / (dp - dq)));
        }
        return [.. kept];
    }

    private static int Add(List<Vector3> positions, List<Vector3> normals, Vector3 position, Vector3 normal)
    {
        positions.Add(position);
        normals.Add(normal);
        return positions.Count - 1;
    }

    /// <summary>Adds a triangle that faces along <paramref name="normal"/>.</summary>
    private static void Triangle(List<Vector3> positions, List<int> triangles, int a, int b, int c, Vector3 normal)
    {
        var face = Vector3.Cross(positions[c] - positions[a], positions[b] - positions[a]);
        if (Vector3.Dot(face, normal) < 0f)
            (b, c) = (c, b);
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }
}
