using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Base of the physics shapes. A collider takes part in the simulation, events and queries while it
/// is enabled on an active, live object. Its shape follows the transform's world position, rotation
/// and lossy scale. It moves with the nearest enabled <see cref="Rigidbody"/> on its object or a
/// parent; without one it is static.
/// </summary>
public abstract class Collider : Behaviour
{
    private static int s_nextId;

    [NonSerialized] private int _shapeVersion;
    [NonSerialized] private int _builtShapeVersion = -1;
    [NonSerialized] private long _builtTransformVersion = -1;
    [NonSerialized] private WorldShape _shape;
    private Vector3 _center;

    /// <summary>Stable identity for pair bookkeeping.</summary>
    [NonSerialized] internal readonly int Id = Interlocked.Increment(ref s_nextId);

    [NonSerialized] private ModuleRegistration<PhysicsWorld, Collider> _registration;

    /// <summary>Position in the world's collider list; -1 when not registered.</summary>
    [NonSerialized] internal int Index = -1;

    /// <summary>The registered body this collider moves with, as last resolved by the world.</summary>
    [NonSerialized] internal Rigidbody? Body;
    [NonSerialized] internal long BodyResolvedTransformVersion = -1;

    /// <summary>Counts shape rebuilds; the world compares it step to step to see what moved.</summary>
    [NonSerialized] internal int ShapeBuilds;
    [NonSerialized] internal int ShapeBuildsAtLastStep = -1;
    [NonSerialized] internal bool MovedThisStep;

    /// <summary>How far ahead contacts are looked for this step (movers only).</summary>
    [NonSerialized] internal float SpeculativeMargin;

    [NonSerialized] internal int QueryStamp;

    /// <summary>Slot in the static index (-1 when not indexed) and the cells it was filed under.</summary>
    [NonSerialized] internal int StaticSlot = -1;
    [NonSerialized] internal CellRange IndexedCells;

    /// <summary>Bounds grown by the speculative margin during a step (movers only).</summary>
    [NonSerialized] internal Bounds SweptBounds;

    /// <summary>The middle of the shape, in the object's local space.</summary>
    public Vector3 Center
    {
        get => _center;
        set
        {
            _center = ValidPoint(value, nameof(Center));
            ShapeChanged();
        }
    }

    /// <summary>A trigger reports overlaps through trigger events and pushes nothing.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>The rigid body this collider moves with, or null for a static collider.</summary>
    public Rigidbody? AttachedRigidbody
    {
        get
        {
            if (_registration.Module is { } world && Index >= 0)
                return world.BodyOf(this);
            return FindBody();
        }
    }

    /// <summary>The world-space axis-aligned box around the shape.</summary>
    public Bounds Bounds => Shape.Bounds;

    /// <summary>The point on the collider's surface nearest to <paramref name="point"/>, or the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 point) => ShapeDistance.ClosestPoint(Shape, point);

    internal ref readonly WorldShape Shape
    {
        get
        {
            RefreshShape();
            return ref _shape;
        }
    }

    /// <summary>Rebuilds the placed shape when the transform or a shape property changed; true when it did.</summary>
    internal bool RefreshShape()
    {
        var t = Transform;
        if (_builtShapeVersion == _shapeVersion && _builtTransformVersion == t.Version)
            return false;
        _shape = BuildShape(t);
        _builtShapeVersion = _shapeVersion;
        _builtTransformVersion = t.Version;
        ShapeBuilds++;
        return true;
    }

    internal abstract WorldShape BuildShape(Transform t);

    /// <summary>Shape properties call this so the placed shape is rebuilt.</summary>
    private protected void ShapeChanged() => _shapeVersion++;

    /// <summary>The nearest enabled body on this object or a parent; with <paramref name="registeredOnly"/>, only bodies the world simulates.</summary>
    internal Rigidbody? FindBody(bool registeredOnly = false)
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var components = t.GameObject.Components;
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Rigidbody rb && rb.IsAlive && rb.Enabled && (!registeredOnly || rb.Index >= 0))
                    return rb;
            }
        }
        return null;
    }

    protected internal sealed override void OnEnable() => _registration.Register(this);

    protected internal sealed override void OnDisable() => _registration.Unregister(this);

    private protected static float ValidLength(float value, string name)
    {
        if (!float.IsFinite(value) || value < 0f)
            throw new ArgumentOutOfRangeException(name, value, "Must be a finite, non-negative length.");
        return value;
    }

    private protected static Vector3 ValidPoint(Vector3 value, string name)
    {
        if (!float.IsFinite(value.X) || !float.IsFinite(value.Y) || !float.IsFinite(value.Z))
            throw new ArgumentOutOfRangeException(name, value, "Must be finite.");
        return value;
    }
}
