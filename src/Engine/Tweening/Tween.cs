namespace Engine.Tweening;

/// <summary>
/// A running animation: it waits its delay, then plays its loops, each over <see cref="Duration"/>
/// seconds, and completes exactly on its end state. Options are set with the fluent methods of
/// <see cref="TweenSettings"/> before the tween starts (its first update after the delay).
/// <para>
/// A tween whose target is a destroyed engine object dies quietly: no callback, no further write.
/// A tween inside a <see cref="Sequence"/> is driven by it and runs on the sequence's time mode;
/// its own Play, Pause, Complete and Rewind do nothing, and Kill only drops it from the sequence.
/// </para>
/// </summary>
public abstract class Tween
{
    /// <summary>Slack in time comparisons, so float frame times that add up to a duration reach it.</summary>
    private protected const double Epsilon = 1e-6;

    private object? _target;
    private EngineObject? _engineTarget;
    private double _delayElapsed;
    private double _elapsed;
    private int _completedLoops;
    private int _rewinds;
    private bool _paused;
    private bool _completing;
    private bool _killWhenCompleted;

    private protected Tween(float duration) => Duration = Math.Max(0f, duration);

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }

    /// <summary>Number of loops; -1 loops for ever.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; } = Easing.Default;

    /// <summary>Overshoot (Back) or amplitude (Elastic); NaN for the ease's default.</summary>
    internal float EaseForce { get; set; } = float.NaN;

    internal float EasePeriod { get; set; }

    internal AnimationCurve? EaseCurve { get; set; }

    /// <summary>True when the tween counts real time, unaffected by the time scale.</summary>
    public bool Unscaled { get; internal set; }

    /// <summary>Killed as soon as it completes (the default); otherwise it stays until killed, for Restart.</summary>
    public bool AutoKill { get; internal set; } = true;

    /// <summary>The end is an offset from the start value rather than a value.</summary>
    public bool IsRelative { get; internal set; }

    /// <summary>What the tween animates; kill-by-target and is-tweening queries match on it.</summary>
    public object? Target
    {
        get => _target;
        internal set
        {
            _target = value;
            _engineTarget = value as EngineObject;
        }
    }

    /// <summary>A free tag that kill-by-target also matches (by equality).</summary>
    public object? Id { get; internal set; }

    internal Action? StartCallback { get; set; }
    internal Action? UpdateCallback { get; set; }
    internal Action? StepCompleteCallback { get; set; }
    internal Action? CompleteCallback { get; set; }
    internal Action? KillCallback { get; set; }

    /// <summary>False once killed (or died with its target).</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsComplete { get; private set; }

    public bool IsPlaying => IsActive && !_paused && !IsComplete;

    /// <summary>True after the first update past the delay, when start values were taken.</summary>
    public bool HasStarted { get; private set; }

    public int CompletedLoops => _completedLoops;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)_elapsed;

    public bool IsNested => Parent is not null;

    internal Sequence? Parent { get; set; }

    /// <summary>Seconds of all loops, without the delay; infinite for endless loops.</summary>
    internal double PlayTime
    {
        get
        {
            var loops = EffectiveLoops;
            return loops < 0 ? double.PositiveInfinity : (double)Duration * loops;
        }
    }

    /// <summary>Seconds the tween takes inside a sequence: delay and every loop.</summary>
    internal double Span => Delay + PlayTime;

    /// <summary>A tween that takes no time plays once.</summary>
    private int EffectiveLoops => Duration <= 0f ? 1 : Loops;

    private bool TargetDead => _engineTarget is { IsAlive: false };

    public void Play()
    {
        if (IsActive && Parent is null)
            _paused = false;
    }

    public void Pause()
    {
        if (IsActive && Parent is null)
            _paused = true;
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to its end (running its completion).</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete && _completing)
        {
            // Asked from a callback of this tween's own completion: that completion finishes first.
            _killWhenCompleted = true;
            return;
        }
        if (complete)
            Complete();
        if (!IsActive)
            return;
        IsActive = false;
        KillCallback?.Invoke();
    }

    /// <summary>
    /// Jumps to the end state and completes. An endless loop ends at the end of its current loop.
    /// Called again from a callback of that completion, it does nothing: the completion is under way.
    /// </summary>
    public void Complete()
    {
        if (!IsActive || IsComplete || Parent is not null || _completing)
            return;
        if (TargetDead)
        {
            Die();
            return;
        }
        _delayElapsed = Delay;
        _completing = true;
        try
        {
            GoTo(_elapsed, forceComplete: true);
        }
        finally
        {
            _completing = false;
        }
        if (_killWhenCompleted)
        {
            _killWhenCompleted = false;
            Kill();
        }
    }

    /// <summary>Back to the start state and paused; the delay is waited again when <paramref name="includeDelay"/>.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!IsActive || Parent is not null)
            return;
        if (TargetDead)
        {
            Die();
            return;
        }
        _rewinds++;
        if (HasStarted)
            RewindToStart();
        _elapsed = 0;
        _completedLoops = 0;
        IsComplete = false;
        if (includeDelay)
            _delayElapsed = 0;
        _paused = true;
    }

    /// <summary>Plays again from the start; start values taken the first time are kept.</summary>
    public void Restart(bool includeDelay = true)
    {
        Rewind(includeDelay);
        Play();
    }

    /// <summary>Takes start values from the animated property; runs once, at the first update after the delay.</summary>
    private protected abstract void Startup();

    /// <summary>Writes the state at <paramref name="progress"/> (eased, 0 start to 1 end, may overshoot) of loop <paramref name="loop"/>.</summary>
    private protected abstract void Apply(int loop, float progress);

    private protected virtual void RewindToStart() => ApplyLoop(0, 0);

    /// <summary>Runs just before the completion callback.</summary>
    private protected virtual void OnCompleted()
    {
    }

    private protected void ThrowIfStarted(string operation)
    {
        if (HasStarted)
            throw new InvalidOperationException($"{operation} must be called before the tween starts.");
    }

    /// <summary>A top-level update by one frame's time.</summary>
    internal void Tick(float deltaTime)
    {
        if (!IsActive || _paused || IsComplete)
            return;
        if (TargetDead)
        {
            Die();
            return;
        }
        double dt = deltaTime;
        if (_delayElapsed < Delay)
        {
            _delayElapsed += dt;
            if (_delayElapsed < Delay - Epsilon)
                return;
            dt = Math.Max(0, _delayElapsed - Delay);
            _delayElapsed = Delay;
        }
        GoTo(_elapsed + dt, forceComplete: false);
    }

    /// <summary>Drives a tween inside a sequence to <paramref name="local"/> seconds after its place there (delay included).</summary>
    internal void DriveNested(double local)
    {
        if (!IsActive)
            return;
        if (TargetDead)
        {
            Die();
            return;
        }
        var time = local - Delay;
        if (time < 0 && !HasStarted)
            return;
        if (time <= 0 && HasStarted && _elapsed == 0 && !IsComplete)
            return;
        time = Math.Max(0, time);
        if (IsComplete)
        {
            if (time >= PlayTime - Epsilon)
                return;
            IsComplete = false;
        }
        GoTo(time, forceComplete: false);
    }

    /// <summary>Puts a nested tween back to its start state without callbacks, for its sequence's next loop.</summary>
    internal void ResetNested()
    {
        if (!IsActive || !HasStarted)
            return;
        if (TargetDead)
        {
            Die();
            return;
        }
        _elapsed = 0;
        _completedLoops = 0;
        IsComplete = false;
        RewindToStart();
    }

    /// <summary>Ends the tween without a word: its target is gone, or it failed.</summary>
    internal void Die() => IsActive = false;

    /// <summary>True when a callback killed, completed or rewound the tween since <paramref name="rewinds"/> was read.</summary>
    private protected bool Interrupted(int rewinds) => !IsActive || IsComplete || _rewinds != rewinds;

    private protected int Rewinds => _rewinds;

    /// <summary>Moves to <paramref name="time"/> seconds after the delay, stepping through the loop ends on the way.</summary>
    private void GoTo(double time, bool forceComplete)
    {
        var rewinds = _rewinds;
        if (!HasStarted)
        {
            HasStarted = true;
            Startup();
            StartCallback?.Invoke();
            if (Interrupted(rewinds))
                return;
        }

        var loops = EffectiveLoops;
        var loopsDone = Duration > 0f ? (int)Math.Min(int.MaxValue - 1, Math.Floor(time / Duration + Epsilon)) : 1;
        var completing = forceComplete || time >= PlayTime - Epsilon;
        if (completing)
        {
            loopsDone = loops >= 0 ? loops : Math.Max(loopsDone, _completedLoops + 1);
            time = (double)Duration * loopsDone;
        }
        time = Math.Max(0, time);
        _elapsed = time;

        var lastCrossed = completing ? loopsDone - 1 : loopsDone;
        while (_completedLoops < lastCrossed)
        {
            ApplyLoop(_completedLoops, Duration);
            if (Interrupted(rewinds))
                return;
            _completedLoops++;
            StepCompleteCallback?.Invoke();
            if (Interrupted(rewinds))
                return;
        }
        if (_completedLoops > lastCrossed)
            _completedLoops = lastCrossed;

        if (!completing)
        {
            ApplyLoop(loopsDone, time - (double)loopsDone * Duration);
            if (!Interrupted(rewinds))
                UpdateCallback?.Invoke();
            return;
        }

        ApplyLoop(loopsDone - 1, Duration);
        if (Interrupted(rewinds))
            return;
        UpdateCallback?.Invoke();
        if (Interrupted(rewinds))
            return;
        _completedLoops = loopsDone;
        IsComplete = true;
        StepCompleteCallback?.Invoke();
        if (!IsActive || _rewinds != rewinds)
            return;
        OnCompleted();
        CompleteCallback?.Invoke();
        if (AutoKill && Parent is null && IsComplete && _rewinds == rewinds)
            Kill();
    }

    private void ApplyLoop(int loop, double position)
    {
        var progress = Duration <= 0f || position >= Duration ? 1f : (float)(position / Duration);
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1)
            progress = 1f - progress;
        Apply(loop, EaseProgress(progress));
    }

    private float EaseProgress(float progress)
    {
        if (Ease == Ease.Custom)
            return EaseCurve is null ? progress : EaseCurve.Evaluate(progress);
        return Easing.Evaluate(Ease, progress, EaseForce, EasePeriod);
    }
}
