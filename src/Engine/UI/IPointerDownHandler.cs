namespace Engine.UI;

/// <summary>The pointer went down over this object or a child. Handlers are behaviours; the event goes to the nearest object, from the hit one up, that has an active one.</summary>
public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}
