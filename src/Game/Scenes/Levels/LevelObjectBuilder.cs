using System.Numerics;
using Engine;
using Engine.Particles;

/// <summary>
/// One level object, inactive until the level choice activates it: its tool flags and references,
/// the plaza where its parts stand, its cleanable areas with their progress records, the empty spots
/// for the sell truck, money pile, upgrade pad, work-truck spot, owner, minecart track and boost chest,
/// and the sparkle of its finished washing.
/// </summary>
public static class LevelObjectBuilder
{
    /// <summary>The ground the areas share, inside the fence: x from -8 to 8, z from 4 to 19.</summary>
    public static readonly Vector3 AreaCentre = new(0f, 0f, 11.5f);
    public static readonly Vector2 AreaZone = new(16f, 15f);
    public const float AreaGap = 2f;

    public const float BedHeight = 0.04f;
    public const float CurbHeight = 0.15f;
    public const float CurbWidth = 0.2f;
    public const int SparkleCount = 50;

    /// <summary>The ground slab of an area, under its field or dirt.</summary>
    public const string BedName = "Bed";

    private static readonly Color CurbColour = Color.FromHex("#F4F1EA");

    public static GameLevel Build(ShapeKit shapes, Transform parent, int index, LevelPlan plan, ToolChangePanel changer)
    {
        var root = ShapeKit.Empty($"Level{index}_{plan.Name}", parent, Vector3.Zero);
        var level = root.AddComponent<GameLevel>();
        level.useGrass = plan.Grass;
        level.useWater = plan.Water;
        level.useWind = plan.Wind;
        level.useScrape = plan.Scrape;
        level.isTrushLeaf = plan.Leaves;
        level.changer = changer.Panel;
        if (plan.ForcedTab is { } tool)
        {
            level.useForce = true;
            level.tab = changer.Button(tool);
        }

        shapes.Box("Plaza", root.Transform, new Vector3(0f, BedHeight / 2f, -0.5f), new Vector3(17f, BedHeight, 7f), plan.Plaza);
        BuildAreas(shapes, root.Transform, index, plan, level.levelProgress);
        BuildSpots(root.Transform, level);
        level.kirakira = Sparkle(root.Transform, plan);

        // The level restores its saved progress (or starts fresh) as it starts, then re-applies it.
        level.aEnable.AddListener(level.Load);
        level.aEnable.AddListener(level.Apply);
        root.SetActive(false);
        return level;
    }

    private static void BuildAreas(ShapeKit shapes, Transform level, int index, LevelPlan plan, ProgressSaver progress)
    {
        var areas = ShapeKit.Empty(LevelSpots.Areas, level, Vector3.Zero).Transform;
        var tools = plan.Tools.ToArray();
        var records = new ProgressData[tools.Length];
        for (var i = 0; i < tools.Length; i++)
        {
            var (centre, size) = AreaRect(i, tools.Length, plan.SideBySide);
            records[i] = new ProgressData { progressName = $"Level{index}_{tools[i]}", tool = tools[i] };
            Area(shapes, areas, tools[i], centre, size, records[i]);
        }
        progress.data = records;
    }

    /// <summary>Area <paramref name="i"/> of <paramref name="count"/>: the whole zone, or one half of it.</summary>
    public static (Vector3 Centre, Vector2 Size) AreaRect(int i, int count, bool sideBySide)
    {
        var zone = AreaZone - new Vector2(AreaGap);
        if (count <= 1)
            return (AreaCentre, zone);
        var sign = i == 0 ? -1f : 1f;
        if (sideBySide)
        {
            var width = (zone.X - AreaGap) / 2f;
            return (AreaCentre + new Vector3(sign * (width + AreaGap) / 2f, 0f, 0f), new Vector2(width, zone.Y));
        }
        var depth = (zone.Y - AreaGap) / 2f;
        return (AreaCentre + new Vector3(0f, 0f, sign * (depth + AreaGap) / 2f), new Vector2(zone.X, depth));
    }

