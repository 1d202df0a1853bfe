using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Makes an object and the colliders on it and its children move as one body. A dynamic body is
/// moved by gravity, forces and contacts; a kinematic one only by its transform (or
/// <see cref="MovePosition"/>), and pushes dynamic bodies it runs into. Velocities are world space,
/// angular velocity in radians per second. A body that stays slow for a moment falls asleep and
/// costs nothing until something wakes it.
/// </summary>
public sealed class Rigidbody : Behaviour
{
    private float _mass = 1f;
    private float _drag;
    private float _angularDrag = 0.05f;
    private float _maxAngularVelocity = 7f;
    private bool _isKinematic;
    private RigidbodyConstraints _constraints;

    [NonSerialized] private Vector3 _velocity;
    [NonSerialized] private Vector3 _angularVelocity;
    [NonSerialized] private Vector3 _force;
    [NonSerialized] private Vector3 _torque;
    [NonSerialized] private Vector3? _pendingPosition;
    [NonSerialized] private Quaternion? _pendingRotation;
    [NonSerialized] private bool _sleeping;

    [NonSerialized] private ModuleRegistration<PhysicsWorld, Rigidbody> _registration;
    [NonSerialized] internal int Index = -1;
    [NonSerialized] internal readonly List<Collider> Attached = [];
    [NonSerialized] internal bool MassDirty = true;

    /// <summary>Dynamic and awake when the current step began; fixed for the whole step.</summary>
    [NonSerialized] internal bool Active;

    [NonSerialized] internal float InvMass = 1f;
    [NonSerialized] internal Vector3 InvInertiaLocal = Vector3.One;
    [NonSerialized] internal Vector3 LocalCenterOfMass;
    /// <summary>1 per free world axis, 0 per frozen one; copied with the body, like its constraints.</summary>
    internal Vector3 LinearFactor = Vector3.One;
    internal Vector3 AngularFactor = Vector3.One;

    /// <summary>Rows of the world inverse inertia, refreshed each step.</summary>
    [NonSerialized] internal Vector3 InvInertiaRow0;
    [NonSerialized] internal Vector3 InvInertiaRow1;
    [NonSerialized] internal Vector3 InvInertiaRow2;

    [NonSerialized] internal Vector3 Com;
    [NonSerialized] internal Quaternion Rot = Quaternion.Identity;

    /// <summary>Split-impulse velocities: they separate overlapping bodies without adding momentum.</summary>
    [NonSerialized] internal Vector3 PseudoVelocity;
    [NonSerialized] internal Vector3 PseudoAngular;

    /// <summary>Velocities a kinematic body got from moving since the last step.</summary>
    [NonSerialized] internal Vector3 KinematicVelocity;
    [NonSerialized] internal Vector3 KinematicAngular;
    [NonSerialized] internal bool HasPreviousPose;
    [NonSerialized] internal Vector3 PreviousPosition;
    [NonSerialized] internal Quaternion PreviousRotation;

    [NonSerialized] internal long WrittenTransformVersion = -1;

    /// <summary>Its transform was moved from outside since the last step (walked, teleported, carried by a parent).</summary>
    [NonSerialized] internal bool Placed;
    [NonSerialized] internal float SlowSeconds;

    /// <summary>Mass in kilograms; must be positive.</summary>
    public float Mass
    {
        get => _mass;
        set
        {
            if (!float.IsFinite(value) || value <= 0f)
                throw new ArgumentOutOfRangeException(nameof(Mass), value, "Mass must be positive.");
            _mass = value;
            MassDirty = true;
        }
    }

    public bool UseGravity { get; set; } = true;

    /// <summary>Moved only by its transform; forces and contacts do not move it.</summary>
    public bool IsKinematic
    {
        get => _isKinematic;
        set
        {
            if (_isKinematic == value)
                return;
            _isKinematic = value;
            HasPreviousPose = false;
            WakeUp();
        }
    }

