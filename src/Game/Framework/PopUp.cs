using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A bottom panel that slides up into view and back below its rest height. Open, it keeps the ad
/// banner's height clear, following a banner that loads while it is shown.
/// </summary>
public class PopUp : Behaviour
{
    private const float SnapTolerance = 1e-5f;

    public float duration = 0.3f;
    public Ease ease = Ease.OutBack;
    public float easeForce = Easing.DefaultOvershoot;
    /// <summary>How far below its rest height the panel hides.</summary>
    public float value = 300f;

    /// <summary>The designed (rest) anchored y, taken when created.</summary>
    public float y;
    public RectTransform? tr;

    private bool _isOpen;
    private bool _on;

    // Only one slide at a time: a slide left running would finish after the newer one and undo it.
    [NonSerialized] private Tween? _slide;
    [NonSerialized] private readonly Action _closed;
    [NonSerialized] private readonly Action _opened;

    public PopUp()
    {
        _closed = Closed;
        _opened = Opened;
    }

    public void Off()
    {
        _isOpen = false;
        _on = false;
        Slide(y - value, _closed);
    }

    /// <summary>Runs <paramref name="onOver"/>, then slides the panel up to the banner's height above its rest height.</summary>
    public void Call(Action? onOver = null)
    {
        onOver?.Invoke();
        _on = true;
        Slide(y + BannerHeight, _opened);
    }

    protected override void OnCreate()
    {
        tr = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name}: a pop-up needs a rect transform.");
        y = tr.AnchoredPosition.Y;
    }

    protected override void OnStart() => Off();

    protected override void OnFrame()
    {
        if (!_isOpen || !_on)
            return;
        var rect = Rect;
        var current = rect.AnchoredPosition;
        var open = new Vector2(current.X, y + BannerHeight);
        if (Vector2.Distance(current, open) >= SnapTolerance)
            rect.AnchoredPosition = open;
    }

    private static float BannerHeight => AdManager.Instance.BannerHeight;

    private RectTransform Rect => tr ?? throw new InvalidOperationException($"{Name}: the pop-up was not created yet.");

    private void Slide(float to, Action done)
    {
        _slide?.Kill();
        _slide = Rect.TweenAnchorPosY(to, duration).SetEase(ease, easeForce).OnComplete(done);
    }

    private void Closed() => SetY(y - value);

    private void Opened()
    {
        _isOpen = true;
        SetY(y + BannerHeight);
    }

    private void SetY(float to)
    {
        var rect = Rect;
        rect.AnchoredPosition = rect.AnchoredPosition with { Y = to };
    }
}
