/*
 * Keeps an on/off state and mirrors it in the checkmark's StateAlpha. A click sets IsOn, which
 * stores the state, updates the checkmark and then raises OnValueChanged; SetIsOnWithoutNotify
 * skips the event.
 */
namespace Engine.UI;

/// <summary>An on/off switch flipped by a click; its <see cref="Checkmark"/> shows only while on.</summary>
public sealed class UIToggle : UISelectable, IPointerClickHandler
{
    private bool _isOn = true;
    private UIGraphic? _checkmark;

    public EventList<bool> OnValueChanged { get; } = new();

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // An equal value raises no event, so a listener writing it back cannot loop.
            if (_isOn == value)
                return;
            SetIsOnWithoutNotify(value);
            OnValueChanged.Invoke(value);
        }
    }

    public UIGraphic? Checkmark
    {
        get => _checkmark;
        set
        {
            // The outgoing graphic gets alpha 1 back; replaced while off, it would otherwise stay
            // at 0.
            if (_checkmark is not null)
                _checkmark.StateAlpha = 1f;
            _checkmark = value;
            ShowCheckmark();
        }
    }

    public void SetIsOnWithoutNotify(bool value)
    {
        _isOn = value;
        ShowCheckmark();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            IsOn = !IsOn;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        ShowCheckmark();
    }

    private void ShowCheckmark()
    {
        if (_checkmark is not null)
            _checkmark.StateAlpha = _isOn ? 1f : 0f;
    }
}
