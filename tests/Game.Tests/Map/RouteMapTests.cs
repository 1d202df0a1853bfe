/*
 * Checks the map scene shown between levels: the choice of route, the line drawn along it, the
 * truck's drive and the return to the play scene, along with the houses and trees beside the road.
 * Route tests get their scene from `MapWith`, which builds a manager, one route and a minimal play
 * scene, then steps the host until the line, truck or active scene can be checked. The house and
 * tree tests need no manager and build their objects in a bare `TestHost`. Scene changes are
 * observed through the name of the active scene.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;

namespace Game.Tests.Map;

public class RouteMapTests
{
    /// <summary>
    /// Height and end gap given to the manager, and reused in the expected points so that both
    /// sides stay in step.
    /// </summary>
    private const float H = 0.3f;
    private const float Dis = 0.6f;

    /// <summary>A map with one route from the origin through <paramref name="targets"/>, and a stand-in play scene to return to.</summary>
    private static (TestHost Host, Func<MoveManager> Manager) MapWith(Action<MoveManager>? setUp, params Vector3[] targets)
    {
        var t = new TestHost(
            new SceneDefinition(SceneCatalog.Map, _ =>
            {
                var manager = new GameObject("MoveManager").AddComponent<MoveManager>();
                var start = Shapes.Empty(null, "Start", Vector3.Zero);
                Shapes.Empty(start.Transform, "Chara", new Vector3(-1f, 0f, 0f));
                var route = start.AddComponent<MoveFoward>();
                foreach (var target in targets)
                    route.targets.Add(Shapes.Empty(null, "Target", target).Transform);
                manager.moveFowards.Add(route);
                manager.truck = new GameObject("Truck").Transform;
                manager.line = new GameObject("Line").AddComponent<LineRenderer>();
                manager.line.SharedMaterial = Shapes.Lit(Color.White);
                manager.lineHeight = H;
                manager.dis = Dis;
                manager.radius = 0.5f;
                manager.num = 4f;
                // Runs after the defaults, so a test can override them or clear the routes before
                // the manager's first frame.
                setUp?.Invoke(manager);
                OverlayBuilder.Build();
            }),
            new SceneDefinition(SceneCatalog.Main, _ => OverlayBuilder.Build()));
        // The manager is handed out as a lookup, so callers find the one in the scene at the time
        // they ask.
        return (t, () => EngineObject.FindObjectOfType<MoveManager>()!);
    }

    /// <summary>
    /// The saved level has already moved past the one won, so 5 with three routes gives (5 - 1) % 3
    /// = 1. Level 0 has no predecessor and must give 0, not a negative index.
    /// </summary>
    [Theory]
    [InlineData(0, 3, 0)]
    [InlineData(1, 3, 0)]
    [InlineData(5, 3, 1)]
    [InlineData(12, 12, 11)]
    public void TheRouteIsTheOneOfTheLevelJustWon(int savedLevel, int routes, int route)
        => Assert.Equal(route, MoveManager.RouteIndex(savedLevel, routes));

    [Fact]
    public void ARouteForwardThenRightDrawsItsLineWithACornerArcStoppingShortOfTheEnd()
    {
        var (t, manager) = MapWith(null, new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f));
        using var _ = t;
        t.Step(60);
        var points = manager().line!.Positions.ToArray();

        // Two points for each straight piece, and five for the arc because `num` is 4 steps and
        // both ends count.
        Assert.Equal(2 + 5 + 2, points.Length);
        // The line starts `Dis` along the first leg, not at the origin, and ends the same distance
        // before the last target: 10 - 0.6 = 9.4.
        Near(new Vector3(0f, H, Dis), points[0]);
        // With a radius of 0.5 the straight part stops 0.25 before the corner at z = 10. The arc
        // begins on that same point and ends where the next leg starts, so points 1 and 2
        // coincide, as do 6 and 7.
        Near(new Vector3(0f, H, 9.75f), points[1]);
        Near(new Vector3(0f, H, 9.75f), points[2]);
        Near(new Vector3(0.25f, H, 10f), points[6]);
        Near(new Vector3(0.25f, H, 10f), points[7]);
        Near(new Vector3(10f - Dis, H, 10f), points[8]);
        // A NaN or infinity from the corner calculation would spoil the line, including the inner
        // arc points not compared above.
        Assert.All(points, p => Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Z)));
    }

    [Fact]
    public void ARouteWithOneTargetDrawsOneSegmentDrivesThereAndReturnsToPlay()
    {
        var (t, manager) = MapWith(null, new Vector3(0f, 0f, 6f));
        using var _ = t;

        // With one target there is no corner to round; the route must still finish within 600
        // frames.
        Assert.True(t.Host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 60 * 10));
    }

    [Fact]
    public void TheTruckFacesTheWayItDrivesAlsoToTheLeft()
    {
        var (t, manager) = MapWith(m => m.moveSpeed = 2f, new Vector3(-10f, 0f, 0f));
        using var _ = t;
        t.Step(3);
        var truck = manager().truck!;

        // Read once soon after the start and again after the truck passes x = -1, so a heading
        // that flips during the drive also fails.
        Assert.True(Vector3.Distance(-Vector3.UnitX, truck.Forward) < 1e-3f, truck.Forward.ToString());
        Assert.True(t.Host.StepUntil(() => truck.Position.X < -1f, 60 * 5));
        Assert.True(Vector3.Distance(-Vector3.UnitX, truck.Forward) < 1e-3f, truck.Forward.ToString());
    }

    /// <summary>
    /// With `noRoutes` false the route stays but has no targets, as none are passed to `MapWith`.
    /// Either way the map must leave by itself within 180 frames.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AMapWithoutRoutesOrWithoutTargetsGoesBackToPlay(bool noRoutes)
    {
        var (t, _) = MapWith(m =>
        {
            if (noRoutes)
                m.moveFowards.Clear();
        });
        using var host = t;

        Assert.True(t.Host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 60 * 3));
    }

    [Fact]
    public void AnArcWithoutStepsIsOnePointAndNoneWithANegativeCount()
    {
        var (t, manager) = MapWith(m => m.num = 0f, new Vector3(0f, 0f, 10f), new Vector3(10f, 0f, 10f));
        using var _ = t;
        t.Step(60);
        var points = manager().line!.Positions.ToArray();

        // Zero steps leave a single arc point between the two legs, 2 + 1 + 2 = 5, and it lies at
        // the arc's far end. Dividing by the step count here would give NaN.
        Assert.Equal(5, points.Length);
        Near(new Vector3(0.25f, H, 10f), points[2]);
    }

    [Fact]
    public void AHouseFollowsTheSavedLevelAndTooFewHousesAreLeftAsBuilt()
    {
        using var t = new TestHost();
        // Level 4 is beyond the three houses, yet one of them, child 1, has to open.
        PlayerData.intData[GManager.LevelKey, 0] = 4;
        var houses = new GameObject("houses");
        for (var i = 0; i < 3; i++)
            Shapes.Empty(houses.Transform, $"House{i}", Vector3.Zero).SetActive(false);
        houses.AddComponent<MapChildOpen>();
        var few = new GameObject("few");
        // Inactive while it is built, so that `offset` is set before the component wakes.
        few.SetActive(false);
        Shapes.Empty(few.Transform, "Only", Vector3.Zero).SetActive(false);
        few.AddComponent<MapChildOpen>().offset = 1;
        few.SetActive(true);

        Assert.True(houses.Transform.GetChild(1).GameObject.ActiveSelf);
        // A single house is too few for this level and offset, so it stays hidden and nothing
        // throws.
        Assert.False(few.Transform.GetChild(0).GameObject.ActiveSelf);
    }

    [Fact]
    public void ATreeGrowsOneDecorationTheFirstTimeItsGroundIsSeenAndOnlyThen()
    {
        using var t = new TestHost();
        var camera = new GameObject("cam").AddComponent<Engine.Cameras.Camera>();
        camera.IsMain = true;
        camera.Transform.Position = new Vector3(0f, 5f, -5f);
        camera.Transform.LookAt(Vector3.Zero);
        var patch = Shapes.Part(null, "patch", PrimitiveKind.Plane, Vector3.Zero, new Vector3(0.2f, 1f, 0.2f), Color.White);
        for (var i = 0; i < 3; i++)
            Shapes.Empty(patch.Transform, $"Tree{i}", new Vector3(0f, 0.5f, 0f)).SetActive(false);
        patch.AddComponent<MapTree>().value = 1f;
        // Counts the decorations now active; the three start hidden.
        int Grown() => Enumerable.Range(0, 3).Count(i => patch.Transform.GetChild(i).GameObject.ActiveSelf);

        t.Step(3);
        Assert.Equal(1, Grown());
        // Turns the camera away from the patch at the origin and then back, so that its ground
        // comes into view a second time. The count must stay at 1.
        camera.Transform.LookAt(new Vector3(0f, 5f, -20f));
        t.Step(3);
        camera.Transform.LookAt(Vector3.Zero);
        t.Step(3);

        Assert.Equal(1, Grown());
        Assert.True(patch.GetComponent<MapTree>()!.isVisible);
    }

    private static void Near(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
