namespace Engine.UI;

/// <summary>A press that began on this object moved past the drag threshold. Handlers are behaviours; the event goes to the nearest object, from the hit one up, that has an active one.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}
