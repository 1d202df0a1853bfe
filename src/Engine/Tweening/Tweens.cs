using System.Numerics;

namespace Engine.Tweening;

/// <summary>
/// Makes and controls tweens of the running host. A new tween starts in the next tween phase (this
/// frame's when made before it) and plays with <see cref="Easing.Default"/> unless told otherwise.
/// Other modules add shortcuts as thin extension methods over the <c>To</c> overloads, for example
/// <c>Tweens.To(() => image.Alpha, a => image.Alpha = a, to, seconds).SetTarget(image)</c>.
/// </summary>
public static class Tweens
{
    public static TweenRunner Runner => EngineHost.Require().GetModule<TweenRunner>();

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration)
        => To(getter, setter, end, duration, FloatInterpolator.Instance);

    /// <summary>A whole-number tween: each value is rounded to the nearest integer.</summary>
    public static ValueTween<int> To(Func<int> getter, Action<int> setter, int end, float duration)
        => To(getter, setter, end, duration, IntInterpolator.Instance);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration)
        => To(getter, setter, end, duration, Vector2Interpolator.Instance);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration)
        => To(getter, setter, end, duration, Vector3Interpolator.Instance);

    public static ValueTween<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 end, float duration)
        => To(getter, setter, end, duration, Vector4Interpolator.Instance);

    /// <summary>A rotation tween along the shortest arc.</summary>
    public static ValueTween<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration)
        => To(getter, setter, end, duration, QuaternionInterpolator.Instance);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration)
        => To(getter, setter, end, duration, ColorInterpolator.Instance);

    /// <summary>A tween of any type, given its arithmetic.</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, ITweenInterpolator<T> interpolator)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(interpolator);
        return Register(new ValueTween<T>(getter, setter, end, duration, interpolator));
    }

    /// <summary>A free value tween from <paramref name="from"/> to <paramref name="to"/>; the first value is written at its first update.</summary>
    public static ValueTween<float> Value(float from, float to, float duration, Action<float> onValue)
        => Register(ValueTween<float>.Between(from, to, duration, onValue, FloatInterpolator.Instance));

    public static ValueTween<int> Value(int from, int to, float duration, Action<int> onValue)
        => Register(ValueTween<int>.Between(from, to, duration, onValue, IntInterpolator.Instance));

    public static ValueTween<Vector2> Value(Vector2 from, Vector2 to, float duration, Action<Vector2> onValue)
        => Register(ValueTween<Vector2>.Between(from, to, duration, onValue, Vector2Interpolator.Instance));

    public static ValueTween<Vector3> Value(Vector3 from, Vector3 to, float duration, Action<Vector3> onValue)
        => Register(ValueTween<Vector3>.Between(from, to, duration, onValue, Vector3Interpolator.Instance));

    public static ValueTween<Color> Value(Color from, Color to, float duration, Action<Color> onValue)
        => Register(ValueTween<Color>.Between(from, to, duration, onValue, ColorInterpolator.Instance));

    /// <summary>Hops a vector property to <paramref name="end"/>: <paramref name="jumps"/> arcs up along +Y, each <paramref name="power"/> high.</summary>
    public static Tween Jump(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float power, int jumps, float duration)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new JumpTween(getter, setter, end, power, jumps, duration));
    }

    /// <summary>Shakes a vector property around its start value and returns it there exactly; runs linearly unless eased.</summary>
    public static Tween Shake(Func<Vector3> getter, Action<Vector3> setter, float duration, Vector3 strength,
        int vibrato = 10, float randomness = 90f, bool fadeOut = true)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new OffsetTween(getter, setter, OffsetPath.Shake(duration, strength, vibrato, randomness, fadeOut), duration));
    }

    /// <summary>Punches a vector property towards start + <paramref name="punch"/>, springing back to the start exactly.</summary>
    public static Tween Punch(Func<Vector3> getter, Action<Vector3> setter, Vector3 punch, float duration,
        int vibrato = 10, float elasticity = 1f)
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        return Register(new OffsetTween(getter, setter, OffsetPath.Punch(punch, duration, vibrato, elasticity), duration));
    }

    /// <summary>An empty sequence to fill before the next tween phase.</summary>
    public static Sequence Sequence() => Register(new Sequence());

    /// <summary>
    /// Runs <paramref name="action"/> after <paramref name="seconds"/> of real time by default (the time
    /// scale does not slow it); pass <paramref name="unscaled"/> false for game time. It never runs
    /// inside this call, even for 0 seconds: at the earliest in the next tween phase. Give it a
    /// target with <c>SetTarget</c> so it dies quietly with that object.
    /// </summary>
    public static Tween DelayedCall(float seconds, Action action, bool unscaled = true)
    {
        ArgumentNullException.ThrowIfNull(action);
        return Register(new DelayedCallTween(seconds, action).SetUnscaled(unscaled));
    }

    public static int KillAll(bool complete = false) => Runner.KillAll(complete);

    public static int Kill(object targetOrId, bool complete = false) => Runner.Kill(targetOrId, complete);

    public static int Complete(object targetOrId) => Runner.Complete(targetOrId);

    public static int Rewind(object targetOrId, bool includeDelay = true) => Runner.Rewind(targetOrId, includeDelay);

    public static bool IsTweening(object targetOrId) => Runner.IsTweening(targetOrId);

    private static T Register<T>(T tween) where T : Tween
    {
        Runner.Add(tween);
        return tween;
    }
}
