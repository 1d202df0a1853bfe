/*
 * Gives ValueTween its component-wise Vector3 arithmetic through one stateless shared instance.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector3Interpolator : ITweenInterpolator<Vector3>
{
    public static readonly Vector3Interpolator Instance = new();

    public Vector3 Lerp(Vector3 from, Vector3 to, float t) => from + (to - from) * t;

    public Vector3 Delta(Vector3 from, Vector3 to) => to - from;

    public Vector3 Add(Vector3 value, Vector3 delta) => value + delta;

    /// <summary>
    /// Shifts incremental loops: delta (1, 0, 0) at loop 2 gives (2, 0, 0).
    /// </summary>
    public Vector3 Repeat(Vector3 delta, int times) => delta * times;
}
