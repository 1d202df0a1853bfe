using System.Numerics;
using Engine.Input;

namespace Engine.UI;

/// <summary>
/// Turns the samples of the one pointer into UI events. Rules: the press goes to the nearest down
/// handler from the hit object up (or, without one, the nearest click handler); up goes to that same
/// object wherever the pointer is; a click follows only when the release is over that object and no
/// drag took the press away; a drag goes, from start to end, to the nearest drag handler of the
/// pressed object, and when that is another object it cancels the press (a list scrolled from a button).
/// </summary>
internal sealed class PointerRouter(EventSystem events)
{
    private readonly PointerEventData _data = new();
    private bool _pressed;

    public void Process(PointerSample sample)
    {
        if (sample.Down && !_pressed)
        {
            Press(sample.Position);
        }
        else if (sample.Down)
        {
            Move(sample.Position);
        }
        else if (_pressed)
        {
            Move(sample.Position);
            Release(sample.Position);
        }
        else
        {
            _data.Delta = sample.Position - _data.Position;
            _data.Position = sample.Position;
        }
    }

    public void Scroll(Vector2 position, float wheel)
    {
        _data.ScrollDelta = new Vector2(0f, wheel);
        UIEventDispatch.ExecuteHierarchy(events.RaycastObject(position), _data, UIEventDispatch.Scroll, nameof(IScrollHandler.OnScroll));
        _data.ScrollDelta = Vector2.Zero;
    }

    private void Press(Vector2 position)
    {
        _pressed = true;
        _data.Position = position;
        _data.PressPosition = position;
        _data.Delta = Vector2.Zero;
        _data.Dragging = false;
        _data.EligibleForClick = true;
        _data.UseDragThreshold = true;
        var hit = events.RaycastObject(position);
        _data.PointerCurrentRaycast = hit;

        var selectable = UIEventDispatch.FindHandler<ISelectHandler>(hit);
        if (selectable != events.SelectedObject)
            events.SetSelected(selectable);

        var press = UIEventDispatch.ExecuteHierarchy(hit, _data, UIEventDispatch.Down, nameof(IPointerDownHandler.OnPointerDown))
            ?? UIEventDispatch.FindHandler<IPointerClickHandler>(hit);
        _data.PointerPress = press;
        _data.RawPointerPress = hit;
        _data.PointerDrag = UIEventDispatch.FindHandler<IDragHandler>(hit);
    }

    private void Move(Vector2 position)
    {
        _data.Delta = position - _data.Position;
        _data.Position = position;
        if (_data.Delta == Vector2.Zero)
            return;
        _data.PointerCurrentRaycast = events.RaycastObject(position);
        var drag = _data.PointerDrag;
        if (drag is null)
            return;
        if (!_data.Dragging && (!_data.UseDragThreshold || Vector2.DistanceSquared(position, _data.PressPosition) >= events.DragThreshold * events.DragThreshold))
        {
            UIEventDispatch.Execute(drag, _data, UIEventDispatch.BeginDrag, nameof(IBeginDragHandler.OnBeginDrag));
            _data.Dragging = true;
        }
        if (!_data.Dragging)
            return;
        if (_data.PointerPress is { } press && press != drag)
        {
            UIEventDispatch.Execute(press, _data, UIEventDispatch.Up, nameof(IPointerUpHandler.OnPointerUp));
            _data.EligibleForClick = false;
            _data.PointerPress = null;
            _data.RawPointerPress = null;
        }
        UIEventDispatch.Execute(drag, _data, UIEventDispatch.Drag, nameof(IDragHandler.OnDrag));
    }

    private void Release(Vector2 position)
    {
        _pressed = false;
        var hit = events.RaycastObject(position);
        _data.PointerCurrentRaycast = hit;
        var press = _data.PointerPress;
        UIEventDispatch.Execute(press, _data, UIEventDispatch.Up, nameof(IPointerUpHandler.OnPointerUp));
        if (press is not null && _data.EligibleForClick && UIEventDispatch.FindHandler<IPointerClickHandler>(hit) == press)
        {
            _data.ClickTime = events.Now;
            UIEventDispatch.Execute(press, _data, UIEventDispatch.Click, nameof(IPointerClickHandler.OnPointerClick));
        }
        if (_data.Dragging)
            UIEventDispatch.Execute(_data.PointerDrag, _data, UIEventDispatch.EndDrag, nameof(IEndDragHandler.OnEndDrag));
        _data.Dragging = false;
        _data.PointerPress = null;
        _data.RawPointerPress = null;
        _data.PointerDrag = null;
    }
}
