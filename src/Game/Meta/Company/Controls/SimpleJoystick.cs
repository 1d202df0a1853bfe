/*
 * Turns pointer input into the values of two VirtualAxis objects, registered with
 * StickoryInputManager while the joystick is enabled. OnCreate records the resting positions, and
 * OnStart finds the images to tint. A press either recentres the stick or goes straight to OnDrag;
 * each drag measures the stick against _intermediateStickPosition, and Release returns everything
 * to rest and zeroes the axes. Presses, releases and clicks are announced through the joystick's
 * own events first, then through the shared InputManager.
 */
using System.Numerics;
using Core.Manager;
using Engine;
using Engine.UI;

namespace StickoryControls;

/// <summary>
/// An on-screen joystick on a touch area. A touch puts the base and the stick under the finger;
/// dragging moves the stick up to <see cref="movementRange"/> from the centre (the base follows a
/// finger that goes further) and writes the offset, -1 to 1 per axis, to two named virtual axes.
/// The base and the stick are the first two children of this object.
/// </summary>
public class SimpleJoystick : Behaviour, IPointerDownHandler, IPointerUpHandler, IDragHandler, IPointerClickHandler
{
    public float movementRange = 50f;
    public string horizontalAxisName = "Horizontal";
    public string verticalAxisName = "Vertical";
    public bool hideOnRelease;
    public bool moveBase = true;
    public bool snapsToFinger = true;
    public ControlMovementDirection joystickMoveAxis = ControlMovementDirection.Both;
    public UIImage? joystickBase;
    public UIImage? stick;
    public RectTransform? touchZone;
    public float baseAlpha = 0.5f;
    public float stickAlpha = 0.8f;
    public float baseHoldAlpha = 1f;
    public float stickHoldAlpha = 1f;
    public EventList<Vector2> onPointerClick = new();
    public EventList<Vector2> onPointerDown = new();
    public EventList<Vector2> onPointerUp = new();

    [NonSerialized] protected UIImage? _stickBase;
    [NonSerialized] protected UIImage? _stick;
    [NonSerialized] protected Color _bCol;
    [NonSerialized] protected Color _sCol;
    [NonSerialized] protected Vector2 _initialStickPosition;
    /// <summary>
    /// The centre that drags are measured from, in anchored coordinates; it moves with a snapped
    /// press or a following base, while _initialStickPosition stays the resting place.
    /// </summary>
    [NonSerialized] protected Vector2 _intermediateStickPosition;
    [NonSerialized] protected Vector2 _initialBasePosition;
    [NonSerialized] protected RectTransform? _baseTransform;
    [NonSerialized] protected RectTransform? _stickTransform;
    [NonSerialized] protected float _oneOverMovementRange;

    public VirtualAxis? HorizontalAxis { get; private set; }

    public VirtualAxis? VerticalAxis { get; private set; }

    private Vector2 AxisValues => new(HorizontalAxis?.Value ?? 0f, VerticalAxis?.Value ?? 0f);

    protected override void OnCreate()
    {
        _stickTransform = stick?.RectTransform;
        _baseTransform = joystickBase?.RectTransform;
        if (_stickTransform is not null)
            _initialStickPosition = _intermediateStickPosition = _stickTransform.AnchoredPosition;
        if (_baseTransform is not null)
            _initialBasePosition = _baseTransform.AnchoredPosition;
        PutBack();
        // Computed once, so changing movementRange later moves the stick's limit but not this
        // scale.
        _oneOverMovementRange = 1f / movementRange;
        if (hideOnRelease)
            Hide(true);
    }

    protected override void OnStart()
    {
        // Only the tinting uses these two children; movement and hiding use the joystickBase and
        // stick fields.
        _stickBase = Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject.GetComponent<UIImage>() : null;
        _stick = Transform.ChildCount > 1 ? Transform.GetChild(1).GameObject.GetComponent<UIImage>() : null;
        _bCol = _stickBase?.Color ?? Color.White;
        _sCol = _stick?.Color ?? Color.White;
        SetAlpha(baseAlpha, stickAlpha);
    }

    protected override void OnEnable()
    {
        // The axis objects survive disabling, so the names are read only at the first enable.
        HorizontalAxis ??= new VirtualAxis(horizontalAxisName);
        VerticalAxis ??= new VirtualAxis(verticalAxisName);
        StickoryInputManager.RegisterVirtualAxis(HorizontalAxis);
        StickoryInputManager.RegisterVirtualAxis(VerticalAxis);
    }

