using Engine;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The win panel: each time it is shown it dims in, throws confetti, springs its title in and then
/// lets the continue button be pressed.
/// </summary>
public class WinPanel : Behaviour
{
    public const float DimAlpha = 0.4f;
    public const float DimSeconds = 0.1f;
    public const float ButtonDelayShare = 0.25f;

    /// <summary>Designer-set: the title, the continue button, the title's spring time and the confetti.</summary>
    public Transform? text;
    public CustomButton? button;
    public float duration;
    public ParticleSystem? conteffi;

    [NonSerialized] private Sequence? _show;

    protected override void OnEnable()
    {
        button!.interactable = false;
        text!.LocalScale = System.Numerics.Vector3.Zero;

        _show?.Kill();
        _show = Tweens.Sequence().SetTarget(this);
        var panel = GetComponent<UIImage>();
        if (panel.Alive())
            _show.Append(panel.TweenFade(DimAlpha, DimSeconds));
        _show.AppendCallback(PlayConfetti);
        _show.Append(text.TweenScale(1f, duration).SetEase(Ease.OutElastic));
        _show.AppendCallback(() => Tweens.DelayedCall(duration * ButtonDelayShare, Ready).SetTarget(this));
    }

    private void PlayConfetti()
    {
        conteffi!.Play();
    }

    private void Ready()
    {
        if (GManager.instance.Alive())
            GManager.instance.OverPartPlay();
        button!.interactable = true;
    }
}
