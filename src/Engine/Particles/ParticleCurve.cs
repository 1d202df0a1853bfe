/*
 * Keeps one or more keys sorted by time, the order Evaluate needs to find the segment around a
 * time and interpolate across it.
 */
namespace Engine.Particles;

/// <summary>A value over a 0..1 time: keys joined by straight lines, flat outside the first and last key.</summary>
[Serializable]
public sealed class ParticleCurve
{
    private ParticleCurveKey[] _keys;

    public ParticleCurve(float constant)
        => _keys = [new(0f, constant)];

    public ParticleCurve(params ReadOnlySpan<ParticleCurveKey> keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        _keys = keys.ToArray();
        // Sorts the copy, not the caller's keys; the sort is unstable, so keys with equal times
        // may swap.
        Array.Sort(_keys, static (a, b) => a.Time.CompareTo(b.Time));
    }

    public static ParticleCurve Linear(float from, float to) => new(new ParticleCurveKey(0f, from), new ParticleCurveKey(1f, to));

    public ReadOnlySpan<ParticleCurveKey> Keys => _keys;

    public float Evaluate(float time)
    {
        var keys = _keys;
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (var i = 1; i < keys.Length; i++)
        {
            // The first key at or after the time ends the segment: keys (0, 2) and (1, 6) at 0.25
            // give 3. Keys sharing a time form a step, whose first stored value applies at that
            // exact time.
            if (time <= keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var span = b.Time - a.Time;
                return span <= 0f ? b.Value : a.Value + (b.Value - a.Value) * (time - a.Time) / span;
            }
        }
        return keys[^1].Value;
    }
}
