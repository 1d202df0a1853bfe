/*
 * Rotation arithmetic for value tweens, where changes combine by multiplication and results are
 * normalized to stop rounding from drifting them off unit length.
 */
using System.Numerics;

namespace Engine.Tweening;

/// <summary>Rotations travel the shortest arc; a change is the rotation applied before the value (delta * value).</summary>
internal sealed class QuaternionInterpolator : ITweenInterpolator<Quaternion>
{
    public static readonly QuaternionInterpolator Instance = new();

    public Quaternion Lerp(Quaternion from, Quaternion to, float t) => Quaternion.Normalize(Quaternion.Slerp(from, to, t));

    /// <summary>
    /// Multiplying on the left matches Add: (to * inverse(from)) * from gives back to.
    /// </summary>
    public Quaternion Delta(Quaternion from, Quaternion to) => Quaternion.Normalize(to * Quaternion.Inverse(from));

    public Quaternion Add(Quaternion value, Quaternion delta) => Quaternion.Normalize(delta * value);

    public Quaternion Repeat(Quaternion delta, int times)
    {
        var result = Quaternion.Identity;
        // Zero or negative times leave the identity, meaning no change; three repeats of a 90
        // degree turn give 270.
        for (var i = 0; i < times; i++)
            result = delta * result;
        return Quaternion.Normalize(result);
    }
}
