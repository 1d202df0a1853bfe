using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The ice of one scrape area: a grid of ice and snow sheets, each a block whose first child is the
/// group of its irregular pieces (hidden until the blade touches the sheet) and whose second child is
/// the whole sheet. Every piece is listed in the area's record.
/// </summary>
public static class ScrapeFieldBuilder
{
    public const float SheetSize = 2.4f;
    public const float SheetGap = 0.35f;
    public const int PiecesAcross = 3;
    public const float IceThickness = 0.07f;
    public const float SnowThickness = 0.12f;
    /// <summary>How far a seed may stray within its grid cell, as a share of the cell.</summary>
    public const float Jitter = 0.7f;
    /// <summary>Every third sheet (diagonally) is snow.</summary>
    public const int SnowEvery = 3;
    /// <summary>Picked pieces leave one after another, this many seconds apart within a sheet.</summary>
    public const float PickUpDelayStep = 0.02f;

    /// <summary>Lays the sheets over <paramref name="size"/> (x by z) centred on <paramref name="area"/>, at <paramref name="height"/>; returns the pieces.</summary>
    public static List<ScrapeChild> AddArea(ProgressData record, Transform area, Vector2 size, float height, IceLook look, int seed)
    {
        var random = new Random(seed);
        var cols = Math.Max(1, (int)((size.X + SheetGap) / (SheetSize + SheetGap)));
        var rows = Math.Max(1, (int)((size.Y + SheetGap) / (SheetSize + SheetGap)));
        var pitch = SheetSize + SheetGap;
        var field = Shapes.Empty(area, "Ice", Vector3.Zero).Transform;
        for (var r = 0; r < rows; r++)
        {
            for (var c = 0; c < cols; c++)
            {
                var at = new Vector3((c - (cols - 1) / 2f) * pitch, height, (r - (rows - 1) / 2f) * pitch);
                var snow = (r + c) % SnowEvery == 0;
                var turn = new Vector3(0f, 90f * random.Next(4), 0f);
                Block(field, $"Block{r * cols + c}", at, turn, snow, look, random.Next(IceLook.Patterns), record.iceObjects);
            }
        }
        return record.iceObjects;
    }

    /// <summary>How a sheet may crack: the shared look keeps a few of these.</summary>
    public static List<Vector2[]> Cracks(Random random)
        => IceFracture.Cells(new Vector2(SheetSize), PiecesAcross, PiecesAcross, Jitter, random);

    private static void Block(Transform field, string name, Vector3 at, Vector3 turn, bool snow, IceLook look, int pattern, List<ScrapeChild> pieces)
    {
        var block = Shapes.Empty(field, name, at, turn).Transform;
        var group = Shapes.Empty(block, "Pieces", Vector3.Zero);
        var thickness = snow ? SnowThickness : IceThickness;
        var cells = look.Cells(pattern);
        for (var i = 0; i < cells.Count; i++)
            pieces.Add(Piece(group.Transform, pattern, i, cells[i], thickness, snow, look));
        group.SetActive(false);
        Sheet(block, thickness, snow ? look.SnowWhole : look.IceWhole);
    }

    private static ScrapeChild Piece(Transform group, int pattern, int index, Vector2[] cell, float thickness, bool snow, IceLook look)
    {
        var centre = IceFracture.Centre(cell);
        var local = new Vector2[cell.Length];
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < cell.Length; i++)
        {
            local[i] = cell[i] - centre;
            min = Vector2.Min(min, local[i]);
            max = Vector2.Max(max, local[i]);
        }
        var go = Shapes.Empty(group, $"Piece{index}", new Vector3(centre.X, 0f, centre.Y));
        go.Tag = Scraper.PieceTag;
        go.Layer = ScrapeLayers.Ready;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = look.PieceMesh(pattern, index, thickness, local);
        renderer.SharedMaterial = snow ? look.SnowPiece : look.IcePiece;
        // Flat on the ground: a shadow blob under it would only cost.
        renderer.CastShadow = false;
        var collider = go.AddComponent<BoxCollider>();
        var middle = (min + max) / 2f;
        collider.Center = new Vector3(middle.X, thickness / 2f, middle.Y);
        collider.Size = new Vector3(max.X - min.X, thickness, max.Y - min.Y);

        var piece = go.AddComponent<ScrapeChild>();
        piece.isSnow = snow;
        piece.delay = index * PickUpDelayStep;
        piece.layer = LayerMask.Of(ScrapeLayers.Ready);
        if (snow)
            SnowMark(go.Transform, thickness, look.Mark);
        return piece;
    }

    /// <summary>A snow piece's first child: a small heap of snow, hidden until the piece is loose.</summary>
    private static void SnowMark(Transform piece, float thickness, Material material)
    {
        var mark = Shapes.Empty(piece, "SnowMark", new Vector3(0f, thickness, 0f));
        Shapes.Part(mark.Transform, "Heap", PrimitiveKind.Sphere, Vector3.Zero, Vector3.Zero, new Vector3(0.5f, 0.22f, 0.45f), material);
        Shapes.Part(mark.Transform, "Lump", PrimitiveKind.Sphere, new Vector3(0.12f, 0.06f, 0.08f), Vector3.Zero, new Vector3(0.26f, 0.16f, 0.24f), material);
        mark.SetActive(false);
    }

    private static void Sheet(Transform block, float thickness, Material material)
    {
        var go = Shapes.Part(block, "Sheet", PrimitiveKind.Cube, new Vector3(0f, thickness / 2f, 0f), Vector3.Zero,
            new Vector3(SheetSize, thickness, SheetSize), material);
        go.Layer = ScrapeLayers.Ready;
        go.GetComponent<MeshRenderer>()!.CastShadow = false;
        go.AddComponent<BoxCollider>();
        go.AddComponent<ScrapeReady>();
    }
}
