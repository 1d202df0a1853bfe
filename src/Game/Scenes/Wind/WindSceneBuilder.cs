using System.Numerics;
using Engine;

/// <summary>
/// The blower of the play scene, built once the level holder, the player and the levels exist: the
/// trash bag with its balloon on the player's back, the blower models' pull set to the first step of
/// their phase, the bag as the sell area's second stack on every level, and trash pieces (leaves on
/// leaf levels) scattered over every wind area of every level.
/// </summary>
public static class WindSceneBuilder
{
    /// <summary>Pieces per square unit of a wind area.</summary>
    public const float Density = 0.8f;

    /// <summary>How far the pieces keep from an area's curbs.</summary>
    public const float Margin = 0.6f;

    /// <summary>Pieces lie on the area's bed, which the level content lays this high.</summary>
    public const float PieceHeight = LevelObjectBuilder.BedHeight * 1.5f;

    public static TrushManager Build(GManager holder, LevelData levelData, Transform playerBack)
    {
        var bag = TrashBagBuilder.Build(playerBack);
        if (holder.otherObjects.wind is { } blower && holder.data is { } data)
            SetPull(blower, data);
        foreach (var level in LevelsBuilder.Distinct(levelData))
        {
            foreach (var sell in level.GameObject.GetComponentsInChildren<Sell>(includeInactive: true))
                sell.stack2 = bag;
        }
        var pieces = new TrashPieceBuilder();
        foreach (var area in LevelsBuilder.AreasOf(levelData, ToolType.Wind))
            Scatter(pieces, area, IsLeafLevel(area));
        return bag;
    }

    /// <summary>
    /// Lays the pieces of one area, listed in its record, in a layout fixed by the record's name so a
    /// level looks the same every time.
    /// </summary>
    public static void Scatter(TrashPieceBuilder pieces, ToolArea area, bool leaves)
    {
        var record = area.progress!;
        var random = new Random(StableSeed(record.progressName));
        var inner = area.size - new Vector2(2f * Margin);
        var count = (int)(inner.X * inner.Y * Density);
        var parent = Shapes.Empty(area.Transform, "Trash", Vector3.Zero).Transform;
        for (var i = 0; i < count; i++)
        {
            var at = new Vector3((random.NextSingle() - 0.5f) * inner.X, PieceHeight, (random.NextSingle() - 0.5f) * inner.Y);
            var look = random.Next(4);
            record.trushObjects.Add(leaves ? pieces.Leaf(parent, at, look) : pieces.Litter(parent, at, look));
        }
    }

    /// <summary>Each blower model pulls with its phase's first step until the blower upgrade sets its own step.</summary>
    private static void SetPull(GameObject blower, StoreData data)
    {
        var models = blower.GetComponentsInChildren<Vacuum>(includeInactive: true);
        for (var p = 0; p < models.Count && p < data.windRadius.value.Length; p++)
        {
            models[p].radius = data.windRadius.value[p].floaValues[0];
            models[p].power = data.windForce.value[p].floaValues[0];
        }
    }

    private static bool IsLeafLevel(ToolArea area)
        => area.GetComponentInParent<GameLevel>(includeInactive: true) is { isTrushLeaf: true };

    private static int StableSeed(string name)
    {
        var hash = 17;
        foreach (var c in name)
            hash = hash * 31 + c;
        return hash;
    }
}
