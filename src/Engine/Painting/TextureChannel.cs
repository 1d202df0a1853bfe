namespace Engine.Painting;

/// <summary>One channel of an RGBA texel; the value is its byte offset in the texel.</summary>
public enum TextureChannel
{
    Red = 0,
    Green = 1,
    Blue = 2,
    Alpha = 3,
}
