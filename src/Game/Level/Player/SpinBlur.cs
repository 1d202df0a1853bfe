using Engine;

/// <summary>Marks a spinning mesh for the motion-blur look; the renderer smears it only while this is enabled.</summary>
public class SpinBlur : Behaviour
{
    /// <summary>Designer-set: how strongly the spin is smeared, 0..1.</summary>
    public float strength = 0.6f;
}
