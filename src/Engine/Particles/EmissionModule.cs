namespace Engine.Particles;

/// <summary>How many particles are born while the system plays.</summary>
[Serializable]
public sealed class EmissionModule
{
    public bool Enabled { get; set; } = true;

    /// <summary>Particles per second; 0 stops new particles (bursts still fire).</summary>
    public float RateOverTime
    {
        get;
        set => field = Math.Max(0f, value);
    } = 10f;

    public List<ParticleBurst> Bursts { get; set; } = [];
}
