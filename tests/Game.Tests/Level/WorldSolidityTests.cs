using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>
/// The real play scene as a player walks it: ground under every walkable place (and the land the
/// camera shows around the fence), a sell truck that cannot be walked through, and tools that stop at
/// solid props instead of passing through them.
/// </summary>
public class WorldSolidityTests
{
    private static readonly Vector2 Touch = new(270f, 300f);
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>How far beyond the fence the camera shows land.</summary>
    private const float Surround = 6f;

    private const float Give = 0.02f;

    private static PlayScene Open(int level)
    {
        var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = level;
        p.Open();
        p.Step(OverlayFrames);
        return p;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(6)]
    [InlineData(11)]
    public void EveryWalkablePlaceAndTheLandAroundTheFenceHasGroundDrawnUnderIt(int level)
    {
        using var p = Open(level);
        var grounds = new List<AxisBox>();
        foreach (var renderer in EngineObject.FindObjectsOfType<MeshRenderer>())
        {
            var box = renderer.Bounds;
            // Flat and at floor height: ground, beds and plazas, not posts or crowns.
            if (renderer.GameObject.ActiveInHierarchy && renderer.Enabled && box.Min.Y <= 0.05f && box.Max.Y >= -0.05f && box.Max.Y <= 0.3f)
                grounds.Add(box);
        }

        for (var x = FenceBuilder.Min.X - Surround; x <= FenceBuilder.Max.X + Surround; x += 0.5f)
        {
            for (var z = FenceBuilder.Min.Y - Surround; z <= FenceBuilder.Max.Y + Surround; z += 0.5f)
                Assert.True(grounds.Exists(b => x >= b.Min.X && x <= b.Max.X && z >= b.Min.Z && z <= b.Max.Z), $"level {level}: no ground drawn at ({x}, {z})");
        }
    }

    [Fact]
    public void ThePlayerCannotWalkThroughTheSellTruckNorPushItsSawIntoIt()
    {
        using var p = Open(0);
        var player = Player.instance!;
        var solid = TrushCar.instance!.Transform.Find("Body")!.GetComponent<BoxCollider>()!.Bounds;
        var body = new AxisBox(solid.Min, solid.Max);
        var radius = player.GetComponent<CapsuleCollider>()!.Radius;
        var to = body.Center - player.Transform.Position;

        Steer(p, new Vector2(to.X, to.Z));
        var closest = float.MaxValue;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            p.Step();
            closest = MathF.Min(closest, BladeGap(player, body));
            var at = player.Transform.Position;
            Assert.False(at.X > body.Min.X - radius + Give && at.X < body.Max.X + radius - Give && at.Z > body.Min.Z - radius + Give && at.Z < body.Max.Z + radius - Give,
                $"the player stands in the truck at {at} after {frame} frames");
            Assert.True(BladeGap(player, body) >= -Give, $"the saw is {-BladeGap(player, body)} deep in the truck with the player at {at} after {frame} frames");
        }
        Assert.True(closest < 0.5f, $"the walk never reached the truck: the saw stayed {closest} away");
    }

    public static TheoryData<string, float, float> FenceWalks => new()
    {
        { "north, into the back fence", 0f, 1f },
        { "east, into the side fence", 1f, 0f },
        { "north-west, into the back-left corner", -1f, 1f },
        { "south, into the front fence", 0f, -1f },
    };

    [Theory]
    [MemberData(nameof(FenceWalks))]
    public void ASawWalkedIntoTheFenceStopsAtItsInnerFace(string what, float dragX, float dragY)
    {
        using var p = Open(6);
        var player = Player.instance!;
        p.Gm.ChangeToGrass();
        // From the middle of the fields, clear of the trucks and offers on the plaza.
        player.Transform.Position = LevelObjectBuilder.AreaCentre with { Y = CharacterBuilder.RootHeight };
        p.Step();

        Steer(p, new Vector2(dragX, dragY));
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            p.Step();
            Assert.True(BladeToFence(player) >= -Give, $"{what}: the saw is {-BladeToFence(player)} past the fence after {frame} frames");
        }
        Assert.True(BladeToFence(player) < 0.5f, $"{what}: the saw stopped {BladeToFence(player)} short of the fence");
    }

    private static void Steer(PlayScene p, Vector2 direction)
    {
        p.Host.Host.Tap(Touch);
        p.Host.Host.Press(Touch);
        p.Host.Host.MoveTo(Touch + Vector2.Normalize(direction) * InputConroller.instance!.maxDistance, 5);
    }

    /// <summary>The saw's disc, seen from above: its centre and radius.</summary>
    private static (Vector2 Centre, float Radius) Blade(Player player)
    {
        var at = player.cutters[0].Transform.Position;
        return (new Vector2(at.X, at.Z), ToolModelsBuilder.BladeRadius);
    }

    /// <summary>How far the disc's rim stays inside the fence's inner faces (negative: past them).</summary>
    private static float BladeToFence(Player player)
    {
        var (c, r) = Blade(player);
        var low = FenceBuilder.Min + new Vector2(FenceBuilder.PostHalfWidth);
        var high = FenceBuilder.Max - new Vector2(FenceBuilder.PostHalfWidth);
        return MathF.Min(MathF.Min(c.X - low.X, high.X - c.X), MathF.Min(c.Y - low.Y, high.Y - c.Y)) - r;
    }

    /// <summary>How far the disc's rim stays from the box, seen from above (negative: inside it).</summary>
    private static float BladeGap(Player player, AxisBox box)
    {
        var (c, r) = Blade(player);
        var nearest = Vector2.Clamp(c, new Vector2(box.Min.X, box.Min.Z), new Vector2(box.Max.X, box.Max.Z));
        return (nearest == c ? -r : Vector2.Distance(c, nearest)) - r;
    }
}
