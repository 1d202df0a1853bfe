using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// A capsule around <see cref="Collider.Center"/> along the local axis <see cref="Direction"/> (0 = X, 1 = Y,
/// 2 = Z). <see cref="Height"/> is the full length including both caps; a height under twice the
/// radius gives a sphere. The height scales with the axis scale, the radius with the larger of the other two.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public float Radius
    {
        get => _radius;
        set
        {
            _radius = ValidLength(value, nameof(Radius));
            ShapeChanged();
        }
    }

    public float Height
    {
        get => _height;
        set
        {
            _height = ValidLength(value, nameof(Height));
            ShapeChanged();
        }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2)
                throw new ArgumentOutOfRangeException(nameof(Direction), value, "The capsule axis is 0 (X), 1 (Y) or 2 (Z).");
            _direction = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape(Transform t)
    {
        var scale = Vector3.Abs(t.LossyScale);
        var (axisScale, radiusScale, localAxis) = _direction switch
        {
            0 => (scale.X, MathF.Max(scale.Y, scale.Z), Vector3.UnitX),
            1 => (scale.Y, MathF.Max(scale.X, scale.Z), Vector3.UnitY),
            _ => (scale.Z, MathF.Max(scale.X, scale.Y), Vector3.UnitZ),
        };
        var radius = _radius * radiusScale;
        var half = MathF.Max(0f, _height * axisScale * 0.5f - radius);
        var center = t.TransformPoint(Center);
        var axis = Vector3.Transform(localAxis, t.Rotation);
        return WorldShape.Segment(center - axis * half, center + axis * half, radius);
    }
}
