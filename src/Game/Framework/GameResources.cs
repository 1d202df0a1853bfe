using Engine;
using Engine.Rendering;

/// <summary>The assets the game loads by path; each load hands out a fresh copy of the asset.</summary>
public static class GameResources
{
    public const string OutlineMaskShader = "OutlineMask";
    public const string OutlineFillShader = "OutlineFill";

    public static Material LoadMaterial(string path) => path switch
    {
        Outline.MaskResource => OutlineMaterial(OutlineMaskShader, "OutlineMask"),
        Outline.FillResource => OutlineMaterial(OutlineFillShader, "OutlineFill"),
        _ => throw new ArgumentException($"There is no material resource \"{path}\".", nameof(path)),
    };

    private static Material OutlineMaterial(string shader, string name)
    {
        var material = new Material(shader) { Name = name };
        material.SetColor(Outline.ColorProperty, Color.White);
        material.SetFloat(Outline.ZTestProperty, Outline.DepthTest.Always);
        material.SetFloat(Outline.WidthProperty, 2f);
        return material;
    }
}
