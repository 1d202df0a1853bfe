using System.Numerics;
using Engine;
using Engine.Physics;

/// <summary>
/// The ice of the play scene, built once the level holder, the player and the levels exist: the
/// scrap stack on the player's back, the floor loose pieces land on, the winter dressing, and the
/// sheets of every scrape area of every level with the level's scrape props, and the stack on every level's sell truck.
/// </summary>
public static class ScrapeSceneBuilder
{
    public static readonly Color SignPost = Color.FromHex("#8A5A3B");
    public static readonly Color SignBoard = Color.FromHex("#3FA7D6");

    public static ScrapeCollect Build(GManager holder, LevelData levelData, Transform playerBack)
    {
        ScrapeLayers.Define();
        var stack = ScrapStackBuilder.Build(playerBack);
        PieceFloor();
        WinterEnvBuilder.Build(holder);

        var look = new IceLook(ScrapeFieldBuilder.Cracks);
        var kit = new ShapeKit();
        var seed = 0;
        foreach (var area in LevelsBuilder.AreasOf(levelData, ToolType.Scrape))
        {
            ScrapeFieldBuilder.AddArea(area.progress!, area.Transform, area.size, GrassSceneBuilder.FieldHeight, look, ++seed);
            if (area.GetComponentInParent<GameLevel>(includeInactive: true) is not { } level)
                continue;
            level.levelProgress.iceStack = stack.Transform;
            area.progress!.iceStack = stack.Transform;
            level.scrapeItems = Signs(kit, area.Transform, area.size);
        }
        // Every level's sell truck knows the scrap stack, as it knows the bag: a level without ice sells none.
        foreach (var level in LevelsBuilder.Distinct(levelData))
        {
            foreach (var sell in level.GameObject.GetComponentsInChildren<Sell>(includeInactive: true))
                sell.stack3 = stack;
        }
        return stack;
    }

    /// <summary>The floor loose pieces land on, over the whole ground at the plaza's height.</summary>
    private static void PieceFloor()
    {
        var go = new GameObject("ScrapeFloor") { Layer = ScrapeLayers.Floor };
        go.Transform.Position = WorldBuilder.FloorCentre + new Vector3(0f, LevelObjectBuilder.BedHeight, 0f);
        go.AddComponent<BoxCollider>().Size = WorldBuilder.FloorSize;
    }

    /// <summary>"Thin ice" signs at the near corners of an area; they go once every piece is broken.</summary>
    private static GameObject[] Signs(ShapeKit kit, Transform area, Vector2 size)
    {
        var signs = new GameObject[2];
        for (var i = 0; i < signs.Length; i++)
        {
            var x = (i == 0 ? -1f : 1f) * (size.X / 2f + 0.3f);
            var sign = ShapeKit.Empty($"IceSign{i}", area, new Vector3(x, 0f, -size.Y / 2f - 0.3f));
            kit.Post("Post", sign.Transform, Vector3.Zero, 0.08f, 0.9f, SignPost);
            kit.Box("Board", sign.Transform, new Vector3(0f, 0.9f, 0f), new Vector3(0.55f, 0.35f, 0.05f), SignBoard);
            signs[i] = sign;
        }
        return signs;
    }
}
