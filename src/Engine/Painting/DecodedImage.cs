namespace Engine.Painting;

/// <summary>An RGBA image: four bytes per texel, rows from the top of the file.</summary>
public sealed record DecodedImage(int Width, int Height, byte[] Pixels);
