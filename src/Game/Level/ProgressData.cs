/// <summary>One cleanable area of a level. Filled in with per-level progress saving.</summary>
[Serializable]
public class ProgressData
{
    public ToolType tool;

    /// <summary>The area's grass field, for a grass area.</summary>
    public GrassManager? particle;
}
