using System.Numerics;
using Engine;
using Engine.Rendering;

/// <summary>
/// The tool signs: on the cab roof of every level's sell truck a board with one tile for each stack the
/// shown variant takes (grass, trash, ice). The tiles of one tool share a material across every truck, so
/// the level holder's sign for that tool lights them all while its stack is full.
/// </summary>
public static class ToolSignsBuilder
{
    public static readonly Color Board = Color.FromHex("#F7F3E8");

    /// <summary>The board's centre on the truck, above the cab roof; it faces the sell area behind the truck.</summary>
    public static readonly Vector3 BoardCentre = new(1.25f, 1.9f, 0f);
    public const float TileSize = 0.4f;
    public const float TileGap = 0.08f;

    public static void Build(LevelData levels)
    {
        var root = new GameObject("ToolSigns");
        var grass = Sign(root.Transform, "GrassSign", ToolType.Grass);
        var trash = Sign(root.Transform, "VacuumSign", ToolType.Wind);
        var ice = Sign(root.Transform, "ScrapeSign", ToolType.Scrape);
        levels.grassItem = grass;
        levels.vacuumItem = trash;
        levels.scrapeItem = ice;

        var board = Shapes.Lit(Board);
        foreach (var level in LevelsBuilder.Distinct(levels))
        {
            foreach (var car in level.GameObject.GetComponentsInChildren<TrushCar>(includeInactive: true))
            {
                Tiles(car.all, board, grass, trash, ice);
                Tiles(car.grassTrush, board, grass, trash);
                Tiles(car.grassScrape, board, grass, ice);
                Tiles(car.trushScrape, board, trash, ice);
                Tiles(car.grass, board, grass);
                Tiles(car.trush, board, trash);
                Tiles(car.scrape, board, ice);
            }
        }
    }

    private static ItemMesh Sign(Transform root, string name, ToolType tool)
    {
        var material = Shapes.Lit(ToolLook.Colour(tool));
        material.SetFloat(ShaderProperties.Bling, 0f);
        var sign = Shapes.Empty(root, name, Vector3.Zero).AddComponent<ItemMesh>();
        sign.mat = [material];
        return sign;
    }

    /// <summary>The board of one variant, with a tile per sign in a row across the truck.</summary>
    private static void Tiles(TrushMarChild? variant, Material board, params ItemMesh[] signs)
    {
        if (variant is null)
            return;
        var width = signs.Length * (TileSize + TileGap) + TileGap;
        var holder = Shapes.Empty(variant.Transform, "ToolSign", BoardCentre);
        Shapes.Part(holder.Transform, "Board", PrimitiveKind.Cube, Vector3.Zero, Vector3.Zero, new Vector3(0.05f, TileSize + 2f * TileGap, width), board);
        for (var i = 0; i < signs.Length; i++)
        {
            var z = (i - (signs.Length - 1) / 2f) * (TileSize + TileGap);
            Shapes.Part(holder.Transform, "Tile", PrimitiveKind.Cube, new Vector3(-0.04f, 0f, z), Vector3.Zero, new Vector3(0.04f, TileSize, TileSize), signs[i].mat[0]);
        }
    }
}
