/*
 * Checks the player's speed, turning, walk animation and control locks by calling Move, MoveStart
 * and MoveEnd directly, without a finger on the joystick. Frames of a fixed length make the
 * distances predictable. Turning happens on the character's body while the root keeps its rotation
 * and carries the position, so the tests read yaw from one and movement from the other.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.PlayerInput;

public class PlayerMovementTests
{
    private const float Step = 0.02f;

    private static float Yaw(Transform t) => Euler.FromQuaternion(t.Rotation).Y;

    public static TheoryData<float, float?, float?, float> Speeds => new()
    {
        // speed boost, saved walking factor, truck factor (ride in use), expected factor of maxSpeed
        { 1f, null, null, 1f },
        { 1.5f, 1.2f, null, 1.8f },
        { 1.5f, 1.2f, 2f, 3f },
    };

    /// <summary>
    /// The boost multiplies whichever factor applies: 1.5 x 1.2 = 1.8 on foot, and 1.5 x 2 = 3 with
    /// a truck in use, where the saved 1.2 no longer counts.
    /// </summary>
    [Theory]
    [MemberData(nameof(Speeds))]
    public void SpeedIsTheWalkingOrTruckFactorTimesTheBoost(float boost, float? saved, float? truck, float factor)
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        MultiplierManager.Instance.speedParameter = boost;
        // Without a saved value the key stays absent, and the first row then expects a walking
        // factor of 1.
        if (saved is { } value)
            PlayerData.floatData[Player.MoveValueKey, 1f] = value;
        if (truck is { } ride)
        {
            // A spot marked as in use is enough to switch the factor; the player has not mounted
            // anything here.
            var spot = new GameObject("spot").AddComponent<WorkCarManager>();
            spot.speed = ride;
            spot.isUse = true;
        }

        Assert.Equal(factor * rig.Player.maxSpeed, rig.Player.speed, 4);
    }

    [Fact]
    public void TheBodyTurnsAtTheTuningRateAndTheRootWalksAlongIt()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        var player = rig.Player;
        Assert.Equal(StoreData.Shared.rotLerp, player.rotationLerp);

        player.Move(1f, 0f);
        t.Step(1, Step);
        var firstYaw = Yaw(rig.Character.Body);
        // The target is 90 degrees, so a first yaw strictly between 1 and 89 shows a gradual turn
        // and not a snap.
        Assert.InRange(firstYaw, 1f, 89f);
        Assert.Equal(Quaternion.Identity, player.Transform.Rotation);

        t.Step(100, Step);
        Assert.Equal(90f, Yaw(rig.Character.Body), 1);
        // Once turned, each step walks speed x step along the heading.
        var from = player.Transform.Position;
        t.Step(50, Step);
        var walked = player.Transform.Position - from;
        // Fifty frames of 0.02 seconds make one second, so the distance walked equals the speed.
        Assert.Equal(player.speed, walked.X, 2);
        Assert.Equal(0f, walked.Z, 2);
        Assert.Equal(0f, walked.Y, 4);
    }

    [Fact]
    public void AfterTheWalkStopsTheBlendFallsAndHoldsAtTheFloorUntilItReachesZero()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        var player = rig.Player;
        player.Move(0f, 1f);
        t.Step(50, Step);
        Assert.Equal(1f, rig.Character.Animator.GetFloat(Player.BlendParameter), 3);

        player.MoveEnd();
        var previous = 1f;
        var heldAtFloor = false;
        // The limit of 2000 frames ends the loop if the blend never reaches zero, and the checks
        // after it then fail.
        for (var i = 0; i < 2000 && player.blendValue > 0f; i++)
        {
            t.Step(1, Step);
            var blend = rig.Character.Animator.GetFloat(Player.BlendParameter);
            Assert.True(blend <= previous);
            if (player.blendValue > 0f)
                Assert.True(blend >= Player.MinWalkBlend);
            // Two values are compared: blendValue goes on falling below the floor while the
            // animator still gets MinWalkBlend. Only when blendValue reaches zero does the
            // animator drop to zero too.
            heldAtFloor |= player.blendValue < Player.MinWalkBlend && blend == Player.MinWalkBlend;
            previous = blend;
        }

        Assert.True(heldAtFloor);
        Assert.Equal(0f, player.blendValue);
        Assert.Equal(0f, rig.Character.Animator.GetFloat(Player.BlendParameter));
    }

    [Fact]
    public void SteeringAndMovingCanEachBeBlocked()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        var player = rig.Player;
        var start = player.Transform.Position;

        // With canControl off the input itself is refused, so neither the strength nor the move
        // flag changes.
        player.canControl = false;
        player.Move(1f, 0f);
        player.MoveStart();
        Assert.Equal(0f, player.frontValue);
        Assert.False(player.move);

        player.canControl = true;
        // With canMove off the input is still accepted and the walk blend rises, but the position
        // must stay exactly the same.
        player.canMove = false;
        player.Move(1f, 0f);
        t.Step(10, Step);
        Assert.Equal(start, player.Transform.Position);
        Assert.True(player.blendValue > 0f);
    }
}
