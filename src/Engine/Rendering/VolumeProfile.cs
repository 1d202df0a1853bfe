namespace Engine.Rendering;

/// <summary>The overrides a post-processing volume applies; each is optional.</summary>
public sealed class VolumeProfile
{
    public DepthOfField? DepthOfField { get; set; }
}
