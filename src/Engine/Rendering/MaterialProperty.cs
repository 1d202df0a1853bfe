using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// One named shader input. Colours, floats and vectors share <see cref="Value"/> (a float in X);
/// a texture property carries either an engine texture or a texture name, and its offset and scale.
/// </summary>
public readonly record struct MaterialProperty(
    string Name,
    MaterialPropertyKind Kind,
    Vector4 Value,
    ITextureSource? Texture,
    string? TextureName,
    Vector2 TextureOffset,
    Vector2 TextureScale)
{
    public Color Color => Color.FromVector4(Value);

    public float Float => Value.X;

    internal static MaterialProperty Numeric(string name, MaterialPropertyKind kind, Vector4 value)
        => new(name, kind, value, null, null, Vector2.Zero, Vector2.One);

    internal static MaterialProperty EmptyTexture(string name)
        => new(name, MaterialPropertyKind.Texture, Vector4.Zero, null, null, Vector2.Zero, Vector2.One);
}
