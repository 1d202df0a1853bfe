using System.Numerics;
using Engine;

public static partial class Extension
{
    private const float DefaultModifierDivider = 5f;

    /// <summary>The world point of the path at <paramref name="value"/>, clamped to [0, 1].</summary>
    public static Vector3 BezierFollower(BezierData data, float value)
        => CubicPoint(data.Origin, data.Tangent1, data.Tangent2, data.Destination, value);

    /// <summary>Length estimate: the mean of the chord and the control polygon.</summary>
    public static float BezierLenght(BezierData data)
        => CubicLength(data.Origin, data.Tangent1, data.Tangent2, data.Destination);

    internal static Vector3 CubicPoint(Vector3 o, Vector3 t1, Vector3 t2, Vector3 d, float value)
    {
        var t = Math.Clamp(value, 0f, 1f);
        var a = Vector3.Lerp(o, t1, t);
        var b = Vector3.Lerp(t1, t2, t);
        var c = Vector3.Lerp(t2, d, t);
        var ab = Vector3.Lerp(a, b, t);
        var bc = Vector3.Lerp(b, c, t);
        return Vector3.Lerp(ab, bc, t);
    }

    internal static float CubicLength(Vector3 o, Vector3 t1, Vector3 t2, Vector3 d)
    {
        var chord = Vector3.Distance(o, d);
        var polygon = Vector3.Distance(o, t1) + Vector3.Distance(t1, t2) + Vector3.Distance(t2, d);
        return (chord + polygon) / 2f;
    }

    /// <summary>Drawing hook of the paths; draws nothing.</summary>
    public static void BezierDrawer(BezierData data, float width)
    {
    }

    /// <summary>
    /// A world-space arc from <paramref name="origin"/> to <paramref name="destination"/> that rises with
    /// the ground distance (no lift up to 0.5, full lift of 2 from 1 on). Missing modifiers leave
    /// towards the destination and arrive from above, coming from the origin's side.
    /// <paramref name="lean"/> shifts both control points sideways, in each transform's own frame.
    /// </summary>
    public static BezierData CalculateBezier(Transform origin, Transform destination, float lean,
        BezierModifier? modifier1 = null, BezierModifier? modifier2 = null)
    {
        var p0 = origin.Position;
        var p1 = destination.Position;
        var dir = GroundDirection(p0, p1, out var groundDistance);
        var back = GroundDirection(p1, p0, out _);
        var lift = Math.Clamp(4f * (groundDistance - 0.5f), 0f, 2f);

        modifier1 ??= new BezierModifier(dir.X, lift, dir.Z, DefaultModifierDivider);
        modifier2 ??= new BezierModifier(back.X, lift + 1f, -back.Z, DefaultModifierDivider);

        var length = Vector3.Distance(p0, p1);
        var k1 = length / modifier1.divider;
        var k2 = length / modifier2.divider;
        var offset1 = k1 * new Vector3(modifier1.x + lean, modifier1.y, modifier1.z);
        var offset2 = k2 * new Vector3(modifier2.x + lean, modifier2.y, -modifier2.z);

        return new BezierData
        {
            origin = p0,
            destination = p1,
            tangent1 = p0 + BasicRotationMatrix(origin.EulerAngles, offset1),
            tangent2 = p1 + BasicRotationMatrix(destination.EulerAngles, offset2),
        };
    }

    /// <summary>The unit direction from <paramref name="from"/> to <paramref name="to"/> on the ground plane; zero when they share a ground position.</summary>
    private static Vector3 GroundDirection(Vector3 from, Vector3 to, out float groundDistance)
    {
        var ground = new Vector3(to.X - from.X, 0f, to.Z - from.Z);
        groundDistance = ground.Length();
        return groundDistance > 1e-5f ? ground / groundDistance : Vector3.Zero;
    }
}
