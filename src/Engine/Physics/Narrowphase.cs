using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Contact points between two placed shapes, normals from A to B, kept when the separation is at
/// most <c>margin</c> (positive margins give speculative contacts that stop fast bodies from
/// passing through thin ones).
/// </summary>
internal static class Narrowphase
{
    /// <summary>Enough for a clipped box face.</summary>
    public const int MaxContacts = 8;

    private const float EndTolerance = 0.05f;

    public static int Contacts(in WorldShape a, in WorldShape b, float margin, Span<Contact> output)
    {
        if (a.Kind == ShapeKind.Box && b.Kind == ShapeKind.Box)
            return BoxBox.Contacts(a, b, margin, output);
        if (a.Kind == ShapeKind.RoundedSegment && b.Kind == ShapeKind.RoundedSegment)
            return SegmentSegment(a, b, margin, output);
        if (a.Kind == ShapeKind.RoundedSegment)
            return SegmentBox(a, b, margin, flip: false, output);
        return SegmentBox(b, a, margin, flip: true, output);
    }

    private static int SegmentSegment(in WorldShape a, in WorldShape b, float margin, Span<Contact> output)
    {
        ShapeDistance.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var between = cb - ca;
        var len = between.Length();
        var sep = len - a.Radius - b.Radius;
        if (sep > margin)
            return 0;
        var n = len > 1e-6f ? between / len : FallbackNormal(a, b);
        var onA = ca + n * a.Radius;
        var onB = cb - n * b.Radius;
        output[0] = new Contact((onA + onB) * 0.5f, n, sep);
        return 1;
    }

    /// <summary>
    /// The deepest point of the segment against the box, plus its end points when they also touch,
    /// so a capsule lying on a face rests on two points instead of rocking on one.
    /// </summary>
    private static int SegmentBox(in WorldShape seg, in WorldShape box, float margin, bool flip, Span<Contact> output)
    {
        var d = ShapeDistance.SegmentBox(box, seg.P0, seg.P1, out var segPoint, out var onBox, out var boxNormal);
        if (d - seg.Radius > margin)
            return 0;
        var count = 0;
        output[count++] = Make(segPoint, onBox, boxNormal, d - seg.Radius, seg.Radius, flip);
        var length = (seg.P1 - seg.P0).Length();
        if (length < 1e-6f)
            return count;
        var t = Vector3.Distance(segPoint, seg.P0) / length;
        if (t > EndTolerance)
            count += EndContact(box, seg.P0, seg.Radius, margin, flip, output[count..]);
        if (t < 1f - EndTolerance)
            count += EndContact(box, seg.P1, seg.Radius, margin, flip, output[count..]);
        return count;
    }

    private static int EndContact(in WorldShape box, Vector3 end, float radius, float margin, bool flip, Span<Contact> output)
    {
        var d = ShapeDistance.BoxSigned(box, end, out var onBox, out var normal);
        if (d - radius > margin || output.Length == 0)
            return 0;
        output[0] = Make(end, onBox, normal, d - radius, radius, flip);
        return 1;
    }

    /// <summary>The box normal points from the box to the segment; the contact normal runs from A to B.</summary>
    private static Contact Make(Vector3 segPoint, Vector3 onBox, Vector3 boxNormal, float sep, float radius, bool flip)
    {
        var onSeg = segPoint - boxNormal * radius;
        var point = (onSeg + onBox) * 0.5f;
        return new Contact(point, flip ? boxNormal : -boxNormal, sep);
    }

    private static Vector3 FallbackNormal(in WorldShape a, in WorldShape b)
    {
        var centers = b.Center - a.Center;
        return centers.LengthSquared() > 1e-12f ? Vector3.Normalize(centers) : Vector3.UnitY;
    }
}
