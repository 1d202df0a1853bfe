/*
 * Checks the close button of the ad overlay in two parts: how OverlayState turns per-frame pointer
 * samples into a pressed look and a click, and where AdOverlayLayout places the button. The state
 * remembers where a press began, so samples must arrive in order, and a reset tells it whether the
 * button is already down.
 */
using Desktop.Interface;

namespace Desktop.Tests.Interface;

public sealed class AdCloseButtonTests
{
    /// <summary>Pointer samples as (over the button, button down), one per frame.</summary>
    [Theory]
    [InlineData("on down, on up", true, true)]
    [InlineData("on down, off down, on up", true, true)]
    [InlineData("off down, on down, on up", true, false)]
    [InlineData("on down, off up", true, false)]
    [InlineData("on down, on up", false, false)]
    public void The_close_button_clicks_when_a_press_that_began_on_it_is_released_on_it(string samples, bool usable, bool clicks)
    {
        var state = new OverlayState();
        var clicked = false;
        foreach (var sample in samples.Split(", "))
        {
            var parts = sample.Split(' ');
            // The |= operator still makes the call after a click has been seen, so every sample
            // reaches the state. The result tells whether any frame clicked.
            clicked |= state.TrackCloseButton(over: parts[0] == "on", down: parts[1] == "down", usable);
        }
        Assert.Equal(clicks, clicked);
    }

    [Fact]
    public void The_button_looks_pressed_only_while_held_over_it()
    {
        var state = new OverlayState();
        state.TrackCloseButton(over: true, down: true, usable: true);
        Assert.True(state.ClosePressed);
        // Leaving the button with the press held removes the pressed look but does not cancel the
        // press, so coming back restores it.
        state.TrackCloseButton(over: false, down: true, usable: true);
        Assert.False(state.ClosePressed);
        state.TrackCloseButton(over: true, down: true, usable: true);
        Assert.True(state.ClosePressed);

        // A press still held from before the ad appeared does not count as a press on the button.
        state.ResetCloseButton(down: true);
        state.TrackCloseButton(over: true, down: true, usable: true);
        Assert.False(state.ClosePressed);
        // Releasing over the button must not click either, because the press began before the
        // reset.
        Assert.False(state.TrackCloseButton(over: true, down: false, usable: true));
    }

    [Fact]
    public void The_close_button_sits_in_the_top_right_corner_within_the_safe_margin()
    {
        var layout = new AdOverlayLayout(540, 960);
        var button = layout.CloseButton;

        Assert.Equal(0.5f, layout.Unit, 3);
        // The left edge is the window width less the margin and the button width, 540 - 20 - 60 =
        // 460.
        Assert.Equal(540 - 20 - 60, button.X, 3);
        Assert.Equal(20, button.Y, 3);
        Assert.True(layout.IsOnCloseButton(new(button.X + 30, button.Y + 30)));
        Assert.False(layout.IsOnCloseButton(new(270, 480)));
    }
}
