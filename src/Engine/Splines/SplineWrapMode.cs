namespace Engine.Splines;

/// <summary>What a follower does at an end of an open spline.</summary>
public enum SplineWrapMode
{
    /// <summary>Stops at the end; the end event fires once on arrival.</summary>
    Clamp,

    /// <summary>Jumps to the other end and goes on (a closed spline runs round).</summary>
    Loop,

    /// <summary>Turns round and goes back.</summary>
    PingPong,
}
