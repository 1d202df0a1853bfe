namespace Desktop.Interface;

/// <summary>
/// How an image's own palette is shown: multiplied by the item's final colour and, for grey-scale
/// images, brought down to its brightness. Procedural shapes have no pixels to filter, so grey-scale
/// is applied to each colour they paint with.
/// </summary>
public readonly struct UiTint(Engine.Color color, bool grayscale)
{
    public Engine.Color Color { get; } = color;

    public bool Grayscale { get; } = grayscale;

    /// <summary>The window colour for a palette colour of the shape.</summary>
    public Raylib_cs.Color Of(Engine.Color paletteColor)
    {
        var c = paletteColor * Color;
        return (Grayscale ? c.Desaturated() : c).ToRaylib();
    }

    /// <summary>The item's colour itself.</summary>
    public Raylib_cs.Color Base => Of(Engine.Color.White);
}
