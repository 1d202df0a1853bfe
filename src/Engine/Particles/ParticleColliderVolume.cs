using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// A shape particles collide with, on its own object's layer: a sphere, a capsule along local Y, or a
/// box, offset by <see cref="Center"/> and scaled with the transform. Its movement between particle
/// steps is swept (up to <see cref="MaxSweep"/>), so a fast tool does not jump over particles. Put it
/// on saw blades and other tools.
/// </summary>
public sealed class ParticleColliderVolume : Behaviour
{
    [NonSerialized] private ModuleRegistration<ParticleWorld, ParticleColliderVolume> _registration;
    [NonSerialized] private Vector3 _lastCenter;
    [NonSerialized] private Vector3 _motion;
    [NonSerialized] private bool _tracked;

    public ParticleColliderKind Kind { get; set; } = ParticleColliderKind.Sphere;

    /// <summary>Local offset of the shape's centre.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Sphere and capsule radius, local units.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Capsule length along local Y, caps included.</summary>
    public float Height { get; set; } = 2f;

    /// <summary>Box size, local units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// The longest move in one particle step that is swept, world units; a longer jump (a teleport,
    /// a re-parenting) touches only the particles at the new place.
    /// </summary>
    public float MaxSweep { get; set; } = 2f;

    /// <summary>The shape in world space now, with its motion since the previous particle step.</summary>
    public ParticleColliderShape WorldShape
    {
        get
        {
            var t = Transform;
            var scale = Vector3.Abs(t.LossyScale);
            var center = t.TransformPoint(Center);
            switch (Kind)
            {
                case ParticleColliderKind.Sphere:
                    return ParticleColliderShape.Sphere(GameObject, GameObject.Layer, center, Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z)), _motion, this);
                case ParticleColliderKind.Capsule:
                {
                    var half = Vector3.UnitY * MathF.Max(0f, Height * 0.5f - Radius);
                    return ParticleColliderShape.Capsule(GameObject, GameObject.Layer, t.TransformPoint(Center - half), t.TransformPoint(Center + half), Radius * MathF.Max(scale.X, scale.Z), _motion, this);
                }
                default:
                    return ParticleColliderShape.Box(GameObject, GameObject.Layer, center, Size * 0.5f * scale, t.Rotation, _motion, this);
            }
        }
    }

    protected internal override void OnEnable()
    {
        _tracked = false;
        _motion = Vector3.Zero;
        _registration.Register(this);
    }

    protected internal override void OnDisable() => _registration.Unregister(this);

    /// <summary>Notes where the shape is for this particle step.</summary>
    internal void Track()
    {
        var center = Transform.TransformPoint(Center);
        _motion = _tracked ? center - _lastCenter : Vector3.Zero;
        if (_motion.LengthSquared() > MaxSweep * MaxSweep)
            _motion = Vector3.Zero;
        _lastCenter = center;
        _tracked = true;
    }
}
