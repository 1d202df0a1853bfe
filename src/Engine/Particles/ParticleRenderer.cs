namespace Engine.Particles;

/// <summary>
/// How the desktop draws the particle system on the same object: it reads the system's
/// <see cref="ParticleSystem.LiveParticles"/> and rebuilds its instance data only when
/// <see cref="ParticleSystem.Version"/> changes. Particle sizes and colours come from the system
/// (<see cref="ParticleSystem.CurrentSize"/>, <see cref="ParticleSystem.CurrentColor"/>), tinted by
/// <see cref="Tint"/>.
/// </summary>
public sealed class ParticleRenderer : Component
{
    public bool Enabled { get; set; } = true;

    public ParticleRenderMode RenderMode { get; set; } = ParticleRenderMode.Billboard;

    public ParticleMeshKind Mesh { get; set; } = ParticleMeshKind.Quad;

    public Color Tint { get; set; } = Color.White;

    /// <summary>Draw each particle as an upright grass blade rooted at its position, its size the blade's height.</summary>
    public bool BladeShape { get; set; }
}
