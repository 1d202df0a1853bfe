/*
 * Forwards pointer presses and releases to one VirtualButton, which StickoryInputManager can find
 * by name only while this component is enabled.
 */
using Engine;
using Engine.UI;

namespace StickoryControls;

/// <summary>An on-screen button that presses a named virtual button while held.</summary>
public class SimpleButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public string ButtonName = "Jump";

    [NonSerialized] private VirtualButton? _button;

    protected override void OnEnable()
    {
        // Created once and kept, so ButtonName is read at the first enable and later changes have
        // no effect.
        _button ??= new VirtualButton(ButtonName);
        StickoryInputManager.RegisterVirtualButton(_button);
    }

    protected override void OnDisable()
    {
        if (_button is not null)
            StickoryInputManager.UnregisterVirtualButton(_button);
    }

    public void OnPointerDown(PointerEventData eventData) => _button?.Press();

    public void OnPointerUp(PointerEventData eventData) => _button?.Release();
}
