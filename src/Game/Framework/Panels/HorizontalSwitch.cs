using System.Numerics;

/// <summary>A band that closes onto the height <see cref="positionY"/> and opens up and down from it.</summary>
public class HorizontalSwitch : BandSwitch
{
    /// <summary>Where the band closes: -1 the bottom edge, 0 the middle, 1 the top edge.</summary>
    public float positionY;

    protected override Vector2 OpenSize => new(init.X, 0f);

    protected override Vector2 Place(Vector2 screen)
    {
        Transform.Position = Transform.Position with { Y = (positionY + 1f) * (int)(screen.Y / 2f) };
        return new Vector2(screen.X, 2f * screen.Y);
    }
}
