/*
 * Presses and releases a button in a headless engine host and follows the scale ButtonBounce gives
 * it. Injected pointer input takes effect with a host step, while the animation moves only through
 * Advance, so the test controls both clocks separately. The host is created with the test instance
 * and disposed after it.
 */
using System.Globalization;
using System.Numerics;
using Desktop.Interface;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Desktop.Tests.Interface;

public sealed class ButtonBounceTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions
    {
        RethrowHookExceptions = true,
        Seed = 1,
        Culture = CultureInfo.InvariantCulture,
        ScreenWidth = 540,
        ScreenHeight = 960,
    });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pressed_button_sinks_then_springs_back_past_its_size_and_settles_when_released()
    {
        var canvas = UICanvas.Create();
        var rect = RectTransform.Create("button", canvas.Transform);
        rect.SizeDelta = new Vector2(300, 120);
        rect.GameObject.AddComponent<UIImage>();
        var button = rect.GameObject.AddComponent<UIButton>();
        var other = RectTransform.Create("other", canvas.Transform).GameObject.AddComponent<UIButton>();
        _host.Step(1);
        var input = _host.GetModule<InputState>();
        var bounce = new ButtonBounce();
        // The rectangle is read after the first host step, and its centre is where the pointer
        // presses.
        var centre = rect.ScreenRect.Center;

        input.InjectPointer(true, centre);
        _host.Step(1);
        // The press has registered, but no animation time has passed yet, so the scale is still
        // exactly 1.
        Assert.Equal(1f, bounce.ScaleOf(button));
        // Twenty steps of 1/60 s give the button a third of a second to sink.
        for (var i = 0; i < 20; i++)
            bounce.Advance(1f / 60f);
        Assert.Equal(ButtonBounce.PressedScale, bounce.ScaleOf(button), 2);
        Assert.Equal(1f, bounce.ScaleOf(other));

        input.InjectPointer(false, centre);
        _host.Step(1);
        // The peak is kept over two seconds because the final scale alone would not show the
        // overshoot.
        var largest = 0f;
        for (var i = 0; i < 120; i++)
        {
            bounce.Advance(1f / 60f);
            largest = MathF.Max(largest, bounce.ScaleOf(button));
        }
        Assert.InRange(largest, 1.005f, 1.04f);
        // The comparison is exact, so the spring has to end at 1 and not merely come close.
        Assert.Equal(1f, bounce.ScaleOf(button));
    }
}
