namespace Engine.Tweening;

/// <summary>Whole-number tweens round to the nearest integer, halves away from zero.</summary>
internal sealed class IntInterpolator : ITweenInterpolator<int>
{
    public static readonly IntInterpolator Instance = new();

    public int Lerp(int from, int to, float t) => (int)Math.Round(from + ((double)to - from) * t, MidpointRounding.AwayFromZero);

    public int Delta(int from, int to) => to - from;

    public int Add(int value, int delta) => value + delta;

    public int Repeat(int delta, int times) => delta * times;
}
