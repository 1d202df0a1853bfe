/*
 * Computes the offset of one fading shake from its elapsed time, which the caller advances.
 */
using System.Numerics;

namespace Engine.Cameras;

/// <summary>One running shake: a swing along <see cref="Velocity"/> under a fading envelope.</summary>
internal struct CameraImpulse(Vector3 velocity, float duration, float frequency)
{
    public Vector3 Velocity = velocity;
    public float Duration = duration;
    public float Frequency = frequency;
    public float Elapsed;

    public readonly bool Finished => Elapsed >= Duration;

    public readonly Vector3 Offset
    {
        get
        {
            // Also keeps a zero Duration out of the division below.
            if (Finished)
                return Vector3.Zero;
            // Halfway through, fade is 0.5 and the swing keeps a quarter.
            var fade = 1f - Elapsed / Duration;
            return Velocity * (MathF.Sin(MathF.Tau * Frequency * Elapsed) * fade * fade);
        }
    }
}
