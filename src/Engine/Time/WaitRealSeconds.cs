namespace Engine;

/// <summary>Resumes a routine after this many seconds of unscaled time, counted from the next frame.</summary>
public sealed class WaitRealSeconds(float seconds)
{
    public float Seconds { get; } = seconds;
}
