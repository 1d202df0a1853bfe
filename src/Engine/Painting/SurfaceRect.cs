namespace Engine.Painting;

/// <summary>A rectangle on a surface's local X/Z plane.</summary>
public readonly record struct SurfaceRect(float MinX, float MinZ, float SizeX, float SizeZ)
{
    /// <summary>A rectangle centred on the local origin.</summary>
    public static SurfaceRect Centered(float sizeX, float sizeZ) => new(-sizeX * 0.5f, -sizeZ * 0.5f, sizeX, sizeZ);
}
