using Engine;
using Engine.Particles;

/// <summary>A grass field: the particle system whose particles are the blades. Filled in with the grass field.</summary>
public class GrassManager : Behaviour
{
    /// <summary>Blades removed by colliders named "none"; they do not count toward the field's total.</summary>
    public int Cou;

    /// <summary>The field's own particle system.</summary>
    public ParticleSystem? part;

    public void Init()
    {
    }

    protected override void OnCreate() => part = GetComponent<ParticleSystem>();
}
