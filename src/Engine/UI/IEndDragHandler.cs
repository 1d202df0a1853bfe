namespace Engine.UI;

/// <summary>The drag that began on this object ended. Handlers are behaviours; the event goes to the nearest object, from the hit one up, that has an active one.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
