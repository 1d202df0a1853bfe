/*
 * Plays boxes in a real level through ProgressScene: breaking one, following its gems to the
 * counter, and reloading the scene to see what was saved. Waiting times are worked out from the
 * box's own settings at 60 frames a second, so changing those settings does not break the tests.
 * The stair test needs no level and builds its objects in a bare TestHost.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Progress;

/// <summary>Boxes in the real play scene: placed on a fresh level, broken by the saw, thrown gems that fly to the counter.</summary>
public class BoxTests
{
    private const int Meadow = 0;

    [Fact]
    public void ABrokenBoxThrowsItsGemsToTheRingAndEachAddsOneGemAtTheCounter()
    {
        using var s = new ProgressScene(Meadow);
        var boxes = s.Saver.chestSpawner[0].boxes;
        Assert.InRange(boxes.Count, 2, 3);
        var box = boxes[0];
        // The count is fixed before the break, so that the gems land at quarter turns and can be
        // compared with a simple ring.
        box.num = 4;
        var gems = s.Gm.gameDatas.gems;

        box.Break();
        // Seconds become frames at 60 a second, with two spare frames for the break to start and
        // settle.
        s.Step(2 + (int)(box.duration * 60f));

        Assert.False(box.model!.ActiveSelf);
        Assert.False(box.GetComponent<Engine.Physics.Collider>()!.Enabled);
        // Breaking appends one holder per gem, so the last four children are the holders in gem
        // order.
        var holders = Enumerable.Range(0, 4).Select(i => box.Transform.GetChild(box.Transform.ChildCount - 4 + i)).ToArray();
        // The ring starts at +Z and goes on to +X, with radius box.length at height box.height.
        Vector3[] ring = [new(0f, box.height, box.length), new(box.length, box.height, 0f), new(0f, box.height, -box.length), new(-box.length, box.height, 0f)];
        for (var i = 0; i < 4; i++)
            Assert.True(Vector3.Distance(ring[i], holders[i].LocalPosition) < 1e-3f, $"gem {i} at {holders[i].LocalPosition}");
        var pickups = holders.Select(h => h.GetComponentInChildren<UpDownMove>(includeInactive: true)!).ToArray();
        // Gem i waits delayTime plus i times delayAdd, so index 2 waits two additions.
        Assert.Equal(box.delayTime + 2 * box.delayAdd, pickups[2].delayTime, 5);
        Assert.Equal(gems, s.Gm.gameDatas.gems);

        // The last gem, index 3, sets off after three additions and then needs its flight of step
        // frames; two more are spare.
        s.Step((int)((box.delayTime + 3 * box.delayAdd) * 60f) + pickups[0].step + 2);

        Assert.Equal(gems + 4, s.Gm.gameDatas.gems);
        Assert.All(pickups, p => Assert.False(p.GameObject.ActiveSelf));
    }

    [Fact]
    public void TheSawBreaksABoxItTouches()
    {
        using var s = new ProgressScene(Meadow);
        var box = s.Saver.chestSpawner[0].boxes[0];
        var saw = Player.instance!.cutters[0].Transform.Position;

        // Only X and Z move to the saw. The box keeps its own height, so contact comes about as it
        // would in play.
        box.Transform.Position = saw with { Y = box.Transform.Position.Y };
        s.Step(3);

        Assert.False(box.model!.ActiveSelf);
    }

    [Fact]
    public void BoxesComeBackWhereTheyStoodAndABrokenOneComesBackHidden()
    {
        using var s = new ProgressScene(Meadow);
        var places = s.Saver.chestSpawner[0].boxes.Select(b => b.Transform.Position).ToArray();
        s.Saver.chestSpawner[0].boxes[1].Break();
        // A broken box saves the level by itself.
        s.Step();

        // Loading directly, without a focus loss, proves that the break alone caused the save.
        s.Host.Scenes.Load(SceneCatalog.Main);
        s.Step();

        var boxes = s.Saver.chestSpawner[0].boxes;
        // Seven significant digits are kept.
        Assert.Equal(places.Length, boxes.Count);
        Assert.All(places.Zip(boxes), p => Assert.True(Vector3.Distance(p.First, p.Second.Transform.Position) < 1e-4f));
        Assert.Equal(places.Select((_, i) => i != 1), boxes.Select(b => b.GameObject.ActiveSelf));
    }

    /// <summary>
    /// The results fit a ramp running from -2 to 2 around its centre: at 1 the share is (1 + 2) / 4
    /// = 0.75, and beyond either end the height is clamped. The player's earlier height of 0.2 has
    /// no influence.
    /// </summary>
    [Theory]
    [InlineData(1f, 0.75f)]
    [InlineData(5f, 1f)]
    [InlineData(-5f, 0f)]
    public void AStairLiftsThePlayerByWhereItStandsOnTheRamp(float pastCentre, float height)
    {
        using var t = new TestHost();
        var stair = new GameObject("Stair").AddComponent<Stair>();
        stair.width = 2f;
        stair.height = new Vector2(0f, 1f);
        var player = new GameObject("Player");
        player.Transform.Position = new Vector3(3f, 0.2f, pastCentre);

        stair.Lift(player.Transform);

        Assert.Equal(new Vector3(3f, height, pastCentre), player.Transform.Position);
    }
}
