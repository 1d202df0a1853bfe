/*
 * Checks the interactive widgets (input field, scroll view, slider and button) by playing taps,
 * drags, wheel turns and typing through the host. A test wires the widget's parts by hand, adds
 * listeners that collect what is reported, steps once to settle the layout and then compares state
 * and reports. Input distances are pixels and widget distances canvas units, two units to the
 * pixel, so a drag of 100 pixels moves content by 200 units.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly EngineHost _host = UITest.NewHost();
    private readonly UICanvas _canvas = UICanvas.Create();

    public void Dispose() => _host.Dispose();

    private UIInputField Field(string name, Vector2 anchored)
    {
        var field = UITest.Box(_canvas.Transform, name, anchored, new Vector2(400, 80)).GameObject.AddComponent<UIInputField>();
        // The field shows its text through this separate child, so it has to be assigned for the
        // typed text to appear.
        field.TextComponent = RectTransform.Create("text", field.Transform).GameObject.AddComponent<UIText>();
        return field;
    }

    [Fact]
    public void An_input_field_takes_typing_while_focused_and_ends_the_edit_once()
    {
        var field = Field("field", new Vector2(0, 200));
        var other = Field("other", new Vector2(0, -200));
        // Set before the listeners are added, so the recorded changes come from typing alone.
        field.Text = "12";
        other.Text = "x";
        var ends = new List<string>();
        var changes = new List<string>();
        field.OnEndEdit.AddListener(ends.Add);
        field.OnValueChanged.AddListener(changes.Add);
        var input = _host.GetModule<InputState>();
        _host.Step(1);

        // Typing before focus goes nowhere.
        _host.Type("9");
        Assert.Equal("12", field.Text);

        _host.Tap(UITest.CentreOf(field.GetComponent<RectTransform>()!));
        Assert.True(field.IsFocused);
        _host.Type("5");
        _host.HoldKey(Key.Backspace);
        _host.Type("50");
        Assert.Equal("1250", field.Text);
        Assert.Equal("1250", field.TextComponent!.Text);
        // One report for each character typed or removed: 5 makes 125, backspace gives 12 again,
        // then 5 and 0 follow one by one.
        Assert.Equal(["125", "12", "125", "1250"], changes);
        Assert.Empty(ends);

        _host.HoldKey(Key.Enter);
        Assert.Equal(["1250"], ends);
        Assert.False(field.IsFocused);

        // Focus loss by a press elsewhere also ends the edit; escape restores the text from the focus.
        _host.Tap(UITest.CentreOf(field.GetComponent<RectTransform>()!));
        _host.Type("7");
        _host.Tap(UITest.CentreOf(other.GetComponent<RectTransform>()!));
        // The first edit is not reported again; the second tap began a new one, which ends with
        // the 7 appended.
        Assert.Equal(["1250", "12507"], ends);
        Assert.True(other.IsFocused);
        // Text and escape arrive in the same frame, and the field still goes back to the x it held
        // when it got the focus.
        input.InjectText("yz");
        input.InjectKey(Key.Escape, true);
        _host.Step(1);
        Assert.Equal("x", other.Text);
        Assert.False(other.IsFocused);
    }

    [Fact]
    public void A_scroll_view_moves_by_drag_and_wheel_within_its_content_and_reports_the_position()
    {
        // A 400 x 400 viewport over 400 x 1400 content that starts top-aligned.
        var view = UITest.Box(_canvas.Transform, "view", Vector2.Zero, new Vector2(400, 400));
        view.GameObject.AddComponent<UIRectMask>();
        var content = RectTransform.Create("content", view.Transform);
        // Anchored and pivoted at the top centre, so an anchored y of 0 is the top of the list and
        // a larger y shows lower content.
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(400, 1400);
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
        // Without inertia the content stays where the drag left it, which lets the positions below
        // be compared exactly.
        scroll.Inertia = false;
        var reported = new List<Vector2>();
        scroll.OnValueChanged.AddListener(reported.Add);
        _host.Step(1);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);

        // Dragging up 100 pixels (200 units at scale 0.5) shows lower content: 200 of 1000 hidden units.
        var centre = UITest.CentreOf(view);
        _host.Drag(centre, centre + new Vector2(30, 100), frames: 5);
        // The 30 pixels sideways are dropped because horizontal scrolling is off.
        Assert.Equal(new Vector2(0, 200), content.AnchoredPosition);
        // The position counts from 1 at the top to 0 at the bottom: 1 - 200 / 1000 = 0.8.
        Assert.Equal(0.8f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0.8f, reported[^1].Y, 4);

        // Two notches toward the user scroll down by 100 units; the top edge stops an upward fling.
        _host.Scroll(centre, -2f);
        Assert.Equal(0.7f, scroll.VerticalNormalizedPosition, 4);
        // 400 pixels down would be 800 units, but only 300 are scrolled, so the content stops at
        // 0.
        _host.Drag(centre, centre + new Vector2(0, -400), frames: 4);
        Assert.Equal(1f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(Vector2.Zero, content.AnchoredPosition);
    }

    [Fact]
    public void Dragging_a_list_from_a_button_on_it_scrolls_and_cancels_the_click()
    {
        var view = UITest.Box(_canvas.Transform, "view", Vector2.Zero, new Vector2(400, 400));
        var content = RectTransform.Create("content", view.Transform);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(400, 1400);
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        // Anchored to the middle of the content, it lies 700 + 100 = 800 units below the top,
        // under the 400-unit viewport. The view has no mask in this test, so the button can be
        // pressed there.
        var button = UITest.Box(content.Transform, "row", new Vector2(0, -100), new Vector2(400, 100)).GameObject.AddComponent<UIButton>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step(1);

        var start = UITest.CentreOf(button.GetComponent<RectTransform>()!);
        _host.Press(start);
        Assert.True(button.IsPressed);
        _host.MoveTo(start + new Vector2(0, 60), frames: 3);
        // The content moves along with the pointer, so the button is still under it; the press
        // ends because the scroll view took over the drag.
        Assert.False(button.IsPressed);
        // 60 pixels at scale 0.5 are 120 units.
        Assert.Equal(new Vector2(0, 120), content.AnchoredPosition);

        // Back over the button and released there: the drag took the press, so no click.
        _host.MoveTo(start);
        _host.Release();
        Assert.Equal(0, clicks);
    }

    [Fact]
    public void A_flung_list_glides_on_and_stops_inside_its_bounds()
    {
        var view = UITest.Box(_canvas.Transform, "view", Vector2.Zero, new Vector2(400, 400));
        var content = RectTransform.Create("content", view.Transform);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        content.SizeDelta = new Vector2(400, 1400);
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        _host.Step(1);

        var centre = UITest.CentreOf(view);
        _host.Drag(centre, centre + new Vector2(0, 60), frames: 3);
        // The offset at release is the baseline: inertia is on here, so the content has to go
        // further without any input.
        var released = content.AnchoredPosition.Y;
        _host.Step(10);
        Assert.True(content.AnchoredPosition.Y > released);

        _host.Step(600);
        // The speed has to reach exactly zero, not just become small, within the 600 frames.
        Assert.Equal(Vector2.Zero, scroll.Velocity);
        // The upper bound is the hidden height, 1400 - 400 = 1000 units.
        Assert.InRange(content.AnchoredPosition.Y, released, 1000f);
    }

    /// <summary>
    /// The share of the track is multiplied by the range of 10: 0.25 gives 2.5, while 0.26 gives
    /// 2.6, which whole numbers round to 3.
    /// </summary>
    [Theory]
    [InlineData(false, 0.25f, 2.5f)]
    [InlineData(true, 0.26f, 3f)]
    public void Dragging_a_slider_sets_its_value_from_the_pointer(bool wholeNumbers, float share, float expected)
    {
        // A 400-unit track from 0 to 10; the handle area is the track itself.
        var track = UITest.Box(_canvas.Transform, "track", Vector2.Zero, new Vector2(400, 40));
        var fill = RectTransform.Create("fill", track.Transform);
        var handle = RectTransform.Create("handle", track.Transform);
        var slider = track.GameObject.AddComponent<UISlider>();
        slider.Max = 10;
        slider.WholeNumbers = wholeNumbers;
        slider.FillRect = fill;
        slider.HandleRect = handle;
        var values = new List<float>();
        slider.OnValueChanged.AddListener(values.Add);
        _host.Step(1);

        var bounds = track.ScreenRect;
        // Two pixels inside the left edge, so that the press hits the track.
        var left = new Vector2(bounds.X + 2, bounds.Center.Y);
        _host.Drag(left, new Vector2(bounds.X + share * bounds.Width, bounds.Center.Y), frames: 3);

        Assert.Equal(expected, slider.Value, 3);
        Assert.Equal(expected, values[^1], 3);
        // The fill and the handle follow through their anchors, as a share of the parent's width,
        // so they need no pixel positions.
        Assert.Equal(slider.NormalizedValue, fill.AnchorMax.X, 4);
        Assert.Equal(slider.NormalizedValue, handle.AnchorMin.X, 4);

        // Far past the end of the track clamps to the maximum.
        _host.Drag(left, new Vector2(bounds.XMax + 300, bounds.Center.Y), frames: 2);
        Assert.Equal(10f, slider.Value);
    }

    [Fact]
    public void A_copied_button_gets_its_own_listeners_bound_to_the_copy_and_keeps_its_anchored_place()
    {
        var row = UITest.Box(_canvas.Transform, "row", new Vector2(0, 300), new Vector2(300, 100));
        var counter = row.GameObject.AddComponent<ClickCounter>();
        var button = row.GameObject.AddComponent<UIButton>();
        // The listener's target is a component on the row itself, which is the case where a copy
        // has to bind to its own counterpart.
        button.OnClick.AddListener(counter.Hit);
        var list = UITest.Box(_canvas.Transform, "list", new Vector2(0, -300), new Vector2(300, 300));

        var copy = EngineObject.Instantiate(button, list.Transform);
        copy.OnClick.Invoke();
        // Adds the source's counter to the copy only. If both buttons shared one list, the next
        // call would hit that counter twice.
        copy.OnClick.AddListener(counter.Hit);
        button.OnClick.Invoke();

        // The copy's call reached the copied counter; had the listener kept its old target, this
        // would be 0 and the source's counter 2.
        Assert.Equal(1, copy.GetComponent<ClickCounter>()!.Count);
        Assert.Equal(1, counter.Count);
        Assert.Equal(1, button.OnClick.ListenerCount);
        // The anchored position is carried over unchanged, so on the screen the copy sits relative
        // to its new parent.
        Assert.Equal(new Vector2(0, 300), copy.GetComponent<RectTransform>()!.AnchoredPosition);
    }
}
