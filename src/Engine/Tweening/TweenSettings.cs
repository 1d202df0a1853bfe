namespace Engine.Tweening;

/// <summary>
/// Fluent options and callbacks for tweens; each returns the tween itself with its own type, so
/// calls chain. Set options before the tween starts. Each callback setter replaces the previous one.
/// </summary>
public static class TweenSettings
{
    /// <summary>Sets the ease with its default overshoot, amplitude and period.</summary>
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
        => tween.SetEase(ease, float.NaN, 0f);

    /// <summary>Sets the ease; <paramref name="force"/> is the overshoot of Back eases or the amplitude of Elastic eases.</summary>
    public static T SetEase<T>(this T tween, Ease ease, float force) where T : Tween
        => tween.SetEase(ease, force, 0f);

    /// <summary>Sets an Elastic ease's amplitude and period (or a Back ease's overshoot; the period is then unused).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float force, float period) where T : Tween
    {
        tween.Ease = ease;
        tween.EaseForce = force;
        tween.EasePeriod = period;
        return tween;
    }

    /// <summary>Eases by a curve over 0..1: progress t plays as <c>curve.Evaluate(t)</c>.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        ArgumentNullException.ThrowIfNull(curve);
        tween.Ease = Ease.Custom;
        tween.EaseCurve = curve;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Math.Max(0f, seconds);
        return tween;
    }

    /// <summary>Sets the loop count (-1 for ever; 0 plays once) and what each loop does.</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType loopType = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = loopType;
        return tween;
    }

    /// <summary>Makes the end an offset from the start value (resolved when the tween starts).</summary>
    public static T SetRelative<T>(this T tween, bool relative = true) where T : Tween
    {
        tween.IsRelative = relative;
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill = true) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Ties the tween to <paramref name="target"/>: kill-by-target finds it, and it dies quietly when the target (an engine object) is destroyed.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    /// <summary>Counts real time when <paramref name="unscaled"/>, ignoring the time scale; game time otherwise (the default).</summary>
    public static T SetUnscaled<T>(this T tween, bool unscaled = true) where T : Tween
    {
        tween.Unscaled = unscaled;
        return tween;
    }

    /// <summary>Runs once, at the first update after the delay, after start values were taken.</summary>
    public static T OnStart<T>(this T tween, Action? action) where T : Tween
    {
        tween.StartCallback = action;
        return tween;
    }

    /// <summary>Runs after every update that wrote a value.</summary>
    public static T OnUpdate<T>(this T tween, Action? action) where T : Tween
    {
        tween.UpdateCallback = action;
        return tween;
    }

    /// <summary>Runs at the end of each loop, the last one included.</summary>
    public static T OnStepComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.StepCompleteCallback = action;
        return tween;
    }

    /// <summary>Runs when the tween reaches its end, naturally or by Complete; not when killed without completing.</summary>
    public static T OnComplete<T>(this T tween, Action? action) where T : Tween
    {
        tween.CompleteCallback = action;
        return tween;
    }

    /// <summary>Runs when the tween is killed, also by its own auto-kill after completing; not when it dies with its target.</summary>
    public static T OnKill<T>(this T tween, Action? action) where T : Tween
    {
        tween.KillCallback = action;
        return tween;
    }
}
