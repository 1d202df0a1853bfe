namespace Engine;

/// <summary>Resumes a routine after this many seconds of scaled time, counted from the next frame.</summary>
public sealed class WaitSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
