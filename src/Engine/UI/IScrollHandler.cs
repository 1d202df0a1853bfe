namespace Engine.UI;

/// <summary>The wheel turned while the pointer was over this object; see <see cref="PointerEventData.ScrollDelta"/>. Handlers are behaviours; the event goes to the nearest object, from the hit one up, that has an active one.</summary>
public interface IScrollHandler
{
    void OnScroll(PointerEventData eventData);
}
