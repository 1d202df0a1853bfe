namespace Desktop.Interface;

/// <summary>Conversions from engine colours (float channels) to Raylib colours.</summary>
public static class UiColors
{
    public static Raylib_cs.Color ToRaylib(this Engine.Color c) => new(c.R8, c.G8, c.B8, c.A8);

    /// <summary>The same colour, desaturated to its perceived brightness.</summary>
    public static Engine.Color Desaturated(this Engine.Color c)
    {
        var grey = c.Grayscale;
        return new Engine.Color(grey, grey, grey, c.A);
    }

    public static Raylib_cs.Color WithAlpha(this Raylib_cs.Color c, float alpha)
        => new(c.R, c.G, c.B, (byte)Math.Clamp((int)MathF.Round(c.A * alpha), 0, 255));
}
