using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// Emits and simulates particles. The <see cref="ParticleWorld"/> steps every enabled system once a
/// frame in <see cref="FramePhase.AfterFrame"/>: particles age and move, the emission runs, then
/// collisions are found and the collision hooks run.
/// <para>
/// Particles at rest (no velocity, no gravity) cost nothing per frame: their ageing is deferred
/// until one of them is due to die or someone reads them, and collisions find them through a grid
/// that is rebuilt only when particles are added or replaced. Long-lived fields such as grass should
/// use an infinite or long lifetime and a start speed of 0.
/// </para>
/// </summary>
public sealed class ParticleSystem : Behaviour
{
    private const float StandardGravity = 9.81f;
    private const float MinDuration = 0.001f;
    private const int MaxCyclesPerStep = 16;

    [NonSerialized] private readonly ParticleGrid _grid = new();
    [NonSerialized] private readonly List<ParticleCollisionEvent> _events = [];
    [NonSerialized] private readonly List<GameObject> _hitObjects = [];
    [NonSerialized] private readonly List<ParticleColliderShape> _candidates = [];
    [NonSerialized] private Particle[] _particles = [];
    [NonSerialized] private Vector3[] _previous = [];
    [NonSerialized] private int _count;
    [NonSerialized] private int _movingCount;
    [NonSerialized] private float _ageDebt;
    [NonSerialized] private float _minFiniteLifetime = float.PositiveInfinity;
    [NonSerialized] private ParticleBounds _bounds = ParticleBounds.Empty;
    [NonSerialized] private bool _gridValid;
    [NonSerialized] private bool _movedThisStep;
    [NonSerialized] private Random? _random;
    [NonSerialized] private bool _playing;
    [NonSerialized] private bool _paused;
    [NonSerialized] private float _time;
    [NonSerialized] private float _emitCarry;
    [NonSerialized] private ModuleRegistration<ParticleWorld, ParticleSystem> _registration;
    [NonSerialized] private Matrix4x4 _toWorld = Matrix4x4.Identity;
    [NonSerialized] private ParticleBounds _collisionBounds = ParticleBounds.Empty;

    public ParticleMainModule Main { get; } = new();

    public EmissionModule Emission { get; } = new();

    public ShapeModule Shape { get; } = new();

    public ColorOverLifetimeModule ColorOverLifetime { get; } = new();

    public SizeOverLifetimeModule SizeOverLifetime { get; } = new();

    public CollisionModule Collision { get; } = new();

    /// <summary>Playing and not paused. A finished one-shot system (not looping) stops by itself once its last particle died.</summary>
    public bool IsPlaying => _playing && !_paused;

    public bool IsPaused => _paused;

    /// <summary>Playing and still within its emission time.</summary>
    public bool IsEmitting => IsPlaying && Emission.Enabled && (Main.Looping || _time < Main.Duration);

    /// <summary>Seconds into the current emission cycle.</summary>
    public float Time => _time;

    public int ParticleCount
    {
        get
        {
            TrimToMax();
            return _count;
        }
    }

    /// <summary>Changes whenever particles are added, removed, moved or replaced (not when resting ones only age).</summary>
    [field: NonSerialized]
    public int Version { get; private set; }

    /// <summary>The live particles, in simulation space, for drawing; valid until the next change.</summary>
    public ReadOnlySpan<Particle> LiveParticles
    {
        get
        {
            Settle();
            return _particles.AsSpan(0, _count);
        }
    }

    /// <summary>Starts emitting from the beginning of a cycle, or resumes after <see cref="Pause"/>.</summary>
    public void Play()
    {
        _paused = false;
        if (_playing)
            return;
        _playing = true;
        _time = 0f;
        _emitCarry = 0f;
    }

