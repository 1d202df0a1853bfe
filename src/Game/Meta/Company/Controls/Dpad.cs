using Engine;
using Engine.UI;

namespace StickoryControls;

/// <summary>A direction pad: hands its presses and releases to its <see cref="DpadAxis"/> children.</summary>
public class Dpad : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        foreach (var axis in GetComponentsInChildren<DpadAxis>())
            axis.Press(eventData);
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        foreach (var axis in GetComponentsInChildren<DpadAxis>())
            axis.Release(eventData);
    }
}
