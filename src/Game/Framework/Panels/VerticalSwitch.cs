using System.Numerics;

/// <summary>A band that closes onto the place <see cref="positionX"/> and opens to the sides from it.</summary>
public class VerticalSwitch : BandSwitch
{
    /// <summary>Where the band closes: -1 the left edge, 0 the middle, 1 the right edge.</summary>
    public float positionX;

    protected override Vector2 OpenSize => new(0f, init.Y);

    protected override Vector2 Place(Vector2 screen)
    {
        Transform.Position = Transform.Position with { X = (positionX + 1f) * (int)(screen.X / 2f) };
        return new Vector2(2f * screen.X, screen.Y);
    }
}
