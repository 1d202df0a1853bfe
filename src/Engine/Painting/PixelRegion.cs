namespace Engine.Painting;

/// <summary>A block of texels: columns X to X + Width - 1, rows Y to Y + Height - 1.</summary>
public readonly record struct PixelRegion(int X, int Y, int Width, int Height);
