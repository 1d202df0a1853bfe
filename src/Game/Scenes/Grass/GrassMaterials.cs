using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>The shared grass materials for scenes whose world has made none.</summary>
public static class GrassMaterials
{
    public static readonly Color GrassBase = Color.FromHex("#3F9E35");
    public static readonly Color GrassTip = Color.FromHex("#B4E565");
    public static readonly Color CutGrass = Color.FromHex("#7CC94E");

    /// <summary>Bend radius and strength before the saw model sets its own.</summary>
    public const float DefaultBendRadius = 1.2f;
    public const float DefaultBendStrength = 1f;

    /// <summary>Puts the cutting point far above the field, where it bends nothing.</summary>
    public static readonly Vector4 NoTarget = new(0f, 100f, 0f, 0f);

    /// <summary>The grass blades' material, one for the whole scene: the season colours and the saw's bend act on it.</summary>
    public static Material CreateGrass()
    {
        var material = new Material("Grass") { Name = "Grass" };
        material.SetColor(ShaderProperties.Color, GrassBase);
        material.SetColor(ShaderProperties.UpLightColor, GrassTip);
        SetBendDefaults(material);
        return material;
    }

    /// <summary>The saw's bend before the level sets it: no cutting point, the standard radius and strength.</summary>
    public static void SetBendDefaults(Material grass)
    {
        grass.SetVector(ShaderProperties.TargetPosition, NoTarget);
        grass.SetFloat(ShaderProperties.Radius, DefaultBendRadius);
        grass.SetVector(ShaderProperties.TargetOffsetPos, Vector4.Zero);
        grass.SetFloat(ShaderProperties.Value, DefaultBendStrength);
    }

    /// <summary>The cut-grass items' material; its "_BaseColor" follows the season.</summary>
    public static Material CreateCutGrass()
    {
        var material = new Material("Lit") { Name = "CutGrass" };
        material.SetColor(ShaderProperties.BaseColor, CutGrass);
        return material;
    }
}
