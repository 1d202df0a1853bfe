namespace Engine.Particles;

/// <summary>
/// Particle contacts with collider shapes (see <see cref="IParticleColliderSource"/>). Each contact is
/// an event for the step it happened in; a killed particle is gone at once.
/// </summary>
[Serializable]
public sealed class CollisionModule
{
    public bool Enabled { get; set; }

    /// <summary>Layers of the shapes particles collide with.</summary>
    public LayerMask CollidesWith { get; set; } = LayerMask.Everything;

    /// <summary>A contact ends the particle's life; otherwise a moving particle bounces off.</summary>
    public bool KillOnContact { get; set; }

    /// <summary>Share of the speed into the surface kept, reversed, after a bounce (0 slides, 1 is elastic).</summary>
    public float Bounce { get; set; }

    /// <summary>Particle radius for contacts, world units (0: particles are points).</summary>
    public float Radius { get; set; }
}
