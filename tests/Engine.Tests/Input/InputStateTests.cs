/*
 * Feeds key and pointer events into a host with a 540 by 960 screen and reads back axes, key edges
 * and touches. Injected events are read after a Step, so the number of steps between injection and
 * assertion decides which frame's state is seen. Axes go through the static PlayerInput, the rest
 * through the host's InputState module.
 */
using System.Globalization;
using System.Numerics;
using Engine.Input;

namespace Engine.Tests.Input;

public sealed class InputStateTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions
    {
        RethrowHookExceptions = true,
        Seed = 1,
        Culture = CultureInfo.InvariantCulture,
        ScreenWidth = 540,
        ScreenHeight = 960,
    });

    private InputState Input => _host.GetModule<InputState>();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Axes_come_from_arrows_and_letters_raw_at_once_and_smoothed_over_time()
    {
        Input.InjectKey(Key.D, true);
        _host.Step(1, 0.1f);
        Assert.Equal(1f, PlayerInput.GetAxisRaw("Horizontal"));
        // The smoothed axis moves 3 units per second, so 0.1 s gives 0.3. Five more steps would
        // reach 1.8, but the value stops at 1.
        Assert.Equal(0.3f, PlayerInput.GetAxis("Horizontal"), 4);
        _host.Step(5, 0.1f);
        Assert.Equal(1f, PlayerInput.GetAxis("Horizontal"), 4);

        // Reversing snaps through zero; releasing falls back at the same rate.
        Input.InjectKey(Key.Left, true);
        Input.InjectKey(Key.D, false);
        _host.Step(1, 0.1f);
        // Without the snap to zero the axis would read 1 - 0.3 = 0.7 here.
        Assert.Equal(-0.3f, PlayerInput.GetAxis("Horizontal"), 4);
        Input.InjectKey(Key.Left, false);
        _host.Step(1, 0.1f);
        Assert.Equal(0f, PlayerInput.GetAxisRaw("Horizontal"));
        Assert.Equal(0f, PlayerInput.GetAxis("Horizontal"), 4);

        // Opposite keys held together cancel out.
        Input.InjectKey(Key.Up, true);
        Input.InjectKey(Key.S, true);
        _host.Step(1, 0.1f);
        Assert.Equal(0f, PlayerInput.GetAxisRaw("Vertical"));
        // An axis name that is not known reads as zero and does not throw.
        Assert.Equal(0f, PlayerInput.GetAxis("Unknown"));
    }

    [Fact]
    public void Key_and_pointer_edges_last_one_frame_and_both_edges_of_a_quick_tap_are_seen()
    {
        Input.InjectKey(Key.Space, true);
        _host.Step(1);
        Assert.True(Input.GetKeyDown(Key.Space) && Input.GetKey(Key.Space) && Input.GetButtonDown("Jump"));
        _host.Step(1);
        Assert.False(Input.GetKeyDown(Key.Space));
        Assert.True(Input.GetKey(Key.Space));

        Input.InjectPointer(true, 10, 20);
        // Press and release arrive before the same step, so both edges show in one frame while the
        // pointer already counts as not held. The press position stays at x = 10 although the
        // release came at 12.
        Input.InjectPointer(false, 12, 20);
        _host.Step(1);
        Assert.True(Input.PointerDown && Input.PointerUp && !Input.PointerHeld);
        Assert.Equal(new Vector2(10, 20), Input.PressPosition);
        Assert.Equal(TouchPhase.Ended, Input.GetTouch(0).Phase);
        // The ended touch is reported for one frame and is gone in the next.
        _host.Step(1);
        Assert.Equal(0, Input.TouchCount);
    }

    [Fact]
    public void Touch_phases_follow_the_pointer_and_window_points_are_flipped_to_y_up()
    {
        Input.InjectWindowPointer(true, 100, 60);
        _host.Step(1);
        // Window y counts down from the top: 960 - 60 = 900.
        Assert.Equal(new Vector2(100, 900), Input.PointerPosition);
        Assert.Equal(TouchPhase.Began, Input.GetTouch(0).Phase);

        _host.Step(1);
        Assert.Equal(TouchPhase.Stationary, Input.GetTouch(0).Phase);

        Input.InjectWindowPointer(true, 130, 20);
        _host.Step(1);
        var touch = Input.GetTouch(0);
        Assert.Equal(TouchPhase.Moved, touch.Phase);
        // The window point moved from y 60 to 20, which is 900 to 940 after the flip, so moving up
        // gives a positive 40.
        Assert.Equal(new Vector2(30, 40), touch.DeltaPosition);
        Assert.Throws<ArgumentOutOfRangeException>(() => Input.GetTouch(1));
    }
}