    /// <summary>Linear damping per second (0 = none).</summary>
    public float Drag
    {
        get => _drag;
        set => _drag = NonNegative(value, nameof(Drag));
    }

    public float AngularDrag
    {
        get => _angularDrag;
        set => _angularDrag = NonNegative(value, nameof(AngularDrag));
    }

    /// <summary>Spin is clamped to this many radians per second, which keeps small, light pieces sane.</summary>
    public float MaxAngularVelocity
    {
        get => _maxAngularVelocity;
        set => _maxAngularVelocity = NonNegative(value, nameof(MaxAngularVelocity));
    }

    public RigidbodyConstraints Constraints
    {
        get => _constraints;
        set
        {
            _constraints = value;
            LinearFactor = new Vector3(Free(RigidbodyConstraints.FreezePositionX), Free(RigidbodyConstraints.FreezePositionY), Free(RigidbodyConstraints.FreezePositionZ));
            AngularFactor = new Vector3(Free(RigidbodyConstraints.FreezeRotationX), Free(RigidbodyConstraints.FreezeRotationY), Free(RigidbodyConstraints.FreezeRotationZ));
            _velocity *= LinearFactor;
            _angularVelocity *= AngularFactor;
        }
    }

    public Vector3 Velocity
    {
        get => _velocity;
        set
        {
            _velocity = value * LinearFactor;
            if (value != Vector3.Zero)
                WakeUp();
        }
    }

    public Vector3 AngularVelocity
    {
        get => _angularVelocity;
        set
        {
            _angularVelocity = value * AngularFactor;
            if (value != Vector3.Zero)
                WakeUp();
        }
    }

    /// <summary>The transform's world position; setting it teleports the body.</summary>
    public Vector3 Position
    {
        get => Transform.Position;
        set
        {
            Transform.Position = value;
            WakeUp();
        }
    }

    public Quaternion Rotation
    {
        get => Transform.Rotation;
        set
        {
            Transform.Rotation = value;
            WakeUp();
        }
    }

    public Vector3 WorldCenterOfMass
    {
        get
        {
            EnsureMassProperties();
            return Transform.Position + Vector3.Transform(LocalCenterOfMass, Transform.Rotation);
        }
    }

    public bool IsSleeping => _sleeping;

    /// <summary>Stops the body until a force, a velocity, a moving neighbour or a lost support wakes it.</summary>
    public void Sleep()
    {
        _sleeping = true;
        _velocity = Vector3.Zero;
        _angularVelocity = Vector3.Zero;
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        SlowSeconds = 0f;
    }

    public void WakeUp()
    {
        _sleeping = false;
        SlowSeconds = 0f;
    }

