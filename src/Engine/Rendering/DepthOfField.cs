namespace Engine.Rendering;

/// <summary>A depth-of-field override: a longer focal length blurs more.</summary>
public sealed class DepthOfField
{
    public float FocalLength { get; set; } = 1f;
}
