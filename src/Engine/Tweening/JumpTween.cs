using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Moves to an end point along the eased straight line while hopping up along +Y: each of the
/// jumps is a parabola that rises <c>power</c> above the line at its middle.
/// </summary>
internal sealed class JumpTween : Tween
{
    private readonly Func<Vector3> _getter;
    private readonly Action<Vector3> _setter;
    private readonly float _power;
    private readonly int _jumps;
    private Vector3 _start;
    private Vector3 _end;

    public JumpTween(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
        : base(duration)
    {
        _getter = getter;
        _setter = setter;
        _end = end;
        _power = power;
        _jumps = Math.Max(1, jumps);
    }

    private protected override void Startup()
    {
        _start = _getter();
        if (IsRelative)
            _end += _start;
    }

    private protected override void Apply(int loop, float progress)
    {
        if (progress == 1f || progress == 0f)
        {
            _setter(progress == 1f ? _end : _start);
            return;
        }
        var along = _start + (_end - _start) * progress;
        var hops = Math.Clamp(progress, 0f, 1f) * _jumps;
        var phase = hops - MathF.Floor(hops);
        along.Y += _power * 4f * phase * (1f - phase);
        _setter(along);
    }
}
