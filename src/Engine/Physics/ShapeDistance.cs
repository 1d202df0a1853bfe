/*
 * Measures how far apart boxes and rounded segments are and where they come closest. A rounded
 * shape is reduced to its core segment, and its radius is taken off the distance at the end. Box
 * work projects a point onto the box's axes, solves the axis-aligned case there and turns the
 * result back into world space. SegmentToShape chooses between the box search and the
 * segment-segment solution by the target's kind, and Overlaps turns a pair into one signed
 * distance, leaving box against box to BoxBox. No state is kept between calls.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>Closest points and signed distances between the primitive forms.</summary>
internal static class ShapeDistance
{
    /// <summary>
    /// Compared mostly with squared lengths, so a segment shorter than about 3.2e-5 is treated as a
    /// point.
    /// </summary>
    private const float Epsilon = 1e-9f;
    /// <summary>
    /// Each step keeps about 0.618 of the bracket, so 24 steps narrow it to roughly 1e-5 of the
    /// segment's length.
    /// </summary>
    private const int GoldenIterations = 24;
    /// <summary>
    /// About 0.618. Its square equals one minus itself, which is what lets SegmentBox reuse one
    /// probe per step.
    /// </summary>
    private static readonly float s_golden = (MathF.Sqrt(5f) - 1f) * 0.5f;

    /// <summary>
    /// Projects p onto the line and clamps to the ends. With a at the origin, b = (4,0,0) and p =
    /// (6,1,0), t is 24/16 = 1.5, clamped to 1, so b is returned. A degenerate segment gives t = 0
    /// and a, avoiding a division by zero.
    /// </summary>
    public static Vector3 ClosestOnSegment(Vector3 p, Vector3 a, Vector3 b, out float t)
    {
        var ab = b - a;
        var len2 = ab.LengthSquared();
        t = len2 < Epsilon ? 0f : Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments p1-q1 and p2-q2.</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        ClosestSegmentParameters(p1, q1, p2, q2, out var s, out var t);
        c1 = p1 + (q1 - p1) * s;
        c2 = p2 + (q2 - p2) * t;
    }

    /// <summary>Where along segments p1-q1 (<paramref name="s"/>) and p2-q2 (<paramref name="t"/>), 0 to 1, their closest points lie.</summary>
    public static void ClosestSegmentParameters(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out float s, out float t)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        var a = d1.LengthSquared();
        var e = d2.LengthSquared();
        var f = Vector3.Dot(d2, r);
        // The degenerate cases come first because the general solution divides by both squared
        // lengths.
        if (a <= Epsilon && e <= Epsilon)
        {
            s = t = 0f;
        }
        else if (a <= Epsilon)
        {
            s = 0f;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            var c = Vector3.Dot(d1, r);
            if (e <= Epsilon)
            {
                t = 0f;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                var b = Vector3.Dot(d1, d2);
                var denom = a * e - b * b;
                // Parallel segments make denom zero, so s starts at 0 and the clamping of t below
                // corrects it. For (0,0,0)-(4,0,0) against (2,1,0)-(6,1,0), t comes out as -0.5,
                // is set to 0, and s becomes 8/16 = 0.5: the points are (2,0,0) and (2,1,0).
                s = denom > Epsilon ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Once t is pinned to an end, the earlier s no longer belongs to it, so s is
                // solved again for that fixed end point.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
    }

    /// <summary>
    /// Signed distance from <paramref name="p"/> to the box surface (negative inside), the nearest
    /// surface point and the outward normal there.
    /// </summary>
    public static float BoxSigned(in WorldShape box, Vector3 p, out Vector3 closest, out Vector3 normal)
    {
        var d = p - box.Center;
        var q = new Vector3(Vector3.Dot(d, box.AxisX), Vector3.Dot(d, box.AxisY), Vector3.Dot(d, box.AxisZ));
        var h = box.HalfExtents;
        // Clamping local coordinates gives the nearest point of the solid box; a point inside
        // stays as it is, so a zero difference means inside or on the surface.
        var clamped = Vector3.Clamp(q, -h, h);
        var diff = q - clamped;
        var dist2 = diff.LengthSquared();
        if (dist2 > Epsilon * Epsilon)
        {
            var dist = MathF.Sqrt(dist2);
            closest = ToWorld(box, clamped);
            normal = ToWorldDirection(box, diff / dist);
            return dist;
        }

        // Inside: leave through the nearest face.
        var depth = h - Vector3.Abs(q);
        // Ties prefer X, then Y. With half extents (1,2,3) and q = (0.5,-1.8,0) the depths are
        // (0.5,0.2,3), so Y is chosen with sign -1, the local surface point is (0.5,-2,0) and the
        // result is -0.2.
        var axis = depth.X <= depth.Y && depth.X <= depth.Z ? 0 : depth.Y <= depth.Z ? 1 : 2;
        // A coordinate of exactly zero takes the positive face, so the normal is never a zero
        // vector.
        var sign = Component(q, axis) >= 0f ? 1f : -1f;
        var local = q;
        SetComponent(ref local, axis, sign * Component(h, axis));
        closest = ToWorld(box, local);
        normal = box.Axis(axis) * sign;
        return -Component(depth, axis);
    }

    /// <summary>
    /// The point of segment a-b with the least signed distance to the box. The signed distance of a
    /// convex body is convex along a line, so a golden-section search finds it.
    /// </summary>
    public static float SegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 segmentPoint, out Vector3 closest, out Vector3 normal)
    {
        if ((b - a).LengthSquared() < Epsilon)
        {
            segmentPoint = a;
            return BoxSigned(box, a, out closest, out normal);
        }
        float lo = 0f, hi = 1f;
        var x1 = hi - s_golden * (hi - lo);
        var x2 = lo + s_golden * (hi - lo);
        var f1 = BoxSigned(box, Vector3.Lerp(a, b, x1), out _, out _);
        var f2 = BoxSigned(box, Vector3.Lerp(a, b, x2), out _, out _);
        for (var i = 0; i < GoldenIterations; i++)
        {
            // Convexity puts a minimum in the part next to the lower probe, so the far part is
            // dropped. The surviving probe lands where the new bracket needs one, which leaves a
            // single new BoxSigned call per step.
            if (f1 <= f2)
            {
                hi = x2;
                x2 = x1;
                f2 = f1;
                x1 = hi - s_golden * (hi - lo);
                f1 = BoxSigned(box, Vector3.Lerp(a, b, x1), out _, out _);
            }
            else
            {
                lo = x1;
                x1 = x2;
                f1 = f2;
                x2 = lo + s_golden * (hi - lo);
                f2 = BoxSigned(box, Vector3.Lerp(a, b, x2), out _, out _);
            }
        }
        var t = (lo + hi) * 0.5f;
        var best = BoxSigned(box, Vector3.Lerp(a, b, t), out closest, out normal);
        segmentPoint = Vector3.Lerp(a, b, t);
        // The bracket only approaches the ends of the segment, so both are measured exactly. The
        // strict comparison keeps the searched point on a tie.
        var atA = BoxSigned(box, a, out var closestA, out var normalA);
        if (atA < best)
        {
            best = atA;
            segmentPoint = a;
            closest = closestA;
            normal = normalA;
        }
        var atB = BoxSigned(box, b, out var closestB, out var normalB);
        if (atB < best)
        {
            best = atB;
            segmentPoint = b;
            closest = closestB;
            normal = normalB;
        }
        return best;
    }

    /// <summary>The surface point of a shape nearest to <paramref name="p"/>, or p itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape shape, Vector3 p)
    {
        if (shape.Kind == ShapeKind.Box)
        {
            var d = p - shape.Center;
            var q = new Vector3(Vector3.Dot(d, shape.AxisX), Vector3.Dot(d, shape.AxisY), Vector3.Dot(d, shape.AxisZ));
            return ToWorld(shape, Vector3.Clamp(q, -shape.HalfExtents, shape.HalfExtents));
        }
        var core = ClosestOnSegment(p, shape.P0, shape.P1, out _);
        var offset = p - core;
        var len = offset.Length();
        // Returning p within the radius also covers an offset of length zero, which could not be
        // scaled.
        return len <= shape.Radius ? p : core + offset * (shape.Radius / len);
    }

    /// <summary>Signed distance between a rounded segment and any shape, with the surface points and the normal from <paramref name="target"/> towards the segment.</summary>
    public static float SegmentToShape(Vector3 a, Vector3 b, float radius, in WorldShape target, out Vector3 onTarget, out Vector3 normal)
    {
        if (target.Kind == ShapeKind.Box)
        {
            var d = SegmentBox(target, a, b, out _, out onTarget, out normal);
            // The radius shortens only the distance; the surface point and normal belong to the
            // box and stay unchanged.
            return d - radius;
        }
        ClosestSegmentSegment(a, b, target.P0, target.P1, out var ca, out var ct);
        var between = ca - ct;
        var len = between.Length();
        // Cores that cross or coincide give no direction, so up is used to keep the normal at unit
        // length.
        normal = len > 1e-6f ? between / len : Vector3.UnitY;
        onTarget = ct + normal * target.Radius;
        return len - radius - target.Radius;
    }

    /// <summary>
    /// Touching counts as overlap. SegmentToShape takes its first shape as a segment, so a box in
    /// first place is passed as the target instead.
    /// </summary>
    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxBox.Separation(a, b, out _, out _, out _) <= 0f;
        if (a.Kind == ShapeKind.Box)
            return SegmentToShape(b.P0, b.P1, b.Radius, a, out _, out _) <= 0f;
        return SegmentToShape(a.P0, a.P1, a.Radius, b, out _, out _) <= 0f;
    }

    public static float Component(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static void SetComponent(ref Vector3 v, int axis, float value)
    {
        switch (axis)
        {
            case 0: v.X = value; break;
            case 1: v.Y = value; break;
            default: v.Z = value; break;
        }
    }

    /// <summary>
    /// Undoes the dot-product projection, which holds only while the axes are unit length and
    /// perpendicular.
    /// </summary>
    private static Vector3 ToWorld(in WorldShape box, Vector3 local)
        => box.Center + box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;

    /// <summary>
    /// Leaves out the centre because a direction has no position.
    /// </summary>
    private static Vector3 ToWorldDirection(in WorldShape box, Vector3 local)
        => box.AxisX * local.X + box.AxisY * local.Y + box.AxisZ * local.Z;
}
