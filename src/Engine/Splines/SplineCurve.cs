/*
 * Turns a span index and a local t from 0 to 1 into a point or a tangent. Callers take the number
 * of spans from SpanCount and stay below it, as the index is not checked. Position and Derivative
 * fetch the same control points through shared helpers, so a change to one formula needs its
 * counterpart changed too.
 */
using System.Numerics;

namespace Engine.Splines;

/// <summary>Span-by-span evaluation of the curve kinds over local control points.</summary>
internal static class SplineCurve
{
    /// <summary>
    /// Bezier spans share their anchors: 7 open points give (7 - 1) / 3 = 2 spans, and 6 closed
    /// points also give 2, the last returning to point 0. Leftover points are ignored by the
    /// integer division.
    /// </summary>
    public static int SpanCount(SplineKind kind, int points, bool closed) => kind switch
    {
        SplineKind.Bezier => closed ? points / 3 : Math.Max(0, (points - 1) / 3),
        _ => points < 2 ? 0 : closed ? points : points - 1,
    };

    public static Vector3 Position(SplineKind kind, ReadOnlySpan<Vector3> p, bool closed, int span, float t)
    {
        switch (kind)
        {
            case SplineKind.Linear:
                return Vector3.Lerp(p[span], p[Wrap(span + 1, p.Length, closed)], t);
            case SplineKind.Bezier:
            {
                var (a, b, c, d) = BezierPoints(p, span);
                var u = 1f - t;
                return u * u * u * a + 3f * u * u * t * b + 3f * u * t * t * c + t * t * t * d;
            }
            default:
            {
                var (p0, p1, p2, p3) = CatmullRomPoints(p, closed, span);
                var t2 = t * t;
                var t3 = t2 * t;
                return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (3f * p1 - p0 - 3f * p2 + p3) * t3);
            }
        }
    }

    /// <summary>
    /// The rate of change per unit of the span's t, neither normalised nor per world unit, so its
    /// length varies with point spacing.
    /// </summary>
    public static Vector3 Derivative(SplineKind kind, ReadOnlySpan<Vector3> p, bool closed, int span, float t)
    {
        switch (kind)
        {
            case SplineKind.Linear:
                return p[Wrap(span + 1, p.Length, closed)] - p[span];
            case SplineKind.Bezier:
            {
                var (a, b, c, d) = BezierPoints(p, span);
                var u = 1f - t;
                return 3f * u * u * (b - a) + 6f * u * t * (c - b) + 3f * t * t * (d - c);
            }
            default:
            {
                var (p0, p1, p2, p3) = CatmullRomPoints(p, closed, span);
                return 0.5f * ((p2 - p0) + 2f * (2f * p0 - 5f * p1 + 4f * p2 - p3) * t + 3f * (3f * p1 - p0 - 3f * p2 + p3) * t * t);
            }
        }
    }

    private static (Vector3, Vector3, Vector3, Vector3) BezierPoints(ReadOnlySpan<Vector3> p, int span)
    {
        var i = span * 3;
        // The remainder closes the loop: with 6 points, span 1 reads 3, 4, 5 and then 0.
        return (p[i], p[i + 1], p[i + 2], p[(i + 3) % p.Length]);
    }

    // Open ends get a mirrored neighbour so the curve leaves its end points straight.
    private static (Vector3, Vector3, Vector3, Vector3) CatmullRomPoints(ReadOnlySpan<Vector3> p, bool closed, int span)
    {
        var n = p.Length;
        var p1 = p[span];
        var p2 = p[Wrap(span + 1, n, closed)];
        // Adding n avoids a negative remainder: closed with 4 points, span 0 takes point 3.
        var p0 = closed ? p[(span - 1 + n) % n] : span > 0 ? p[span - 1] : 2f * p1 - p2;
        var p3 = closed ? p[(span + 2) % n] : span + 2 < n ? p[span + 2] : 2f * p2 - p1;
        return (p0, p1, p2, p3);
    }

    /// <summary>
    /// One past the last point becomes point 0 when closed and stays on the last point when open.
    /// </summary>
    private static int Wrap(int i, int n, bool closed) => closed ? i % n : Math.Min(i, n - 1);
}
