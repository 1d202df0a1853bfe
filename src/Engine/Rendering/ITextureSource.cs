namespace Engine.Rendering;

/// <summary>
/// A texture a material can show. Pixels are RGBA, 8 bits a channel, row by row; row 0 is at
/// texture coordinate v = 0 (the first row a GL upload takes). The host re-uploads when
/// <see cref="Version"/> changes. A texture held only on the GPU (a render texture) has no pixels here.
/// </summary>
public interface ITextureSource
{
    int Width { get; }

    int Height { get; }

    /// <summary>Width x Height x 4 bytes, or empty when the pixels live only on the GPU.</summary>
    ReadOnlySpan<byte> Pixels { get; }

    int Version { get; }
}
