/*
 * Keeps one stored value and moves two optional rectangles to show it. Pointer input becomes a
 * share of the track in SetFromPointer, passes through NormalizedValue and Value, and ends in
 * SetValueWithoutNotify, which limits it, stores it and updates the visuals. The range setters
 * take the same route from Value on, so they can change the value and raise the event too. Set the
 * range before the value: with the default 0..1, a value of 50 is cut to 1 at once.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A value between <see cref="Min"/> and <see cref="Max"/>, set by pressing or dragging along the
/// slider (the drag starts with the first movement). The fill rectangle is anchored to cover the
/// value's share of its parent, the handle's anchors sit at the value's point.
/// </summary>
public sealed class UISlider : UISelectable, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    private float _min;
    private float _max = 1f;
    private float _value;
    private bool _wholeNumbers;
    private RectTransform? _fillRect;
    private RectTransform? _handleRect;

    public EventList<float> OnValueChanged { get; } = new();

    public SliderDirection Direction { get; set; } = SliderDirection.LeftToRight;

    public float Min
    {
        get => _min;
        set
        {
            _min = value;
            Value = _value;
        }
    }

    public float Max
    {
        get => _max;
        set
        {
            _max = value;
            // Reassigning the value limits it to the new range and moves the visuals even when it
            // stays the same: at 5, raising Max from 10 to 20 turns the share from 0.5 into 0.25.
            Value = _value;
        }
    }

    public bool WholeNumbers
    {
        get => _wholeNumbers;
        set
        {
            _wholeNumbers = value;
            Value = _value;
        }
    }

    /// <summary>Kept within Min..Max (rounded with <see cref="WholeNumbers"/>); a change raises <see cref="OnValueChanged"/>.</summary>
    public float Value
    {
        get => _value;
        set
        {
            var old = _value;
            SetValueWithoutNotify(value);
            // Compares the stored result, not the request: asking for 2 while already at the top
            // of 0..1 raises nothing.
            if (_value != old)
                OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The value as a share of the range, 0..1 (0 when the range is empty).</summary>
    public float NormalizedValue
    {
        // Also holds with Min above Max: from 10 to 0, a value of 7.5 gives -2.5 / -10 = 0.25.
        get => _max == _min ? 0f : (_value - _min) / (_max - _min);
        set => Value = _min + (_max - _min) * Math.Clamp(value, 0f, 1f);
    }

    public RectTransform? FillRect
    {
        get => _fillRect;
        set
        {
            _fillRect = value;
            UpdateVisuals();
        }
    }

    public RectTransform? HandleRect
    {
        get => _handleRect;
        set
        {
            _handleRect = value;
            UpdateVisuals();
        }
    }

    public void SetValueWithoutNotify(float value)
    {
        // Math.Clamp throws when its bounds are reversed, which can happen while Min and Max are
        // set one after the other.
        var low = MathF.Min(_min, _max);
        var high = MathF.Max(_min, _max);
        var v = float.IsNaN(value) ? low : Math.Clamp(value, low, high);
        // MathF.Round takes halves to the even number: 2.5 becomes 2, 3.5 becomes 4.
        _value = _wholeNumbers ? MathF.Round(v) : v;
        UpdateVisuals();
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable())
            return;
        IsPressed = true;
        eventData.UseDragThreshold = false;
        SetFromPointer(eventData.Position);
    }

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnDrag(PointerEventData eventData)
    {
        if (IsInteractable())
            SetFromPointer(eventData.Position);
    }

    private void SetFromPointer(Vector2 screenPoint)
    {
        // Prefers the rectangle the handle is anchored in, so the handle's anchors land at the
        // pointer's place along the track.
        var area = _handleRect?.ParentRect ?? _fillRect?.ParentRect ?? GetComponent<RectTransform>();
        if (area is null || !area.ScreenPointToLocalPoint(screenPoint, out var local))
            return;
        var r = area.Rect;
        var t = Vertical
            ? (r.Height > 0f ? (local.Y - r.Y) / r.Height : 0f)
            : (r.Width > 0f ? (local.X - r.X) / r.Width : 0f);
        // With r.X at -100 and a width of 200, a local x of 50 gives 0.75, or 0.25 when reversed.
        // The setter limits points beyond the ends.
        NormalizedValue = Reversed ? 1f - t : t;
    }

    private bool Vertical => Direction is SliderDirection.BottomToTop or SliderDirection.TopToBottom;

    private bool Reversed => Direction is SliderDirection.RightToLeft or SliderDirection.TopToBottom;

    private void UpdateVisuals()
    {
        var n = NormalizedValue;
        var axis = Vertical ? 1 : 0;
        if (_fillRect is { IsAlive: true })
        {
            // A share of 0.25 spans anchors 0 to 0.25, or 0.75 to 1 when reversed; the other axis
            // keeps the full 0 to 1.
            var min = Vector2.Zero;
            var max = Vector2.One;
            if (Reversed)
                Set(ref min, axis, 1f - n);
            else
                Set(ref max, axis, n);
            _fillRect.AnchorMin = min;
            _fillRect.AnchorMax = max;
        }
        if (_handleRect is { IsAlive: true })
        {
            var point = Reversed ? 1f - n : n;
            var min = Vector2.Zero;
            var max = Vector2.One;
            Set(ref min, axis, point);
            Set(ref max, axis, point);
            _handleRect.AnchorMin = min;
            _handleRect.AnchorMax = max;
        }
    }

    private static void Set(ref Vector2 v, int axis, float value)
    {
        if (axis == 0)
            v.X = value;
        else
            v.Y = value;
    }
}
