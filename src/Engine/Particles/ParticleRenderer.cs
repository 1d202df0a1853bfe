using Engine.Rendering;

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

    /// <summary>
    /// The shared material (colours such as "_Color" and "_upLightColor", and the bend uniforms
    /// "_targetPosition", "_radius", "_targetOffsetPos", "_value"); changes show on every system using it.
    /// </summary>
    public Material? SharedMaterial { get; set; }

    /// <summary>This renderer's own copy of the material, made from the shared one on first use.</summary>
    public Material Material
    {
        get
        {
            if (_ownMaterial is null)
            {
                _ownMaterial = SharedMaterial is null ? new Material("Particles") : new Material(SharedMaterial);
                SharedMaterial = _ownMaterial;
            }
            return _ownMaterial;
        }
    }

    [NonSerialized] private Material? _ownMaterial;

    /// <summary>Draw each particle as an upright grass blade rooted at its position, its size the blade's height.</summary>
    public bool BladeShape { get; set; }
}
