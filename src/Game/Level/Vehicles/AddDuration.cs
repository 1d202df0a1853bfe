using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The ride-extension offer near the end of a truck ride: a rewarded video for another ride's length.
/// It also holds the ride's elapsed time, which the truck's countdown advances. Open, it shows the
/// seconds left and a fill that drains over the last five; it closes when the ride ends, when no video
/// is available or when the level is no longer being played.
/// </summary>
public class AddDuration : Behaviour
{
    public const string Placement = "Increase_Car_Duration";

    /// <summary>The offer covers the ride's last this many seconds.</summary>
    public const float OfferSeconds = 5f;

    private const float ScaleRate = 13f;

    /// <summary>The elapsed seconds of the current ride.</summary>
    public float time;

    /// <summary>The offer opens once at most <see cref="OfferSeconds"/> minus this are left.</summary>
    public float appearTime = 0.25f;

    public bool _isOpen;

    /// <summary>The offer's panel, active exactly while open.</summary>
    public GameObject? child;

    public UIText? showTime;
    public UIImage? img;
    public UIText? title;

    [NonSerialized] private Ad? _ad;
    [NonSerialized] private string? _title;
    [NonSerialized] private float _titleFor = float.NaN;

    protected override void OnCreate() => _ad = new Ad(Placement, null, AddTime);

    protected override void OnEnable() => _ad!.Join();

    protected override void OnDisable() => _ad?.Leave();

    protected override void OnStart()
    {
        child!.SetActive(false);
        child.Transform.LocalScale = Vector3.Zero;
    }

    protected override void OnFrame()
    {
        Ease();
        if (!_isOpen)
            return;

        var ride = WorkCarManager.rideTime;
        if (title is not null)
            title.Text = Title(ride);
        if (showTime is not null)
            showTime.Text = RideTexts.Seconds((int)MathF.Round(Extension.Remap(time, ride - OfferSeconds, ride, OfferSeconds, 0f)));
        if (img is not null)
            img.FillAmount = Math.Clamp(Extension.Remap(time, ride - OfferSeconds, ride, 1f, 0f), 0f, 1f);

        if (!AdManager.AdAvailable || !IsPlaying)
        {
            Tweens.Kill(Transform);
            Disappear();
        }
    }

    private void Ease()
    {
        var s = child!.Transform.LocalScale.X;
        s = Math.Clamp(s + ((_isOpen ? 1f : 0f) - s) * Time.DeltaTime * ScaleRate, 0f, 1f);
        child.Transform.LocalScale = new Vector3(s);
    }

    private string Title(float ride)
    {
        if (_title is null || ride != _titleFor)
        {
            _title = RideTexts.More(ride);
            _titleFor = ride;
        }
        return _title;
    }

    /// <summary>Opens the offer, only while the level is being played.</summary>
    public void Appear()
    {
        if (_isOpen || !IsPlaying)
            return;
        _isOpen = true;
        child!.SetActive(true);
    }

    public void Disappear()
    {
        if (!_isOpen)
            return;
        _isOpen = false;
        child!.SetActive(false);
    }

    /// <summary>The offer's button: the video, when one can be shown.</summary>
    public void Get()
    {
        if (AdManager.AdAvailable)
            AdManager.Instance.RewardedAD(Placement);
    }

    /// <summary>The reward: another ride's length, as the title offers.</summary>
    public void AddTime()
    {
        time -= WorkCarManager.rideTime;
        Disappear();
    }

    private static bool IsPlaying => GManager.instance.Alive() && GManager.instance.gState == GState.Playing;
}
