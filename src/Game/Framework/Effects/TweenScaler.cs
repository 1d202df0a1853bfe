using System.Numerics;
using Engine;
using Engine.Tweening;
using TweenEase = Engine.Tweening.Ease;

/// <summary>
/// Scales each axis of its object on its own, from a start to an end scale, each time it is shown:
/// one setting for all axes or one per axis, for the values, the times and the eases.
/// </summary>
public class TweenScaler : Behaviour
{
    public bool uniformValue = true;
    public Vector2 value = new(0f, 1f);
    public Vector2 xValue = new(0f, 1f);
    public Vector2 yValue = new(0f, 1f);
    public Vector2 zValue = new(0f, 1f);

    public bool uniformDuration = true;
    public float duration = 0.3f;
    public float xDuration = 0.3f;
    public float yDuration = 0.3f;
    public float zDuration = 0.3f;

    public bool uniformEase = true;
    [TweenEase] public TweenEase ease = TweenEase.OutBack;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    [TweenEase] public TweenEase easeX = TweenEase.OutBack;
    public AnimationCurve curveX = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    [TweenEase] public TweenEase easeY = TweenEase.OutBack;
    public AnimationCurve curveY = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    [TweenEase] public TweenEase easeZ = TweenEase.OutBack;
    public AnimationCurve curveZ = AnimationCurve.Linear(0f, 0f, 1f, 1f);

    public Vector3 From => uniformValue ? new Vector3(value.X) : new Vector3(xValue.X, yValue.X, zValue.X);

    public Vector3 To => uniformValue ? new Vector3(value.Y) : new Vector3(xValue.Y, yValue.Y, zValue.Y);

    public Vector3 Duration => uniformDuration ? new Vector3(duration) : new Vector3(xDuration, yDuration, zDuration);

    public TweenEase[] Ease => uniformEase ? [ease, ease, ease] : [easeX, easeY, easeZ];

    public AnimationCurve[] Curve => uniformEase ? [curve, curve, curve] : [curveX, curveY, curveZ];

    public bool ShowEase => ease == TweenEase.Custom && uniformEase;

    public bool ShowEaseX => easeX == TweenEase.Custom && !uniformEase;

    public bool ShowEaseY => easeY == TweenEase.Custom && !uniformEase;

    public bool ShowEaseZ => easeZ == TweenEase.Custom && !uniformEase;

    /// <summary>Starts the three axis tweens; they run free of the object's own tweens and of its being hidden.</summary>
    public void Call()
    {
        var from = From;
        var to = To;
        var time = Duration;
        var eases = Ease;
        var curves = Curve;
        for (var axis = 0; axis < 3; axis++)
        {
            var a = axis;
            var tween = Tweens.Value(from[a], to[a], time[a], v => SetAxis(a, v));
            if (eases[a] == TweenEase.Custom)
                tween.SetEase(curves[a]);
            else
                tween.SetEase(eases[a]);
        }
    }

    protected override void OnEnable() => Call();

    private void SetAxis(int axis, float v)
    {
        // The tweens have no target, so one may outlive the object it scales.
        if (!IsAlive)
            return;
        var scale = Transform.LocalScale;
        scale[axis] = v;
        Transform.LocalScale = scale;
    }
}
