/*
 * Colour arithmetic for value tweens, done per channel with alpha included; Lerp does not clamp,
 * so overshooting eases can pass either end.
 */
namespace Engine.Tweening;

internal sealed class ColorInterpolator : ITweenInterpolator<Color>
{
    public static readonly ColorInterpolator Instance = new();

    public Color Lerp(Color from, Color to, float t) => Color.LerpUnclamped(from, to, t);

    /// <summary>
    /// Channels may be negative: red from 1 to 0.25 gives -0.75.
    /// </summary>
    public Color Delta(Color from, Color to) => new(to.R - from.R, to.G - from.G, to.B - from.B, to.A - from.A);

    public Color Add(Color value, Color delta) => value + delta;

    public Color Repeat(Color delta, int times) => delta * times;
}
