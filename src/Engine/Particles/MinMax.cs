namespace Engine.Particles;

/// <summary>A constant, or a value drawn uniformly from [Min, Max] for each particle.</summary>
public readonly record struct MinMax(float Min, float Max)
{
    public MinMax(float constant)
        : this(constant, constant)
    {
    }

    public bool IsConstant => Min == Max;

    /// <summary>The value at <paramref name="t"/> in [0, 1] between Min and Max.</summary>
    public float Lerp(float t) => IsConstant ? Min : Min + (Max - Min) * t;

    internal float Sample(Random random) => IsConstant ? Min : Lerp(random.NextSingle());

    public static implicit operator MinMax(float constant) => new(constant);
}
