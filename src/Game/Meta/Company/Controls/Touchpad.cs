/*
 * Turns finger movement into values on two VirtualAxis objects registered with
 * StickoryInputManager while the component is enabled. OnPointerDown marks the touch and OnDrag
 * stores each movement with its frame number. OnFrame then either zeroes a touch that has stopped
 * moving or, once released, lets the values decay. The pointer events pass the current axis values
 * to this pad's own lists first, then to InputManager's.
 */
using System.Numerics;
using Core.Manager;
using Engine;
using Engine.UI;

namespace StickoryControls;

/// <summary>
/// A touch area that writes the finger's movement per frame to two named axes. A finger that stops
/// zeroes them; after release they glide to 0 with <see cref="friction"/> when inertia is kept.
/// </summary>
public class Touchpad : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
{
    /// <summary>
    /// With a last drag in frame 100, frames 101 and 102 keep the value and frame 103 zeroes it.
    /// </summary>
    private const int StaleFrames = 2;

    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public bool preserveInertia = true;
    public float friction = 3f;
    public ControlMovementDirection controlMoveAxis = ControlMovementDirection.Both;
    public EventList<Vector2> onPointerClick = new();
    public EventList<Vector2> onPointerDown = new();
    public EventList<Vector2> onPointerUp = new();

    [NonSerialized] private VirtualAxis? _horizontal;
    [NonSerialized] private VirtualAxis? _vertical;
    [NonSerialized] private bool _touched;
    [NonSerialized] private int _lastDragFrame;

    private Vector2 Values => new(_horizontal?.Value ?? 0f, _vertical?.Value ?? 0f);

    protected override void OnEnable()
    {
        // The names are read at the first enable only; later enables register the same axis
        // objects again.
        _horizontal ??= new VirtualAxis(horizontalAxisName);
        _vertical ??= new VirtualAxis(verticalAxisName);
        StickoryInputManager.RegisterVirtualAxis(_horizontal);
        StickoryInputManager.RegisterVirtualAxis(_vertical);
    }

    protected override void OnDisable()
    {
        if (_horizontal is not null)
            StickoryInputManager.UnregisterVirtualAxis(_horizontal);
        if (_vertical is not null)
            StickoryInputManager.UnregisterVirtualAxis(_vertical);
    }

    protected override void OnFrame()
    {
        if (_horizontal is null || _vertical is null)
            return;
        if (_touched)
        {
            if (Time.FrameCount - _lastDragFrame > StaleFrames)
                _horizontal.Value = _vertical.Value = 0f;
        }
        else if (preserveInertia)
        {
            // The clamp stops a long frame from turning the factor negative and flipping the
            // direction. Friction 3 at 0.02 s keeps 0.94 of the value.
            var keep = 1f - Math.Clamp(friction * Time.DeltaTime, 0f, 1f);
            _horizontal.Value *= keep;
            _vertical.Value *= keep;
        }
    }

    public void OnDrag(PointerEventData eventData)
    {
        if ((controlMoveAxis & ControlMovementDirection.Horizontal) != 0 && _horizontal is not null)
            _horizontal.Value = eventData.Delta.X;
        if ((controlMoveAxis & ControlMovementDirection.Vertical) != 0 && _vertical is not null)
            _vertical.Value = eventData.Delta.Y;
        _lastDragFrame = Time.FrameCount;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        _touched = true;
        // Runs before the events so that listeners get this press's delta, and refreshes the frame
        // stamp so that OnFrame doesn't take the new touch for a stale one.
        OnDrag(eventData);
        onPointerDown.Invoke(Values);
        InputManager.Instance.onPointerDown.Invoke(Values);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        _touched = false;
        // Without inertia, listeners of the release receive zero; with it, they receive the last
        // movement.
        if (!preserveInertia && _horizontal is not null && _vertical is not null)
            _horizontal.Value = _vertical.Value = 0f;
        onPointerUp.Invoke(Values);
        InputManager.Instance.onPointerUp.Invoke(Values);
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        onPointerClick.Invoke(Values);
        InputManager.Instance.onPointerClick.Invoke(Values);
    }
}
