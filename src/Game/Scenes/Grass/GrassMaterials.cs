using System.Numerics;
using Engine.Rendering;

/// <summary>The saw's bend on the shared grass material before the level sets its own.</summary>
public static class GrassMaterials
{
    public const float DefaultBendRadius = 1.2f;
    public const float DefaultBendStrength = 1f;

    /// <summary>Puts the cutting point far above the field, where it bends nothing.</summary>
    public static readonly Vector4 NoTarget = new(0f, 100f, 0f, 0f);

    /// <summary>No cutting point, the standard radius, no offset and the full strength.</summary>
    public static void SetBendDefaults(Material grass)
    {
        grass.SetVector(ShaderProperties.TargetPosition, NoTarget);
        grass.SetFloat(ShaderProperties.Radius, DefaultBendRadius);
        grass.SetVector(ShaderProperties.TargetOffsetPos, Vector4.Zero);
        grass.SetFloat(ShaderProperties.Value, DefaultBendStrength);
    }
}
