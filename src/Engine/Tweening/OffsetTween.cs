using System.Numerics;

namespace Engine.Tweening;

/// <summary>Adds a shake or punch offset to a vector property taken when the tween starts.</summary>
internal sealed class OffsetTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly OffsetPath _path;
    private Vector3 _base;

    public OffsetTween(Func<Vector3> getter, Action<Vector3> setter, OffsetPath path, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _path = path;
        Ease = Ease.Linear;
    }

    private protected override void Startup() => _base = _getter();

    private protected override void Apply(int loop, float progress) => _setter(_base + _path.Evaluate(progress));
}
