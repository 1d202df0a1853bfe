using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// What the ice and snow of every scrape area share: the materials, and a few ways a sheet cracks.
/// Each sheet takes one of the crack patterns, turned by a quarter turn or more, so the pieces' meshes
/// are shared too (fewer meshes to build, keep and send to the GPU as sheets break).
/// </summary>
public sealed class IceLook
{
    public const int Patterns = 4;

    public static readonly Color Ice = Color.FromHex("#BDE8F6");
    public static readonly Color IceSheet = Color.FromHex("#A4DAEE");
    public static readonly Color Snow = Color.FromHex("#F5F9FB");
    public static readonly Color SnowSheet = Color.FromHex("#E8F1F6");
    public static readonly Color SnowMark = Color.FromHex("#FFFFFF");

    private readonly List<Vector2[]>[] _patterns = new List<Vector2[]>[Patterns];
    private readonly Dictionary<(int Pattern, int Piece, float Thickness), Mesh> _meshes = [];

    /// <param name="cracks">Makes the crack patterns: the cells of a sheet, given a source of randomness.</param>
    public IceLook(Func<Random, List<Vector2[]>> cracks, int seed = 1)
    {
        var random = new Random(seed);
        for (var i = 0; i < Patterns; i++)
            _patterns[i] = cracks(random);
    }

    public Material IcePiece { get; } = Shapes.Lit(Ice);
    public Material IceWhole { get; } = Shapes.Lit(IceSheet);
    public Material SnowPiece { get; } = Shapes.Lit(Snow);
    public Material SnowWhole { get; } = Shapes.Lit(SnowSheet);
    public Material Mark { get; } = Shapes.Lit(SnowMark);

    /// <summary>The cells of crack pattern <paramref name="pattern"/>, centred on the sheet.</summary>
    public List<Vector2[]> Cells(int pattern) => _patterns[pattern];

    /// <summary>The mesh of one piece of a pattern at a thickness, built on first use; <paramref name="local"/> is its cell around its centre.</summary>
    public Mesh PieceMesh(int pattern, int piece, float thickness, Vector2[] local)
    {
        if (!_meshes.TryGetValue((pattern, piece, thickness), out var mesh))
        {
            mesh = IceFracture.Prism($"Ice{pattern}_{piece}", local, thickness);
            _meshes.Add((pattern, piece, thickness), mesh);
        }
        return mesh;
    }
}
