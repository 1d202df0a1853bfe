/*
 * Static shortcut to the running host's clock; each access goes through EngineHost.Require again,
 * so no clock is cached between calls.
 */
namespace Engine;

/// <summary>The running host's clock, for game code. All values in seconds.</summary>
public static class Time
{
    private static FrameClock Clock => EngineHost.Require().Clock;

    /// <summary>
    /// Reads the fixed step instead of the frame time while physics-step hooks run.
    /// </summary>
    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    /// <summary>
    /// Narrowed from double, so resolution falls as time grows: from 131072 seconds on,
    /// neighbouring floats are 1/64 second apart.
    /// </summary>
    public static float TimeSinceStart => (float)Clock.Time;
    public static float UnscaledTimeSinceStart => (float)Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // The clock throws on a negative scale; zero stops scaled time.
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
