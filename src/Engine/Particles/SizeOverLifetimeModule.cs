namespace Engine.Particles;

/// <summary>Scales each particle's size by a curve over its normalised age (applied when drawn).</summary>
[Serializable]
public sealed class SizeOverLifetimeModule
{
    public bool Enabled { get; set; }

    public ParticleCurve Size { get; set; } = new(1f);
}
