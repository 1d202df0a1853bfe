namespace Engine.Rendering;

/// <summary>A scene's post-processing settings; the host reads its profile's overrides when it draws.</summary>
public sealed class PostProcessVolume : Behaviour
{
    public VolumeProfile? Profile { get; set; }
}
