namespace Engine.Particles;

/// <summary>An inclusive block of grid cells.</summary>
internal readonly record struct GridRange(int MinX, int MinY, int MinZ, int MaxX, int MaxY, int MaxZ);