    /// <summary>Stops emitting; live particles go on living unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        _playing = false;
        _paused = false;
        if (clear)
            Clear();
    }

    /// <summary>Freezes the system: no ageing, movement, emission or collisions until <see cref="Play"/>.</summary>
    public void Pause() => _paused = true;

    /// <summary>Removes every particle.</summary>
    public void Clear()
    {
        _count = 0;
        _movingCount = 0;
        _ageDebt = 0f;
        _minFiniteLifetime = float.PositiveInfinity;
        _bounds = ParticleBounds.Empty;
        Changed();
    }

    /// <summary>Emits <paramref name="count"/> particles now, playing or not, up to the maximum.</summary>
    public void Emit(int count) => EmitParticles(count);

    /// <summary>Copies the live particles into <paramref name="buffer"/>; returns how many were copied.</summary>
    public int GetParticles(Span<Particle> buffer)
    {
        Settle();
        var n = Math.Min(buffer.Length, _count);
        _particles.AsSpan(0, n).CopyTo(buffer);
        return n;
    }

    /// <summary>Replaces the live particles; ones with no lifetime left are dropped, and at most the maximum are kept.</summary>
    public void SetParticles(ReadOnlySpan<Particle> particles)
    {
        var max = Main.MaxParticles;
        EnsureCapacity(Math.Min(particles.Length, max));
        _count = 0;
        _ageDebt = 0f;
        foreach (ref readonly var p in particles)
        {
            if (_count == max)
                break;
            if (!(p.RemainingLifetime > 0f))
                continue;
            _particles[_count] = p;
            _previous[_count] = p.Position;
            _count++;
        }
        Recount();
        _bounds = ComputeBounds(includePrevious: false);
        Changed();
    }

    public void SetParticles(Particle[] buffer, int count) => SetParticles(buffer.AsSpan(0, count));

    /// <summary>The events of the last step with shapes of <paramref name="other"/>, into <paramref name="into"/> (cleared first).</summary>
    public int GetCollisionEvents(GameObject other, List<ParticleCollisionEvent> into)
    {
        into.Clear();
        foreach (var e in _events)
        {
            if (ReferenceEquals(e.ColliderOwner, other))
                into.Add(e);
        }
        return into.Count;
    }

    /// <summary>The particle's colour as drawn, with the colour-over-lifetime tint.</summary>
    public Color CurrentColor(in Particle particle)
        => ColorOverLifetime.Enabled ? particle.Color * ColorOverLifetime.Color.Evaluate(particle.NormalizedAge) : particle.Color;

    /// <summary>The particle's size as drawn, with the size-over-lifetime curve.</summary>
    public float CurrentSize(in Particle particle)
        => SizeOverLifetime.Enabled ? particle.Size * SizeOverLifetime.Size.Evaluate(particle.NormalizedAge) : particle.Size;

    protected internal override void OnEnable()
    {
        _registration.Register(this);
        if (Main.PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable()
    {
        _registration.Unregister(this);
        Stop(clear: true);
    }

    /// <summary>The objects hit in the last step, in order of first contact.</summary>
    internal List<GameObject> HitObjects => _hitObjects;

    /// <summary>Ages, moves and emits; the first half of a particle step.</summary>
    internal void Advance(float dt)
    {
        _events.Clear();
        _hitObjects.Clear();
        _movedThisStep = false;
        TrimToMax();
        if (_paused)
            return;
        var version = Version;
        if (_movingCount == 0 && Main.GravityModifier == 0f)
            AgeResting(dt);
        else
            Move(dt);
        if (_playing)
            RunEmission(dt);
        if (_playing && !Main.Looping && _time >= Main.Duration && _count == 0)
            _playing = false;
        // A field that has come to rest gets its grid now (while its scene loads, for a field laid
        // out at the start), not in the frame the first collider reaches it.
        if (!_gridValid && !_movedThisStep && version == Version && Collision.Enabled && _count > 0)
            BuildGrid();
    }

    /// <summary>True when this system collides this step; <paramref name="bounds"/> is its world box.</summary>
    internal bool TryGetCollisionBounds(out ParticleBounds bounds)
    {
        bounds = ParticleBounds.Empty;
        if (!Collision.Enabled || _paused || _count == 0)
            return false;
        _toWorld = Main.SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : Transform.WorldMatrix;
        _collisionBounds = _bounds.Transform(_toWorld).Expand(Collision.Radius);
        bounds = _collisionBounds;
        return !bounds.IsEmpty;
    }

    /// <summary>Finds contacts with <paramref name="shapes"/>; the second half of a step, after <see cref="TryGetCollisionBounds"/>.</summary>
    internal void Collide(List<ParticleColliderShape> shapes)
    {
        _candidates.Clear();
        var mask = Collision.CollidesWith;
        foreach (var shape in shapes)
        {
            if (mask.Contains(shape.Layer) && shape.Owner.Alive() && shape.SweptBounds.Intersects(_collisionBounds))
                _candidates.Add(shape);
        }
        if (_candidates.Count == 0)
            return;
        if (_movedThisStep)
            CollideMoving();
        else
            CollideResting();
    }

    private void CollideResting()
    {
        if (!_gridValid)
            BuildGrid();
        var worldSpace = Main.SimulationSpace == ParticleSimulationSpace.World;
        Matrix4x4.Invert(_toWorld, out var toLocal);
        var radius = Collision.Radius;
        var kill = Collision.KillOnContact;
        foreach (var shape in _candidates)
        {
            var local = shape.SweptBounds.Expand(radius).Transform(toLocal);
            if (!_grid.TryGetCells(local, out var cells))
                continue;
            for (var z = cells.MinZ; z <= cells.MaxZ; z++)
            {
                for (var y = cells.MinY; y <= cells.MaxY; y++)
                {
                    for (var x = cells.MinX; x <= cells.MaxX; x++)
                    {
                        var cell = _grid.CellIndex(x, y, z);
                        var start = _grid.CellStart(cell);
                        for (var slot = start; slot < start + _grid.CellCount(cell);)
                        {
                            var index = _grid.ParticleAt(slot);
                            var position = _particles[index].Position;
                            if (!worldSpace)
                                position = Vector3.Transform(position, _toWorld);
                            if (!ParticleContact.Hit(shape, position + shape.Motion, position, radius, out _, out var normal))
                            {
                                slot++;
                                continue;
                            }
                            Record(new ParticleCollisionEvent(position, normal, Vector3.Zero, shape.Owner, shape.Collider));
                            if (kill)
                                KillResting(index);
                            else
                                slot++;
                        }
                    }
                }
            }
        }
    }

    /// <summary>The resting particles are sorted into the grid collision queries read.</summary>
    internal bool HasGrid => _gridValid;

    private void BuildGrid()
    {
        _bounds = ComputeBounds(includePrevious: false);
        _grid.Build(_particles.AsSpan(0, _count), _bounds);
        _gridValid = true;
    }

    private void CollideMoving()
    {
        var worldSpace = Main.SimulationSpace == ParticleSimulationSpace.World;
        Matrix4x4.Invert(_toWorld, out var toLocal);
        var radius = Collision.Radius;
        var kill = Collision.KillOnContact;
        var bounce = Collision.Bounce;
        var changed = false;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            var from = worldSpace ? _previous[i] : Vector3.Transform(_previous[i], _toWorld);
            var to = worldSpace ? p.Position : Vector3.Transform(p.Position, _toWorld);
            var path = new ParticleBounds(Vector3.Min(from, to), Vector3.Max(from, to)).Expand(radius);
            var killed = false;
            foreach (var shape in _candidates)
            {
                if (!shape.SweptBounds.Intersects(path)
                    || !ParticleContact.Hit(shape, from + shape.Motion, to, radius, out var t, out var normal))
                    continue;
                // A bounced particle still touching the surface while it moves away is not a new contact.
                if (!kill && t <= 0f && Vector3.Dot(to - from - shape.Motion, normal) >= 0f)
                    continue;
                var contact = from + (to - from) * t;
                var velocity = worldSpace ? p.Velocity : Vector3.TransformNormal(p.Velocity, _toWorld);
                Record(new ParticleCollisionEvent(contact, normal, velocity, shape.Owner, shape.Collider));
                changed = true;
                if (kill)
                {
                    _particles[i] = _particles[--_count];
                    _previous[i] = _previous[_count];
                    killed = true;
                    break;
                }
                var into = Vector3.Dot(velocity, normal);
                if (into < 0f)
                    velocity -= (1f + bounce) * into * normal;
                p.Position = worldSpace ? contact : Vector3.Transform(contact, toLocal);
                p.Velocity = worldSpace ? velocity : Vector3.TransformNormal(velocity, toLocal);
                to = contact;
            }
            if (!killed)
                i++;
        }
        if (changed)
        {
            Recount();
            Version++;
        }
    }

    private void KillResting(int index)
    {
        _grid.Remove(index);
        var last = --_count;
        if (index != last)
        {
            _particles[index] = _particles[last];
            _grid.Renumber(last, index);
        }
        Version++;
    }

    private void Record(in ParticleCollisionEvent e)
    {
        _events.Add(e);
        if (!_hitObjects.Contains(e.ColliderOwner))
            _hitObjects.Add(e.ColliderOwner);
    }

    private void AgeResting(float dt)
    {
        if (_count == 0 || float.IsPositiveInfinity(_minFiniteLifetime))
            return;
        _ageDebt += dt;
        if (_ageDebt >= _minFiniteLifetime)
            FlushAgeDebt();
    }

    private void Move(float dt)
    {
        FlushAgeDebt();
        var gravity = Vector3.UnitY * (-StandardGravity * Main.GravityModifier * dt);
        if (Main.SimulationSpace == ParticleSimulationSpace.Local)
            gravity = Vector3.Transform(gravity, Quaternion.Conjugate(Transform.Rotation));
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= dt;
            if (!(p.RemainingLifetime > 0f))
            {
                _particles[i] = _particles[--_count];
                continue;
            }
            _previous[i] = p.Position;
            p.Velocity += gravity;
            p.Position += p.Velocity * dt;
            i++;
        }
        Recount();
        _bounds = ComputeBounds(includePrevious: true);
        _movedThisStep = true;
        Changed();
    }

    /// <summary>Applies deferred ageing to resting particles and removes those that died.</summary>
    private void FlushAgeDebt()
    {
        if (_ageDebt == 0f)
            return;
        var debt = _ageDebt;
        _ageDebt = 0f;
        var before = _count;
        for (var i = 0; i < _count;)
        {
            ref var p = ref _particles[i];
            p.RemainingLifetime -= debt;
            if (p.RemainingLifetime > 0f)
            {
                i++;
                continue;
            }
            _particles[i] = _particles[--_count];
            _previous[i] = _previous[_count];
        }
        Recount();
        if (_count != before)
            Changed();
    }

    private void Settle()
    {
        TrimToMax();
        FlushAgeDebt();
    }

    private void TrimToMax()
    {
        if (_count <= Main.MaxParticles)
            return;
        _count = Main.MaxParticles;
        Recount();
        Changed();
    }

    private void RunEmission(float dt)
    {
        var duration = Math.Max(Main.Duration, MinDuration);
        var from = _time;
        var to = from + dt;
        if (!Main.Looping)
        {
            if (from < duration)
                EmitBetween(from, Math.Min(to, duration));
            _time = to;
            return;
        }
        for (var cycles = 0; to >= duration && cycles < MaxCyclesPerStep; cycles++)
        {
            EmitBetween(from, duration);
            from = 0f;
            to -= duration;
        }
        to %= duration;
        EmitBetween(from, to);
        _time = to;
    }

    /// <summary>Rate and bursts for cycle time [from, to).</summary>
    private void EmitBetween(float from, float to)
    {
        if (!Emission.Enabled || to <= from)
            return;
        _emitCarry += Emission.RateOverTime * (to - from);
        var n = (int)_emitCarry;
        _emitCarry -= n;
        foreach (var burst in Emission.Bursts)
        {
            if (burst.Time >= from && burst.Time < to)
                n += burst.Count;
        }
        EmitParticles(n);
    }

    private void EmitParticles(int count)
    {
        count = Math.Min(count, Main.MaxParticles - _count);
        if (count <= 0)
            return;
        EnsureCapacity(_count + count);
        var random = _random ??= new Random(Rng.Range(int.MinValue, int.MaxValue));
        var world = Main.SimulationSpace == ParticleSimulationSpace.World;
        var toWorld = world ? Transform.WorldMatrix : Matrix4x4.Identity;
        var rotation = world ? Transform.Rotation : Quaternion.Identity;
        var main = Main;
        var added = 0;
        for (var i = 0; i < count; i++)
        {
            if (!Shape.Sample(random, out var position, out var direction))
                break;
            var lifetime = main.StartLifetime.Sample(random);
            if (!(lifetime > 0f))
                continue;
            if (world)
            {
                position = Vector3.Transform(position, toWorld);
                direction = Vector3.Transform(direction, rotation);
            }
            ref var p = ref _particles[_count];
            p.Position = position;
            p.Velocity = direction * main.StartSpeed.Sample(random);
            p.StartLifetime = lifetime;
            // Resting particles age lazily: a newcomer carries the debt the others still owe.
            p.RemainingLifetime = lifetime + _ageDebt;
            p.Size = main.StartSize.Sample(random);
            p.Rotation = main.StartRotation.Sample(random);
            p.Color = main.StartColor.Sample(random);
            p.RandomSeed = (uint)random.Next();
            _previous[_count] = position;
            if (p.Velocity != Vector3.Zero)
                _movingCount++;
            if (float.IsFinite(p.RemainingLifetime))
                _minFiniteLifetime = Math.Min(_minFiniteLifetime, p.RemainingLifetime);
            _bounds = _bounds.Encapsulate(position);
            _count++;
            added++;
        }
        if (added > 0)
            Changed();
    }

    private void Recount()
    {
        var moving = 0;
        var min = float.PositiveInfinity;
        for (var i = 0; i < _count; i++)
        {
            ref readonly var p = ref _particles[i];
            if (p.Velocity != Vector3.Zero)
                moving++;
            if (float.IsFinite(p.RemainingLifetime) && p.RemainingLifetime < min)
                min = p.RemainingLifetime;
        }
        _movingCount = moving;
        _minFiniteLifetime = min;
        if (_count == 0)
            _bounds = ParticleBounds.Empty;
    }

    private ParticleBounds ComputeBounds(bool includePrevious)
    {
        var bounds = ParticleBounds.Empty;
        for (var i = 0; i < _count; i++)
        {
            bounds = bounds.Encapsulate(_particles[i].Position);
            if (includePrevious)
                bounds = bounds.Encapsulate(_previous[i]);
        }
        return bounds;
    }

    private void EnsureCapacity(int needed)
    {
        if (_particles.Length >= needed)
            return;
        var size = Math.Max(needed, Math.Min(Math.Max(16, _particles.Length * 2), Main.MaxParticles));
        Array.Resize(ref _particles, size);
        Array.Resize(ref _previous, size);
    }

    private void Changed()
    {
        Version++;
        _gridValid = false;
    }
}
