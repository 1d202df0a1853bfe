/*
 * Builds the two outline materials in code: LoadMaterial matches the path to an Outline constant,
 * and the chosen builder creates the material from its shader name and sets its starting
 * properties.
 */
using Engine;
using Engine.Rendering;

/// <summary>The assets the game loads by path; each load hands out a fresh copy of the asset.</summary>
public static class GameResources
{
    public const string OutlineMaskShader = "OutlineMask";
    public const string OutlineFillShader = "OutlineFill";

    /// <summary>
    /// Matching is exact and case-sensitive; any other path, null included, throws instead of
    /// returning null.
    /// </summary>
    public static Material LoadMaterial(string path) => path switch
    {
        Outline.MaskResource => Mask(),
        Outline.FillResource => Fill(),
        _ => throw new ArgumentException($"There is no material resource \"{path}\".", nameof(path)),
    };

    private static Material Mask()
    {
        var material = new Material(OutlineMaskShader) { Name = "OutlineMask" };
        // Always passes the depth test, so nearer geometry does not cut into the mask.
        material.SetFloat(Outline.ZTestProperty, DepthTest.Always);
        return material;
    }

    private static Material Fill()
    {
        var material = new Material(OutlineFillShader) { Name = "OutlineFill" };
        // White and the width of 2 below last until the caller changes its own copy.
        material.SetColor(Outline.ColorProperty, Color.White);
        material.SetFloat(Outline.ZTestProperty, DepthTest.Always);
        material.SetFloat(Outline.WidthProperty, 2f);
        return material;
    }
}
