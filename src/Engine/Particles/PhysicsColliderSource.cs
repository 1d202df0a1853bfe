/*
 * Queries the physics world with the box the particle step passes in and appends one collision
 * shape per collider found. Each shape's motion is its centre now minus the centre remembered from
 * the previous query, so state carries over between calls. After the shapes are built, colliders
 * missing from this query are forgotten, which keeps the memory equal to the latest result.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Particles;

/// <summary>
/// Lets particles collide with the physics colliders (triggers excluded) inside the particles' bounds.
/// Each collider's movement since the previous particle step is reported as its sweep, up to
/// <see cref="MaxSweep"/>, so a fast saw does not jump over blades.
/// </summary>
internal sealed class PhysicsColliderSource : IParticleColliderSource
{
    /// <summary>A longer jump between steps is a teleport, not a sweep.</summary>
    public const float MaxSweep = 2f;

    private const int MaxColliders = 256;

    private readonly Collider[] _found = new Collider[MaxColliders];
    private readonly Dictionary<Collider, Vector3> _lastCenters = new(ReferenceEqualityComparer.Instance);
    private readonly HashSet<Collider> _seen = new(ReferenceEqualityComparer.Instance);
    private readonly List<Collider> _stale = [];

    public void CollectShapes(in ParticleBounds bounds, List<ParticleColliderShape> into)
    {
        if (!EngineHost.Require().TryGetModule<PhysicsWorld>(out var world) || world is null || world.ColliderCount == 0)
            return;
        var center = (bounds.Min + bounds.Max) * 0.5f;
        var half = (bounds.Max - bounds.Min) * 0.5f;
        var count = world.OverlapBox(center, half, Quaternion.Identity, _found, LayerMask.Everything.Value, QueryTriggers.Ignore);
        _seen.Clear();
        for (var i = 0; i < count; i++)
        {
            var collider = _found[i];
            // Drops the reference so the reused buffer does not keep a destroyed collider
            // reachable.
            _found[i] = null!;
            _seen.Add(collider);
            into.Add(ToShape(collider));
        }
        ForgetUnseen();
    }

    private ParticleColliderShape ToShape(Collider collider)
    {
        ref readonly var shape = ref collider.Shape;
        var motion = Vector3.Zero;
        // A collider with no remembered centre gets zero motion. A move of 1.5 is kept (2.25
        // against 4), while a move of 3 becomes zero (9 against 4).
        if (_lastCenters.TryGetValue(collider, out var last))
        {
            motion = shape.Center - last;
            if (motion.LengthSquared() > MaxSweep * MaxSweep)
                motion = Vector3.Zero;
        }
        // Stored even after a rejected jump, so the next query measures from the new place.
        _lastCenters[collider] = shape.Center;
        var owner = collider.GameObject;
        if (shape.Kind == ShapeKind.Box)
        {
            // The axes are rows because System.Numerics transforms row vectors: unit X must map to
            // AxisX.
            var axes = new Matrix4x4(
                shape.AxisX.X, shape.AxisX.Y, shape.AxisX.Z, 0f,
                shape.AxisY.X, shape.AxisY.Y, shape.AxisY.Z, 0f,
                shape.AxisZ.X, shape.AxisZ.Y, shape.AxisZ.Z, 0f,
                0f, 0f, 0f, 1f);
            return ParticleColliderShape.Box(owner, owner.Layer, shape.Center, shape.HalfExtents, Quaternion.CreateFromRotationMatrix(axes), motion, collider);
        }
        // Coinciding segment ends leave no length, so the shape is a plain sphere.
        return shape.P0 == shape.P1
            ? ParticleColliderShape.Sphere(owner, owner.Layer, shape.Center, shape.Radius, motion, collider)
            : ParticleColliderShape.Capsule(owner, owner.Layer, shape.P0, shape.P1, shape.Radius, motion, collider);
    }

    private void ForgetUnseen()
    {
        // Every seen collider was given a centre in ToShape, so equal counts mean equal sets and
        // nothing is stale.
        if (_lastCenters.Count == _seen.Count)
            return;
        foreach (var collider in _lastCenters.Keys)
        {
            if (!_seen.Contains(collider))
                _stale.Add(collider);
        }
        foreach (var collider in _stale)
            _lastCenters.Remove(collider);
        _stale.Clear();
    }
}
