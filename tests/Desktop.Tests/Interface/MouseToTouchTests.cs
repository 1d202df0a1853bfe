using System.Globalization;
using System.Numerics;
using Desktop.Interface;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Desktop.Tests.Interface;

public sealed class MouseToTouchTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly EngineHost _host = new(new EngineHostOptions
    {
        RethrowHookExceptions = true,
        Seed = 1,
        Culture = CultureInfo.InvariantCulture,
        ScreenWidth = Width,
        ScreenHeight = Height,
    });

    private readonly MouseToTouch _mouse = new();
    private readonly UISlider _slider;
    private readonly UIRect _track;

    public MouseToTouchTests()
    {
        var canvas = UICanvas.Create();
        var track = RectTransform.Create("track", canvas.Transform);
        track.SizeDelta = new Vector2(600, 60);
        track.AnchoredPosition = new Vector2(0, 400);
        track.GameObject.AddComponent<UIImage>();
        _slider = track.GameObject.AddComponent<UISlider>();
        _host.Step(1);
        _track = track.ScreenRect;
    }

    public void Dispose() => _host.Dispose();

    private InputState Input => _host.GetModule<InputState>();

    /// <summary>A point on the track at <paramref name="share"/> of its length, in window pixels from the top edge.</summary>
    private Vector2 OnTrack(float share) => new(_track.X + share * _track.Width, Height - _track.Center.Y);

    private void Sample(Vector2 window, bool down, bool blocked = false)
    {
        _mouse.Feed(Input, window, down, blocked);
        _host.Step(1);
    }

    [Fact]
    public void Dragging_with_the_left_button_moves_a_slider_and_the_release_ends_the_touch()
    {
        Sample(OnTrack(0.1f), down: true);
        Assert.True(Input.PointerHeld);
        Assert.Equal(0.1f, _slider.Value, 2);

        foreach (var share in (float[])[0.25f, 0.4f, 0.55f, 0.7f])
            Sample(OnTrack(share), down: true);
        Assert.Equal(0.7f, _slider.Value, 2);

        Sample(OnTrack(0.7f), down: false);
        Assert.False(Input.PointerHeld);
        Assert.False(_slider.IsPressed);
        // The window's y runs down, the engine's up: the pointer lands on the track, not its mirror image.
        Assert.Equal(_track.Center.Y, Input.PointerPosition.Y, 2);

        // Moving without the button is a hover: the slider stays.
        Sample(OnTrack(0.2f), down: false);
        Assert.Equal(0.7f, _slider.Value, 2);
    }

    [Fact]
    public void A_block_ends_a_held_press_where_it_was_and_keeps_presses_made_during_it_from_the_game()
    {
        Sample(OnTrack(0.5f), down: true);
        Assert.True(_slider.IsPressed);

        Sample(OnTrack(0.9f), down: true, blocked: true);
        Assert.False(Input.PointerHeld);
        Assert.False(_slider.IsPressed);
        Assert.Equal(0.5f, _slider.Value, 2);
        Assert.Equal(_track.X + 0.5f * _track.Width, Input.PointerPosition.X, 2);

        // The block lifts while the button is still down from it: the game never sees that press.
        Sample(OnTrack(0.8f), down: true);
        Sample(OnTrack(0.8f), down: true);
        Assert.False(Input.PointerHeld);
        Assert.Equal(0.5f, _slider.Value, 2);

        Sample(OnTrack(0.8f), down: false);
        Sample(OnTrack(0.3f), down: true);
        Assert.True(Input.PointerHeld);
        Assert.Equal(0.3f, _slider.Value, 2);
    }
}
