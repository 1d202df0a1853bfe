/*
 * Plain float arithmetic for value tweens; Lerp does not clamp, so 0 to 10 at t = 1.1 gives 11.
 */
namespace Engine.Tweening;

internal sealed class FloatInterpolator : ITweenInterpolator<float>
{
    public static readonly FloatInterpolator Instance = new();

    public float Lerp(float from, float to, float t) => from + (to - from) * t;

    public float Delta(float from, float to) => to - from;

    public float Add(float value, float delta) => value + delta;

    public float Repeat(float delta, int times) => delta * times;
}
