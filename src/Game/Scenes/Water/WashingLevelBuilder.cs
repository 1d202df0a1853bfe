using System.Numerics;
using Engine;
using Engine.Painting;
using Engine.Rendering;

/// <summary>
/// Lays the dirt of one washing area of a level: the dirty ground (a mask the washer's spheres paint
/// bare, counted by a coverage counter in the level's progress saver) and the dirt pieces lying on
/// it, which show their variants when the level starts. Entry point for level content: <see cref="AddArea"/>.
/// </summary>
public static class WashingLevelBuilder
{
    /// <summary>The dirt lies just over the area's bed.</summary>
    public const float DirtHeight = LevelObjectBuilder.BedHeight * 1.5f + 0.005f;

    /// <summary>The dirt as it shows over the washed stone.</summary>
    public static readonly Color Dirt = Color.FromHex("#7A5234F2");
    public static readonly Color WashedStone = Color.FromHex("#DDE3E6");

    /// <summary>Ground per dirt piece, in square units; pieces keep this far from each other and from the curbs.</summary>
    public const float GroundPerPiece = 12f;
    public const float PieceSpacing = 1.4f;
    public const float PieceMargin = 1f;

    private const int PlacementTries = 40;

    /// <summary>
    /// Dirt over <paramref name="size"/> (x by z) centred on <paramref name="area"/>, given to
    /// <paramref name="record"/> (its mask) and <paramref name="level"/> (the counter and the pieces).
    /// <paramref name="seed"/> makes the pattern and the pieces' places the same on every build.
    /// </summary>
    public static PaintableTexture AddArea(ProgressData record, GameLevel level, Transform area, Vector2 size, int seed)
    {
        // The dirt's own surface is the washed stone: the bed under it would only be drawn over.
        if (area.Find(LevelObjectBuilder.BedName)?.GetComponent<MeshRenderer>() is { } bed)
            bed.Enabled = false;
        var ground = Shapes.Part(area, "Dirt", PrimitiveKind.Plane, new Vector3(0f, DirtHeight, 0f), Vector3.Zero,
            new Vector3(size.X / 10f, 1f, size.Y / 10f), Shapes.Lit(WashedStone));
        var mask = ground.AddComponent<PaintableTexture>();
        // The plane spans 10 x 10 local units; its scale makes it the area's size.
        mask.LocalRect = SurfaceRect.Centered(10f, 10f);
        mask.MaskColor = Dirt;
        var width = (int)MathF.Round(size.X * DirtGround.TexelsPerUnit);
        var height = (int)MathF.Round(size.Y * DirtGround.TexelsPerUnit);
        mask.Resize(width, height);
        mask.SetPixels(DirtGround.Pattern(width, height, seed));
        var counter = ground.AddComponent<ChannelCounter>();
        counter.Channel = TextureChannel.Red;
        counter.Texture = mask;

        record.texture = mask;
        level.levelProgress.counters = [.. level.levelProgress.counters, counter];
        AddPieces(level, area, size, seed);
        return mask;
    }

    private static void AddPieces(GameLevel level, Transform area, Vector2 size, int seed)
    {
        var random = new Random(seed);
        var holder = Shapes.Empty(area, "DirtPieces", new Vector3(0f, DirtHeight, 0f)).Transform;
        var wanted = (int)(size.X * size.Y / GroundPerPiece);
        var placed = new List<Vector2>(wanted);
        var pieces = new List<DirtObject>(wanted);
        var half = size / 2f - new Vector2(PieceMargin);
        for (var tries = 0; placed.Count < wanted && tries < wanted * PlacementTries; tries++)
        {
            var at = new Vector2(Between(random, -half.X, half.X), Between(random, -half.Y, half.Y));
            if (placed.Exists(p => Vector2.DistanceSquared(p, at) < PieceSpacing * PieceSpacing))
                continue;
            placed.Add(at);
            pieces.Add(DirtPieceBuilder.Build(holder, new Vector3(at.X, 0f, at.Y), random.NextSingle() * 360f));
        }
        level.aEnable.AddListener(() =>
        {
            foreach (var piece in pieces)
                piece.Generate();
        });
    }

    private static float Between(Random random, float min, float max) => min + random.NextSingle() * (max - min);
}
