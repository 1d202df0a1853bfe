namespace Engine.Tweening;

/// <summary>How an Euler-angle rotation tween travels from its start angles to its end angles.</summary>
public enum RotationPath
{
    /// <summary>Each axis turns the short way round (never more than 180 degrees).</summary>
    Shortest,

    /// <summary>Each axis turns through the whole difference, so 360 to -65 turns 425 degrees.</summary>
    FullAngles,
}
