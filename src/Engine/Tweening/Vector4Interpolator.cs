/*
 * Gives ValueTween its component-wise Vector4 arithmetic through one stateless shared instance.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector4Interpolator : ITweenInterpolator<Vector4>
{
    public static readonly Vector4Interpolator Instance = new();

    /// <summary>
    /// ValueTween writes exact ends at progress 0 and 1, bypassing this.
    /// </summary>
    public Vector4 Lerp(Vector4 from, Vector4 to, float t) => from + (to - from) * t;

    public Vector4 Delta(Vector4 from, Vector4 to) => to - from;

    public Vector4 Add(Vector4 value, Vector4 delta) => value + delta;

    public Vector4 Repeat(Vector4 delta, int times) => delta * times;
}
