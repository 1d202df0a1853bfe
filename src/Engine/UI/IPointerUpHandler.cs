namespace Engine.UI;

/// <summary>The pointer that went down on this object was released, wherever it is now. Handlers are behaviours; the event goes to the nearest object, from the hit one up, that has an active one.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}
