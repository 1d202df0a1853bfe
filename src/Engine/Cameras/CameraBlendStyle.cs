namespace Engine.Cameras;

public enum CameraBlendStyle
{
    /// <summary>Jump to the new shot at once.</summary>
    Cut,

    Linear,

    /// <summary>Slow start and slow end (smoothstep).</summary>
    EaseInOut,
}
