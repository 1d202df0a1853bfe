namespace Engine.Particles;

/// <summary>A constant colour, or a colour drawn between two colours for each particle.</summary>
public readonly record struct MinMaxColor(Color Min, Color Max)
{
    public MinMaxColor(Color constant)
        : this(constant, constant)
    {
    }

    internal Color Sample(Random random) => Min == Max ? Min : Color.Lerp(Min, Max, random.NextSingle());

    public static implicit operator MinMaxColor(Color constant) => new(constant);
}
