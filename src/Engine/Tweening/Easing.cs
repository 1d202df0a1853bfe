namespace Engine.Tweening;

/// <summary>
/// The ease functions. Every ease maps 0 to exactly 0 and 1 to exactly 1, so a tween that reaches
/// an end sits exactly on it.
/// </summary>
public static class Easing
{
    /// <summary>
    /// The ease of every tween that sets none (sequences and shakes excepted: they run linearly).
    /// Out-quad starts briskly and settles gently, which suits UI and object motion alike.
    /// </summary>
    public const Ease Default = Ease.OutQuad;

    /// <summary>How far Back eases overshoot when no force is given.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>Elastic amplitude when no force is given; amplitudes below 1 act as 1.</summary>
    public const float DefaultAmplitude = 1f;

    /// <summary>Elastic period of the In and Out eases when none is given.</summary>
    public const float DefaultPeriod = 0.3f;

    /// <summary>Elastic period of the InOut ease when none is given.</summary>
    public const float DefaultInOutPeriod = 0.45f;

    private const float HalfPi = MathF.PI / 2f;

    /// <summary>
    /// The eased value of <paramref name="t"/> (0 to 1). <paramref name="force"/> is the overshoot of
    /// Back eases and the amplitude of Elastic eases; NaN picks the default. A
    /// <paramref name="period"/> of 0 or less picks the elastic default. Custom reads as linear here.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float force = float.NaN, float period = 0f)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        return ease switch
        {
            Ease.InSine => 1f - MathF.Cos(t * HalfPi),
            Ease.OutSine => MathF.Sin(t * HalfPi),
            Ease.InOutSine => -0.5f * (MathF.Cos(MathF.PI * t) - 1f),
            Ease.InQuad => t * t,
            Ease.OutQuad => t * (2f - t),
            Ease.InOutQuad => t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - Pow(1f - t, 3),
            Ease.InOutCubic => t < 0.5f ? 4f * t * t * t : 1f - 4f * Pow(1f - t, 3),
            Ease.InQuart => Pow(t, 4),
            Ease.OutQuart => 1f - Pow(1f - t, 4),
            Ease.InOutQuart => t < 0.5f ? 8f * Pow(t, 4) : 1f - 8f * Pow(1f - t, 4),
            Ease.InQuint => Pow(t, 5),
            Ease.OutQuint => 1f - Pow(1f - t, 5),
            Ease.InOutQuint => t < 0.5f ? 16f * Pow(t, 5) : 1f - 16f * Pow(1f - t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? 0.5f * MathF.Pow(2f, 20f * t - 10f) : 1f - 0.5f * MathF.Pow(2f, -20f * t + 10f),
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? 0.5f * (1f - MathF.Sqrt(1f - 4f * t * t))
                : 0.5f * (MathF.Sqrt(1f - (2f * t - 2f) * (2f * t - 2f)) + 1f),
            Ease.InBack => InBack(t, Overshoot(force)),
            Ease.OutBack => 1f - InBack(1f - t, Overshoot(force)),
            Ease.InOutBack => InOutBack(t, Overshoot(force)),
            Ease.InElastic => InElastic(t, Amplitude(force), period > 0f ? period : DefaultPeriod),
            Ease.OutElastic => OutElastic(t, Amplitude(force), period > 0f ? period : DefaultPeriod),
            Ease.InOutElastic => InOutElastic(t, Amplitude(force), period > 0f ? period : DefaultInOutPeriod),
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? 0.5f * (1f - OutBounce(1f - 2f * t)) : 0.5f * OutBounce(2f * t - 1f) + 0.5f,
            _ => t,
        };
    }

    private static float Overshoot(float force) => float.IsNaN(force) ? DefaultOvershoot : force;

    private static float Amplitude(float force) => float.IsNaN(force) ? DefaultAmplitude : force;

    private static float Pow(float x, int n)
    {
        var r = x;
        for (var i = 1; i < n; i++)
            r *= x;
        return r;
    }

    private static float InBack(float t, float s) => t * t * ((s + 1f) * t - s);

    private static float InOutBack(float t, float s)
    {
        s *= 1.525f;
        if (t < 0.5f)
        {
            var u = 2f * t;
            return 0.5f * (u * u * ((s + 1f) * u - s));
        }
        var v = 2f * t - 2f;
        return 0.5f * (v * v * ((s + 1f) * v + s) + 2f);
    }

    /// <summary>A decaying sine that starts flat and ends in a spring; amplitudes under 1 act as 1.</summary>
    private static float InElastic(float t, float amplitude, float period)
    {
        var (a, s) = ElasticShape(amplitude, period);
        var u = t - 1f;
        return -(a * MathF.Pow(2f, 10f * u) * MathF.Sin((u - s) * MathF.Tau / period));
    }

    private static float OutElastic(float t, float amplitude, float period)
    {
        var (a, s) = ElasticShape(amplitude, period);
        return a * MathF.Pow(2f, -10f * t) * MathF.Sin((t - s) * MathF.Tau / period) + 1f;
    }

    private static float InOutElastic(float t, float amplitude, float period)
    {
        var (a, s) = ElasticShape(amplitude, period);
        var u = 2f * t - 1f;
        var wave = MathF.Sin((u - s) * MathF.Tau / period);
        return u < 0f
            ? -0.5f * a * MathF.Pow(2f, 10f * u) * wave
            : 0.5f * a * MathF.Pow(2f, -10f * u) * wave + 1f;
    }

    private static (float Amplitude, float Shift) ElasticShape(float amplitude, float period)
    {
        if (amplitude < 1f)
            return (1f, period / 4f);
        return (amplitude, period / MathF.Tau * MathF.Asin(1f / amplitude));
    }

    private static float OutBounce(float t)
    {
        const float n = 7.5625f;
        const float d = 2.75f;
        if (t < 1f / d)
            return n * t * t;
        if (t < 2f / d)
        {
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
