/*
 * Draws basic filled shapes through immediate Raylib calls and keeps no state between them.
 * RoundedRect and Circle also draw the layers of the two shadows, while polygons, stars and
 * rectangular wedges are split into triangles that go through Triangle, which settles the winding.
 * Everything lands in the current transform in call order, so a shadow has to be drawn before the
 * shape that lies on it.
 */
using System.Numerics;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// Filled shapes in window pixels (y down; angles in degrees, 0 pointing right, growing clockwise on
/// screen as Raylib counts them). Triangles are put in the winding Raylib draws, whatever order the
/// caller gives.
/// </summary>
public static class Shapes
{
    private const float DegToRad = MathF.PI / 180f;

    private static readonly Color s_shadow = new(16, 24, 48, 255);

    public static void RoundedRect(Rectangle r, float radius, Color color)
    {
        if (r.Width <= 0f || r.Height <= 0f || color.A == 0)
            return;
        var shortest = MathF.Min(r.Width, r.Height);
        // Half the shorter side is the largest radius that fits; at that value the ends become
        // half circles.
        radius = MathF.Min(radius, shortest * 0.5f);
        if (radius < 0.5f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }
        var segments = Math.Clamp((int)(radius / 2.5f), 4, 16);
        // Raylib takes roundness as a share of half the shorter side: radius 10 on a 200 by 40
        // rectangle gives 0.5.
        Raylib.DrawRectangleRounded(r, 2f * radius / shortest, segments, color);
    }

    /// <summary>A soft shadow under a rounded rectangle: a few widening translucent layers, shifted down.</summary>
    public static void Shadow(Rectangle r, float radius, float spread, float alpha)
    {
        if (spread <= 0f || alpha <= 0f)
            return;
        const int layers = 4;
        for (var i = 1; i <= layers; i++)
        {
            // With spread 14 the layers grow by 3.5, 7, 10.5 and 14, and all sit 8.4 lower; where
            // they overlap the shadow is denser, so it fades outwards.
            var grow = spread * i / layers;
            var layer = new Rectangle(r.X - grow, r.Y - grow + spread * 0.6f, r.Width + 2f * grow, r.Height + 2f * grow);
            RoundedRect(layer, radius + grow, s_shadow.WithAlpha(0.075f * alpha));
        }
    }

    public static void CircleShadow(Vector2 centre, float radius, float spread, float alpha)
    {
        const int layers = 4;
        for (var i = 1; i <= layers; i++)
            Circle(centre + new Vector2(0f, spread * 0.6f), radius + spread * i / layers, s_shadow.WithAlpha(0.075f * alpha));
    }

    public static void Circle(Vector2 centre, float radius, Color color)
    {
        if (radius > 0f && color.A > 0)
            Raylib.DrawCircleV(centre, radius, color);
    }

    public static void Ring(Vector2 centre, float inner, float outer, float startAngle, float endAngle, Color color)
    {
        if (outer > 0f && color.A > 0 && endAngle != startAngle)
            Raylib.DrawRing(centre, MathF.Max(0f, inner), outer, startAngle, endAngle, Segments(outer, endAngle - startAngle), color);
    }

    public static void Sector(Vector2 centre, float radius, float startAngle, float endAngle, Color color)
    {
        if (radius > 0f && color.A > 0 && endAngle != startAngle)
            Raylib.DrawCircleSector(centre, radius, startAngle, endAngle, Segments(radius, endAngle - startAngle), color);
    }

    public static void Triangle(Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        // With y down, a positive cross product means clockwise on screen. Raylib expects
        // counter-clockwise corners, so two of them are swapped.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross > 0f)
            (b, c) = (c, b);
        Raylib.DrawTriangle(a, b, c, color);
    }

    /// <summary>A convex polygon, points in order around it (either direction).</summary>
    public static void Convex(ReadOnlySpan<Vector2> points, Color color)
    {
        // Fans out from the first point, which is why the outline must be convex; fewer than three
        // points draw nothing.
        for (var i = 1; i + 1 < points.Length; i++)
            Triangle(points[0], points[i], points[i + 1], color);
    }

    public static void Line(Vector2 from, Vector2 to, float thickness, Color color, bool roundCaps = true)
    {
        Raylib.DrawLineEx(from, to, thickness, color);
        if (!roundCaps)
            return;
        Circle(from, thickness * 0.5f, color);
        Circle(to, thickness * 0.5f, color);
    }

