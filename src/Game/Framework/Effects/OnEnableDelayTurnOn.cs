using Engine;
using Engine.Tweening;

/// <summary>1.5 seconds after its object is shown, copies whether its object is still shown onto another.</summary>
public class OnEnableDelayTurnOn : Behaviour
{
    private const float Delay = 1.5f;

    public GameObject? turnOnObject;

    protected override void OnEnable() => Tweens.DelayedCall(Delay, Copy, unscaled: true);

    private void Copy()
    {
        if (turnOnObject.Alive())
            turnOnObject.SetActive(IsAlive && GameObject.ActiveInHierarchy);
    }
}
