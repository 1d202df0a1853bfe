using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// A world-space shape particles collide with, as a collider source reports it for one particle
/// step. <see cref="Motion"/> is how far the shape moved since the previous step: particles anywhere
/// along that path are touched, so a fast shape does not skip over them.
/// </summary>
public readonly struct ParticleColliderShape
{
    private ParticleColliderShape(ParticleColliderKind kind, GameObject owner, int layer, Vector3 center, Vector3 end, float radius, Vector3 halfExtents, Quaternion rotation, Vector3 motion, Component? collider)
    {
        Kind = kind;
        Owner = owner;
        Layer = layer;
        Center = center;
        End = end;
        Radius = radius;
        HalfExtents = halfExtents;
        Rotation = rotation;
        Motion = motion;
        Collider = collider;
    }

    public ParticleColliderKind Kind { get; }

    /// <summary>The object that collision hooks and events name.</summary>
    public GameObject Owner { get; }

    /// <summary>The component the shape came from, when there is one.</summary>
    public Component? Collider { get; }

    public int Layer { get; }

    /// <summary>Sphere and box centre; first end of a capsule's axis.</summary>
    public Vector3 Center { get; }

    /// <summary>Second end of a capsule's axis.</summary>
    public Vector3 End { get; }

    /// <summary>Sphere and capsule radius.</summary>
    public float Radius { get; }

    /// <summary>Box half size along its own axes.</summary>
    public Vector3 HalfExtents { get; }

    /// <summary>Box orientation.</summary>
    public Quaternion Rotation { get; }

    public Vector3 Motion { get; }

    public static ParticleColliderShape Sphere(GameObject owner, int layer, Vector3 center, float radius, Vector3 motion = default, Component? collider = null)
        => new(ParticleColliderKind.Sphere, owner, layer, center, center, radius, Vector3.Zero, Quaternion.Identity, motion, collider);

    public static ParticleColliderShape Capsule(GameObject owner, int layer, Vector3 pointA, Vector3 pointB, float radius, Vector3 motion = default, Component? collider = null)
        => new(ParticleColliderKind.Capsule, owner, layer, pointA, pointB, radius, Vector3.Zero, Quaternion.Identity, motion, collider);

    public static ParticleColliderShape Box(GameObject owner, int layer, Vector3 center, Vector3 halfExtents, Quaternion rotation, Vector3 motion = default, Component? collider = null)
        => new(ParticleColliderKind.Box, owner, layer, center, center, 0f, halfExtents, rotation, motion, collider);

    /// <summary>The box around the shape now and where it was at the previous step.</summary>
    public ParticleBounds SweptBounds
    {
        get
        {
            var now = Kind switch
            {
                ParticleColliderKind.Sphere => new ParticleBounds(Center - new Vector3(Radius), Center + new Vector3(Radius)),
                ParticleColliderKind.Capsule => new ParticleBounds(Vector3.Min(Center, End) - new Vector3(Radius), Vector3.Max(Center, End) + new Vector3(Radius)),
                _ => new ParticleBounds(-HalfExtents, HalfExtents).Transform(Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Center)),
            };
            return now.Encapsulate(new ParticleBounds(now.Min - Motion, now.Max - Motion));
        }
    }
}
