/*
 * Finds where a ray or a moving rounded segment first meets a placed shape, keeping no state
 * between calls. Ray clips against the faces of a box; for other shapes it tries both end spheres
 * and the cylinder between them, which share one nearest distance by reference. Sweep asks
 * ShapeDistance for the remaining gap at each step. Directions must have unit length, because the
 * results are used as distances.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Rays and swept rounded segments against one placed shape. Rays are exact; sweeps use
/// conservative advancement (step forward by the current distance until it vanishes), which is
/// exact to a small tolerance and copes with every pairing. A ray that starts inside a shape does
/// not hit it; a sweep that starts overlapping hits at distance 0 with the normal against the sweep.
/// </summary>
internal static class ShapeCasts
{
    /// <summary>
    /// RayBox compares this with a direction component, RayCylinder with a squared length, where it
    /// stands for a length of about 3.2e-5.
    /// </summary>
    private const float Parallel = 1e-9f;
    private const float HitTolerance = 1e-4f;
    /// <summary>
    /// A sweep that has not closed the gap after this many steps is reported as a miss.
    /// </summary>
    private const int MaxAdvances = 64;

    /// <summary>Ray with unit <paramref name="dir"/>; true when it enters the shape within <paramref name="maxDistance"/>.</summary>
    public static bool Ray(in WorldShape shape, Vector3 origin, Vector3 dir, float maxDistance, out float distance, out Vector3 normal)
    {
        var hit = shape.Kind == ShapeKind.Box
            ? RayBox(shape, origin, dir, out distance, out normal)
            : RayRoundedSegment(shape, origin, dir, out distance, out normal);
        return hit && distance <= maxDistance;
    }

    /// <summary>
    /// Intersects the stretches of the ray that lie between each pair of faces. From x = -5 along
    /// +X towards a centred box of half size 1, the X axis gives 4 to 6 and the others set no
    /// limit, so the distance is 4.
    /// </summary>
    private static bool RayBox(in WorldShape box, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        var d = origin - box.Center;
        var tMin = float.NegativeInfinity;
        var tMax = float.PositiveInfinity;
        normal = Vector3.Zero;
        for (var i = 0; i < 3; i++)
        {
            var axis = box.Axis(i);
            var o = Vector3.Dot(d, axis);
            var v = Vector3.Dot(dir, axis);
            var h = box.Half(i);
            if (MathF.Abs(v) < Parallel)
            {
                if (MathF.Abs(o) > h)
                {
                    distance = 0f;
                    return false;
                }
                continue;
            }
            var t1 = (-h - o) / v;
            var t2 = (h - o) / v;
            // Chosen from the sign of v, so it belongs to the face the ray enters through and
            // points back against the ray.
            var entryNormal = v > 0f ? -axis : axis;
            if (t1 > t2)
                (t1, t2) = (t2, t1);
            if (t1 > tMin)
            {
                tMin = t1;
                normal = entryNormal;
            }
            tMax = MathF.Min(tMax, t2);
        }
        distance = tMin;
        // tMin is negative when the box lies behind the origin or contains it.
        return tMin <= tMax && tMin >= 0f;
    }

    private static bool RayRoundedSegment(in WorldShape shape, Vector3 origin, Vector3 dir, out float distance, out Vector3 normal)
    {
        distance = float.PositiveInfinity;
        normal = Vector3.Zero;
        var r = shape.Radius;
        var core = ShapeDistance.ClosestOnSegment(origin, shape.P0, shape.P1, out _);
        if (Vector3.DistanceSquared(origin, core) <= r * r)
            return false;
        // All three tests run, since |= does not short-circuit, and so the nearest entry wins
        // instead of the first one found.
        var hit = RaySphere(shape.P0, r, origin, dir, ref distance, ref normal);
        hit |= RaySphere(shape.P1, r, origin, dir, ref distance, ref normal);
        hit |= RayCylinder(shape.P0, shape.P1, r, origin, dir, ref distance, ref normal);
        return hit;
    }

    private static bool RaySphere(Vector3 center, float r, Vector3 origin, Vector3 dir, ref float best, ref Vector3 normal)
    {
        var m = origin - center;
        var b = Vector3.Dot(m, dir);
        var c = m.LengthSquared() - r * r;
        if (c > 0f && b > 0f)
            return false;
        var disc = b * b - c;
        if (disc < 0f)
            return false;
        // From 5 away, straight at a sphere of radius 1, b is -5, c is 24 and disc is 1, so t is
        // 4.
        var t = MathF.Max(0f, -b - MathF.Sqrt(disc));
        if (t >= best)
            return false;
        best = t;
        normal = r > 0f ? (origin + dir * t - center) / r : -dir;
        return true;
    }

    private static bool RayCylinder(Vector3 p0, Vector3 p1, float r, Vector3 origin, Vector3 dir, ref float best, ref Vector3 normal)
    {
        var axis = p1 - p0;
        var length = axis.Length();
        if (length < 1e-6f)
            return false;
        var u = axis / length;
        var m = origin - p0;
        // Removing the part along the axis turns this into a circle test in a plane. dPerp can be
        // shorter than 1, hence the division by a.
        var dPerp = dir - u * Vector3.Dot(dir, u);
        var mPerp = m - u * Vector3.Dot(m, u);
        var a = dPerp.LengthSquared();
        // A ray along the axis can enter only through the ends, which the spheres cover.
        if (a < Parallel)
            return false;
        var b = Vector3.Dot(mPerp, dPerp);
        var c = mPerp.LengthSquared() - r * r;
        var disc = b * b - a * c;
        if (disc < 0f)
            return false;
        var t = (-b - MathF.Sqrt(disc)) / a;
        if (t < 0f || t >= best)
            return false;
        var s = Vector3.Dot(m + dir * t, u);
        if (s < 0f || s > length)
            return false;
        best = t;
        var radial = mPerp + dPerp * t;
        normal = radial.LengthSquared() > 1e-12f ? Vector3.Normalize(radial) : -dir;
        return true;
    }

    /// <summary>Sweeps the rounded segment a-b of <paramref name="radius"/> along unit <paramref name="dir"/>.</summary>
    public static bool Sweep(Vector3 a, Vector3 b, float radius, Vector3 dir, float maxDistance, in WorldShape target,
        out float distance, out Vector3 point, out Vector3 normal)
    {
        var travelled = 0f;
        for (var i = 0; i < MaxAdvances; i++)
        {
            var offset = dir * travelled;
            // The gap is the shortest distance to the target, so advancing by it cannot pass
            // through. A head-on gap of 4.5 closes in one step and gives distance 4.5.
            var gap = ShapeDistance.SegmentToShape(a + offset, b + offset, radius, target, out point, out normal);
            if (gap <= HitTolerance)
            {
                distance = travelled;
                // Only a real overlap at the start replaces the normal; a start that merely
                // touches keeps the measured one.
                if (i == 0 && gap < 0f)
                    normal = -dir;
                return true;
            }
            travelled += gap;
            if (travelled > maxDistance)
                break;
        }
        distance = 0f;
        point = Vector3.Zero;
        normal = Vector3.Zero;
        return false;
    }
}
