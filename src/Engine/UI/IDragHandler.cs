namespace Engine.UI;

/// <summary>The pointer moved during a drag that began on this object, wherever it is now. Handlers are behaviours; the event goes to the nearest object, from the hit one up, that has an active one.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}
