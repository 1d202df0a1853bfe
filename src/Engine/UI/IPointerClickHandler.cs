namespace Engine.UI;

/// <summary>Released over the same object that took the press, with no drag in between. Handlers are behaviours; the event goes to the nearest object, from the hit one up, that has an active one.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}
