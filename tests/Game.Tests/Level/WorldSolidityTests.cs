using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Physics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>
/// The real play scene as a player walks it: ground under every walkable place (and the land the
/// camera shows around the fence), a sell truck that cannot be walked through, and a tool held out
/// in front that never holds the player back.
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
        PlayScene.PassDoors();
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
    public void ThePlayerCannotWalkThroughTheSellTruck()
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
            var at = player.Transform.Position;
            // Seen from above: the body's circle against the truck's box.
            var centre = new Vector2(at.X, at.Z);
            var gap = Vector2.Distance(Vector2.Clamp(centre, new Vector2(body.Min.X, body.Min.Z), new Vector2(body.Max.X, body.Max.Z)), centre) - radius;
            Assert.True(gap >= -Give, $"the player stands {-gap} deep in the truck at {at} after {frame} frames");
            closest = MathF.Min(closest, gap);
        }
        Assert.True(closest < Give, $"the walk never reached the truck: the body stayed {closest} away");
    }

    /// <summary>What a walk should reach: the fence's inner face across x and/or z, or the sell area.</summary>
    public enum Goal
    {
        FenceZ,
        FenceXZ,
        SellArea,
    }

    public static TheoryData<string, float, float, float, float, Goal> BoostedSawWalks => new()
    {
        // what, start x and z, screen drag, what it reaches
        { "south past the sell area into the front fence", -6f, -1.7f, 0f, -1f, Goal.FenceZ },
        { "west along the front fence into its corner", 0f, -3.6f, -1f, -0.2f, Goal.FenceXZ },
        { "along the truck's front and down the side fence", -3f, 5f, -1f, -1f, Goal.FenceXZ },
        { "from the field's side round the truck's back into the sell area", -3.5f, -3.8f, -1f, 0.6f, Goal.SellArea },
        { "along the truck's side into the sell area", -4f, 1.5f, -0.3f, -1f, Goal.SellArea },
    };

    /// <summary>
    /// The first level of the A/B modes shows the mower boosted to a saw that reaches far ahead: it
    /// neither keeps the body from where it fits nor pushes it back and forth.
    /// </summary>
    [Theory]
    [MemberData(nameof(BoostedSawWalks))]
    public void ABoostedSawNeverHoldsThePlayerBackNorShakesIt(string what, float x, float z, float dragX, float dragY, Goal goal)
    {
        ABManager.AbValue = ABManager.ABValue.Mode1;
        using var p = Open(0);
        // The selling road of the first A/B lawn stands once its reveal has shown it.
        foreach (var shown in TutorMaker.Instance!.tutors[0].objectsToReveal)
            shown.SetActive(true);
        var player = Player.instance!;
        Assert.True(Array.FindIndex(player.cutters, c => c.IsActiveAndEnabled) >= 2, "the boosted saw is not shown");
        player.Transform.Position = new Vector3(x, CharacterBuilder.RootHeight, z);
        p.Step();
        var radius = player.GetComponent<CapsuleCollider>()!.Radius;
        var low = FenceBuilder.Min + new Vector2(FenceBuilder.PostHalfWidth + radius);
        var high = FenceBuilder.Max - new Vector2(FenceBuilder.PostHalfWidth + radius);
        var drag = Vector2.Normalize(new Vector2(dragX, dragY));
        var area = Sell.instance!;
        var reachedArea = false;

        Steer(p, drag);
        var before = player.Transform.Position;
        for (var frame = 0; frame < 6 * 60; frame++)
        {
            p.Step();
            var at = player.Transform.Position;
            var back = -Vector2.Dot(new Vector2(at.X - before.X, at.Z - before.Z), drag);
            Assert.True(back < 1e-3f, $"{what}: pushed back {back} at {at} after {frame} frames");
            Assert.Equal(CharacterBuilder.RootHeight, at.Y, 1e-3f);
            reachedArea |= area.inSellArea;
            before = at;
        }

        var end = player.Transform.Position;
        var wallX = drag.X > 0f ? high.X : low.X;
        var wallZ = drag.Y > 0f ? high.Y : low.Y;
        if (goal == Goal.SellArea)
            Assert.True(reachedArea, $"{what}: never in the sell area, stopped at {end}");
        else
            Assert.True(MathF.Abs(end.Z - wallZ) < Give && (goal == Goal.FenceZ || MathF.Abs(end.X - wallX) < Give), $"{what}: stopped at {end}, short of the fence");
    }

    private static void Steer(PlayScene p, Vector2 direction)
    {
        p.Host.Host.Tap(Touch);
        p.Host.Host.Press(Touch);
        p.Host.Host.MoveTo(Touch + Vector2.Normalize(direction) * InputConroller.instance!.maxDistance, 5);
    }
}
