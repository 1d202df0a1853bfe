namespace Engine.Particles;

/// <summary>The start values of new particles and the system's timing.</summary>
[Serializable]
public sealed class ParticleMainModule
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration { get; set; } = 5f;

    /// <summary>Start a new cycle when one ends; otherwise emission ends after <see cref="Duration"/>.</summary>
    public bool Looping { get; set; } = true;

    /// <summary>Play when the system is enabled.</summary>
    public bool PlayOnAwake { get; set; } = true;

    /// <summary>Seconds a particle lives; <see cref="float.PositiveInfinity"/> for particles that only collisions or code remove.</summary>
    public MinMax StartLifetime { get; set; } = 5f;

    /// <summary>Speed along the shape's emission direction.</summary>
    public MinMax StartSpeed { get; set; } = 5f;

    public MinMax StartSize { get; set; } = 1f;

    /// <summary>Degrees.</summary>
    public MinMax StartRotation { get; set; } = 0f;

    public MinMaxColor StartColor { get; set; } = Color.White;

    /// <summary>Multiple of standard gravity (9.81 down, world space) applied to particles.</summary>
    public float GravityModifier { get; set; }

    public ParticleSimulationSpace SimulationSpace { get; set; } = ParticleSimulationSpace.Local;

    /// <summary>Live particles at most; emission beyond it is dropped, lowering it removes the newest.</summary>
    public int MaxParticles
    {
        get;
        set => field = Math.Max(0, value);
    } = 1000;
}