    protected override void OnDisable()
    {
        if (HorizontalAxis is not null)
            StickoryInputManager.UnregisterVirtualAxis(HorizontalAxis);
        if (VerticalAxis is not null)
            StickoryInputManager.UnregisterVirtualAxis(VerticalAxis);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (hideOnRelease)
            Hide(false);
        // Snapping makes the touch point the new centre and leaves the axis values alone, so after
        // a release the press event carries zeros until a drag follows.
        if (snapsToFinger)
        {
            MoveTo(_stickTransform, eventData.Position);
            MoveTo(_baseTransform, eventData.Position);
            if (_stickTransform is not null)
                _intermediateStickPosition = _stickTransform.AnchoredPosition;
        }
        else
        {
            // Without snapping the centre stays put, so the press itself may already be a
            // deflection; the virtual call lets a subclass shape it before the event reads the
            // axes.
            OnDrag(eventData);
        }
        SetAlpha(baseHoldAlpha, stickHoldAlpha);
        onPointerDown.Invoke(AxisValues);
        InputManager.Instance.onPointerDown.Invoke(AxisValues);
    }

    public virtual void OnDrag(PointerEventData eventData)
    {
        if (_stickTransform is null)
            return;
        MoveTo(_stickTransform, eventData.Position);
        var at = _stickTransform.AnchoredPosition;
        // A disallowed axis is pinned to the centre's coordinate, which makes its part of the
        // offset zero and keeps it out of the length below.
        if ((joystickMoveAxis & ControlMovementDirection.Horizontal) == 0)
            at.X = _intermediateStickPosition.X;
        if ((joystickMoveAxis & ControlMovementDirection.Vertical) == 0)
            at.Y = _intermediateStickPosition.Y;
        var d = at - _intermediateStickPosition;
        var r = d.Length();
        if (r > movementRange)
        {
            if (moveBase && snapsToFinger)
            {
                // Only the excess is followed: with a range of 50 and an offset of (80, 0), follow
                // is (30, 0). The centre shifts by it too, so the stick ends exactly 50 away and a
                // reversing finger takes effect at once.
                var follow = d / r * (r - movementRange);
                if (_baseTransform is not null)
                    _baseTransform.AnchoredPosition += follow;
                _intermediateStickPosition += follow;
            }
            else
            {
                // With a fixed centre the stick is held on the circle instead: (80, 0) becomes
                // (50, 0), direction kept.
                at = _intermediateStickPosition + d / r * movementRange;
            }
        }
        _stickTransform.AnchoredPosition = at;
        // At a range of 50, an offset of (30, 40) gives (0.6, 0.8), so a full diagonal push has
        // length 1, not 1 on both axes.
        var offset = (at - _intermediateStickPosition) * _oneOverMovementRange;
        HorizontalAxis!.Value = Math.Clamp(offset.X, -1f, 1f);
        VerticalAxis!.Value = Math.Clamp(offset.Y, -1f, 1f);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // The axes are zeroed before the events go out, so a listener that queries them already
        // sees the stick at rest.
        Release();
        SetAlpha(baseAlpha, stickAlpha);
        onPointerUp.Invoke(Vector2.Zero);
        InputManager.Instance.onPointerUp.Invoke(Vector2.Zero);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        onPointerClick.Invoke(AxisValues);
        InputManager.Instance.onPointerClick.Invoke(AxisValues);
    }

    /// <summary>Lets go of the stick without raising events or changing the opacities.</summary>
    public void Reset() => Release();

    /// <summary>
    /// Changes opacity only, keeping each image's own colour. Before OnStart the images are still
    /// null, and OnStart then replaces the cached colours.
    /// </summary>
    public void SetAlpha(float b, float s)
    {
        _bCol = _bCol.WithAlpha(b);
        _sCol = _sCol.WithAlpha(s);
        if (_stickBase is not null)
            _stickBase.Color = _bCol;
        if (_stick is not null)
            _stick.Color = _sCol;
    }

    /// <summary>
    /// Needs both joystickBase and stick assigned, which makes them mandatory when hideOnRelease is
    /// set.
    /// </summary>
    public void Hide(bool isHidden)
    {
        joystickBase!.GameObject.SetActive(!isHidden);
        stick!.GameObject.SetActive(!isHidden);
    }

    private void Release()
    {
        PutBack();
        // The centre has to return as well, because a press without snapping measures from it
        // right away.
        _intermediateStickPosition = _initialStickPosition;
        if (HorizontalAxis is not null)
            HorizontalAxis.Value = 0f;
        if (VerticalAxis is not null)
            VerticalAxis.Value = 0f;
        if (hideOnRelease)
            Hide(true);
    }

    private void PutBack()
    {
        if (_stickTransform is not null)
            _stickTransform.AnchoredPosition = _initialStickPosition;
        if (_baseTransform is not null)
            _baseTransform.AnchoredPosition = _initialBasePosition;
    }

    private static void MoveTo(RectTransform? rect, Vector2 screenPoint)
    {
        // When the screen point can't be converted the element keeps its position, and a drag goes
        // on from there.
        if (rect is not null && rect.ScreenPointToWorldPoint(screenPoint, out var world))
            rect.Transform.Position = world;
    }
}
