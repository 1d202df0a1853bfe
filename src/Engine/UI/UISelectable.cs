namespace Engine.UI;

/// <summary>
/// Base of the widgets the user operates. A widget reacts only while <see cref="IsInteractable"/>:
/// its own flag and every canvas group above it allow it. Its <see cref="TargetGraphic"/> is drawn
/// tinted by the state (normal, pressed, disabled).
/// </summary>
public abstract class UISelectable : Behaviour
{
    private UIGraphic? _targetGraphic;

    public bool Interactable { get; set; } = true;

    /// <summary>The graphic tinted by the state; the graphic on the same object when not set.</summary>
    public UIGraphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            if (_targetGraphic is not null && _targetGraphic.Tinter == this)
                _targetGraphic.Tinter = null;
            _targetGraphic = value;
            if (value is not null && IsActiveAndEnabled)
                value.Tinter = this;
        }
    }

    public Color NormalColor { get; set; } = Color.White;

    public Color PressedColor { get; set; } = new(0.78f, 0.78f, 0.78f);

    public Color DisabledColor { get; set; } = new(0.78f, 0.78f, 0.78f, 0.5f);

    /// <summary>The pointer went down on this widget and has not been released (or dragged away).</summary>
    public bool IsPressed { get; private protected set; }

    public bool IsInteractable() => Interactable && IsActiveAndEnabled && CanvasGroup.AllowsInteraction(GameObject);

    /// <summary>The tint for the current state.</summary>
    public Color CurrentTint => !IsInteractable() ? DisabledColor : IsPressed ? PressedColor : NormalColor;

    protected internal override void OnEnable()
    {
        _targetGraphic ??= GetComponent<UIGraphic>();
        if (_targetGraphic is not null)
            _targetGraphic.Tinter = this;
    }

    protected internal override void OnDisable()
    {
        IsPressed = false;
        if (_targetGraphic is not null && _targetGraphic.Tinter == this)
            _targetGraphic.Tinter = null;
    }
}
