/*
 * Logs particle-collision hooks as tuples that tests read back from Calls, refilling one event
 * buffer per hook.
 */
using Engine.Particles;

namespace Engine.Tests.Particles;

/// <summary>Records particle-collision hooks; on a particle system's object it also fetches the events.</summary>
public sealed class ParticleHitRecorder : Behaviour
{
    private readonly List<ParticleCollisionEvent> _buffer = [];

    public List<(string Other, ParticleCollisionEvent[] Events, int LiveParticles)> Calls { get; } = [];

    protected internal override void OnParticleCollision(GameObject other)
    {
        var system = GetComponent<ParticleSystem>();
        if (system is null)
        {
            Calls.Add((other.Name, [], 0));
            return;
        }
        system.GetCollisionEvents(other, _buffer);
        // The spread copies the buffer into a new array, so a later hook refilling _buffer cannot
        // alter this entry.
        Calls.Add((other.Name, [.. _buffer], system.ParticleCount));
    }
}
