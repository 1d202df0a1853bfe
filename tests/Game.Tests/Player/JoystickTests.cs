/*
 * Follows a finger on the screen to the player's heading and walking strength. Each test builds a
 * JoystickRig, then presses, moves and releases through the host, so the joystick itself calls the
 * player. A press sets the centre that later moves are measured from, so it has to come first. The
 * joystick's value is the knob's offset divided by its reach, with a length of at most 1.
 */
using System.Numerics;
using Engine.Input;

namespace Game.Tests.PlayerInput;

public class JoystickTests
{
    // Knob offsets in multiples of the reach: steering value, heading, and strength above minMove as a share of the rest.
    public static TheoryData<float, float, float, float, float, float> Drags => new()
    {
        { 2f, 0f, 1f, 0f, 90f, 1f },
        { 0f, -0.5f, 0f, -0.5f, 180f, 0.5f },
        { -0.6f, 0.8f, -0.6f, 0.8f, -36.8699f, 1f },
    };

    /// <summary>
    /// Headings run clockwise from straight up, so a drag to the right gives 90 and a drag down
    /// gives 180. A drag of twice the reach is cut to (1, 0), and (-0.6, 0.8) already has length 1,
    /// so it keeps its direction at full strength.
    /// </summary>
    [Theory]
    [MemberData(nameof(Drags))]
    public void ADragSteersByTheKnobOffsetClampedToTheReach(float dx, float dy, float vx, float vy, float heading, float share)
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);

        t.Host.Press(JoystickRig.Centre);
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(dx, dy) * rig.Reach, 4);

        Assert.Equal(vx, rig.Input.value.X, 4);
        Assert.Equal(vy, rig.Input.value.Y, 4);
        Assert.Equal(heading, rig.Player.rotate.Y, 3);
        // Strength starts at minMove instead of zero and the drag fills the rest: with a minMove
        // of 0.2, half the reach would give 0.2 + 0.8 x 0.5 = 0.6.
        var min = rig.Player.minMove;
        Assert.Equal(min + (1f - min) * share, rig.Player.frontValue, 4);
        // The drawn knob has to stop at the reach as well, not only the steering value.
        var knob = rig.Input.handler!.Transform.Position;
        var expected = JoystickRig.Centre + new Vector2(vx, vy) * rig.Reach;
        Assert.Equal(expected.X, knob.X, 2);
        Assert.Equal(expected.Y, knob.Y, 2);
    }

    [Fact]
    public void TheRingShowsWhereTheFingerWentDownAndHidesWhenItLifts()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        var ring = rig.Input.backImage!.GameObject;
        Assert.False(ring.ActiveInHierarchy);

        var at = new Vector2(120f, 300f);
        t.Host.Press(at);
        Assert.True(ring.ActiveInHierarchy);
        // The ring moves to the touch point, so a press away from the usual centre must carry it
        // along.
        Assert.Equal(new Vector3(at, 0f), ring.Transform.Position);
        Assert.True(rig.Player.move);

        t.Host.Release();
        Assert.False(ring.ActiveInHierarchy);
        Assert.False(rig.Player.move);
        Assert.Equal(0f, rig.Player.frontValue);
    }

    [Fact]
    public void BackOnTheTouchPointThePlayerKeepsWalkingSlowlyForward()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);

        t.Host.Press(JoystickRig.Centre);
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(rig.Reach, 0f), 3);
        t.Host.MoveTo(JoystickRig.Centre, 3);

        Assert.Equal(Vector2.Zero, rig.Input.value);
        // With no offset the heading returns to 0 instead of keeping the 90 of the earlier drag,
        // and the strength rests at minMove while the finger is down.
        Assert.Equal(0f, rig.Player.rotate.Y);
        Assert.Equal(rig.Player.minMove, rig.Player.frontValue);
        var before = rig.Player.Transform.Position;
        t.Step(10);
        Assert.True(Vector3.Distance(before, rig.Player.Transform.Position) > 0.1f);
    }

    [Fact]
    public void AfterAResetTheSameFingerNoLongerSteersUntilItLifts()
    {
        using var t = new TestHost();
        var rig = JoystickRig.Create(t);
        t.Host.Press(JoystickRig.Centre);
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(rig.Reach, 0f), 3);
        Assert.True(rig.Player.frontValue > 0f);

        // Whoever takes over the screen releases the joystick through the shared hook.
        InputRelease.InputReset();
        // The flag outlasts the reset itself: it stays set while the old finger is down, and that
        // is why the next move is ignored.
        Assert.True(rig.Input.isReset);
        Assert.Equal(Vector2.Zero, rig.Input.value);
        Assert.False(rig.Input.backImage!.GameObject.ActiveInHierarchy);

        var stopped = rig.Player.Transform.Position;
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(0f, rig.Reach), 5);
        Assert.Equal(0f, rig.Player.frontValue);
        Assert.Equal(stopped, rig.Player.Transform.Position);

        // Lifting the finger clears the flag, so the next press steers at full strength again.
        t.Host.Release();
        Assert.False(rig.Input.isReset);
        t.Host.Press(JoystickRig.Centre);
        t.Host.MoveTo(JoystickRig.Centre + new Vector2(0f, rig.Reach), 3);
        Assert.Equal(1f, rig.Player.frontValue, 4);
    }
}
