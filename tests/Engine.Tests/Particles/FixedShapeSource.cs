using Engine.Particles;

namespace Engine.Tests.Particles;

/// <summary>A collider source with a fixed list of shapes that remembers the bounds it was asked for.</summary>
public sealed class FixedShapeSource(params ParticleColliderShape[] shapes) : IParticleColliderSource
{
    public List<ParticleBounds> Asked { get; } = [];

    public void CollectShapes(in ParticleBounds bounds, List<ParticleColliderShape> into)
    {
        Asked.Add(bounds);
        into.AddRange(shapes);
    }
}
