/// <summary>One cleanable area of a level: its tool and, for grass, its field. Filled in with per-level progress saving.</summary>
[Serializable]
public class ProgressData
{
    /// <summary>Designer-set key prefix of the area's saved progress.</summary>
    public string progressName = "";

    public ToolType tool;

    /// <summary>The area's grass field, for a grass area.</summary>
    public GrassManager? particle;

    /// <summary>The area's full blade count.</summary>
    public int maxParticleCount;
}
