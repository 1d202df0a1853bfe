using System.Numerics;
using Engine;

/// <summary>
/// A cleanable area of a level, as the scene lays it out: the tool that cleans it, its size on the
/// ground (x by z, centred on the object) and the progress record the area's field reports to.
/// </summary>
public class ToolArea : Behaviour
{
    public ToolType tool;

    public Vector2 size;

    /// <summary>The level's record of this area; the area's field and pieces are listed in it.</summary>
    public ProgressData? progress;
}
