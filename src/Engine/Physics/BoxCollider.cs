using System.Numerics;

namespace Engine.Physics;

/// <summary>A box of <see cref="Size"/> around <see cref="Collider.Center"/>, both in the object's local space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _size = Vector3.One;

    /// <summary>Full edge lengths in local space; each must be non-negative.</summary>
    public Vector3 Size
    {
        get => _size;
        set
        {
            ValidLength(value.X, nameof(Size));
            ValidLength(value.Y, nameof(Size));
            ValidLength(value.Z, nameof(Size));
            _size = value;
            ShapeChanged();
        }
    }

    internal override WorldShape BuildShape(Transform t)
    {
        var scale = Vector3.Abs(t.LossyScale);
        return WorldShape.Box(t.TransformPoint(Center), t.Rotation, _size * scale * 0.5f);
    }
}
