/*
 * Runs the real play scene for a level and rule mode, and checks when a reveal camera takes the
 * view, when the objects it shows become active and when the view returns to the player. A test
 * opens a scene, causes a trigger by moving the player or filling the stack, then steps frames and
 * samples the state around the expected moments. The helpers read the player, the camera follow
 * and the step runner from static instances, so they need a scene that is still open. Reveal
 * timings come from TutorMaker's own durations, and fixed margins keep the samples clear of the
 * exact frame of a change.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Particles;
using Game.Tests.Fixtures;

namespace Game.Tests.Guidance;

/// <summary>The first levels' reveal steps, doors and tutorial areas in the real play scene, seen through the drawn camera.</summary>
public class RevealStepTests
{
    /// <summary>
    /// Seconds become frames at 60 a second and the cast drops any fraction, so a count can fall
    /// short by part of a frame; the tests add or subtract spare frames around it.
    /// </summary>
    private const int RevealFrames = (int)(TutorMaker.RevealSeconds * 60f);
    private const int ObjectsFrames = (int)(TutorMaker.RevealObjectsDelay * 60f);

    /// <summary>
    /// Lets the scene settle for 20 frames before the game starts. The caller owns the returned
    /// scene and must dispose it.
    /// </summary>
    private static PlayScene Open(int level, ABManager.ABValue mode)
    {
        var p = PlayScene.At(level, mode);
        p.Step(20);
        p.Gm.GameStart();
        return p;
    }

    /// <summary>
    /// Takes the camera that is drawn, not a virtual one, so a pose read from it includes any blend
    /// still under way.
    /// </summary>
    private static Camera Drawn(PlayScene p) => p.Host.Host.GetModule<CameraSystem>().Main!;

    private static TutorMaker Maker => TutorMaker.Instance!;

    /// <summary>
    /// Moves the player at once, without walking, and keeps its height. Triggers notice the new
    /// place in the frames stepped afterwards.
    /// </summary>
    private static void Stand(Vector3 at)
    {
        var player = Player.instance!.Transform;
        player.Position = new Vector3(at.X, player.Position.Y, at.Z);
    }

    private static void AssertPose(Vector3 position, Quaternion rotation, Camera camera)
    {
        Assert.True(Vector3.Distance(position, camera.Transform.Position) < 1e-3f, $"camera at {camera.Transform.Position}, expected {position}");
        // A quaternion and its negative are the same turn, hence the absolute value; 0.9999 allows
        // about 1.6 degrees of difference.
        Assert.True(MathF.Abs(Quaternion.Dot(rotation, camera.Transform.Rotation)) > 0.9999f, $"camera turned {camera.Transform.Rotation}, expected {rotation}");
    }

    /// <summary>The follow pose: the play camera's offset to the player and its own turn.</summary>
    private static void AssertFollowing(Camera camera, Quaternion play)
        => AssertPose(Player.instance!.Transform.Position + CameraFollow.instance!.offset, play, camera);

    [Theory]
    [InlineData(ABManager.ABValue.Mode1)]
    [InlineData(ABManager.ABValue.Mode2)]
    public void InTheAbModesTheSellingRoadStaysAwayUntilTheFirstLawnIsMownThenTheCameraShowsItAndComesBack(ABManager.ABValue mode)
    {
        using var p = Open(0, mode);
        var camera = Drawn(p);
        var play = camera.Transform.Rotation;
        var truck = TrushCar.instance!.GameObject;
        var pile = MoneyStack.instance!.Transform.Find("Pad")!.GameObject;
        var pad = UpgradeGround.instance!.GameObject;
        Assert.False(truck.ActiveSelf || pile.ActiveSelf || pad.ActiveSelf);
        AssertFollowing(camera, play);

        // The whole lawn, mown, rides on the player's back.
        var stack = Player.instance!.stacks!;
        for (var i = 0; i < stack.maxStack; i++)
        {
            stack.stacks.Add(new GameObject("Grass").AddComponent<StackedItem>());
            // The returned slot is not used: the call is made for its effect on the stack after an
            // item is added.
            stack.GetPos();
        }
        global::Tutorial.Instance!.grassPart!.SetParticles(ReadOnlySpan<Particle>.Empty);
        p.Step();
        Assert.True(p.Gm.isFull);
        Assert.True(Arrow.instance!.IsThis(Sell.instance!.Transform));
        var shot = Maker.tutors[0].cam!;
        Assert.Equal(TutorMaker.RevealPriority, shot.Priority);

        // Blended in and holding: the truck and the pile come as the camera looks at them.
        p.Step(ObjectsFrames - 5);
        AssertPose(shot.State.Position, shot.State.Rotation, camera);
        Assert.False(truck.ActiveSelf);
        // The sample before this one lies about five frames ahead of the delay's end and this one
        // about five after it, so the switch must happen between them.
        p.Step(10);
        Assert.True(truck.ActiveSelf && pile.ActiveSelf);
        Assert.False(pad.ActiveSelf);

        // Handed back: the camera blends home to the player.
        p.Step(RevealFrames - ObjectsFrames + 40);
        // Counting the triggering frame, 1 + (Objects - 5) + 10 + (Reveal - Objects + 40) = Reveal
        // + 46 frames have run, which leaves 46 for the blend home.
        Assert.Equal(0, shot.Priority);
        AssertFollowing(camera, play);

        // The pile came back working: a sold bill lands on it.
        p.Gm.poolings.moneyPooling!.GetPoolingObject<Money>().Init(MoneyStack.instance.Transform.Position + new Vector3(0f, 0f, 4f), 1);
        Assert.True(p.Host.Host.StepUntil(() => MoneyStack.instance.GetMoneyValue() == 1, 120));
    }

    [Theory]
    [InlineData(0, "SellTruck")]
    [InlineData(2, "ChestGuide")]
    public void WalkingThroughALevelsDoorShowsItsRevealOnce(int level, string shown)
    {
        using var p = Open(level, ABManager.ABValue.Default);
        Assert.Single(EngineObject.FindObjectsOfType<TriggerDoor>());
        var camera = Drawn(p);
        var play = camera.Transform.Rotation;
        var step = Maker.tutors[level];
        var revealed = step.objectsToReveal.Single(o => o.Name == shown);
        var start = Player.instance!.Transform.Position;
        // The default mode's selling road stands from the start; the chest's hint waits for its reveal.
        Assert.Equal(shown == "SellTruck", revealed.ActiveSelf);

        Stand(TutorialBuilder.DoorCentre);
        p.Step(5);
        // The player is back at the start before the priority is read, so the reveal must outlast
        // the visit to the door.
        Stand(start);
        p.Step(15);
        Assert.Equal(TutorMaker.RevealPriority, step.cam!.Priority);
        // Up to 20 frames of the reveal are already behind, so a full delay on top is enough to
        // have the objects shown.
        p.Step(ObjectsFrames);
        AssertPose(step.cam.State.Position, step.cam.State.Rotation, camera);
        Assert.True(revealed.ActiveSelf);
        p.Step(RevealFrames);
        AssertFollowing(camera, play);

        Stand(TutorialBuilder.DoorCentre);
        // The first visit had raised the priority after 20 frames; still 0 after 30, the step is
        // known not to run again.
        p.Step(30);
        Assert.Equal(0, step.cam.Priority);
    }

    [Fact]
    public void ATutorialAreaHidesItsHintForGoodAndTheArrowWhileThePlayerStandsInIt()
    {
        using var p = Open(1, ABManager.ABValue.Default);
        var area = global::Tutorial.Instance!.levelTutorials[1].Transform.Find("Area")!;
        var hint = area.GetChild(0).GameObject;
        var start = Player.instance!.Transform.Position;
        Assert.True(hint.ActiveInHierarchy);
        // On this level the Default rules keep the arrow's model off until the stack is full, so
        // it has to be switched on before the area can hide it.
        p.Gm.Full();
        Assert.False(Arrow.instance!.offModel);

        Stand(area.Position);
        p.Step(3);
        Assert.False(hint.ActiveSelf);
        Assert.True(Arrow.instance.offModel);

        // Leaving brings the arrow back but not the hint. The hint's own switch is read, so an
        // inactive parent could not pass for it.
        Stand(start);
        p.Step(3);
        Assert.False(Arrow.instance.offModel);
        Assert.False(hint.ActiveSelf);
    }

    [Fact]
    public void TheSecondAbLevelBringsTheUpgradePadInWithItsRevealAsItStarts()
    {
        using var p = Open(1, ABManager.ABValue.Mode1);
        var pad = UpgradeGround.instance!.GameObject;
        Assert.False(pad.ActiveSelf);
        Assert.True(p.Host.Host.StepUntil(() => pad.ActiveSelf, 150));
        Assert.Equal(TutorMaker.RevealPriority, Maker.tutors[1].cam!.Priority);
        // A raised priority is just a request; the brain must also have chosen this camera.
        Assert.Same(Maker.tutors[1].cam, EngineObject.FindObjectOfType<CameraBrain>()!.ActiveVirtualCamera);
    }
}