    /// <summary>Impulse and velocity-change modes act at once; force and acceleration over the next step. Kinematic bodies ignore forces.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _force += force * _mass; break;
            case ForceMode.Impulse: _velocity += force / _mass * LinearFactor; break;
            case ForceMode.VelocityChange: _velocity += force * LinearFactor; break;
        }
    }

    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        if (_isKinematic)
            return;
        WakeUp();
        switch (mode)
        {
            case ForceMode.Force: _torque += torque; break;
            case ForceMode.Acceleration: _torque += InertiaTimes(torque); break;
            case ForceMode.Impulse: _angularVelocity += InverseInertiaTimes(torque); break;
            case ForceMode.VelocityChange: _angularVelocity += torque * AngularFactor; break;
        }
        ClampSpin();
    }

    /// <summary>A force at a world point: the push through the centre of mass plus the turn about it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - WorldCenterOfMass, force), mode);
    }

    /// <summary>
    /// A push away from <paramref name="position"/> that fades linearly to nothing at
    /// <paramref name="radius"/>; <paramref name="upwardsModifier"/> lowers the apparent centre so
    /// bodies are also lifted.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 position, float radius, float upwardsModifier = 0f, ForceMode mode = ForceMode.Force)
    {
        var center = WorldCenterOfMass;
        var origin = position - new Vector3(0f, upwardsModifier, 0f);
        var offset = center - origin;
        var distance = offset.Length();
        if (radius > 0f && Vector3.Distance(center, position) > radius)
            return;
        var falloff = radius > 0f ? 1f - Math.Clamp(distance / radius, 0f, 1f) : 1f;
        var direction = distance > 1e-6f ? offset / distance : Vector3.UnitY;
        AddForce(direction * (force * falloff), mode);
    }

    /// <summary>Moves the body to <paramref name="position"/> at the next physics step; a kinematic body pushes what lies in its way.</summary>
    public void MovePosition(Vector3 position) => _pendingPosition = position;

    public void MoveRotation(Quaternion rotation) => _pendingRotation = Quaternion.Normalize(rotation);

    protected internal override void OnEnable() => _registration.Register(this);

    protected internal override void OnDisable() => _registration.Unregister(this);

    internal Vector3 LinearVelocityInternal
    {
        get => _velocity;
        set => _velocity = value;
    }

    internal Vector3 AngularVelocityInternal
    {
        get => _angularVelocity;
        set => _angularVelocity = value;
    }

    internal bool Sleeping => _sleeping;

    /// <summary>Applies a pending <see cref="MovePosition"/>/<see cref="MoveRotation"/>; true when one was applied.</summary>
    internal bool ApplyPendingMove()
    {
        if (_pendingPosition is null && _pendingRotation is null)
            return false;
        if (_pendingPosition is { } p)
            Transform.Position = p;
        if (_pendingRotation is { } q)
            Transform.Rotation = q;
        _pendingPosition = null;
        _pendingRotation = null;
        return true;
    }

    /// <summary>Gravity, forces and damping for one step of <paramref name="dt"/> seconds.</summary>
    internal void IntegrateVelocity(Vector3 gravity, float dt)
    {
        var v = _velocity + _force * (InvMass * dt);
        if (UseGravity)
            v += gravity * dt;
        var w = _angularVelocity + InverseInertiaTimes(_torque) * dt;
        _force = Vector3.Zero;
        _torque = Vector3.Zero;
        _velocity = v * LinearFactor * MathF.Max(0f, 1f - _drag * dt);
        _angularVelocity = w * AngularFactor * MathF.Max(0f, 1f - _angularDrag * dt);
    }

    internal void ClampSpin()
    {
        var speed = _angularVelocity.Length();
        if (speed > _maxAngularVelocity && speed > 0f)
            _angularVelocity *= _maxAngularVelocity / speed;
    }

    /// <summary>Caches the centre of mass, rotation and world inverse inertia for a step.</summary>
    internal void BeginStep()
    {
        EnsureMassProperties();
        var t = Transform;
        Rot = t.Rotation;
        Com = t.Position + Vector3.Transform(LocalCenterOfMass, Rot);
        var m = Matrix4x4.CreateFromQuaternion(Rot);
        // Row-vector convention: the rows of m are the body axes in world space.
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        var az = new Vector3(m.M31, m.M32, m.M33);
        var i = InvInertiaLocal;
        InvInertiaRow0 = (ax * (ax.X * i.X) + ay * (ay.X * i.Y) + az * (az.X * i.Z)) * AngularFactor.X;
        InvInertiaRow1 = (ax * (ax.Y * i.X) + ay * (ay.Y * i.Y) + az * (az.Y * i.Z)) * AngularFactor.Y;
        InvInertiaRow2 = (ax * (ax.Z * i.X) + ay * (ay.Z * i.Y) + az * (az.Z * i.Z)) * AngularFactor.Z;
    }

    internal Vector3 InvInertiaWorld(Vector3 v)
        => new(Vector3.Dot(InvInertiaRow0, v), Vector3.Dot(InvInertiaRow1, v), Vector3.Dot(InvInertiaRow2, v));

    /// <summary>Moves the transform by the step's velocities (plus the split-impulse push) and records the result.</summary>
    internal void IntegratePose(float dt)
    {
        ClampSpin();
        var v = _velocity + PseudoVelocity;
        var w = _angularVelocity + PseudoAngular;
        PseudoVelocity = Vector3.Zero;
        PseudoAngular = Vector3.Zero;
        if (v == Vector3.Zero && w == Vector3.Zero)
            return;
        Com += v * dt;
        var spin = new Quaternion(w.X, w.Y, w.Z, 0f) * Rot;
        Rot = Quaternion.Normalize(new Quaternion(
            Rot.X + spin.X * 0.5f * dt,
            Rot.Y + spin.Y * 0.5f * dt,
            Rot.Z + spin.Z * 0.5f * dt,
            Rot.W + spin.W * 0.5f * dt));
        var t = Transform;
        t.Position = Com - Vector3.Transform(LocalCenterOfMass, Rot);
        t.Rotation = Rot;
        WrittenTransformVersion = t.Version;
    }

    /// <summary>Centre of mass and inertia from the bounds of the attached shapes, as a solid box of that size.</summary>
    internal void EnsureMassProperties()
    {
        if (!MassDirty)
            return;
        MassDirty = false;
        InvMass = 1f / _mass;
        if (Attached.Count == 0)
        {
            LocalCenterOfMass = Vector3.Zero;
            InvInertiaLocal = new Vector3(1f / (0.1f * _mass));
            return;
        }
        var t = Transform;
        var inverse = Quaternion.Inverse(t.Rotation);
        var origin = t.Position;
        var local = default(Bounds);
        for (var i = 0; i < Attached.Count; i++)
        {
            var b = LocalBounds(Attached[i].Shape, inverse, origin);
            if (i == 0)
                local = b;
            else
                local.Encapsulate(b);
        }
        LocalCenterOfMass = local.Center;
        var s = Vector3.Max(local.Size, new Vector3(0.05f));
        var k = _mass / 12f;
        InvInertiaLocal = new Vector3(1f / (k * (s.Y * s.Y + s.Z * s.Z)), 1f / (k * (s.X * s.X + s.Z * s.Z)), 1f / (k * (s.X * s.X + s.Y * s.Y)));
    }

    private static Bounds LocalBounds(in WorldShape shape, Quaternion inverse, Vector3 origin)
    {
        var center = Vector3.Transform(shape.Center - origin, inverse);
        if (shape.Kind == ShapeKind.Box)
        {
            var h = shape.HalfExtents;
            var extents = Vector3.Abs(Vector3.Transform(shape.AxisX, inverse)) * h.X
                          + Vector3.Abs(Vector3.Transform(shape.AxisY, inverse)) * h.Y
                          + Vector3.Abs(Vector3.Transform(shape.AxisZ, inverse)) * h.Z;
            return new Bounds(center, extents * 2f);
        }
        var half = Vector3.Abs(Vector3.Transform((shape.P1 - shape.P0) * 0.5f, inverse)) + new Vector3(shape.Radius);
        return new Bounds(center, half * 2f);
    }

    private Vector3 InverseInertiaTimes(Vector3 torque)
    {
        EnsureMassProperties();
        var q = Transform.Rotation;
        var local = Vector3.Transform(torque, Quaternion.Inverse(q)) * InvInertiaLocal;
        return Vector3.Transform(local, q) * AngularFactor;
    }

    private Vector3 InertiaTimes(Vector3 acceleration)
    {
        EnsureMassProperties();
        var q = Transform.Rotation;
        var local = Vector3.Transform(acceleration, Quaternion.Inverse(q)) / InvInertiaLocal;
        return Vector3.Transform(local, q);
    }

    private float Free(RigidbodyConstraints flag) => (_constraints & flag) != 0 ? 0f : 1f;

    private static float NonNegative(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
            throw new ArgumentOutOfRangeException(name, value, "Must be finite and non-negative.");
        return value;
    }
}
