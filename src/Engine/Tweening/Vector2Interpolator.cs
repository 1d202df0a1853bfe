/*
 * Gives ValueTween its component-wise Vector2 arithmetic through one stateless shared instance.
 */
using System.Numerics;

namespace Engine.Tweening;

internal sealed class Vector2Interpolator : ITweenInterpolator<Vector2>
{
    public static readonly Vector2Interpolator Instance = new();

    /// <summary>
    /// Does not clamp t: 1.1 lands a tenth past the end.
    /// </summary>
    public Vector2 Lerp(Vector2 from, Vector2 to, float t) => from + (to - from) * t;

    public Vector2 Delta(Vector2 from, Vector2 to) => to - from;

    public Vector2 Add(Vector2 value, Vector2 delta) => value + delta;

    public Vector2 Repeat(Vector2 delta, int times) => delta * times;
}
