using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>Grows its object from nothing when enabled, then pulses it between two uniform scales.</summary>
public class StayScale : Behaviour
{
    public float maxScale = 1.1f;
    public float minScale = 0.9f;
    public float duration = 0.5f;
    public Ease easeToMax = Ease.InOutSine;
    public Ease easeToMin = Ease.InOutSine;

    /// <summary>The running step of the pulse.</summary>
    [NonSerialized] public Tween? t;

    [NonSerialized] private readonly Action _scale;
    [NonSerialized] private readonly Action _toMax;

    public StayScale()
    {
        _scale = Scale;
        _toMax = ToMax;
    }

    /// <summary>One step of the pulse: down to the smallest scale, then back up, and on.</summary>
    public void Scale()
        => t = Transform.TweenScale(minScale, duration).SetEase(easeToMin).OnComplete(_toMax);

    protected override void OnEnable()
    {
        t?.Kill();
        Transform.LocalScale = Vector3.Zero;
        ToMax();
    }

    private void ToMax()
        => t = Transform.TweenScale(maxScale, duration).SetEase(easeToMax).OnComplete(_scale);
}
