using System.Numerics;

namespace Engine.Tweening;

/// <summary>Turns a transform's local rotation by a shake or punch offset in Euler degrees, and back exactly.</summary>
internal sealed class RotationOffsetTween : Tween
{
    private readonly Transform _transform;
    private readonly OffsetPath _path;
    private Quaternion _base;

    public RotationOffsetTween(Transform transform, OffsetPath path, float duration)
        : base(duration)
    {
        _transform = transform;
        _path = path;
        Ease = Ease.Linear;
    }

    private protected override void Startup() => _base = _transform.LocalRotation;

    private protected override void Apply(int loop, float progress)
    {
        var offset = _path.Evaluate(progress);
        _transform.LocalRotation = offset == Vector3.Zero ? _base : _base * Euler.ToQuaternion(offset);
    }
}
