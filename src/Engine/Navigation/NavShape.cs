using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A flat shape on the ground plane, in world X and Z (a <see cref="Vector2"/> holds (x, z)):
/// a rectangle turned by a yaw, a circle, or a convex polygon.
/// </summary>
public sealed class NavShape
{
    private readonly Vector2[] _points;

    private NavShape(NavShapeKind kind, Vector2 center, Vector2 halfSize, float yawRadians, float radius, Vector2[] points)
    {
        Kind = kind;
        Center = center;
        HalfSize = halfSize;
        YawRadians = yawRadians;
        Radius = radius;
        _points = points;
        (Min, Max) = ComputeBounds();
    }

    public NavShapeKind Kind { get; }

    public Vector2 Center { get; }

    public Vector2 HalfSize { get; }

    public float YawRadians { get; }

    public float Radius { get; }

    public ReadOnlySpan<Vector2> Points => _points;

    public Vector2 Min { get; }

    public Vector2 Max { get; }

    /// <summary>A rectangle of <paramref name="size"/> (x, z) turned by <paramref name="yawDegrees"/> about +Y, as a transform's yaw turns it.</summary>
    public static NavShape Rectangle(Vector2 center, Vector2 size, float yawDegrees = 0f)
        => new(NavShapeKind.Rectangle, center, Vector2.Abs(size) * 0.5f, yawDegrees * MathF.PI / 180f, 0f, []);

    public static NavShape Circle(Vector2 center, float radius)
        => new(NavShapeKind.Circle, center, Vector2.Zero, 0f, MathF.Abs(radius), []);

    /// <summary>A convex polygon; its points may run either way round.</summary>
    public static NavShape Polygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length < 3)
            throw new ArgumentException("A polygon needs at least three points.", nameof(points));
        var center = Vector2.Zero;
        foreach (var p in points)
            center += p;
        return new NavShape(NavShapeKind.Polygon, center / points.Length, Vector2.Zero, 0f, 0f, points.ToArray());
    }

    /// <summary>How far <paramref name="p"/> lies outside the shape; 0 or less inside.</summary>
    public float DistanceOutside(Vector2 p)
    {
        switch (Kind)
        {
            case NavShapeKind.Circle:
                return Vector2.Distance(p, Center) - Radius;
            case NavShapeKind.Rectangle:
            {
                var local = ToLocal(p - Center);
                var q = Vector2.Abs(local) - HalfSize;
                var outside = Vector2.Max(q, Vector2.Zero).Length();
                return outside > 0f ? outside : MathF.Max(q.X, q.Y);
            }
            default:
                return PolygonDistance(p);
        }
    }

    private float PolygonDistance(Vector2 p)
    {
        var sign = Cross(_points[1] - _points[0], _points[2] - _points[0]) >= 0f ? 1f : -1f;
        var inside = true;
        var nearest = float.MaxValue;
        for (var i = 0; i < _points.Length; i++)
        {
            var a = _points[i];
            var b = _points[(i + 1) % _points.Length];
            if (Cross(b - a, p - a) * sign < 0f)
                inside = false;
            nearest = MathF.Min(nearest, SegmentDistance(p, a, b));
        }
        return inside ? -nearest : nearest;
    }

    // A yaw turns +Z towards +X: world = (x cos + z sin, -x sin + z cos) in (x, z).
    private Vector2 ToLocal(Vector2 d)
    {
        var (s, c) = MathF.SinCos(YawRadians);
        return new Vector2(d.X * c - d.Y * s, d.X * s + d.Y * c);
    }

    private (Vector2 Min, Vector2 Max) ComputeBounds()
    {
        switch (Kind)
        {
            case NavShapeKind.Circle:
                return (Center - new Vector2(Radius), Center + new Vector2(Radius));
            case NavShapeKind.Rectangle:
            {
                var (s, c) = MathF.SinCos(YawRadians);
                var extent = new Vector2(
                    MathF.Abs(c) * HalfSize.X + MathF.Abs(s) * HalfSize.Y,
                    MathF.Abs(s) * HalfSize.X + MathF.Abs(c) * HalfSize.Y);
                return (Center - extent, Center + extent);
            }
            default:
            {
                var min = new Vector2(float.MaxValue);
                var max = new Vector2(float.MinValue);
                foreach (var p in _points)
                {
                    min = Vector2.Min(min, p);
                    max = Vector2.Max(max, p);
                }
                return (min, max);
            }
        }
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    private static float SegmentDistance(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        var t = ab.LengthSquared() > 0f ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f) : 0f;
        return Vector2.Distance(p, a + ab * t);
    }
}
