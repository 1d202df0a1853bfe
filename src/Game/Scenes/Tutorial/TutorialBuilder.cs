using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The guidance of the play scene: the arrow the player carries at its feet; the first-levels tutorial
/// with its per-level guides in both rule sets (in the level objects: a tutorial area over the spot the
/// level is about, whose hint stands over it until the player walks in, and on some levels a door at
/// the lawn's near edge that starts the level's reveal); the upgrade pad's hint; and the reveal steps
/// (the selling road, the upgrade pad, the boost chest) with their cameras and the first washing
/// level's water target.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>The arrow's model stands this far ahead of the player and hides this close to its target.</summary>
    public static readonly Vector3 ArrowOffset = new(0f, 0.06f, 1.7f);
    public const float ArrowHideDistance = 2.2f;

    public static readonly Color ArrowColour = Color.FromHex("#FFB020");

    /// <summary>A reveal shot stands this far from what it shows, about as the play camera stands from the player.</summary>
    public static readonly Vector3 ShotOffset = new(0f, 10f, -8.9f);

    /// <summary>The doors lie across the plaza's edge, just short of the lawn: every way onto it passes one.</summary>
    public static readonly Vector3 DoorCentre = new(0f, 0f, LevelObjectBuilder.AreaCentre.Z - LevelObjectBuilder.AreaZone.Y / 2f);
    public static readonly Vector3 DoorSize = new(LevelObjectBuilder.AreaZone.X, 2f, 1f);

    private const float HintHeight = 3.2f;
    private const float HintSize = 0.5f;
    private const float AreaHeight = 2f;
    private const float LawnEdgeDepth = 2f;
    private static readonly Vector2 SpotArea = new(3.2f, 3.2f);

    /// <summary>The guide of one level in one rule set: its hint, the spot it speaks of, and whether a door starts the level's reveal.</summary>
    private readonly record struct Guide(string Text, string Spot, bool Door);

    /// <summary>
    /// The default mode meets the selling road through the first level's door and the chest through the
    /// third's; the A/B modes have reveals of their own (the selling road when the first lawn is mown,
    /// the pad as the second level starts) and no doors.
    /// </summary>
    private static readonly Guide[] DefaultGuides =
    [
        new("Mow the grass!", LevelSpots.Areas, Door: true),
        new("Full? Sell at the truck!", LevelSpots.SellTruck, Door: false),
        new("Collect your money!", LevelSpots.MoneyPile, Door: true),
    ];

    private static readonly Guide[] AbGuides =
    [
        new("Mow and sell!", LevelSpots.Areas, Door: false),
        new("Mow it all!", LevelSpots.Areas, Door: false),
        new("Take a truck!", LevelSpots.WorkTruck, Door: false),
    ];

    /// <summary>Builds the guidance after the levels' selling roads, pads and trucks stand; returns the reveal runner.</summary>
    public static TutorMaker Build(GManager gm, LevelData levels, Player player)
    {
        gm.useTutorial = true;
        BuildArrow(player.Transform);

        var first = levels.aLevel[0];
        var root = new GameObject("Tutorial");
        var tutorial = root.AddComponent<Tutorial>();
        for (var i = 0; i <= Tutorial.LastLevel; i++)
        {
            // The first levels are the same level objects in both lists.
            var level = levels.aLevel[i];
            tutorial.levelTutorials.Add(GuideOf(level, $"Tutorial{i}", DefaultGuides[i]));
            tutorial.ABlevelTutorials.Add(GuideOf(level, $"ABTutorial{i}", AbGuides[i]));
        }
        tutorial.leaf = Hint(root.Transform, "Leaf", "Blow the leaves away!", SpotOf(first, LevelSpots.SellTruck) + Vector3.UnitY * HintHeight);
        tutorial.leafStage = LeafStage(levels);
        tutorial.upgradeItem = Hint(root.Transform, "UpgradeHint", "Buy an upgrade!", SpotOf(first, LevelSpots.UpgradePad) + Vector3.UnitY * HintHeight);
        tutorial.stck = player.stacks;
        tutorial.grassPart = GrassOf(levels.aLevel[0]).GetComponent<ParticleSystem>();
        tutorial.grassPart2 = GrassOf(levels.aLevel[1]).GetComponent<ParticleSystem>();
        tutorial.grassPart3 = GrassOf(levels.aLevel[2]).GetComponent<ParticleSystem>();
        tutorial.grassManager = GrassOf(levels.aLevel[0]);

        return BuildReveals(levels);
    }

    /// <summary>The arrow: a flat pointer on the ground ahead of the player, turned towards its target.</summary>
    private static void BuildArrow(Transform player)
    {
        var pivot = Shapes.Empty(player, "Arrow", Vector3.Zero);
        var model = Shapes.Empty(pivot.Transform, "ArrowModel", ArrowOffset);
        Shapes.Part(model.Transform, "Shaft", PrimitiveKind.Cube, new Vector3(0f, 0f, -0.35f), new Vector3(0.28f, 0.06f, 0.7f), ArrowColour);
        Shapes.Part(model.Transform, "Head", PrimitiveKind.Cone, new Vector3(0f, 0f, 0.2f), new Vector3(90f, 0f, 0f), new Vector3(0.7f, 0.5f, 0.7f), ArrowColour);
        var arrow = pivot.AddComponent<Arrow>();
        arrow.model = model;
        arrow.dis = ArrowOffset;
        arrow.hideDis = ArrowHideDistance;
    }

    /// <summary>A level's guide, inactive until the tutorial switches it on: the tutorial area and, when the guide has one, the door.</summary>
    private static GameObject GuideOf(GameLevel level, string name, Guide guide)
    {
        var entry = Shapes.Empty(level.Transform, name, Vector3.Zero);
        var (centre, size) = ZoneOf(level, guide.Spot);
        Area(entry.Transform, "Area", guide.Text, centre, size, SpotOf(level, guide.Spot) + Vector3.UnitY * HintHeight - level.Transform.Position);
        if (guide.Door)
            Trigger(Shapes.Empty(entry.Transform, "Door", DoorCentre), DoorSize).AddComponent<TriggerDoor>();
        entry.SetActive(false);
        return entry;
    }

    /// <summary>A tutorial area at <paramref name="centre"/> (local to <paramref name="parent"/>) whose first child is its hint, standing at <paramref name="hintAt"/>.</summary>
    private static GameObject Area(Transform parent, string name, string text, Vector3 centre, Vector2 size, Vector3 hintAt)
    {
        var area = Shapes.Empty(parent, name, centre);
        Trigger(area, new Vector3(size.X, AreaHeight, size.Y)).AddComponent<LevelHoToDO>();
        var hint = Hint(area.Transform, "Hint", text, hintAt - centre);
        hint.SetActive(true);
        return area;
    }

    private static GameObject Trigger(GameObject go, Vector3 size)
    {
        var zone = go.AddComponent<BoxCollider>();
        zone.IsTrigger = true;
        zone.Center = new Vector3(0f, size.Y / 2f, 0f);
        zone.Size = size;
        return go;
    }

    /// <summary>
    /// Where a guide's area lies in its level: along the lawn's near edge (not over the whole lawn, where
    /// the arrow leads from blade to blade), over the sell truck's selling area, the pile or the truck spot.
    /// </summary>
    private static (Vector3 Centre, Vector2 Size) ZoneOf(GameLevel level, string spot) => spot switch
    {
        LevelSpots.Areas => (SpotOf(level, spot) - level.Transform.Position + new Vector3(0f, 0f, LawnEdgeDepth / 2f), new Vector2(LevelObjectBuilder.AreaZone.X, LawnEdgeDepth)),
        LevelSpots.SellTruck => ((Find(level, LevelSpots.SellTruck + "/SellTruck/SellArea").Position - level.Transform.Position) with { Y = 0f }, SpotArea),
        _ => (SpotOf(level, spot) - level.Transform.Position, SpotArea),
    };

    /// <summary>
    /// One reveal step per first level: the selling road (hidden in the A/B modes until the first lawn is
    /// mown; the pad stays away on that level), the upgrade pad (hidden in the A/B modes until the second
    /// level's reveal), and the boost chest of the third level with its hint.
    /// </summary>
    private static TutorMaker BuildReveals(LevelData levels)
    {
        var root = new GameObject("TutorMaker");
        var maker = root.AddComponent<TutorMaker>();

        var road = levels.aLevel[0];
        var truck = Find(road, LevelSpots.SellTruck + "/SellTruck").GameObject;
        var pile = Find(road, LevelSpots.MoneyPile + "/MoneyPile");
        // The pile's look, not the pile: its bill flights run on its own object.
        var pileLook = new List<GameObject> { pile.Find("Rim")!.GameObject, pile.Find("Pad")!.GameObject };
        var firstPad = Find(road, LevelSpots.UpgradePad + "/UpgradePad").GameObject;
        var roadFocus = (truck.Transform.Position + pile.Position) / 2f;
        maker.tutors.Add(Step(root.Transform, 0, roadFocus, hide: [truck, .. pileLook, firstPad], reveal: [truck, .. pileLook]));

        var pad = Find(levels.aLevel[1], LevelSpots.UpgradePad + "/UpgradePad").GameObject;
        maker.tutors.Add(Step(root.Transform, 1, pad.Transform.Position, hide: [pad], reveal: [pad]));

        var chestLevel = levels.aLevel[2];
        var chestSpot = SpotOf(chestLevel, LevelSpots.Chest) - chestLevel.Transform.Position;
        var chestGuide = Area(chestLevel.Transform, "ChestGuide", "Boost chest!", chestSpot, SpotArea, chestSpot + Vector3.UnitY * HintHeight);
        chestGuide.SetActive(false);
        maker.tutors.Add(Step(root.Transform, 2, SpotOf(chestLevel, LevelSpots.Chest), hide: [], reveal: [chestGuide]));

        maker.water = levels.aLevel[Tutorial.WaterLevel].Transform.Find(LevelSpots.Areas + "/" + LevelSpots.AreaName(ToolType.Water));
        return maker;
    }

    /// <summary>A reveal step whose camera looks at <paramref name="focus"/> (world) from the play camera's angle; it stands by until a reveal raises it.</summary>
    private static EzTutor Step(Transform root, int index, Vector3 focus, List<GameObject> hide, List<GameObject> reveal)
    {
        var target = Shapes.Empty(root, $"RevealFocus{index}", focus);
        var cam = Shapes.Empty(root, $"RevealCam{index}", focus + ShotOffset).AddComponent<VirtualCamera>();
        cam.Priority = 0;
        cam.FieldOfView = PlayerCamera.FieldOfView;
        cam.LookAt = target.Transform;
        return new EzTutor { cam = cam, objectsToHide = hide, objectsToReveal = reveal };
    }

    /// <summary>The first trash level in the default order shows the leaf hint in place of the list's.</summary>
    private static int LeafStage(LevelData levels)
    {
        for (var i = 0; i < levels.aLevel.Count; i++)
        {
            if (levels.aLevel[i].useWind && levels.aLevel[i].isTrushLeaf)
                return i;
        }
        return -1;
    }

    private static GameObject Hint(Transform parent, string name, string text, Vector3 at)
    {
        var go = Shapes.Empty(parent, name, at);
        var label = go.AddComponent<WorldText>();
        label.Text = text;
        label.Size = HintSize;
        label.Color = Palette.Text;
        label.FaceCamera = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>Where a hint about <paramref name="spot"/> stands (world); a hint about the areas stands at their near edge, in front of the player.</summary>
    private static Vector3 SpotOf(GameLevel level, string spot)
        => spot == LevelSpots.Areas
            ? level.Transform.Position + LevelObjectBuilder.AreaCentre - new Vector3(0f, 0f, LevelObjectBuilder.AreaZone.Y / 2f)
            : Find(level, spot).Position;

    private static Transform Find(GameLevel level, string path)
        => level.Transform.Find(LevelSpots.Spots + "/" + path) ?? throw new InvalidOperationException($"{level.Name} has no {path} for the tutorial.");

    private static GrassManager GrassOf(GameLevel level)
        => level.GameObject.GetComponentsInChildren<GrassManager>(includeInactive: true).FirstOrDefault()
            ?? throw new InvalidOperationException($"{level.Name} has no grass field for the tutorial.");
}
