/*
 * Tests the flights that carry items along an arc to a slot, with a fixed frame time so that
 * progress can be worked out by hand. Start builds a host and a manager and steps once; a test
 * then adds flights, steps an exact number of frames and compares positions, rotations and
 * callback counts. The manager keeps its running flights in one list, steps them together and
 * reports when the last one has ended. The cases cover delays, moving ends, local space, changes
 * to the list during a pass, and stopping the runner.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Items;

public class BezierManagerTests
{
    // Exact in binary: with speed 2 a flight advances by a quarter per frame and lasts four frames.
    private const float Dt = 0.125f;
    /// <summary>
    /// Progress per frame is speed times frame time: 2 x 0.125 = 0.25.
    /// </summary>
    private const float Speed = 2f;

    private static readonly Quaternion Turned = Euler.ToQuaternion(0f, 90f, 0f);

    /// <summary>
    /// Steps once before a flight is added, so the frames a test counts begin with its own first
    /// step. The rotation target is turned by 90 degrees to make a change of rotation visible. The
    /// caller must dispose the returned host.
    /// </summary>
    private static (TestHost Host, RecordingBezierManager Manager) Start()
    {
        var t = new TestHost();
        var manager = new GameObject("stack").AddComponent<RecordingBezierManager>();
        manager.tar = new GameObject("tar").Transform;
        manager.tar.Rotation = Turned;
        t.Step(1, Dt);
        return (t, manager);
    }

    private static Transform Item(Vector3 position)
    {
        var item = new GameObject("item").Transform;
        item.Position = position;
        return item;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    /// <summary>
    /// Opposite signs describe the same rotation, so the size of the dot product is compared.
    /// </summary>
    private static void AssertSameRotation(Quaternion expected, Quaternion actual)
        => Assert.True(MathF.Abs(Quaternion.Dot(expected, actual)) > 0.9999f, $"expected {expected}, got {actual}");

    [Fact]
    public void AnUndelayedFlightFollowsTheArcAndLandsExactlyWithTheTargetParentsRotation()
    {
        var (t, manager) = Start();
        using var _ = t;
        var item = Item(Vector3.Zero);
        var end = new GameObject("slot").Transform;
        end.Position = new Vector3(4f, 0f, 0f);
        int starts = 0, completes = 0;

        // The control point is the middle of start and end raised by the height: from (0, 0, 0) to
        // (4, 0, 0) with height 2 it is (2, 2, 0).
        manager.AddObjectToBezier(item, (end, Vector3.Zero), 2f, Speed, 0f, () => starts++, () => completes++);
        t.Step(2, Dt);

        // Halfway along the arc through (2, 2, 0): a quarter of each end plus half of the control point.
        AssertNear(new Vector3(2f, 1f, 0f), item.Position);
        AssertSameRotation(Quaternion.Lerp(Quaternion.Identity, Turned, 0.5f), item.Rotation);
        t.Step(1, Dt);
        // Three frames make 0.75, so the flight is still on its way; the fourth reaches 1 and must
        // land exactly, which is why the position is then compared without a tolerance.
        Assert.Equal(0, completes);
        t.Step(1, Dt);

        Assert.Equal(end.Position, item.Position);
        AssertSameRotation(Turned, item.Rotation);
        Assert.Equal(1, completes);
        // The start callback goes with the delay: a flight added with none never calls it.
        Assert.Equal(0, starts);
        Assert.Empty(manager.onBezierMoves);
    }

    [Fact]
    public void AMovingDestinationIsMetAtItsFinalPositionWhileTheControlPointStaysPut()
    {
        var (t, manager) = Start();
        using var _ = t;
        var item = Item(Vector3.Zero);
        var end = new GameObject("slot").Transform;
        end.Position = new Vector3(4f, 0f, 0f);
        var parent = new GameObject("parent").Transform;
        // Differs from the manager's own target of 90 degrees, so the final rotation shows that
        // the parent given with the flight takes precedence.
        parent.Rotation = Euler.ToQuaternion(0f, -45f, 0f);
        var mover = new GameObject("mover").AddComponent<Probe>();
        // Moves the end one unit along z per frame, which puts it at z = 3 when the flight lands
        // on the third frame.
        mover.Frame = () => end.Position += new Vector3(0f, 0f, 1f);
        var offset = new Vector3(0f, 0.5f, 0f);

        // Speed 3 overshoots on the third frame (progress 1.125): the landing snaps onto the destination.
        manager.AddObjectToBezier(item, (end, offset), 2f, 3f, 0f, targetParent: parent);
        t.Step(1, Dt);
        // The control point comes from the end as it was at the add: the middle (2, 0.25, 0) plus
        // 2 gives (2, 2.25, 0). The end point is this frame's, so the mover's step must already
        // count in the flight's.
        AssertNear(BezierManager.GetBezierPos(Vector3.Zero, new Vector3(2f, 2.25f, 0f), end.Position + offset, 0.375f), item.Position);
        t.Step(2, Dt);

        Assert.Equal(new Vector3(4f, 0.5f, 3f), item.Position);
        AssertSameRotation(parent.Rotation, item.Rotation);
    }

    [Fact]
    public void ADelayedFlightWaitsThenRecordsItsStartAndRunsOnStartBeforeMoving()
    {
        var (t, manager) = Start();
        using var _ = t;
        // An earlier flight ends first, so the delayed one reuses its record.
        manager.AddObjectToBezier(Item(Vector3.Zero), (null, Vector3.One), 0f, Speed, 0f);
        t.Step(4, Dt);
        var item = Item(Vector3.Zero);
        var target = new Vector3(4f, 0f, 0f);
        int starts = 0, completes = 0;

        // A delay of 0.25 s is two frames. The flight then needs four more, so it lands on the
        // sixth frame after the add.
        manager.AddObjectToBezier(item, (null, target), 2f, Speed, 0.25f, () => starts++, () => completes++);
        t.Step(1, Dt);
        Assert.Equal(0, starts);
        // Moved during the delay: the flight starts from here, but keeps the control point of the add.
        item.Position = new Vector3(0f, 0f, 2f);
        t.Step(1, Dt);
        Assert.Equal(1, starts);
        // The frame that ends the delay records the start and calls back but does not move the
        // item; the first quarter follows on the next frame.
        Assert.Equal(new Vector3(0f, 0f, 2f), item.Position);
        t.Step(1, Dt);
        AssertNear(BezierManager.GetBezierPos(new Vector3(0f, 0f, 2f), new Vector3(2f, 2f, 0f), target, 0.25f), item.Position);
        // Progress goes from 0.25 to 0.75 here, so the completion callback must wait for one more
        // frame.
        t.Step(2, Dt);
        Assert.Equal(0, completes);
        t.Step(1, Dt);

        Assert.Equal(target, item.Position);
        Assert.Equal(1, completes);
        Assert.Equal(1, starts);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ALocalFlightWorksInLocalPositionsAndFollowsItsMovingParent(bool withEndTransform)
    {
        var (t, manager) = Start();
        using var _ = t;
        var collector = new GameObject("collector").Transform;
        collector.Position = new Vector3(10f, 0f, 0f);
        collector.Rotation = Turned;
        var item = new GameObject("bill").Transform;
        // Keeps the local values, so the item takes over the collector's turn and place, and its
        // local and world positions clearly differ.
        item.SetParent(collector, worldPositionStays: false);
        item.LocalPosition = new Vector3(0f, 0f, 4f);
        Transform? end = null;
        if (withEndTransform)
        {
            // Far away in the world, but its local position is what counts.
            var far = new GameObject("far").Transform;
            far.Position = new Vector3(100f, 0f, 0f);
            end = new GameObject("end").Transform;
            end.SetParent(far, worldPositionStays: false);
            end.LocalPosition = new Vector3(1f, 0f, 0f);
        }
        var offset = new Vector3(0f, 1f, 0f);
        var landing = (withEndTransform ? new Vector3(1f, 0f, 0f) : Vector3.Zero) + offset;

        // With height 0 the path is a straight line, so halfway is the mean of start and landing:
        // (0, 0.5, 2) without an end transform and (0.5, 0.5, 2) with one.
        manager.AddObjectToBezier(item, (end, offset), 0f, Speed, 0f, isLocal: true);
        t.Step(2, Dt);
        AssertNear((new Vector3(0f, 0f, 4f) + landing) / 2f, item.LocalPosition);
        // The parent moves in mid-flight. The local path must not notice, while the world position
        // checked at the end moves along with the parent.
        collector.Position = new Vector3(20f, 0f, 0f);
        t.Step(2, Dt);

        Assert.Equal(landing, item.LocalPosition);
        AssertNear(collector.TransformPoint(landing), item.Position);
    }

    [Fact]
    public void OnCompleteRunsOnceEachTimeTheLastRunningFlightEnds()
    {
        var (t, manager) = Start();
        using var _ = t;
        var landed = 0;
        manager.AddObjectToBezier(Item(Vector3.Zero), (null, Vector3.One), 1f, Speed, 0f, onComplete: () => landed++);
        manager.AddObjectToBezier(Item(Vector3.Zero), (null, Vector3.One), 1f, Speed, 0f, onComplete: () => landed++);

        t.Step(4, Dt);
        Assert.Equal(2, landed);
        // Both flights land in the same frame, yet the manager reports once, and by then its list
        // is already empty.
        Assert.Equal(1, manager.Completions);
        Assert.Equal(0, manager.FlightsLeftAtCompletion);

        manager.AddObjectToBezier(Item(Vector3.Zero), (null, Vector3.One), 1f, Speed, 0f);
        // At half the speed this flight takes eight frames, so the other one's landing after four
        // must not count as the end.
        manager.AddObjectToBezier(Item(Vector3.Zero), (null, Vector3.One), 1f, Speed / 2f, 0f);
        t.Step(4, Dt);
        Assert.Equal(1, manager.Completions);
        t.Step(4, Dt);
        Assert.Equal(2, manager.Completions);
    }

    [Fact]
    public void FlightsBehindARemovedOneAndFlightsAddedByCallbacksAreSteppedInTheSamePass()
    {
        var (t, manager) = Start();
        using var _ = t;
        var follower = Item(Vector3.Zero);
        var chained = Item(Vector3.Zero);
        var chainedEnd = new Vector3(0f, 0f, 8f);
        // This flight lands on the fourth frame, and its callback adds another one while the list
        // is being stepped.
        manager.AddObjectToBezier(Item(Vector3.Zero), (null, Vector3.One), 0f, Speed, 0f,
            onComplete: () => manager.AddObjectToBezier(chained, (null, chainedEnd), 0f, Speed, 0f));
        // Advances an eighth per frame, so four steps give 4 of 8 units. Skipped when the flight
        // before it is removed, it would stand at 3.
        manager.AddObjectToBezier(follower, (null, new Vector3(8f, 0f, 0f)), 0f, Speed / 2f, 0f);

        t.Step(4, Dt);

        // Straight flights: the follower is half-way, the chained flight already a quarter of the way.
        Assert.Equal(new Vector3(4f, 0f, 0f), follower.Position);
        Assert.Equal(new Vector3(0f, 0f, 2f), chained.Position);
        // The list was never empty, because the follower and the chained flight were still running
        // when the first one ended.
        Assert.Equal(0, manager.Completions);
    }

    [Fact]
    public void AnItemDestroyedInFlightEndsItsFlightQuietlyAndTheOthersCarryOn()
    {
        var (t, manager) = Start();
        using var _ = t;
        var doomed = Item(Vector3.Zero);
        var survivor = Item(Vector3.Zero);
        int doomedLanded = 0, survivorLanded = 0;
        manager.AddObjectToBezier(doomed, (null, Vector3.One), 1f, Speed, 0f, onComplete: () => doomedLanded++);
        manager.AddObjectToBezier(survivor, (null, Vector3.One), 1f, Speed, 0f, onComplete: () => survivorLanded++);
        t.Step(1, Dt);

        EngineObject.Destroy(doomed.GameObject);
        t.Step(1, Dt);
        // The next step drops the destroyed item's record, without calling its completion
        // callback.
        Assert.Single(manager.onBezierMoves);
        t.Step(2, Dt);

        Assert.Equal(0, doomedLanded);
        Assert.Equal(1, survivorLanded);
        Assert.Equal(Vector3.One, survivor.Position);
        // The survivor lands on its fourth frame, and as the last running flight it still brings
        // the manager's report.
        Assert.Equal(1, manager.Completions);
    }

    [Fact]
    public void WithoutARotationTargetTheItemKeepsItsRotation()
    {
        var (t, manager) = Start();
        using var _ = t;
        // Neither the manager nor the flight names a rotation target, so only the position may
        // change.
        manager.tar = null;
        var item = Item(Vector3.Zero);
        var own = Euler.ToQuaternion(30f, 0f, 0f);
        item.Rotation = own;

        manager.AddObjectToBezier(item, (null, Vector3.One), 1f, Speed, 0f);
        t.Step(4, Dt);

        Assert.Equal(Vector3.One, item.Position);
        AssertSameRotation(own, item.Rotation);
    }

    [Fact]
    public void StartingTheRunnerAgainDoesNotStepFlightsTwiceAFrame()
    {
        var (t, manager) = Start();
        using var _ = t;
        var item = Item(Vector3.Zero);
        // Start already has the runner going. A second one stepping as well would make two frames
        // count as four and land the item at 8 instead of 4.
        manager.StartStackCoroutine();

        manager.AddObjectToBezier(item, (null, new Vector3(8f, 0f, 0f)), 0f, Speed, 0f);
        t.Step(2, Dt);

        Assert.Equal(new Vector3(4f, 0f, 0f), item.Position);
    }

    [Fact]
    public void StoppingTheRunnerFreezesTheFlights()
    {
        var (t, manager) = Start();
        using var _ = t;
        var item = Item(Vector3.Zero);
        manager.AddObjectToBezier(item, (null, new Vector3(8f, 0f, 0f)), 0f, Speed, 0f);
        t.Step(1, Dt);

        manager.StopStackCoroutine();
        t.Step(4, Dt);

        // One frame ran before the stop: a quarter of 8 units. The flight stays in the list and is
        // not ended.
        Assert.Equal(new Vector3(2f, 0f, 0f), item.Position);
        Assert.Single(manager.onBezierMoves);
    }

    [Fact]
    public void SteppingFlightsAllocatesNothing()
    {
        var (t, manager) = Start();
        using var _ = t;
        var end = new GameObject("slot").Transform;
        for (var i = 0; i < 20; i++)
            manager.AddObjectToBezier(Item(new Vector3(i, 0f, 0f)), (end, Vector3.UnitY), 1f, 0.1f, 0f);
        // These frames take first-time work out of the measurement. At 0.0125 per frame the twelve
        // frames reach 0.15, so no flight lands while memory is measured.
        t.Step(2, Dt);

        var allocated = AllocationMeter.Measure(() => t.Step(10, Dt));

        Assert.Equal(0, allocated);
    }

    /// <summary>
    /// At t = 0.25 the weights are 0.5625, 0.375 and 0.0625, which gives x = 0.375 x 2 + 0.0625 x 4
    /// = 1 and y = 0.375 x 2 = 0.75. The control point pulls the curve without lying on it: the top
    /// is at y = 1, not 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(1f, 4f, 0f, 0f)]
    [InlineData(0.5f, 2f, 1f, 0f)]
    [InlineData(0.25f, 1f, 0.75f, 0f)]
    public void GetBezierPosRunsFromStartThroughTheControlPointToEnd(float t, float x, float y, float z)
        => AssertNear(new Vector3(x, y, z),
            BezierManager.GetBezierPos(Vector3.Zero, new Vector3(2f, 2f, 0f), new Vector3(4f, 0f, 0f), t));
}
