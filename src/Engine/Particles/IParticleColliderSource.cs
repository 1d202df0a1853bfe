namespace Engine.Particles;

/// <summary>
/// Supplies the shapes particles collide with. The particle world asks every source once per
/// particle step, after the particles moved, for the shapes that may touch <c>bounds</c> (the world
/// box around every colliding particle system). Register with <see cref="ParticleWorld.AddSource"/>.
/// </summary>
public interface IParticleColliderSource
{
    /// <summary>Appends the shapes whose swept bounds may overlap <paramref name="bounds"/>; extra shapes are harmless.</summary>
    void CollectShapes(in ParticleBounds bounds, List<ParticleColliderShape> into);
}
