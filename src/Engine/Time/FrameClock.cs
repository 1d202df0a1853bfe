namespace Engine;

/// <summary>
/// The host's clock, in seconds. Scaled time follows <see cref="TimeScale"/>; unscaled time does not.
/// Physics runs in fixed steps of <see cref="FixedDeltaTime"/> that catch up with scaled time, at most
/// <see cref="MaxStepsPerFrame"/> a frame (the rest is dropped so a long stall cannot spiral).
/// </summary>
public sealed class FrameClock
{
    public const float DefaultFixedDeltaTime = 0.02f;
    public const int MaxStepsPerFrame = 8;

    /// <summary>Longest frame time the clock accepts; longer frames are treated as this long.</summary>
    public const float MaxDeltaTime = 1f / 3f;

    private float _fixedAccumulator;
    private float _timeScale = 1f;
    private float _frameDelta;

    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float FixedDeltaTime { get; set; } = DefaultFixedDeltaTime;

    /// <summary>Scaled seconds since the host started.</summary>
    public double Time { get; private set; }

    public double UnscaledTime { get; private set; }

    /// <summary>Scaled time of the physics step being run, or of the last one.</summary>
    public double FixedTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>True while physics-step hooks run; <see cref="DeltaTime"/> then reads the fixed step.</summary>
    public bool InFixedStep { get; private set; }

    /// <summary>Frames a second the host aims for; 0 or below means as fast as possible.</summary>
    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => _timeScale;
        set => _timeScale = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale cannot be negative.");
    }

    internal void BeginFrame(float unscaledSeconds)
    {
        var dt = Math.Clamp(unscaledSeconds, 0f, MaxDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = dt;
        DeltaTime = dt * _timeScale;
        UnscaledTime += dt;
        Time += DeltaTime;
        _fixedAccumulator += DeltaTime;
    }

    /// <summary>How many physics steps this frame owes.</summary>
    internal int TakeFixedSteps()
    {
        var steps = 0;
        while (_fixedAccumulator >= FixedDeltaTime - 1e-6f && steps < MaxStepsPerFrame)
        {
            _fixedAccumulator -= FixedDeltaTime;
            steps++;
        }
        if (steps == MaxStepsPerFrame && _fixedAccumulator > FixedDeltaTime)
            _fixedAccumulator = 0f;
        return steps;
    }

    internal void EnterFixedStep()
    {
        _frameDelta = DeltaTime;
        DeltaTime = FixedDeltaTime;
        FixedTime += FixedDeltaTime;
        InFixedStep = true;
    }

    internal void ExitFixedStep()
    {
        DeltaTime = _frameDelta;
        InFixedStep = false;
    }
}
