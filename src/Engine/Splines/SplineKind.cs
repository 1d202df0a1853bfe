namespace Engine.Splines;

public enum SplineKind
{
    /// <summary>A smooth curve through every control point.</summary>
    CatmullRom,

    /// <summary>Cubic Bezier segments: point, handle, handle, point, handle, handle, point…</summary>
    Bezier,

    /// <summary>Straight lines between the control points.</summary>
    Linear,
}
