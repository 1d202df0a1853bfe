using System.Numerics;
using Engine;

/// <summary>
/// The levels of the play scene: the level data with both level lists, the fenced play area with its
/// two fences, the terrain variants around it, and every level object, inactive until chosen.
/// </summary>
public static class LevelsBuilder
{
    /// <summary>Money paid per whole percent washed.</summary>
    public const int MoneyPerPercent = 2;

    /// <summary>The saw models' cutting radius, cut value and cutting centre (ahead of the blades), by model.</summary>
    public static readonly float[] SawRadius = [0.9f, 1.05f, 1.2f, 1.35f, 1.5f];
    public static readonly float[] SawValue = [1f, 1f, 1f, 1f, 1f];
    public static readonly Vector3[] SawCentre =
    [
        new(0f, 0f, 0.4f), new(0f, 0f, 0.5f), new(0f, 0f, 0.6f), new(0f, 0f, 0.7f), new(0f, 0f, 0.8f),
    ];

    /// <summary>Where the washing's gems start from, with the player: the middle of the areas.</summary>
    public static readonly Vector3 GemSpot = LevelObjectBuilder.AreaCentre + new Vector3(0f, 1f, 0f);

    public static LevelData Build(GManager manager)
    {
        var shapes = new ShapeKit();
        var data = new GameObject("LevelData").AddComponent<LevelData>();

        var playArea = new GameObject("PlayArea").Transform;
        (data.oldFence, data.newFence) = FenceBuilder.Build(shapes, playArea);
        TerrainBuilder.Build(shapes, playArea);

        var root = new GameObject("Levels").Transform;
        var changer = ToolChangePanel.Of(manager.uIItems);
        var plans = LevelCatalog.Plans;
        var levels = new GameLevel[plans.Length];
        for (var i = 0; i < plans.Length; i++)
            levels[i] = LevelObjectBuilder.Build(shapes, root, i, plans[i], changer);
        data.aLevel = Ordered(levels, LevelCatalog.OrderA);
        data.bLevel = Ordered(levels, LevelCatalog.OrderB);

        data.radius = SawRadius;
        data.values = SawValue;
        data.center = SawCentre;
        data.moneyPerPercent = MoneyPerPercent;
        data.diamondParent = ShapeKit.Empty("GemSpot", playArea, GemSpot).Transform;
        // Templates lie under an inactive holder: copies of them come out active.
        var templates = ShapeKit.Empty("Templates", playArea, Vector3.Zero);
        templates.SetActive(false);
        data.cutter = ShapeKit.Empty("Cutter", templates.Transform, Vector3.Zero).Transform;
        if (manager.uIItems.gameUI is { } hud)
            data.diamond = HudBarsBuilder.GemFlyer(HudBarsBuilder.Templates(hud.Transform)).GameObject;
        return data;
    }

    /// <summary>
    /// The areas of <paramref name="tool"/> over every level of both lists, each level once: where the
    /// tool's field is laid, with the record it reports to.
    /// </summary>
    public static List<ToolArea> AreasOf(LevelData data, ToolType tool)
    {
        var areas = new List<ToolArea>();
        var seen = new HashSet<GameLevel>();
        foreach (var level in data.aLevel.Concat(data.bLevel))
        {
            if (!seen.Add(level))
                continue;
            foreach (var area in level.GameObject.GetComponentsInChildren<ToolArea>(includeInactive: true))
            {
                if (area.tool == tool)
                    areas.Add(area);
            }
        }
        return areas;
    }

    private static List<GameLevel> Ordered(GameLevel[] levels, int[] order)
    {
        var list = new List<GameLevel>(order.Length);
        foreach (var i in order)
            list.Add(levels[i]);
        return list;
    }
}
