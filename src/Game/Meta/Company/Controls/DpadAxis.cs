using Engine;
using Engine.UI;

namespace StickoryControls;

/// <summary>One direction of a <see cref="Dpad"/>: a press inside its rectangle sets its axis to <see cref="AxisMultiplier"/>, the release sets it back to 0.</summary>
public class DpadAxis : Behaviour
{
    public string AxisName = "Horizontal";
    public float AxisMultiplier = 1f;
    public RectTransform? RectTransform;
    public int LastFingerId = -1;

    [NonSerialized] private VirtualAxis? _axis;

    protected override void OnEnable()
    {
        _axis ??= new VirtualAxis(AxisName);
        StickoryInputManager.RegisterVirtualAxis(_axis);
    }

    protected override void OnDisable()
    {
        if (_axis is not null)
            StickoryInputManager.UnregisterVirtualAxis(_axis);
    }

    /// <summary>Presses the axis when the pointer went down inside its rectangle.</summary>
    public void Press(PointerEventData eventData)
    {
        if (_axis is null || RectTransform is null || !RectTransform.ContainsScreenPoint(eventData.Position))
            return;
        _axis.Value = Math.Clamp(AxisMultiplier, -1f, 1f);
        LastFingerId = eventData.PointerId;
    }

    /// <summary>Releases the axis when the pointer that pressed it lets go.</summary>
    public void Release(PointerEventData eventData)
    {
        if (_axis is null || eventData.PointerId != LastFingerId)
            return;
        _axis.Value = 0f;
        LastFingerId = -1;
    }
}
