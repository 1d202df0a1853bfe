using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// Walks its object over the <see cref="NavArea"/> it stands on. <see cref="SetDestination"/>
/// plans a path at once (so <see cref="PathPending"/> is always false); each frame, after the
/// per-frame hooks, the agent speeds up by <see cref="Acceleration"/> towards <see cref="Speed"/>,
/// brakes to stop on the destination (with <see cref="AutoBraking"/>), follows the path's corners
/// and turns to face where it goes at <see cref="AngularSpeed"/>. It walks at the area's height.
/// Arriving (within <see cref="StoppingDistance"/>) ends the path.
/// </summary>
public sealed class NavAgent : Behaviour
{
    [NonSerialized] private readonly List<Vector3> _corners = [];
    [NonSerialized] private int _corner;
    [NonSerialized] private float _pathSpeed;
    [NonSerialized] private bool _placed;
    [NonSerialized] private bool _warned;
    [NonSerialized] private ModuleRegistration<NavSystem, NavAgent> _registration;
    private Vector3 _destination;

    public float Speed { get; set; } = 3.5f;

    /// <summary>Units per second squared, for speeding up and braking.</summary>
    public float Acceleration { get; set; } = 8f;

    /// <summary>Degrees per second the agent turns towards its walking direction.</summary>
    public float AngularSpeed { get; set; } = 120f;

    public float StoppingDistance { get; set; }

    public bool AutoBraking { get; set; } = true;

    public bool UpdateRotation { get; set; } = true;

    /// <summary>Holds the agent in place while set; the path is kept.</summary>
    public bool IsStopped { get; set; }

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    [field: NonSerialized]
    public Vector3 Velocity { get; private set; }

    /// <summary>Path length left to the destination; 0 without a path.</summary>
    [field: NonSerialized]
    public float RemainingDistance { get; private set; }

    public bool PathPending => false;

    public bool HasPath => _corner < _corners.Count;

    /// <summary>The last path ends short of the destination, which could not be reached.</summary>
    [field: NonSerialized]
    public bool IsPathPartial { get; private set; }

    /// <summary>The corners still ahead, the next one first.</summary>
    public ReadOnlySpan<Vector3> Corners => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_corners)[_corner..];

    /// <summary>The corner the agent is walking to; its own position without a path.</summary>
    public Vector3 SteeringTarget => HasPath ? _corners[_corner] : Transform.Position;

    /// <summary>The area under the agent, or null when there is none.</summary>
    public NavArea? Area => Nav.AreaAt(Transform.Position);

    private NavSystem Nav => _registration.Module ?? EngineHost.Require().GetModule<NavSystem>();

    /// <summary>Plans a path to the point of the area nearest <paramref name="target"/>; false when the agent is on no area.</summary>
    public bool SetDestination(Vector3 target)
    {
        var area = Area;
        if (area is null)
        {
            if (!_warned)
                Log.Warning($"Nav agent '{Name}' is on no nav area; it cannot walk to {target}.");
            _warned = true;
            return false;
        }
        _destination = target;
        IsPathPartial = !area.FindPath(Transform.Position, target, _corners);
        _corner = 0;
        RemainingDistance = PathLength(Transform.Position);
        return true;
    }

    public void ResetPath()
    {
        _corners.Clear();
        _corner = 0;
        RemainingDistance = 0f;
        Velocity = Vector3.Zero;
        _pathSpeed = 0f;
    }

    /// <summary>Puts the agent on the area point nearest <paramref name="position"/>, dropping its path.</summary>
    public bool Warp(Vector3 position)
    {
        var area = Nav.AreaAt(position);
        if (area is null || !area.SamplePosition(position, float.MaxValue, out var onArea))
            return false;
        Transform.Position = onArea;
        _placed = true;
        ResetPath();
        return true;
    }

    /// <summary>Moves by <paramref name="offset"/> at once, sliding along the area's edge instead of leaving it.</summary>
    public void Move(Vector3 offset)
    {
        var area = Area;
        if (area is null)
            return;
        var p = Transform.Position;
        var candidate = new Vector3(p.X + offset.X, area.Height, p.Z + offset.Z);
        if (!area.IsWalkable(candidate))
            candidate = area.IsWalkable(p with { X = p.X + offset.X }) ? new Vector3(p.X + offset.X, area.Height, p.Z)
                : area.IsWalkable(p with { Z = p.Z + offset.Z }) ? new Vector3(p.X, area.Height, p.Z + offset.Z)
                : new Vector3(p.X, area.Height, p.Z);
        Transform.Position = candidate;
    }

    internal void Step(float dt)
    {
        if (!_placed)
        {
            var area = Area;
            if (area is not null && area.SamplePosition(Transform.Position, float.MaxValue, out var onArea))
                Transform.Position = onArea;
            _placed = area is not null;
        }
        if (!HasPath || IsStopped || dt <= 0f)
        {
            Velocity = Vector3.Zero;
            _pathSpeed = 0f;
            return;
        }

        var start = Transform.Position;
        var remaining = PathLength(start);
        var wanted = Speed;
        if (AutoBraking && _corner == _corners.Count - 1)
            wanted = MathF.Min(wanted, MathF.Sqrt(2f * MathF.Max(Acceleration, 0.01f) * MathF.Max(0f, remaining - StoppingDistance)));
        _pathSpeed = Acceleration > 0f ? MoveTowards(_pathSpeed, MathF.Max(0f, wanted), Acceleration * dt) : MathF.Max(0f, wanted);

        var position = start;
        var travel = MathF.Min(_pathSpeed * dt, MathF.Max(0f, remaining - StoppingDistance));
        while (travel > 0f && HasPath)
        {
            var corner = _corners[_corner];
            var gap = Vector3.Distance(position, corner);
            if (travel >= gap)
            {
                position = corner;
                travel -= gap;
                _corner++;
            }
            else
            {
                position += (corner - position) * (travel / gap);
                travel = 0f;
            }
        }
        Transform.Position = position;
        Velocity = (position - start) / dt;
        RemainingDistance = PathLength(position);
        if (!HasPath || RemainingDistance <= StoppingDistance + 1e-4f)
            Arrive();
        if (UpdateRotation)
            TurnTowards(position - start, dt);
    }

    private void Arrive()
    {
        _corners.Clear();
        _corner = 0;
        _pathSpeed = 0f;
    }

    private void TurnTowards(Vector3 direction, float dt)
    {
        direction.Y = 0f;
        if (direction.LengthSquared() < 1e-10f)
            return;
        var current = Transform.Rotation;
        var target = Euler.LookRotation(direction, Vector3.UnitY);
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(current, target)), 0f, 1f)) * 180f / MathF.PI;
        var maxTurn = AngularSpeed * dt;
        Transform.Rotation = angle <= maxTurn || angle < 1e-3f ? target : Quaternion.Slerp(current, target, maxTurn / angle);
    }

    private float PathLength(Vector3 from)
    {
        var length = 0f;
        var at = from;
        for (var i = _corner; i < _corners.Count; i++)
        {
            length += Vector3.Distance(at, _corners[i]);
            at = _corners[i];
        }
        return length;
    }

    private static float MoveTowards(float current, float target, float maxStep)
        => MathF.Abs(target - current) <= maxStep ? target : current + MathF.Sign(target - current) * maxStep;

    protected internal override void OnEnable()
    {
        _registration.Register(this);
        _placed = false;
    }

    protected internal override void OnDisable()
    {
        _registration.Unregister(this);
        ResetPath();
    }
}
