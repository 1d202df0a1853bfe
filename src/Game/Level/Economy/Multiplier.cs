using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One timed boost banner: it slides in from the right with a countdown, and for a rewarded video (or
/// directly) runs its boost for <see cref="timeSeconds"/>, showing the time left on a badge.
/// </summary>
public class Multiplier : Behaviour
{
    public const string TimeFormat = "{0:00}:{1:00}";
    public const float FillFull = 0.88f;
    public const float FillEmpty = 0.12f;
    public const float DrainSeconds = 5f;

    /// <summary>The countdown of the offer: 20 s in the A/B modes, else 5.</summary>
    public static float OfferSeconds => ABManager.AbValue != ABManager.ABValue.Default ? 20f : 5f;

    public string multiplierName = "";
    public RectTransform? target;
    public RectTransform? durationTarget;
    public UIText? durationTime;
    public float from = 250f;
    public float appearTime = 0.5f;
    public UIImage? fillImage;
    public int timeSeconds;
    public EventList multiply = new();
    public EventList deMultiply = new();

    /// <summary>The offer or its boost is running.</summary>
    public bool Open;
    public bool _isAppeared;
    public bool _clicked;
    public Tween? _tween;

    [NonSerialized] private Ad? _ad;
    [NonSerialized] private int _shownSeconds = -1;

    protected override void OnCreate() => _ad = new Ad(multiplierName, null, DoDuration);

    protected override void OnEnable() => _ad!.Join();

    protected override void OnDisable() => _ad?.Leave();

    protected override void OnStart()
    {
        _isAppeared = false;
        target?.AnchoredPosition = new Vector2(from, 0f);
        durationTarget!.AnchoredPosition = new Vector2(from, 0f);
    }

    // The banners' tweens go with the scene.
    protected override void OnDestroy() => Tweens.KillAll();

    /// <summary>Offers the boost with its countdown.</summary>
    public void Appear()
    {
        SlideIn();
        Countdown();
    }

    /// <summary>Offers the boost without a countdown.</summary>
    public void CustomAppear() => SlideIn();

    private void SlideIn()
    {
        _clicked = false;
        _isAppeared = true;
        fillImage!.FillAmount = FillFull;
        Open = true;
        target?.TweenAnchorPosX(0f, appearTime).From(from).SetTarget(this);
    }

    private void Countdown()
    {
        fillImage!.FillAmount = FillFull;
        var total = OfferSeconds;
        _tween = Tweens.Value(total, 0f, total, OnCount).SetEase(Ease.Linear).OnComplete(() => Disappear(false)).SetTarget(this);
    }

    private void OnCount(float x)
    {
        if (x <= DrainSeconds)
            fillImage!.FillAmount = Extension.Remap(x, DrainSeconds, 0f, FillFull, FillEmpty);
        if (!AdManager.AdAvailable && _isAppeared)
        {
            _tween?.Kill();
            Disappear(false);
        }
    }

    public void Disappear(bool isOpen)
    {
        _isAppeared = false;
        if (target is null)
        {
            Open = isOpen;
            return;
        }
        target.TweenAnchorPosX(from, appearTime).From(0f).OnComplete(() => Open = isOpen).SetTarget(this);
    }

    /// <summary>
    /// The banner's button: asks for the video. The countdown keeps running until the reward comes,
    /// so a skipped or failed video lets the banner leave as it would have, never stuck open.
    /// </summary>
    public void Click()
    {
        if (_clicked || !AdManager.AdAvailable)
            return;
        _clicked = true;
        AdManager.Instance.RewardedAD(multiplierName, _ad);
    }

    /// <summary>The boost without a video.</summary>
    public void DirectClick()
    {
        if (_clicked)
            return;
        _tween?.Kill();
        DoDuration();
        _clicked = true;
    }

    /// <summary>The reward: the boost runs for <see cref="timeSeconds"/>, its time left on the badge.</summary>
    public void DoDuration()
    {
        _tween?.Kill();
        _tween = null;
        Disappear(true);
        ShowTime(timeSeconds);
        durationTarget!.TweenAnchorPosX(0f, appearTime).From(from).SetTarget(this);
        Tweens.DelayedCall(appearTime, Run, unscaled: true).SetTarget(this);
    }

    private void Run()
    {
        multiply.Invoke();
        Tweens.Value((float)timeSeconds, 0f, timeSeconds, ShowTime).SetEase(Ease.Linear).OnComplete(End).SetTarget(this);
    }

    private void End()
    {
        Open = false;
        deMultiply.Invoke();
        durationTarget!.TweenAnchorPosX(from, appearTime / 2f).SetTarget(this);
    }

    private void ShowTime(float seconds)
    {
        var whole = (int)seconds;
        if (whole == _shownSeconds)
            return;
        _shownSeconds = whole;
        durationTime!.Text = Format(whole);
    }

    /// <summary>"mm:ss" of <paramref name="seconds"/>.</summary>
    public static string Format(int seconds) => string.Format(CultureInfo.InvariantCulture, TimeFormat, seconds / 60, seconds % 60);
}
