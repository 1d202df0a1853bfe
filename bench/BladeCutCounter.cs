using Engine;
using Engine.Particles;

namespace Bench;

/// <summary>Counts cut blades the way a grass field does: fetch the events of each hit object.</summary>
public sealed class BladeCutCounter : Behaviour
{
    private readonly List<ParticleCollisionEvent> _events = new(256);
    private ParticleSystem? _system;

    public int Cut { get; private set; }

    protected internal override void OnParticleCollision(GameObject other)
    {
        _system ??= GetComponent<ParticleSystem>();
        Cut += _system!.GetCollisionEvents(other, _events);
    }
}
