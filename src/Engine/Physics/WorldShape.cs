/*
 * Holds one box or rounded segment in world space, along with the axis-aligned bounds that
 * broad-phase tests read. The factories set geometry and Bounds together, so code that changes the
 * geometry afterwards must keep Bounds in step, as Translated does. Fields of the other kind hold
 * neutral values: a box has both end points at its centre and radius zero, a segment has the world
 * axes and zero half extents.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>A collider's shape placed in the world: the form every test and query works on.</summary>
internal struct WorldShape
{
    public ShapeKind Kind;
    public Vector3 Center;
    public Vector3 AxisX;
    public Vector3 AxisY;
    public Vector3 AxisZ;

    /// <summary>Box half edge lengths along its axes.</summary>
    public Vector3 HalfExtents;

    /// <summary>Rounded segment: end points and radius (equal end points for a sphere).</summary>
    public Vector3 P0;
    public Vector3 P1;
    public float Radius;

    public Bounds Bounds;

    /// <summary>
    /// The rotation should be a unit quaternion, since ShapeDistance relies on axes of unit length.
    /// </summary>
    public static WorldShape Box(Vector3 center, Quaternion rotation, Vector3 halfExtents)
    {
        var s = new WorldShape
        {
            Kind = ShapeKind.Box,
            Center = center,
            AxisX = Vector3.Transform(Vector3.UnitX, rotation),
            AxisY = Vector3.Transform(Vector3.UnitY, rotation),
            AxisZ = Vector3.Transform(Vector3.UnitZ, rotation),
            HalfExtents = Vector3.Abs(halfExtents),
            P0 = center,
            P1 = center,
        };
        var h = s.HalfExtents;
        // Sums how far each box axis reaches along each world axis. Half extents (2,1,1) turned 90
        // degrees about Z give (1,2,1), doubled below to a full size.
        var extents = Vector3.Abs(s.AxisX) * h.X + Vector3.Abs(s.AxisY) * h.Y + Vector3.Abs(s.AxisZ) * h.Z;
        s.Bounds = new Bounds(center, extents * 2f);
        return s;
    }

    public static WorldShape Sphere(Vector3 center, float radius) => Segment(center, center, radius);

    public static WorldShape Segment(Vector3 p0, Vector3 p1, float radius)
    {
        var r = MathF.Abs(radius);
        var s = new WorldShape
        {
            Kind = ShapeKind.RoundedSegment,
            Center = (p0 + p1) * 0.5f,
            AxisX = Vector3.UnitX,
            AxisY = Vector3.UnitY,
            AxisZ = Vector3.UnitZ,
            P0 = p0,
            P1 = p1,
            Radius = r,
        };
        // The ends may come in either order, so they are sorted per component before padding by
        // the radius.
        s.Bounds = Bounds.FromMinMax(Vector3.Min(p0, p1) - new Vector3(r), Vector3.Max(p0, p1) + new Vector3(r));
        return s;
    }

    public readonly Vector3 Axis(int i) => i switch { 0 => AxisX, 1 => AxisY, _ => AxisZ };

    public readonly float Half(int i) => i switch { 0 => HalfExtents.X, 1 => HalfExtents.Y, _ => HalfExtents.Z };

    /// <summary>The same shape moved by <paramref name="offset"/>.</summary>
    public readonly WorldShape Translated(Vector3 offset)
    {
        // Copies the struct, so the source stays put; axes, extents and radius do not depend on
        // position.
        var s = this;
        s.Center += offset;
        s.P0 += offset;
        s.P1 += offset;
        s.Bounds.Center += offset;
        return s;
    }
}
