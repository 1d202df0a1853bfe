namespace Engine.Particles;

/// <summary>Tints each particle by a gradient over its normalised age (applied when drawn).</summary>
[Serializable]
public sealed class ColorOverLifetimeModule
{
    public bool Enabled { get; set; }

    public Gradient Color { get; set; } = new();
}
