/*
 * Tests the on-screen joysticks and the StickoryInputManager axes they write to. Joystick builds a
 * canvas, a touch area, a base and a stick, and tests then press, drag and release through the
 * host and read the axis value back. A step runs between building and pressing so the joystick is
 * set up before the touch arrives. The last test builds no joystick and checks the fallback to the
 * engine's axis and the logged errors.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using StickoryControls;

namespace Game.Tests.Company;

public class CompanyJoystickTests
{
    /// <summary>
    /// The middle of the 540 by 960 canvas, where the base is placed, so a press here starts with
    /// no offset.
    /// </summary>
    private static readonly Vector2 Centre = new(270f, 480f);

    /// <summary>A joystick on a canvas whose units are screen pixels; the base and the stick are its first two children.</summary>
    private static T Joystick<T>(Action<T>? configure = null) where T : SimpleJoystick, new()
    {
        var canvas = UICanvas.Create();
        canvas.ReferenceWidth = 540f;
        canvas.ReferenceHeight = 960f;
        var area = UIParts.Fill("Joystick", canvas.Transform);
        // Inactive until the images are assigned and configure has run, so the joystick starts
        // with its final settings.
        area.GameObject.SetActive(false);
        area.GameObject.AddComponent<EmptyGraphic>();
        var ring = UIParts.Place("Base", area.Transform, UIParts.Centre, Vector2.Zero, new Vector2(100f)).GameObject.AddComponent<UIImage>();
        var knob = UIParts.Place("Stick", area.Transform, UIParts.Centre, Vector2.Zero, new Vector2(40f)).GameObject.AddComponent<UIImage>();
        // Neither image takes touches, so a press goes to the area's EmptyGraphic, which fills the
        // canvas.
        ring.RaycastTarget = knob.RaycastTarget = false;
        var joystick = area.GameObject.AddComponent<T>();
        joystick.joystickBase = ring;
        joystick.stick = knob;
        configure?.Invoke(joystick);
        area.GameObject.SetActive(true);
        return joystick;
    }

    /// <summary>
    /// The base is 100 wide, so the stick reaches 50 from its centre and an axis is offset / 50. A
    /// move of 80 is 30 too far: a snapping base follows by 30, a fixed one stays, and both read 1.
    /// A move of (20, 40) on the horizontal axis gives 20 / 50 = 0.4 and drops the vertical part. A
    /// move of -25 gives -0.5.
    /// </summary>
    public static TheoryData<bool, ControlMovementDirection, Vector2, float, float, float> Drags => new()
    {
        // snaps and moves its base, axes, finger move, then: base shift x, horizontal, vertical
        { true, ControlMovementDirection.Both, new Vector2(80f, 0f), 30f, 1f, 0f },
        { false, ControlMovementDirection.Both, new Vector2(80f, 0f), 0f, 1f, 0f },
        { true, ControlMovementDirection.Horizontal, new Vector2(20f, 40f), 0f, 0.4f, 0f },
        { true, ControlMovementDirection.Both, new Vector2(-25f, 0f), 0f, -0.5f, 0f },
    };

    [Theory]
    [MemberData(nameof(Drags))]
    public void ADragWritesTheStickOffsetAndABaseThatSnapsFollowsAFarFinger(bool snaps, ControlMovementDirection axes, Vector2 move, float baseShift, float h, float v)
    {
        using var t = new TestHost();
        var joystick = Joystick<SimpleJoystick>(j =>
        {
            j.snapsToFinger = snaps;
            j.joystickMoveAxis = axes;
        });
        t.Step();
        var baseRect = joystick.joystickBase!.RectTransform;
        t.Host.Press(Centre);
        // Read after the press, so a shift made by the press itself is not counted as following
        // the finger.
        var baseAtPress = baseRect.AnchoredPosition;
        t.Host.MoveTo(Centre + move, 8);

        Assert.Equal(baseShift, (baseRect.AnchoredPosition - baseAtPress).X, 3);
        Assert.Equal(h, StickoryInputManager.GetAxis("Horizontal"), 3);
        Assert.Equal(v, StickoryInputManager.GetAxis("Vertical"), 3);
        t.Host.Release();
        Assert.Equal(0f, StickoryInputManager.GetAxis("Horizontal"));
    }

    [Fact]
    public void TheSensitivityCurveShapesTheValueAndKeepsItsSign()
    {
        using var t = new TestHost();
        // The curve gets the size of the value and the sign is put back afterwards: -25 / 50 =
        // -0.5, the curve maps 0.5 to 0.25, and the result is -0.25. The drag lands on a key of
        // the curve, so the interpolation between keys does not matter.
        var joystick = Joystick<SensitiveJoystick>(j => j.sensitivityCurve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 0.25f), new Keyframe(1f, 1f)));
        t.Step();
        t.Host.Press(Centre);
        t.Host.MoveTo(Centre + new Vector2(-25f, 0f), 8);
        Assert.Equal(-0.25f, joystick.HorizontalAxis!.Value, 2);
    }

    [Fact]
    public void AResetMidTouchLetsGoWithoutChangingTheOpacitiesAndTheTouchCanSteerAgain()
    {
        using var t = new TestHost();
        var joystick = Joystick<SimpleJoystick>();
        t.Step();
        t.Host.Press(Centre);
        t.Host.MoveTo(Centre + new Vector2(30f, 0f), 4);
        Assert.Equal(1f, joystick.joystickBase!.Color.A);

        // The finger is still down here. Reset clears the axis but leaves the base at the full
        // opacity of a held joystick.
        joystick.Reset();
        Assert.Equal(0f, StickoryInputManager.GetAxis("Horizontal"));
        Assert.Equal(1f, joystick.joystickBase.Color.A);

        // No new press is made, so a value other than 0 shows that the same touch still steers.
        t.Host.MoveTo(Centre + new Vector2(60f, 0f), 4);
        Assert.NotEqual(0f, StickoryInputManager.GetAxis("Horizontal"));
        t.Host.Release();
        // Only the release brings the base back to its resting opacity.
        Assert.Equal(joystick.baseAlpha, joystick.joystickBase.Color.A);
    }

    [Fact]
    public void WithoutAJoystickTheEnginesAxisAnswersAndBadUnregistrationsAreLogged()
    {
        using var t = new TestHost();
        using var log = Log.Capture();
        t.Host.GetModule<InputState>().InjectKey(Key.D, true);
        // The key needs some steps because the engine's axis is given time to rise towards 1.
        t.Step(30);
        Assert.True(StickoryInputManager.GetAxis("Horizontal") > 0.5f);

        var axis = new VirtualAxis("Horizontal");
        StickoryInputManager.UnregisterVirtualAxis(new VirtualAxis("Nowhere"));
        StickoryInputManager.RegisterVirtualAxis(axis);
        // The name is registered, but with a different object. Unregistering compares the instance
        // and not just the name, so this is refused with its own message, and a stale joystick
        // cannot remove the axis of a newer one.
        StickoryInputManager.UnregisterVirtualAxis(new VirtualAxis("Horizontal"));
        StickoryInputManager.UnregisterVirtualButton(new VirtualButton("Jump"));
        // Log.Messages is compared as a whole, so the order counts and a successful registration
        // must log nothing.
        Assert.Equal(
            [
                "Trying to unregister an axis Nowhere that was never registered",
                "Requested axis Horizontal exists, but there's no such virtual axis that you're trying to unregister",
                "Trying to unregister a button that was never registered",
            ],
            log.Messages);
    }
}
