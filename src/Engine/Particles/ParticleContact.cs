/*
 * Treats a particle as a point moving along a segment and widens the shape by a pad instead. Hit
 * picks the test by shape kind: the sphere solves a quadratic, the capsule reduces to a sphere at
 * its nearest axis point, and the box clips the path in its own frame. Each returns the entry
 * share of the path and a world-space normal, which mean something only when the result is true.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Particles;

/// <summary>
/// Whether a particle's path touches a shape. The path is taken relative to the shape at its
/// current place: from where the particle was at the previous step plus the shape's motion, to
/// where it is now. For a particle that does not move this is the shape's own sweep backwards.
/// </summary>
internal static class ParticleContact
{
    /// <summary>
    /// Compared with squared lengths in HitSphere and SafeNormal, but with a plain per-axis
    /// distance in HitBox.
    /// </summary>
    private const float Epsilon = 1e-12f;

    /// <summary>True on contact; <paramref name="t"/> is the share of the path before it (0..1).</summary>
    public static bool Hit(in ParticleColliderShape shape, Vector3 start, Vector3 end, float pad, out float t, out Vector3 normal)
        => shape.Kind switch
        {
            ParticleColliderKind.Sphere => HitSphere(shape.Center, shape.Radius + pad, start, end, out t, out normal),
            ParticleColliderKind.Capsule => HitCapsule(shape.Center, shape.End, shape.Radius + pad, start, end, out t, out normal),
            _ => HitBox(shape, pad, start, end, out t, out normal),
        };

    private static bool HitSphere(Vector3 center, float radius, Vector3 start, Vector3 end, out float t, out Vector3 normal)
    {
        var path = end - start;
        var offset = start - center;
        var c = Vector3.Dot(offset, offset) - radius * radius;
        // A start inside or on the surface is contact at once, which also covers a path of zero
        // length.
        if (c <= 0f)
        {
            t = 0f;
            normal = SafeNormal(offset);
            return true;
        }
        var a = Vector3.Dot(path, path);
        var b = Vector3.Dot(offset, path);
        var disc = b * b - a * c;
        // From outside, no movement, movement not approaching the centre, or a line passing wide
        // cannot hit; this also keeps zero out of the division below.
        if (a <= Epsilon || b >= 0f || disc < 0f)
        {
            t = 0f;
            normal = default;
            return false;
        }
        // The smaller root is the entry, and it is positive here because c > 0 and b < 0. Radius 1
        // at the origin, path x = -3 to 1: a = 16, b = -12, c = 8, so t = (12 - 4) / 16 = 0.5, at
        // x = -1.
        t = (-b - MathF.Sqrt(disc)) / a;
        if (t > 1f)
        {
            normal = default;
            return false;
        }
        normal = SafeNormal(start + path * t - center);
        return true;
    }

    private static bool HitCapsule(Vector3 a, Vector3 b, float radius, Vector3 start, Vector3 end, out float t, out Vector3 normal)
    {
        ShapeDistance.ClosestSegmentParameters(start, end, a, b, out var s, out var u);
        var onPath = start + (end - start) * s;
        var onAxis = a + (b - a) * u;
        if (Vector3.DistanceSquared(onPath, onAxis) > radius * radius)
        {
            t = 0f;
            normal = default;
            return false;
        }
        // Entry: where the path first comes within the radius of its closest axis point.
        if (!HitSphere(onAxis, radius, start, end, out t, out _))
            t = s;
        // The nearest axis point is found again for the contact itself, since it can differ from
        // the one nearest the whole path.
        var contact = start + (end - start) * t;
        normal = SafeNormal(contact - ShapeDistance.ClosestOnSegment(contact, a, b, out _));
        return true;
    }

    private static bool HitBox(in ParticleColliderShape shape, float pad, Vector3 start, Vector3 end, out float t, out Vector3 normal)
    {
        // The conjugate undoes the rotation only for a unit quaternion; in the box's frame its
        // faces line up with the axes.
        var inverse = Quaternion.Conjugate(shape.Rotation);
        var from = Vector3.Transform(start - shape.Center, inverse);
        var to = Vector3.Transform(end - shape.Center, inverse);
        var half = shape.HalfExtents + new Vector3(pad);
        var path = to - from;
        // The share of the path inside all slabs tested so far; a start inside the box leaves
        // enter at 0.
        var enter = 0f;
        var exit = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var p = from[axis];
            var d = path[axis];
            var h = half[axis];
            // Parallel to this pair of faces, the path is outside them throughout or not limited
            // by them, and dividing by d would be meaningless.
            if (MathF.Abs(d) <= Epsilon)
            {
                if (p < -h || p > h)
                {
                    t = 0f;
                    normal = default;
                    return false;
                }
                continue;
            }
            var t0 = (-h - p) / d;
            var t1 = (h - p) / d;
            if (t0 > t1)
                (t0, t1) = (t1, t0);
            enter = Math.Max(enter, t0);
            exit = Math.Min(exit, t1);
            // Inside X for 0.2 to 0.4 and Y for 0.5 to 0.9 gives enter 0.5 > exit 0.4: never
            // inside both, so a miss.
            if (enter > exit)
            {
                t = 0f;
                normal = default;
                return false;
            }
        }
        t = enter;
        var local = from + path * t;
        var face = 0;
        var best = -1f;
        for (var axis = 0; axis < 3; axis++)
        {
            // Depth relative to the half size picks the face, and ties keep the earlier axis. Half
            // sizes (2, 1, 1) with a start at (1, 0.8, 0) give 0.5, 0.8 and 0, so Y wins; a flat
            // axis counts as 1, avoiding division by zero.
            var depth = half[axis] > 0f ? MathF.Abs(local[axis]) / half[axis] : 1f;
            if (depth > best)
            {
                best = depth;
                face = axis;
            }
        }
        var localNormal = Vector3.Zero;
        localNormal[face] = local[face] < 0f ? -1f : 1f;
        normal = Vector3.Transform(localNormal, shape.Rotation);
        return true;
    }

    /// <summary>
    /// A point at the centre or on the axis has no direction, so up is used.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 v)
    {
        var lengthSquared = v.LengthSquared();
        return lengthSquared > Epsilon ? v / MathF.Sqrt(lengthSquared) : Vector3.UnitY;
    }
}
