/*
 * Checks which element receives the pointer events when elements overlap, nest or lose the
 * pointer. Recorders placed on the canvas write into one shared log, so an assertion covers the
 * order of events across elements as well as the events themselves. A test lays out its boxes,
 * steps the host once, plays pointer input through the host and then reads the log or a click
 * counter. Positions given to the boxes are canvas units, while pointer positions are pixels, two
 * units to the pixel here.
 */
using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class EventSystemTests : IDisposable
{
    /// <summary>
    /// Initializers run in textual order, so the host exists before the canvas, which is created
    /// without being handed a host.
    /// </summary>
    private readonly EngineHost _host = UITest.NewHost();
    private readonly UICanvas _canvas = UICanvas.Create();
    private readonly List<string> _log = [];

    public void Dispose() => _host.Dispose();

    private PointerRecorder Recorder(Transform parent, string name, Vector2 anchored, Vector2 size)
    {
        var recorder = UITest.Box(parent, name, anchored, size).GameObject.AddComponent<PointerRecorder>();
        // Replaces the recorder's own list, so events of several recorders interleave in the order
        // they arrive.
        recorder.Events = _log;
        return recorder;
    }

    private static Vector2 Centre(Component c) => UITest.CentreOf(c.GetComponent<RectTransform>()!);

    [Fact]
    public void A_drag_keeps_going_to_the_element_it_began_on_after_leaving_it()
    {
        var a = Recorder(_canvas.Transform, "a", new Vector2(-200, 0), new Vector2(200, 200));
        var b = Recorder(_canvas.Transform, "b", new Vector2(200, 0), new Vector2(200, 200));
        _host.Step(1);

        _host.Drag(Centre(a), Centre(b), frames: 4);

        // Four frames give four drags, and the release over b reaches neither b's up nor its click
        // handler, as the press began on a.
        Assert.Equal(["a:down", "a:begin", "a:drag", "a:drag", "a:drag", "a:drag", "a:up", "a:end"], _log);
    }

    [Fact]
    public void A_click_needs_the_release_over_the_pressed_element()
    {
        var a = Recorder(_canvas.Transform, "a", new Vector2(-200, 0), new Vector2(200, 200));
        var b = Recorder(_canvas.Transform, "b", new Vector2(200, 0), new Vector2(200, 200));
        var button = UITest.Box(_canvas.Transform, "button", new Vector2(0, 400), new Vector2(200, 100)).GameObject.AddComponent<UIButton>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step(1);

        _host.Tap(Centre(a));
        Assert.Equal(["a:down", "a:up", "a:click"], _log);

        // Released over another element: the move becomes a drag of a, up goes to a, nobody clicks.
        _log.Clear();
        _host.Press(Centre(a));
        // Move and release arrive in the same frame, so this single step has to produce begin,
        // drag, up and end together.
        _host.GetModule<InputState>().InjectPointer(false, Centre(b));
        _host.Step(1);
        Assert.Equal(["a:down", "a:begin", "a:drag", "a:up", "a:end"], _log);

        // A button pressed and released off it is not clicked.
        _host.Press(Centre(button));
        Assert.True(button.IsPressed);
        // The button is 50 pixels high, so 200 pixels up is well outside it.
        _host.MoveTo(Centre(button) + new Vector2(0, 200));
        _host.Release();
        Assert.False(button.IsPressed);
        _host.Tap(Centre(button));
        // The one click comes from the tap; the release outside added none.
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Only_the_topmost_raycast_target_gets_the_press()
    {
        var upper = UICanvas.Create("upper", sortOrder: 5);
        var lower = UICanvas.Create("lower", sortOrder: 0);
        var under = Recorder(_canvas.Transform, "under", Vector2.Zero, new Vector2(300, 300));
        // A later sibling lies on top of an earlier one. The label and the hidden box come later
        // still, but one is no raycast target and the other is inactive, so the press falls to
        // this one.
        var over = Recorder(_canvas.Transform, "over", Vector2.Zero, new Vector2(300, 300));
        var label = UITest.Box(_canvas.Transform, "label", Vector2.Zero, new Vector2(300, 300));
        label.GameObject.GetComponent<UIImage>()!.RaycastTarget = false;
        var hidden = Recorder(_canvas.Transform, "hidden", Vector2.Zero, new Vector2(300, 300));
        hidden.GameObject.SetActive(false);
        _host.Step(1);
        var point = Centre(under);

        _host.Tap(point);
        Assert.Equal(["over:down", "over:up", "over:click"], _log);

        // A canvas of higher sort order is on top even when created before the others.
        _log.Clear();
        Recorder(lower.Transform, "low", Vector2.Zero, new Vector2(300, 300));
        Recorder(upper.Transform, "high", Vector2.Zero, new Vector2(300, 300));
        _host.Step(1);
        _host.Tap(point);
        Assert.Equal(["high:down", "high:up", "high:click"], _log);
        // Still true after the release, since the pointer rests at the tapped point.
        Assert.True(_host.GetModule<EventSystem>().IsPointerOverUI);
    }

    [Fact]
    public void Events_bubble_from_a_plain_child_to_the_nearest_handler()
    {
        var panel = Recorder(_canvas.Transform, "panel", Vector2.Zero, new Vector2(400, 400));
        var icon = UITest.Box(panel.Transform, "icon", Vector2.Zero, new Vector2(100, 100));
        _host.Step(1);

        // The icon reaches 25 pixels from its centre and the panel 100, so the pointer ends off
        // the icon but on the panel.
        _host.Drag(UITest.CentreOf(icon), UITest.CentreOf(icon) + new Vector2(50, 0), frames: 2);

        // The click comes in spite of the drag, because the panel handled press, drag and release
        // itself.
        Assert.Equal(["panel:down", "panel:begin", "panel:drag", "panel:drag", "panel:up", "panel:click", "panel:end"], _log);
    }

    [Fact]
    public void A_canvas_group_that_does_not_block_lets_the_pointer_through_and_a_non_interactable_one_stops_buttons()
    {
        var back = Recorder(_canvas.Transform, "back", Vector2.Zero, new Vector2(300, 300));
        var overlay = UITest.Box(_canvas.Transform, "overlay", Vector2.Zero, new Vector2(300, 300));
        var group = overlay.GameObject.AddComponent<CanvasGroup>();
        var button = UITest.Box(overlay.Transform, "button", Vector2.Zero, new Vector2(100, 100)).GameObject.AddComponent<UIButton>();
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        _host.Step(1);
        var point = Centre(back);

        // The setting covers the overlay and the button below it, so the tap lands on the box
        // behind both.
        group.BlocksRaycasts = false;
        _host.Tap(point);
        Assert.Equal(["back:down", "back:up", "back:click"], _log);
        Assert.Equal(0, clicks);

        group.BlocksRaycasts = true;
        group.Interactable = false;
        _log.Clear();
        _host.Tap(point);
        // A blocking group that is not interactable swallows the tap: the button ignores it, and
        // the box behind does not get it either.
        Assert.Empty(_log);
        Assert.Equal(0, clicks);
        Assert.False(button.IsInteractable());

        group.Interactable = true;
        _host.Tap(point);
        Assert.Equal(1, clicks);
    }
}