    private static void Area(ShapeKit shapes, Transform areas, ToolType tool, Vector3 centre, Vector2 size, ProgressData record)
    {
        var go = ShapeKit.Empty(LevelSpots.AreaName(tool), areas, centre);
        var area = go.AddComponent<ToolArea>();
        area.tool = tool;
        area.size = size;
        area.progress = record;

        shapes.Box(BedName, go.Transform, new Vector3(0f, BedHeight, 0f), new Vector3(size.X, BedHeight, size.Y), BedColour(tool));
        var halfX = size.X / 2f;
        var halfZ = size.Y / 2f;
        var y = CurbHeight / 2f;
        shapes.Box("CurbNear", go.Transform, new Vector3(0f, y, -halfZ), new Vector3(size.X + CurbWidth, CurbHeight, CurbWidth), CurbColour);
        shapes.Box("CurbFar", go.Transform, new Vector3(0f, y, halfZ), new Vector3(size.X + CurbWidth, CurbHeight, CurbWidth), CurbColour);
        shapes.Box("CurbLeft", go.Transform, new Vector3(-halfX, y, 0f), new Vector3(CurbWidth, CurbHeight, size.Y), CurbColour);
        shapes.Box("CurbRight", go.Transform, new Vector3(halfX, y, 0f), new Vector3(CurbWidth, CurbHeight, size.Y), CurbColour);
    }

    /// <summary>The ground each tool's field lies on: mown lawn, washed stone, lawn, ice.</summary>
    private static Color BedColour(ToolType tool) => tool switch
    {
        ToolType.Grass => Color.FromHex("#B7D77A"),
        ToolType.Water => Color.FromHex("#D3D8DC"),
        ToolType.Wind => Color.FromHex("#9FCF6B"),
        _ => Color.FromHex("#D4EEF6"),
    };

    private static void BuildSpots(Transform level, GameLevel gameLevel)
    {
        var spots = ShapeKit.Empty(LevelSpots.Spots, level, Vector3.Zero).Transform;
        ShapeKit.Empty(LevelSpots.SellTruck, spots, new Vector3(-6f, 0f, 1.5f));
        ShapeKit.Empty(LevelSpots.MoneyPile, spots, new Vector3(-3f, 0f, -1f));
        ShapeKit.Empty(LevelSpots.UpgradePad, spots, new Vector3(3f, 0f, -1f));
        ShapeKit.Empty(LevelSpots.WorkTruck, spots, new Vector3(6f, 0f, 1.5f));
        ShapeKit.Empty(LevelSpots.Owner, spots, new Vector3(0f, 0f, 20.5f));

        var track = ShapeKit.Empty(LevelSpots.MinecartTrack, spots, new Vector3(-8.4f, 0f, 2.5f)).Transform;
        for (var i = 0; i < 4; i++)
            ShapeKit.Empty($"P{i}", track, new Vector3(0f, 0f, i * 5.5f));
        gameLevel.minecartPos = track;
        gameLevel.chestPos = ShapeKit.Empty(LevelSpots.Chest, spots, new Vector3(7f, 0f, 18f)).Transform;
    }

    /// <summary>Sparkles over the washing area (or the whole zone) when the washing is done.</summary>
    private static ParticleSystem Sparkle(Transform level, LevelPlan plan)
    {
        var tools = plan.Tools.ToArray();
        var water = Array.IndexOf(tools, ToolType.Water);
        var (centre, size) = water < 0 ? (AreaCentre, AreaZone) : AreaRect(water, tools.Length, plan.SideBySide);
        var go = ShapeKit.Empty("Kirakira", level, centre + new Vector3(0f, 0.3f, 0f));
        go.Transform.LocalEulerAngles = new Vector3(-90f, 0f, 0f);
        var system = go.AddComponent<ParticleSystem>();
        var main = system.Main;
        main.PlayOnAwake = false;
        main.Looping = false;
        main.Duration = 1f;
        main.StartLifetime = new MinMax(0.8f, 1.4f);
        main.StartSpeed = new MinMax(1f, 2.5f);
        main.StartSize = new MinMax(0.15f, 0.35f);
        main.StartColor = new MinMaxColor(Color.White, Palette.Coin);
        main.GravityModifier = -0.05f;
        system.Shape.Type = ParticleShapeType.Box;
        system.Shape.BoxSize = new Vector3(size.X, size.Y, 0.2f);
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, SparkleCount)];
        go.AddComponent<ParticleRenderer>().RenderMode = ParticleRenderMode.Billboard;
        return system;
    }
}
