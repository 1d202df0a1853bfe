/*
 * Turns two placed boxes into contact points for a caller's span. Contacts runs first through
 * Separation, which scores each candidate axis with SeparationOn and Radius and hands back the
 * winning axis and a kind code. That code alone picks the next step: FaceContacts, which trims a
 * quad with repeated Clip calls, or EdgeContact, which yields one point. There is no shared state;
 * working buffers live on the stack. Normals in the output run from A to B, even when B supplies
 * the reference face.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Oriented box against oriented box: separating-axis test over the 15 candidate axes, then a
/// contact manifold by clipping the incident face against the reference face (face contacts) or
/// the closest points of the two edges (edge contacts). Face axes are preferred over nearly equal
/// edge axes so resting boxes get stable four-point manifolds.
/// </summary>
internal static class BoxBox
{
    /// <summary>
    /// The cross product of two unit axes has the sine of their angle as its length, so this
    /// rejects pairs too nearly parallel to give a usable direction.
    /// </summary>
    private const float AxisEpsilon = 1e-6f;
    /// <summary>
    /// A later face axis must win by this much, so near ties stay with the earlier axis, and with A
    /// over B, instead of flipping on rounding.
    /// </summary>
    private const float FaceBias = 1e-3f;
    /// <summary>
    /// With a best face separation of -0.05, an edge axis must score above -0.03 to replace it.
    /// </summary>
    private const float EdgeBias = 0.02f;

    /// <summary>
    /// The largest separation over all axes (negative: the least penetration), with the axis (A to B),
    /// its kind (0..2 face of A, 3..5 face of B, 6..14 edge pair) and the separation of the best face axis.
    /// </summary>
    public static float Separation(in WorldShape a, in WorldShape b, out Vector3 axis, out int kind, out float bestFace)
    {
        var t = b.Center - a.Center;
        var best = float.NegativeInfinity;
        axis = Vector3.UnitY;
        kind = 0;
        for (var i = 0; i < 3; i++)
        {
            // The first axis only has to beat negative infinity; the bias applies from the second
            // on.
            var sep = SeparationOn(a, b, a.Axis(i), t);
            if (sep > best + (i == 0 ? 0f : FaceBias))
            {
                best = sep;
                axis = a.Axis(i);
                kind = i;
            }
        }
        for (var j = 0; j < 3; j++)
        {
            var sep = SeparationOn(a, b, b.Axis(j), t);
            if (sep > best + FaceBias)
            {
                best = sep;
                axis = b.Axis(j);
                kind = 3 + j;
            }
        }
        bestFace = best;
        // A positive gap on one axis already proves the boxes apart, so the nine edge pairs are
        // skipped.
        if (best > 0f)
            return Orient(best, ref axis, t);
        for (var i = 0; i < 3; i++)
        {
            for (var j = 0; j < 3; j++)
            {
                var cross = Vector3.Cross(a.Axis(i), b.Axis(j));
                var len = cross.Length();
                if (len < AxisEpsilon)
                    continue;
                cross /= len;
                var sep = SeparationOn(a, b, cross, t);
                if (sep > best + EdgeBias)
                {
                    best = sep;
                    axis = cross;
                    // Contacts undoes this packing by division and remainder: kind 11 gives (11 -
                    // 6) / 3 = 1 and 5 % 3 = 2, A's axis 1 with B's axis 2.
                    kind = 6 + i * 3 + j;
                }
                if (sep > 0f)
                    return Orient(sep, ref axis, t);
            }
        }
        return Orient(best, ref axis, t);
    }

    public static int Contacts(in WorldShape a, in WorldShape b, float margin, Span<Contact> output)
    {
        var sep = Separation(a, b, out var n, out var kind, out _);
        if (sep > margin)
            return 0;
        if (kind >= 6)
        {
            EdgeContact(a, b, n, (kind - 6) / 3, (kind - 6) % 3, sep, output);
            return 1;
        }
        // When B owns the reference face the boxes swap roles and the facing direction is negated
        // to point at A, while the reported normal stays n.
        return kind < 3
            ? FaceContacts(a, b, n, kind, n, margin, output)
            : FaceContacts(b, a, -n, kind - 3, n, margin, output);
    }

    /// <summary>
    /// Flipping the axis leaves the separation valid, since SeparationOn and Radius use absolute
    /// projections.
    /// </summary>
    private static float Orient(float sep, ref Vector3 axis, Vector3 t)
    {
        if (Vector3.Dot(axis, t) < 0f)
            axis = -axis;
        return sep;
    }

    /// <summary>
    /// Needs a unit axis to give a distance. Two cubes of half extent 0.5 with centres 0.9 apart
    /// along the axis give 0.9 - 0.5 - 0.5 = -0.1.
    /// </summary>
    private static float SeparationOn(in WorldShape a, in WorldShape b, Vector3 l, Vector3 t)
        => MathF.Abs(Vector3.Dot(t, l)) - Radius(a, l) - Radius(b, l);

    /// <summary>
    /// Half the length of the box's shadow on the axis: a cube of half extent 0.5 turned 45 degrees
    /// within a plane holding the axis reaches about 0.707.
    /// </summary>
    private static float Radius(in WorldShape box, Vector3 l)
        => box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, l))
           + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, l))
           + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, l));

    /// <summary>Reference box <paramref name="r"/>'s face along axis <paramref name="refAxis"/> facing <paramref name="nRef"/> clips incident box <paramref name="inc"/>'s face.</summary>
    private static int FaceContacts(in WorldShape r, in WorldShape inc, Vector3 nRef, int refAxis, Vector3 normalAtoB, float margin, Span<Contact> output)
    {
        var faceCenter = r.Center + nRef * r.Half(refAxis);
        var u1Index = (refAxis + 1) % 3;
        var u2Index = (refAxis + 2) % 3;
        var u1 = r.Axis(u1Index);
        var u2 = r.Axis(u2Index);
        var e1 = r.Half(u1Index);
        var e2 = r.Half(u2Index);

        // Incident face: the one most against the reference normal.
        var incAxis = 0;
        var bestDot = 0f;
        for (var i = 0; i < 3; i++)
        {
            var d = MathF.Abs(Vector3.Dot(inc.Axis(i), nRef));
            if (d > bestDot)
            {
                bestDot = d;
                incAxis = i;
            }
        }
        var incNormal = inc.Axis(incAxis);
        if (Vector3.Dot(incNormal, nRef) > 0f)
            incNormal = -incNormal;
        var incCenter = inc.Center + incNormal * inc.Half(incAxis);
        var v1 = inc.Axis((incAxis + 1) % 3) * inc.Half((incAxis + 1) % 3);
        var v2 = inc.Axis((incAxis + 2) % 3) * inc.Half((incAxis + 2) % 3);

        // Clipping a convex polygon by one plane adds at most one corner, so four corners and four
        // planes need at most eight slots.
        Span<Vector3> polygon = stackalloc Vector3[8];
        Span<Vector3> scratch = stackalloc Vector3[8];
        // The corners go round the rim in order, because Clip treats neighbouring entries as
        // edges.
        polygon[0] = incCenter + v1 + v2;
        polygon[1] = incCenter - v1 + v2;
        polygon[2] = incCenter - v1 - v2;
        polygon[3] = incCenter + v1 - v2;
        var count = 4;
        // Each pair of calls keeps a slab around the face centre: with the centre at 2 along u1
        // and e1 = 0.5, points from 1.5 to 2.5 survive. The buffers swap on each call, and the
        // even number of calls leaves the result in polygon.
        count = Clip(polygon, count, scratch, u1, Vector3.Dot(u1, faceCenter) + e1);
        count = Clip(scratch, count, polygon, -u1, -Vector3.Dot(u1, faceCenter) + e1);
        count = Clip(polygon, count, scratch, u2, Vector3.Dot(u2, faceCenter) + e2);
        count = Clip(scratch, count, polygon, -u2, -Vector3.Dot(u2, faceCenter) + e2);

        var written = 0;
        for (var i = 0; i < count && written < output.Length; i++)
        {
            var p = polygon[i];
            var sep = Vector3.Dot(nRef, p - faceCenter);
            if (sep > margin)
                continue;
            // Moves the point half its separation along the reference normal, so it lies midway
            // between the incident corner and the reference face plane.
            output[written++] = new Contact(p - nRef * (sep * 0.5f), normalAtoB, sep);
        }
        return written;
    }

    /// <summary>Keeps the part of the polygon with dot(n, p) &lt;= offset.</summary>
    private static int Clip(Span<Vector3> input, int count, Span<Vector3> output, Vector3 n, float offset)
    {
        var written = 0;
        if (count == 0)
            return 0;
        // Starting from the last corner includes the closing edge; the empty check above keeps
        // this index valid.
        var prev = input[count - 1];
        var prevDist = Vector3.Dot(n, prev) - offset;
        for (var i = 0; i < count; i++)
        {
            var cur = input[i];
            var curDist = Vector3.Dot(n, cur) - offset;
            // One end is inside and the other outside, so the divisor cannot be zero. Distances
            // 0.2 and -0.6 cut the edge at 0.2 / 0.8 = 0.25 of its length.
            if (prevDist <= 0f != curDist <= 0f && written < output.Length)
                output[written++] = Vector3.Lerp(prev, cur, prevDist / (prevDist - curDist));
            if (curDist <= 0f && written < output.Length)
                output[written++] = cur;
            prev = cur;
            prevDist = curDist;
        }
        return written;
    }

    private static void EdgeContact(in WorldShape a, in WorldShape b, Vector3 n, int edgeA, int edgeB, float sep, Span<Contact> output)
    {
        var pa = a.Center;
        var pb = b.Center;
        for (var k = 0; k < 3; k++)
        {
            // Steps from the centre to the middle of the edge facing the other box: A's goes along
            // n, B's against it. The edge's own axis is left out, as the segment spans it.
            if (k != edgeA)
                pa += a.Axis(k) * (a.Half(k) * (Vector3.Dot(a.Axis(k), n) >= 0f ? 1f : -1f));
            if (k != edgeB)
                pb += b.Axis(k) * (b.Half(k) * (Vector3.Dot(b.Axis(k), n) >= 0f ? -1f : 1f));
        }
        var da = a.Axis(edgeA) * a.Half(edgeA);
        var db = b.Axis(edgeB) * b.Half(edgeB);
        ShapeDistance.ClosestSegmentSegment(pa - da, pa + da, pb - db, pb + db, out var ca, out var cb);
        output[0] = new Contact((ca + cb) * 0.5f, n, sep);
    }
}
