using System.Runtime.InteropServices;

namespace Engine.Particles;

/// <summary>
/// Steps every enabled particle system once a frame, in <see cref="FramePhase.AfterFrame"/> (after
/// the per-frame hooks, so tools have moved): systems age, move and emit; then the collider sources
/// are asked once for the shapes near the colliding systems; then contacts are found; then each
/// system's contacts are reported, object by object, through OnParticleCollision: the system's own
/// behaviours are told the other object, and the other object's behaviours are told the system's
/// object. While those hooks run, <see cref="ParticleSystem.GetCollisionEvents"/> returns this
/// step's events.
/// </summary>
public sealed class ParticleWorld : EngineModule, IComponentList<ParticleSystem>, IComponentList<ParticleColliderVolume>
{
    /// <summary>Order within <see cref="FramePhase.AfterFrame"/>.</summary>
    public const int PhaseOrder = 0;

    private static readonly Action<Behaviour, GameObject> s_collisionHook = static (b, other) => b.OnParticleCollision(other);

    private readonly List<ParticleSystem> _systems = [];
    private readonly List<IParticleColliderSource> _sources = [];
    private readonly ParticleColliderVolumeSource _volumes = new();
    private readonly List<ParticleColliderShape> _shapes = [];
    private readonly List<ParticleSystem> _colliding = [];
    private readonly List<ParticleSystem> _hit = [];
    private readonly List<Behaviour> _receivers = [];

    public ParticleWorld()
    {
        _sources.Add(_volumes);
        _sources.Add(new PhysicsColliderSource());
    }

    /// <summary>The enabled systems, in the order they were enabled; a view of the live list, so read it between frames.</summary>
    public ReadOnlySpan<ParticleSystem> Systems => CollectionsMarshal.AsSpan(_systems);

    /// <summary>Adds a supplier of collision shapes (the built-in <see cref="ParticleColliderVolume"/>s are always one).</summary>
    public void AddSource(IParticleColliderSource source)
    {
        if (!_sources.Contains(source))
            _sources.Add(source);
    }

    public void RemoveSource(IParticleColliderSource source) => _sources.Remove(source);

    protected override void Attach(EngineHost host)
        => host.AddPhaseHandler(FramePhase.AfterFrame, PhaseOrder, () => Step(host.Clock.DeltaTime));

    void IComponentList<ParticleSystem>.Add(ParticleSystem system) => _systems.Add(system);

    void IComponentList<ParticleSystem>.Remove(ParticleSystem system) => _systems.Remove(system);

    void IComponentList<ParticleColliderVolume>.Add(ParticleColliderVolume volume) => _volumes.Add(volume);

    void IComponentList<ParticleColliderVolume>.Remove(ParticleColliderVolume volume) => _volumes.Remove(volume);

    /// <summary>One particle step of <paramref name="dt"/> seconds.</summary>
    internal void Step(float dt)
    {
        for (var i = 0; i < _systems.Count; i++)
            _systems[i].Advance(dt);
        _volumes.Track();

        _colliding.Clear();
        var bounds = ParticleBounds.Empty;
        foreach (var system in _systems)
        {
            if (!system.TryGetCollisionBounds(out var systemBounds))
                continue;
            _colliding.Add(system);
            bounds = bounds.Encapsulate(systemBounds);
        }
        if (_colliding.Count == 0)
            return;

        _shapes.Clear();
        foreach (var source in _sources)
            source.CollectShapes(bounds, _shapes);
        if (_shapes.Count == 0)
            return;

        _hit.Clear();
        foreach (var system in _colliding)
        {
            system.Collide(_shapes);
            if (system.HitObjects.Count > 0)
                _hit.Add(system);
        }
        foreach (var system in _hit)
            Report(system);
    }

    private void Report(ParticleSystem system)
    {
        var hits = system.HitObjects;
        for (var i = 0; i < hits.Count && system.IsAlive; i++)
        {
            var other = hits[i];
            Notify(system.GameObject, other);
            Notify(other, system.GameObject);
        }
    }

    private void Notify(GameObject target, GameObject about)
    {
        if (!target.Alive() || !target.ActiveInHierarchy)
            return;
        _receivers.Clear();
        target.GetComponents(_receivers);
        foreach (var b in _receivers)
        {
            if (b.IsActiveAndEnabled)
                Hooks.Run(b, s_collisionHook, about, nameof(Behaviour.OnParticleCollision));
        }
        _receivers.Clear();
    }
}
