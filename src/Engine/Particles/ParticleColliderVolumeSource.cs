namespace Engine.Particles;

/// <summary>The enabled <see cref="ParticleColliderVolume"/>s of a world.</summary>
internal sealed class ParticleColliderVolumeSource : IParticleColliderSource
{
    private readonly List<ParticleColliderVolume> _volumes = [];

    public void Add(ParticleColliderVolume volume) => _volumes.Add(volume);

    public void Remove(ParticleColliderVolume volume) => _volumes.Remove(volume);

    /// <summary>Every step, so each volume's motion spans exactly one step.</summary>
    public void Track()
    {
        foreach (var volume in _volumes)
            volume.Track();
    }

    public void CollectShapes(in ParticleBounds bounds, List<ParticleColliderShape> into)
    {
        foreach (var volume in _volumes)
        {
            var shape = volume.WorldShape;
            if (shape.SweptBounds.Intersects(bounds))
                into.Add(shape);
        }
    }
}
