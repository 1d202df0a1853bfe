namespace Engine.Rendering;

/// <summary>The shader property names the game sets; the desktop shaders read the same names.</summary>
public static class ShaderProperties
{
    /// <summary>Main colour (grass blades, most lit materials).</summary>
    public const string Color = "_Color";

    /// <summary>Ground colour (lower-case name in the ground shader).</summary>
    public const string GroundColor = "_color";

    /// <summary>Base colour of cut grass.</summary>
    public const string BaseColor = "_BaseColor";

    /// <summary>Base texture; its offset scrolls conveyor belts.</summary>
    public const string BaseMap = "_BaseMap";

    /// <summary>Top colour of the grass gradient.</summary>
    public const string UpLightColor = "_upLightColor";

    /// <summary>Grass: where the cutter stands (bending and cutting centre).</summary>
    public const string TargetPosition = "_targetPosition";

    /// <summary>Grass: radius of the cutter's effect.</summary>
    public const string Radius = "_radius";

    /// <summary>Grass: offset of the effect centre from the target.</summary>
    public const string TargetOffsetPos = "_targetOffsetPos";

    /// <summary>Grass: strength of the cutter's effect.</summary>
    public const string Value = "_value";

    /// <summary>Map route line: drawn length of the first pass.</summary>
    public const string FadeValue = "_fadeValue";

    /// <summary>Map route line: drawn length of the second pass.</summary>
    public const string FadeValue2 = "_fadeValue2";

    /// <summary>Tutorial props: dissolve amount, 1 whole to 0 gone.</summary>
    public const string DissolveValue = "_DissolveValue";

    /// <summary>Signs: shine on (1) or off (0).</summary>
    public const string Bling = "_bling";

    /// <summary>Outline fill colour.</summary>
    public const string OutlineColor = "_OutlineColor";

    /// <summary>Outline fill width.</summary>
    public const string OutlineWidth = "_OutlineWidth";

    /// <summary>Depth comparison function number of the outline passes.</summary>
    public const string ZTest = "_ZTest";

    /// <summary>Stencil comparison function number of masked UI.</summary>
    public const string StencilComp = "_StencilComp";
}
