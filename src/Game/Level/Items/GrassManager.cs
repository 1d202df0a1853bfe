using Engine;
using Engine.Particles;

/// <summary>A grass field: the particle system whose particles are the blades. Filled in with the grass field.</summary>
public class GrassManager : Behaviour
{
    /// <summary>The field's own particle system.</summary>
    public ParticleSystem? part;

    protected override void OnCreate() => part = GetComponent<ParticleSystem>();
}
