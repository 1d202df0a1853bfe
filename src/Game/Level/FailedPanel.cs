using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>The fail panel: each time it is shown it dims in, drops its title in from above and fades its retry button in.</summary>
public class FailedPanel : Behaviour
{
    /// <summary>The title's local height while it waits above the screen.</summary>
    public const float TitleAbove = 1000f;
    public const float JumpSeconds = 0.0001f;

    /// <summary>Designer-set: the title, the retry button and the title's drop time.</summary>
    public Transform? text;
    public UIImage? button;
    public float duration;

    [NonSerialized] private Sequence? _show;

    protected override void OnEnable()
    {
        button!.Color = Color.White.WithAlpha(0f);
        var restY = text!.LocalPosition.Y;
        text.TweenLocalMoveY(TitleAbove, JumpSeconds);

        _show?.Kill();
        _show = Tweens.Sequence().SetTarget(this);
        var panel = GetComponent<UIImage>();
        if (panel.Alive())
            _show.Append(panel.TweenFade(WinPanel.DimAlpha, WinPanel.DimSeconds));
        _show.Append(text.TweenLocalMoveY(restY, duration).SetEase(Ease.OutElastic));
        _show.Append(button.TweenFade(1f, duration * WinPanel.ButtonDelayShare));
    }
}
