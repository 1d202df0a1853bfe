using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Offsets that shakes and punches pass through, evenly spaced in time and joined smoothly. The first
/// and last offsets are zero, so the animated value ends exactly where it began.
/// </summary>
internal sealed class OffsetPath
{
    private readonly Vector3[] _points;

    private OffsetPath(Vector3[] points) => _points = points;

    /// <summary>
    /// A shake: <paramref name="vibrato"/> moves a second (at least two), each roughly opposite to the
    /// last, turned away from it by up to <paramref name="randomness"/> degrees; with
    /// <paramref name="fadeOut"/> the moves shrink to nothing. Directions come from <see cref="Rng"/>.
    /// </summary>
    public static OffsetPath Shake(float duration, Vector3 strength, int vibrato, float randomness, bool fadeOut)
    {
        var moves = Math.Max(2, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        var points = new Vector3[moves + 1];
        var direction = Rng.OnUnitSphere;
        var maxTurn = Math.Clamp(randomness, 0f, 180f) * MathF.PI / 180f;
        for (var i = 1; i < moves; i++)
        {
            var scale = fadeOut ? 1f - (float)i / moves : 1f;
            points[i] = direction * strength * scale;
            var turn = Quaternion.CreateFromAxisAngle(Rng.OnUnitSphere, Rng.Range(-maxTurn, maxTurn));
            direction = Vector3.Normalize(Vector3.Transform(-direction, turn));
        }
        return new OffsetPath(points);
    }

    /// <summary>
    /// A punch: out to <paramref name="punch"/>, then <paramref name="vibrato"/> swings a second (at
    /// least one) that shrink to nothing; each swing back past the start reaches
    /// <paramref name="elasticity"/> (0 to 1) of the swing before it.
    /// </summary>
    public static OffsetPath Punch(Vector3 punch, float duration, int vibrato, float elasticity)
    {
        var swings = Math.Max(1, (int)MathF.Round(Math.Max(0, vibrato) * duration));
        var bounce = Math.Clamp(elasticity, 0f, 1f);
        var points = new Vector3[swings + 2];
        for (var k = 0; k < swings; k++)
        {
            var decay = 1f - (float)k / swings;
            points[k + 1] = punch * decay * ((k & 1) == 0 ? 1f : -bounce);
        }
        return new OffsetPath(points);
    }

    /// <summary>The offset at <paramref name="progress"/> (0 to 1); exactly zero at both ends.</summary>
    public Vector3 Evaluate(float progress)
    {
        if (progress <= 0f || progress >= 1f)
            return Vector3.Zero;
        var segments = _points.Length - 1;
        var f = progress * segments;
        var i = Math.Min((int)f, segments - 1);
        var u = f - i;
        var smooth = u * u * (3f - 2f * u);
        return Vector3.Lerp(_points[i], _points[i + 1], smooth);
    }
}
