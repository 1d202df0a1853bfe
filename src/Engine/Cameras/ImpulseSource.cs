using System.Numerics;

namespace Engine.Cameras;

/// <summary>
/// Emits camera shakes. Each impulse moves the main camera's drawn position back and forth along
/// its velocity at <see cref="Frequency"/>, fading out to nothing over <see cref="Duration"/>
/// seconds of game time; impulses that overlap add up.
/// </summary>
public sealed class ImpulseSource : Behaviour
{
    public Vector3 DefaultVelocity { get; set; } = new(0f, -1f, 0f);

    public float Duration { get; set; } = 0.3f;

    /// <summary>Swings a second.</summary>
    public float Frequency { get; set; } = 15f;

    /// <summary>Scales every impulse of this source.</summary>
    public float Amplitude { get; set; } = 1f;

    public void GenerateImpulse() => GenerateImpulse(DefaultVelocity);

    public void GenerateImpulseWithForce(float force) => GenerateImpulse(DefaultVelocity * force);

    public void GenerateImpulse(Vector3 velocity)
    {
        if (Duration <= 0f)
            return;
        EngineHost.Require().GetModule<CameraSystem>().AddImpulse(new CameraImpulse(velocity * Amplitude, Duration, Frequency));
    }
}
