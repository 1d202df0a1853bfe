using Engine.Painting;

/// <summary>
/// One cleanable area of a level: which tool cleans it and what there is to clean. Its saving and
/// restoring are filled in with per-level progress saving.
/// </summary>
[Serializable]
public class ProgressData
{
    /// <summary>The prefix of this area's saved keys; unique among all areas of all levels.</summary>
    public string progressName = "";

    public ToolType tool;

    /// <summary>The area's paint mask, for a grass or washing area that has one.</summary>
    public PaintableTexture? texture;

    /// <summary>The area's grass field, for a grass area.</summary>
    public GrassManager? particle;

    /// <summary>The area's full blade count.</summary>
    public int maxParticleCount;

    public List<ScrapeChild> iceObjects = [];

    public List<Trush> trushObjects = [];
}
