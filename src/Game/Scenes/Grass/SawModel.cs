/// <summary>The shape of one saw model: how many blades, how large, how fast they spin.</summary>
public readonly record struct SawModel(int BladeCount, float BladeRadius, float RotateSpeed)
{
    public const float StandardRotateSpeed = 900f;

    /// <summary>The saw of each upgrade phase: more and larger blades as it grows.</summary>
    public static SawModel ForPhase(int phase) => phase switch
    {
        <= 0 => new SawModel(1, 0.5f, StandardRotateSpeed),
        1 => new SawModel(2, 0.5f, StandardRotateSpeed),
        _ => new SawModel(3, 0.55f, StandardRotateSpeed),
    };
}
