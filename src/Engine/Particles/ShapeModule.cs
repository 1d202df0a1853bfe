using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// The volume, surface or line particles are born on, placed in the system's space by
/// <see cref="Position"/>, <see cref="Rotation"/> and <see cref="Scale"/>. When disabled, particles
/// are born at the origin moving along +Z.
/// </summary>
[Serializable]
public sealed class ShapeModule
{
    public bool Enabled { get; set; } = true;

    public ParticleShapeType Type { get; set; } = ParticleShapeType.Cone;

    /// <summary>Sphere, circle and cone radius; half the length of an edge.</summary>
    public float Radius { get; set; } = 1f;

    /// <summary>0 emits on the outer surface only, 1 anywhere inside (sphere, circle, cone).</summary>
    public float RadiusThickness { get; set; } = 1f;

    /// <summary>Cone spread in degrees: directions at the rim lean this far from +Z.</summary>
    public float Angle { get; set; } = 25f;

    /// <summary>Degrees of the circle or cone used, from +X.</summary>
    public float Arc { get; set; } = 360f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Texels particles may be born on, for <see cref="ParticleShapeType.MaskTexture"/>.</summary>
    public ParticleMask? Mask { get; set; }

    /// <summary>Size of the rectangle the mask covers on the X/Z plane, centred on the shape's origin.</summary>
    public Vector2 MaskSize { get; set; } = Vector2.One;

    public Vector3 Position { get; set; }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 Rotation { get; set; }

    public Vector3 Scale { get; set; } = Vector3.One;

    /// <summary>Emit over <paramref name="mask"/>, each texel 1 / <paramref name="pixelsPerUnit"/> units wide.</summary>
    public void SetMask(ParticleMask mask, float pixelsPerUnit)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(pixelsPerUnit);
        Type = ParticleShapeType.MaskTexture;
        Mask = mask;
        MaskSize = new Vector2(mask.Width / pixelsPerUnit, mask.Height / pixelsPerUnit);
    }

    /// <summary>A birth point and unit direction in the system's space; false when the shape has nowhere to emit.</summary>
    internal bool Sample(Random random, out Vector3 position, out Vector3 direction)
    {
        if (!Enabled)
        {
            position = Vector3.Zero;
            direction = Vector3.UnitZ;
            return true;
        }
        if (!SampleLocal(random, out position, out direction))
            return false;
        var rotation = Euler.ToQuaternion(Rotation);
        position = Vector3.Transform(position * Scale, rotation) + Position;
        direction = Vector3.Transform(direction, rotation);
        return true;
    }

    private bool SampleLocal(Random random, out Vector3 position, out Vector3 direction)
    {
        switch (Type)
        {
            case ParticleShapeType.Box:
                position = (new Vector3(random.NextSingle(), random.NextSingle(), random.NextSingle()) - new Vector3(0.5f)) * BoxSize;
                direction = Vector3.UnitZ;
                return true;
            case ParticleShapeType.Sphere:
            {
                direction = RandomUnitVector(random);
                var inner = MathF.Pow(1f - Math.Clamp(RadiusThickness, 0f, 1f), 3f);
                position = direction * (Radius * MathF.Cbrt(inner + (1f - inner) * random.NextSingle()));
                return true;
            }
            case ParticleShapeType.Circle:
            {
                var angle = ArcAngle(random);
                direction = new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle));
                position = direction * DiscDistance(random);
                return true;
            }
            case ParticleShapeType.Cone:
            {
                var angle = ArcAngle(random);
                var radial = new Vector3(MathF.Cos(angle), MathF.Sin(angle), 0f);
                var distance = DiscDistance(random);
                var spread = Radius > 0f ? distance / Radius : MathF.Sqrt(random.NextSingle());
                var lean = float.DegreesToRadians(Angle) * spread;
                position = radial * distance;
                direction = Vector3.Normalize(Vector3.UnitZ * MathF.Cos(lean) + radial * MathF.Sin(lean));
                return true;
            }
            case ParticleShapeType.Edge:
                position = new Vector3((random.NextSingle() * 2f - 1f) * Radius, 0f, 0f);
                direction = Vector3.UnitY;
                return true;
            case ParticleShapeType.MaskTexture:
            {
                direction = Vector3.UnitY;
                if (Mask is not { } mask || !mask.TrySampleTexel(random, out var x, out var y))
                {
                    position = Vector3.Zero;
                    return false;
                }
                var u = (x + random.NextSingle()) / mask.Width - 0.5f;
                var v = (y + random.NextSingle()) / mask.Height - 0.5f;
                position = new Vector3(u * MaskSize.X, 0f, v * MaskSize.Y);
                return true;
            }
            default:
                throw new InvalidOperationException($"Unknown shape {Type}.");
        }
    }

    private float ArcAngle(Random random) => float.DegreesToRadians(Arc) * random.NextSingle();

    private float DiscDistance(Random random)
    {
        var inner = 1f - Math.Clamp(RadiusThickness, 0f, 1f);
        inner *= inner;
        return Radius * MathF.Sqrt(inner + (1f - inner) * random.NextSingle());
    }

    private static Vector3 RandomUnitVector(Random random)
    {
        var z = random.NextSingle() * 2f - 1f;
        var angle = random.NextSingle() * MathF.Tau;
        var r = MathF.Sqrt(1f - z * z);
        return new Vector3(MathF.Cos(angle) * r, MathF.Sin(angle) * r, z);
    }
}
