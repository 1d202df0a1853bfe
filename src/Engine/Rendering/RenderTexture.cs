namespace Engine.Rendering;

/// <summary>
/// A drawing target a camera renders into, kept by the host on the GPU; materials can show it as a
/// texture. The engine holds only its size.
/// </summary>
public sealed class RenderTexture : EngineObject, ITextureSource
{
    public RenderTexture(int width, int height, int depthBits = 24)
    {
        Resize(width, height);
        DepthBits = depthBits;
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public int DepthBits { get; }

    public ReadOnlySpan<byte> Pixels => [];

    /// <summary>Bumped on resize, so the host remakes its target.</summary>
    public int Version { get; private set; }

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"A render texture needs a positive size, not {width}x{height}.");
        if (width == Width && height == Height)
            return;
        Width = width;
        Height = height;
        Version++;
    }
}
