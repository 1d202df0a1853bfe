using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// One live particle, in the simulation space of its system (local to the system's transform, or
/// world). Lifetimes are in seconds and may be infinite; rotation is in degrees.
/// </summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float RemainingLifetime;
    public float StartLifetime;
    public float Size;
    public Color Color;
    public float Rotation;
    public uint RandomSeed;

    /// <summary>0 at birth, 1 at death; 0 for particles that live for ever.</summary>
    public readonly float NormalizedAge
        => StartLifetime > 0f && float.IsFinite(StartLifetime)
            ? Math.Clamp(1f - RemainingLifetime / StartLifetime, 0f, 1f)
            : 0f;
}
