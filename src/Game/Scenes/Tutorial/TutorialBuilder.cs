using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The guidance of the play scene: the arrow the player carries at its feet, the first-levels tutorial
/// with its hints for levels 1 to 3 of both rule sets (shown over the spot they speak of), the upgrade
/// pad's hint, and the reveal steps with their cameras and the first washing level's water target.
/// </summary>
public static class TutorialBuilder
{
    /// <summary>The arrow's model stands this far ahead of the player and hides this close to its target.</summary>
    public static readonly Vector3 ArrowOffset = new(0f, 0.06f, 1.7f);
    public const float ArrowHideDistance = 2.2f;

    public static readonly Color ArrowColour = Color.FromHex("#FFB020");

    private const float HintHeight = 3.2f;
    private const float HintSize = 0.5f;

    /// <summary>Levels 1 to 3 share their level objects in both lists; their hints speak of the same spots.</summary>
    private static readonly (string Text, string Spot)[] DefaultHints =
    [
        ("Mow the grass!", LevelSpots.Areas),
        ("Full? Sell at the truck!", LevelSpots.SellTruck),
        ("Collect your money!", LevelSpots.MoneyPile),
    ];

    private static readonly (string Text, string Spot)[] AbHints =
    [
        ("Mow and sell!", LevelSpots.Areas),
        ("Mow it all!", LevelSpots.Areas),
        ("Take a truck!", LevelSpots.WorkTruck),
    ];

    public static void Build(GManager gm, LevelData levels, Player player)
    {
        gm.useTutorial = true;
        BuildArrow(player.Transform);

        var first = levels.aLevel[0];
        var root = new GameObject("Tutorial");
        var tutorial = root.AddComponent<Tutorial>();
        for (var i = 0; i < DefaultHints.Length; i++)
        {
            tutorial.levelTutorials.Add(Hint(root.Transform, $"Hint{i}", DefaultHints[i].Text, SpotOf(first, DefaultHints[i].Spot)));
            tutorial.ABlevelTutorials.Add(Hint(root.Transform, $"ABHint{i}", AbHints[i].Text, SpotOf(first, AbHints[i].Spot)));
        }
        tutorial.leaf = Hint(root.Transform, "Leaf", "Blow the leaves away!", SpotOf(first, LevelSpots.SellTruck));
        tutorial.leafStage = LeafStage(levels);
        tutorial.upgradeItem = Hint(root.Transform, "UpgradeHint", "Buy an upgrade!", SpotOf(first, LevelSpots.UpgradePad));
        tutorial.stck = player.stacks;
        tutorial.grassPart = GrassOf(levels.aLevel[0]).GetComponent<ParticleSystem>();
        tutorial.grassPart2 = GrassOf(levels.aLevel[1]).GetComponent<ParticleSystem>();
        tutorial.grassPart3 = GrassOf(levels.aLevel[2]).GetComponent<ParticleSystem>();
        tutorial.grassManager = GrassOf(levels.aLevel[0]);

        BuildReveals(levels);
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

    private static void BuildReveals(LevelData levels)
    {
        var root = new GameObject("TutorMaker");
        var maker = root.AddComponent<TutorMaker>();
        for (var i = 0; i <= Tutorial.LastLevel; i++)
        {
            var pile = SpotOf(levels.aLevel[i], LevelSpots.MoneyPile);
            var cam = Shapes.Empty(root.Transform, $"RevealCam{i}", pile + new Vector3(0f, 9f, -8f)).AddComponent<VirtualCamera>();
            cam.Priority = 0;
            cam.LookAt = levels.aLevel[i].Transform.Find(LevelSpots.Spots + "/" + LevelSpots.MoneyPile);
            maker.tutors.Add(new EzTutor { cam = cam });
        }
        maker.water = levels.aLevel[Tutorial.WaterLevel].Transform.Find(LevelSpots.Areas + "/" + LevelSpots.AreaName(ToolType.Water));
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
        var go = Shapes.Empty(parent, name, at + new Vector3(0f, HintHeight, 0f));
        var label = go.AddComponent<WorldText>();
        label.Text = text;
        label.Size = HintSize;
        label.Color = Palette.Text;
        label.FaceCamera = true;
        go.SetActive(false);
        return go;
    }

    /// <summary>Where a hint about <paramref name="spot"/> stands; a hint about the areas stands at their near edge, in front of the player.</summary>
    private static Vector3 SpotOf(GameLevel level, string spot)
        => spot == LevelSpots.Areas
            ? level.Transform.Position + LevelObjectBuilder.AreaCentre - new Vector3(0f, 0f, LevelObjectBuilder.AreaZone.Y / 2f)
            : (level.Transform.Find(LevelSpots.Spots + "/" + spot) ?? throw new InvalidOperationException($"{level.Name} has no spot {spot}.")).Position;

    private static GrassManager GrassOf(GameLevel level)
        => level.GameObject.GetComponentsInChildren<GrassManager>(includeInactive: true).FirstOrDefault()
            ?? throw new InvalidOperationException($"{level.Name} has no grass field for the tutorial.");
}
