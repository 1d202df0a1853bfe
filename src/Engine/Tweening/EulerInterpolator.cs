/*
 * Treats each axis as a separate number, so Lerp, Delta, Add and Repeat are plain vector
 * arithmetic. The two shared instances differ only in ResolveEnd, which picks the end that Lerp
 * then heads for.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Euler angles in degrees, lerped per axis; the shortest path first wraps each axis's change into (-180, 180].</summary>
internal sealed class EulerInterpolator : ITweenInterpolator<Vector3>
{
    public static readonly EulerInterpolator Shortest = new(shortest: true);
    public static readonly EulerInterpolator FullAngles = new(shortest: false);

    private readonly bool _shortest;

    private EulerInterpolator(bool shortest) => _shortest = shortest;

    public static EulerInterpolator For(RotationPath path) => path == RotationPath.FullAngles ? FullAngles : Shortest;

    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public Vector3 Delta(Vector3 from, Vector3 to) => to - from;

    public Vector3 Add(Vector3 value, Vector3 delta) => value + delta;

    public Vector3 Repeat(Vector3 delta, int times) => delta * times;

    /// <summary>
    /// For the shortest path the end may leave the usual range: from 350 to 10 the change is 20, so
    /// the end becomes 370 and Lerp goes up through 360 instead of back through 340 degrees.
    /// </summary>
    public Vector3 ResolveEnd(Vector3 from, Vector3 to)
        => _shortest
            ? from + new Vector3(Euler.DeltaAngle(from.X, to.X), Euler.DeltaAngle(from.Y, to.Y), Euler.DeltaAngle(from.Z, to.Z))
            : to;
}
