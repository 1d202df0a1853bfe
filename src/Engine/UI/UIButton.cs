namespace Engine.UI;

/// <summary>
/// Runs <see cref="OnClick"/> when a press on it is released over it, while it is interactable.
/// Code may also call <c>OnClick.Invoke()</c> to click it regardless of its state.
/// </summary>
public sealed class UIButton : UISelectable, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public EventList OnClick { get; } = new();

    public void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            IsPressed = true;
    }

    public void OnPointerUp(PointerEventData eventData) => IsPressed = false;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (IsInteractable())
            OnClick.Invoke();
    }
}
