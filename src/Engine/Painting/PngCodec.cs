/*
 * Converts between raw RGBA bytes and PNG bytes in memory, holding no state between calls. Encode
 * checks the size before writing; Decode checks the signature, lets the image library read the
 * rest, then checks the result, so a returned image has exactly four bytes per texel.
 */
using StbImageSharp;
using StbImageWriteSharp;

namespace Engine.Painting;

/// <summary>PNG encoding and decoding of RGBA images.</summary>
public static class PngCodec
{
    private static ReadOnlySpan<byte> Signature => [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];

    public static byte[] Encode(byte[] rgba, int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        // A 2 x 3 image needs 2 * 3 * 4 = 24 bytes.
        if (rgba.Length != width * height * 4)
            throw new ArgumentException($"Expected {width * height * 4} bytes for {width} x {height} RGBA texels, got {rgba.Length}.", nameof(rgba));
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(rgba, width, height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <exception cref="PaintTextureFormatException">The bytes are not a PNG image or it is damaged.</exception>
    public static DecodedImage Decode(byte[] png)
    {
        ArgumentNullException.ThrowIfNull(png);
        // The length test must come first, since slicing eight bytes from a shorter array would
        // throw the wrong exception type.
        if (png.Length < Signature.Length || !png.AsSpan(0, Signature.Length).SequenceEqual(Signature))
            throw new PaintTextureFormatException($"Not a PNG image: {png.Length} bytes without the PNG signature.");
        ImageResult image;
        try
        {
            // Asking for four channels makes the decoder expand images stored with fewer.
            image = ImageResult.FromMemory(png, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception ex) when (ex is not OutOfMemoryException)
        {
            // Decoder failures surface as one exception type with the cause kept inside; running
            // out of memory passes through unchanged.
            throw new PaintTextureFormatException($"The PNG image is damaged: {ex.Message}", ex);
        }
        if (image?.Data is not { } data || image.Width <= 0 || image.Height <= 0 || data.Length != image.Width * image.Height * 4)
            throw new PaintTextureFormatException("The PNG image is damaged: it decoded to no texels.");
        return new DecodedImage(image.Width, image.Height, data);
    }
}
