namespace Engine.Painting;

/// <summary>Bytes that are not a readable PNG image.</summary>
public sealed class PaintTextureFormatException : FormatException
{
    public PaintTextureFormatException(string message)
        : base(message)
    {
    }

    public PaintTextureFormatException(string message, Exception inner)
        : base(message, inner)
    {
    }
}
