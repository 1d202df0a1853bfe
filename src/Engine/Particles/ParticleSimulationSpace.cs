namespace Engine.Particles;

/// <summary>Where particle positions live.</summary>
public enum ParticleSimulationSpace
{
    /// <summary>Relative to the system's transform: particles move with it.</summary>
    Local,

    /// <summary>In world space: particles stay where they were born when the system moves.</summary>
    World,
}