    /// <summary>A five-pointed star, first point up.</summary>
    public static void Star(Vector2 centre, float outer, float inner, Color color)
    {
        Span<Vector2> rim = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = (-90f + i * 36f) * DegToRad;
            rim[i] = centre + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * (i % 2 == 0 ? outer : inner);
        }
        // A star is concave, so it is fanned from its centre instead of through Convex; the modulo
        // joins the tenth rim point back to the first.
        for (var i = 0; i < 10; i++)
            Triangle(centre, rim[i], rim[(i + 1) % 10], color);
    }

    /// <summary>
    /// The part of rectangle <paramref name="r"/> swept from <paramref name="startAngle"/> through
    /// <paramref name="sweep"/> degrees (0..360, clockwise on screen) around its centre: a radial fill.
    /// </summary>
    public static void Wedge(Rectangle r, float startAngle, float sweep, Color color)
    {
        if (sweep <= 0f || color.A == 0)
            return;
        if (sweep >= 360f)
        {
            Raylib.DrawRectangleRec(r, color);
            return;
        }
        var half = new Vector2(r.Width, r.Height) * 0.5f;
        var centre = new Vector2(r.X, r.Y) + half;
        // Angle of the lower right corner, 45 for a square and less for a wide rectangle. The
        // other three mirror it clockwise, in the same order as the corner points below.
        var cornerAngle = MathF.Atan2(half.Y, half.X) / DegToRad;
        Span<float> cornerAngles = [cornerAngle, 180f - cornerAngle, 180f + cornerAngle, 360f - cornerAngle];
        Span<Vector2> corners = [centre + half, centre + new Vector2(-half.X, half.Y), centre - half, centre + new Vector2(half.X, -half.Y)];

        // Corners strictly inside the sweep, in sweep order, between the two edge points.
        Span<float> along = stackalloc float[4];
        Span<Vector2> rim = stackalloc Vector2[6];
        var count = 0;
        for (var i = 0; i < 4; i++)
        {
            var d = cornerAngles[i] - startAngle;
            // Wraps the corner's distance from the start into one turn, even for a negative start,
            // which RadialSweep can return. On a square with start 270 and sweep 90 the distances
            // are 135, 225, 315 and 45, so only the upper right corner is kept.
            d -= 360f * MathF.Floor(d / 360f);
            if (d <= 0f || d >= sweep)
                continue;
            var at = count++;
            // Insertion sort by distance: with start 270 and sweep 252, 135 and 225 are stored
            // first, then 45 moves both up. Rim indices run one ahead because slot 0 belongs to
            // the start edge point.
            while (at > 0 && along[at - 1] > d)
            {
                along[at] = along[at - 1];
                rim[at + 1] = rim[at];
                at--;
            }
            along[at] = d;
            rim[at + 1] = corners[i];
        }
        rim[0] = OnEdge(centre, half, startAngle);
        rim[count + 1] = OnEdge(centre, half, startAngle + sweep);
        for (var i = 0; i <= count; i++)
            Triangle(centre, rim[i], rim[i + 1], color);
    }

    /// <summary>
    /// Follows the angle from the centre until it meets the nearer of the vertical and horizontal
    /// sides. A direction almost parallel to a side gets infinity for it, which avoids dividing by
    /// zero and lets the other side win.
    /// </summary>
    private static Vector2 OnEdge(Vector2 centre, Vector2 half, float angle)
    {
        var dir = new Vector2(MathF.Cos(angle * DegToRad), MathF.Sin(angle * DegToRad));
        var tx = MathF.Abs(dir.X) > 1e-6f ? half.X / MathF.Abs(dir.X) : float.PositiveInfinity;
        var ty = MathF.Abs(dir.Y) > 1e-6f ? half.Y / MathF.Abs(dir.Y) : float.PositiveInfinity;
        return centre + dir * MathF.Min(tx, ty);
    }

    /// <summary>
    /// Scales a full circle's segment count by the share swept: radius 50 gives 30 for a full turn
    /// and 7 for 90 degrees.
    /// </summary>
    private static int Segments(float radius, float sweep)
        => Math.Clamp((int)(MathF.Abs(sweep) / 360f * Math.Clamp(radius * 0.6f, 16f, 72f)), 4, 72);
}
