using System.Numerics;
using Engine.Rendering;

namespace Desktop.Rendering;

/// <summary>A grass field's colours and cutter bend, read from its material.</summary>
internal readonly record struct GrassLook(Vector3 BaseColor, Vector3 TipColor, Vector3 Target, float Radius, float Strength, float BladeWidth)
{
    private static readonly Vector3 s_defaultBase = new(0.3f, 0.62f, 0.2f);
    private static readonly Vector3 s_defaultTip = new(0.62f, 0.86f, 0.38f);

    /// <summary>Blade half-width at the root as a share of its height, when every particle is drawn.</summary>
    public const float WidthPerHeight = 0.09f;

    /// <param name="widthScale">Wider blades when the field is drawn thinned, so it stays as full.</param>
    public static GrassLook From(Material? material, float widthScale)
    {
        var width = WidthPerHeight * widthScale;
        if (material is null)
            return new GrassLook(s_defaultBase, s_defaultTip, Vector3.Zero, 0f, 0f, width);
        var baseColor = material.HasProperty(ShaderProperties.Color) ? Rgb(material.GetColor(ShaderProperties.Color)) : s_defaultBase;
        var tipColor = material.HasProperty(ShaderProperties.UpLightColor) ? Rgb(material.GetColor(ShaderProperties.UpLightColor)) : baseColor * 1.35f;
        var target = material.GetVector(ShaderProperties.TargetPosition) + material.GetVector(ShaderProperties.TargetOffsetPos);
        var radius = material.GetFloat(ShaderProperties.Radius);
        var strength = material.HasProperty(ShaderProperties.Value) ? material.GetFloat(ShaderProperties.Value) : 1f;
        return new GrassLook(baseColor, tipColor, new Vector3(target.X, target.Y, target.Z), radius, strength, width);
    }

    private static Vector3 Rgb(Engine.Color c) => new(c.R, c.G, c.B);
}
