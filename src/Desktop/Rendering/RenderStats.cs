namespace Desktop.Rendering;

/// <summary>What the last frame's scene pass drew, for the render benchmark.</summary>
public sealed class RenderStats
{
    public int MeshDraws { get; internal set; }

    /// <summary>Instanced draws of billboard and mesh particles; <see cref="Instances"/> counts their particles.</summary>
    public int InstancedDraws { get; internal set; }

    public int ShadowBlobs { get; internal set; }

    public int Instances { get; internal set; }

    public int GrassDraws { get; internal set; }

    public int GrassBlades { get; internal set; }

    /// <summary>Mesh uploads since start; stays flat while no mesh changes.</summary>
    public int MeshUploads { get; internal set; }

    /// <summary>Texture uploads since start; grows only in frames a texture changed.</summary>
    public int TextureUploads { get; internal set; }

    /// <summary>A copy that later frames do not change.</summary>
    public RenderStats Snapshot() => (RenderStats)MemberwiseClone();

    internal void BeginFrame()
    {
        MeshDraws = 0;
        InstancedDraws = 0;
        ShadowBlobs = 0;
        Instances = 0;
        GrassDraws = 0;
        GrassBlades = 0;
    }
}
