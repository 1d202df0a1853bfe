using System.Numerics;
using Engine.Splines;
using Engine.Tweening;

namespace Core.Manager;

/// <summary>Free-running value tweens without a target object, made paused: the caller starts them.</summary>
public static class EzVirtual
{
    public static Tween Int(int from, int to, float duration, Action<int> onUpdateValue)
        => Paused(Tweens.Value(from, to, duration, onUpdateValue));

    public static Tween Float(float from, float to, float duration, Action<float> onUpdateValue)
        => Paused(Tweens.Value(from, to, duration, onUpdateValue));

    public static Tween Vector3To(Vector3 from, Vector3 to, float duration, Action<Vector3> onUpdateValue)
        => Paused(Tweens.Value(from, to, duration, onUpdateValue));

    /// <summary>A point running along <paramref name="spline"/> from its start to its end.</summary>
    public static Tween Value(SplinePath spline, float duration, Action<Vector3> onUpdateValue)
        => Paused(Tweens.Value(0f, 1f, duration, t => onUpdateValue(spline.EvaluatePosition(t))));

    /// <summary>
    /// A one-second tween that, once started, starts a flow which waits <paramref name="delay"/> seconds
    /// and then calls <paramref name="callback"/>.
    /// </summary>
    public static Tween DelayedCall(float delay, Action callback)
    {
        var flow = Paused(Tweens.Sequence().AppendInterval(delay).AppendCallback(callback));
        return Paused(Tweens.Value(0f, 1f, 1f, static _ => { }).SetTarget(flow).OnStart(flow.Play));
    }

    private static T Paused<T>(T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }
}
