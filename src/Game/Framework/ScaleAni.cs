using System.Numerics;
using Engine;
using Engine.Tweening;

/// <summary>Pops its object in from almost nothing to full size whenever it is shown, and shrinks it away before hiding it.</summary>
public class ScaleAni : Behaviour
{
    private const float StartScale = 0.01f;

    public float duration = 0.3f;
    public Ease ease = Ease.OutBack;
    public float easeForce = Easing.DefaultOvershoot;

    // Only one scale at a time: a shrink left running would hide the object right after On showed it.
    [NonSerialized] private Tween? _scale;
    [NonSerialized] private readonly Action _hide;

    public ScaleAni() => _hide = Hide;

    /// <summary>Shows the object and plays the pop-in again, from the start even when already shown.</summary>
    public void On()
    {
        GameObject.SetActive(true);
        PopIn();
    }

    /// <summary>Shrinks the object to nothing, then deactivates it.</summary>
    public void Off()
    {
        _scale?.Kill();
        _scale = Transform.TweenScale(0f, duration).SetEase(ease, easeForce).OnComplete(_hide);
    }

    protected override void OnEnable() => PopIn();

    protected override void OnStart() => PopIn();

    private void PopIn()
    {
        _scale?.Kill();
        Transform.LocalScale = new Vector3(StartScale);
        _scale = Transform.TweenScale(1f, duration).SetEase(ease, easeForce);
    }

    private void Hide() => GameObject.SetActive(false);
}
