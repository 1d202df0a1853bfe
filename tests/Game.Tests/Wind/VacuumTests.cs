/*
 * Checks how the blower pulls pieces in, swallows them and takes its settings. Tests that measure
 * one pull set a huge interval and call Scan by hand, while the others let the frames drive the
 * scanning. A piece must be stepped once after it is placed, because it registers with the bag as
 * it starts. The vacuum walks the bag's own list, so a swallowed piece leaves the list during the
 * walk.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Wind;

public class VacuumTests
{
    private static Vector3 Along(Vector3 mouth, float distance) => mouth + new Vector3(distance, 0f, 0f);

    /// <summary>
    /// The speed is Power x (1 - distance / Radius): at 1 of 2 units it is 3 x 0.5 = 1.5, at 1.8 it
    /// is 3 x 0.1 = 0.3.
    /// </summary>
    [Theory]
    // Exactly at the radius nothing moves; at half of it the piece moves with half the power.
    [InlineData(WindScene.Radius, 0f)]
    [InlineData(WindScene.Radius / 2f, WindScene.Power / 2f)]
    [InlineData(WindScene.Radius * 0.9f, WindScene.Power * 0.1f)]
    public void APieceInReachIsPulledTowardsTheMouthFasterTheCloserItIs(float distance, float speed)
    {
        using var s = new WindScene();
        // Keeps the blower from scanning by itself during the step, so the one Scan below accounts
        // for the whole movement.
        s.Vacuum.interval = 1000f;
        var piece = s.Piece(Along(s.Mouth, distance));
        s.Step();

        s.Vacuum.Scan(s.Bag);

        var moved = distance - Vector3.Distance(piece.Transform.Position, s.Mouth);
        // One Scan moves a piece by a single frame's time: 1.5 x 0.02 = 0.03 units at half the
        // radius.
        Assert.Equal(speed * WindScene.Dt, moved, 4);
        Assert.True(piece.GameObject.ActiveSelf);
        Assert.Equal(0, s.Bag.currentStack);
    }

    [Fact]
    public void PiecesInsideTheSwallowRadiusGoIntoTheBagAndTheOnesAfterThemKeepTheirOwnDistances()
    {
        using var s = new WindScene();
        s.Vacuum.interval = 1000f;
        var inner = s.Vacuum.minRadius * 0.5f;
        // Swallowed, pulled, swallowed, out of reach: the list shifts under the walk twice.
        var first = s.Piece(Along(s.Mouth, inner));
        var pulled = s.Piece(s.Mouth + new Vector3(0f, 0f, WindScene.Radius / 2f));
        var second = s.Piece(s.Mouth + new Vector3(0f, 0f, -inner));
        var far = s.Piece(Along(s.Mouth, WindScene.Radius * 3f));
        s.Step();
        var farAt = far.Transform.Position;
        Assert.Equal(4, s.Bag.totalNum);

        s.Vacuum.Scan(s.Bag);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        // The remaining pieces keep their order, and neither is skipped or measured with a
        // neighbour's distance after a removal.
        Assert.Equal([pulled, far], s.Bag.trushes);
        // Both hold the same list object, so a removal through the bag is seen by the vacuum
        // without copying.
        Assert.Same(s.Bag.trushes, s.Vacuum.trushes);
        Assert.Equal(WindScene.Radius / 2f - WindScene.Power / 2f * WindScene.Dt, Vector3.Distance(pulled.Transform.Position, s.Mouth), 4);
        Assert.Equal(farAt, far.Transform.Position);
        Assert.Equal(2, s.Bag.currentStack);
        Assert.Equal(2, s.Bag.currentNum);
        Assert.False(s.Bag.isEmpty);
    }

    [Fact]
    public void TheBlowerInHandScansOnItsOwnAndStopsOnceTheBagIsFull()
    {
        using var s = new WindScene(capacity: 2);
        var first = s.Piece(Along(s.Mouth, 0.1f));
        var second = s.Piece(Along(s.Mouth, 0.2f));
        s.Step(3);

        Assert.False(first.GameObject.ActiveSelf);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.Equal(2, s.Bag.currentStack);
        Assert.True(s.Bag.isFull);
        Assert.True(s.Gm.isFull);
        Assert.False(s.Bag.CanVacuum());

        // The first piece was swallowed at this same distance, so only the full bag can explain
        // why this one stays.
        var late = s.Piece(Along(s.Mouth, 0.1f));
        s.Step(5);
        Assert.True(late.GameObject.ActiveSelf);
        Assert.Equal(2, s.Bag.currentStack);
    }

    [Fact]
    public void SetTakesTheRadiusAndPowerOfTheModelsStepAndMakesItTheBagsVacuum()
    {
        using var s = new WindScene();
        // Every number differs, so mixed-up indexes show: model 1, step 0 gives 3 and 7, while
        // model 0, step 1 would give 2 and 6.
        s.Gm.data!.windRadius.value = [new FloatValue { floaValues = [1f, 2f] }, new FloatValue { floaValues = [3f, 4f] }];
        s.Gm.data.windForce.value = [new FloatValue { floaValues = [5f, 6f] }, new FloatValue { floaValues = [7f, 8f] }];
        // The scene's constructor has already called Set, so the link is cleared to prove that the
        // call below restores it.
        s.Bag.vacuum = null;

        s.Vacuum.Set(1, 0);

        Assert.Equal((3f, 7f), (s.Vacuum.radius, s.Vacuum.power));
        Assert.Same(s.Vacuum, s.Bag.vacuum);
    }

    [Fact]
    public void ScanningAndPullingALevelsWorthOfPiecesAllocatesNothingPerFrame()
    {
        using var s = new WindScene();
        // The pieces ring the mouth at 1.9 units, where the pull starts at only 3 x 0.05 = 0.15
        // units per second, so they stay in reach without being swallowed during the measurement.
        var pieces = Enumerable.Range(0, 200)
            .Select(i => s.Piece(s.Mouth + WindScene.Radius * 0.95f * new Vector3(MathF.Cos(i * 0.0314f), 0f, MathF.Sin(i * 0.0314f))))
            .ToList();
        // Past the first frames, whose first calls still allocate.
        s.Step(60);
        var before = pieces[0].Transform.Position;

        var allocated = AllocationMeter.Fewest(() => s.Step(30));

        Assert.Equal(0, allocated);
        // These two checks show that the blower was at work while measured: the pieces are still
        // listed, and the first has come closer.
        Assert.Equal(200, s.Bag.trushes.Count);
        Assert.True(Vector3.Distance(pieces[0].Transform.Position, s.Mouth) < Vector3.Distance(before, s.Mouth));
    }
}
