using Engine;
using Engine.Rendering;

/// <summary>The shared materials of the ice and snow of every scrape area.</summary>
public sealed class IceLook
{
    public static readonly Color Ice = Color.FromHex("#BDE8F6");
    public static readonly Color IceSheet = Color.FromHex("#A4DAEE");
    public static readonly Color Snow = Color.FromHex("#F5F9FB");
    public static readonly Color SnowSheet = Color.FromHex("#E8F1F6");
    public static readonly Color SnowMark = Color.FromHex("#FFFFFF");

    public Material IcePiece { get; } = Shapes.Lit(Ice);
    public Material IceWhole { get; } = Shapes.Lit(IceSheet);
    public Material SnowPiece { get; } = Shapes.Lit(Snow);
    public Material SnowWhole { get; } = Shapes.Lit(SnowSheet);
    public Material Mark { get; } = Shapes.Lit(SnowMark);
}
