using Engine;
using Engine.UI;

/// <summary>
/// The start screen's invisible full-screen touch area: the first touch-down starts the level. It
/// stands in for the joystick area, whose touch-downs start the level the same way.
/// </summary>
public class StartTouchArea : Behaviour, IPointerDownHandler
{
    public void OnPointerDown(PointerEventData eventData)
    {
        if (GManager.instance.Alive())
            GManager.instance.GameStart();
    }
}
