using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>What the lit shader needs of a material, read once per material version.</summary>
internal sealed class MaterialState
{
    /// <summary>How far a shining sign goes from its colour towards white.</summary>
    public const float Shine = 0.55f;

    public int Version = -1;

    /// <summary>Straight (not premultiplied) RGBA.</summary>
    public Vector4 Color = Vector4.One;

    public ITextureSource? Texture;

    /// <summary>UV scale in XY, offset in ZW.</summary>
    public Vector4 UvTransform = new(1f, 1f, 0f, 0f);

    public bool Transparent;

    public int RenderQueue = Material.OpaqueQueue;

    /// <summary>Reads <paramref name="material"/> again when it changed since the last read.</summary>
    public void Refresh(Material material)
    {
        if (material.Version == Version)
            return;
        Version = material.Version;
        Color = Shone(material, MainColor(material)).ToVector4();
        Transparent = material.Transparent;
        RenderQueue = material.RenderQueue;
        Texture = null;
        UvTransform = new Vector4(1f, 1f, 0f, 0f);
        var name = MainTexture(material);
        if (name is not null)
        {
            Texture = material.GetTexture(name);
            var scale = material.GetTextureScale(name);
            var offset = material.GetTextureOffset(name);
            UvTransform = new Vector4(scale, offset.X, offset.Y);
        }
    }

    private static Engine.Color MainColor(Material material)
    {
        if (material.HasProperty(ShaderProperties.Color))
            return material.GetColor(ShaderProperties.Color);
        if (material.HasProperty(ShaderProperties.BaseColor))
            return material.GetColor(ShaderProperties.BaseColor);
        if (material.HasProperty(ShaderProperties.GroundColor))
            return material.GetColor(ShaderProperties.GroundColor);
        if (material.HasProperty(ShaderProperties.OutlineColor))
            return material.GetColor(ShaderProperties.OutlineColor);
        return Engine.Color.White;
    }

    /// <summary>A sign whose "_bling" is on draws lighter, so it catches the eye.</summary>
    private static Engine.Color Shone(Material material, Engine.Color color)
    {
        if (!material.HasProperty(ShaderProperties.Bling))
            return color;
        var shine = Math.Clamp(material.GetFloat(ShaderProperties.Bling), 0f, 1f) * Shine;
        return Engine.Color.Lerp(color, Engine.Color.White.WithAlpha(color.A), shine);
    }

    /// <summary>The base map when it carries a texture, else the first texture property that does.</summary>
    private static string? MainTexture(Material material)
    {
        if (material.GetTexture(ShaderProperties.BaseMap) is not null)
            return ShaderProperties.BaseMap;
        for (var i = 0; i < material.PropertyCount; i++)
        {
            var property = material.GetProperty(i);
            if (property.Kind == MaterialPropertyKind.Texture && property.Texture is not null)
                return property.Name;
        }
        return null;
    }
}
