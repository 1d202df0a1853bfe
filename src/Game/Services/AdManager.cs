using System.Buffers;
using Engine;
using Engine.Sdk;

/// <summary>
/// Connects the rewarded-ad offers with the publisher's SDK: keeps every registered <see cref="Ad"/>
/// told whether a video can be shown, shows the video for a clicked offer, routes the SDK's reward to
/// the offer of that placement, and reports the room the ad banner takes at the bottom of the screen.
/// </summary>
public class AdManager : Singleton<AdManager>
{
    private const float NarrowScreenWidth = 720f;
    private const float NarrowBannerHeight = 60f;
    private const float WideBannerHeight = 100f;

    /// <summary>Designer-set test mode: rewards are paid at once and availability is faked.</summary>
    public bool debug;

    /// <summary>Designer-set: the availability reported in test mode.</summary>
    public bool debugAdAvailable;

    // Registration order is dispatch order.
    private readonly List<Ad> ads = [];

    private bool _checkAD;

    // The offer that asked for the video now showing, by placement: that video pays that offer alone,
    // even where another registered offer shares its placement name.
    private readonly Dictionary<string, Ad> _askedBy = [];

    // The SDK the listeners are attached to, so they are taken off the same one.
    private IPublisherSdk? _attached;

    /// <summary>Set by the first SDK initialisation of the process.</summary>
    public static bool CalledOnce { get; set; }

    public static bool IsReady => Sdk.IsReady;

    /// <summary>Whether a rewarded video can be shown; never before the SDK is ready.</summary>
    public static bool AdAvailable
    {
        get
        {
            if (!IsReady)
                return false;
            var manager = Instance;
            return manager.debug ? manager.debugAdAvailable : Sdk.IsRewardedVideoAvailable;
        }
    }

    /// <summary>Set once the ad network reports a loaded banner; never cleared.</summary>
    public bool bannerLoaded { get; private set; }

    /// <summary>Units that panels keep clear at the bottom of the screen for the banner.</summary>
    public float BannerHeight
    {
        get
        {
            if (!bannerLoaded)
                return 0f;
            return EngineHost.Require().Screen.Width <= NarrowScreenWidth ? NarrowBannerHeight : WideBannerHeight;
        }
    }

    private static IPublisherSdk Sdk => EngineHost.Require().Publisher;

    public void Add(Ad ad)
    {
        if (!ads.Contains(ad))
            ads.Add(ad);
    }

    public void Remove(Ad ad) => ads.Remove(ad);

    public void RewardedAD(string adName) => RewardedAD(adName, null);

    /// <summary>Shows the video of <paramref name="adName"/>; with <paramref name="asker"/>, its reward pays that offer only.</summary>
    public void RewardedAD(string adName, Ad? asker)
    {
        if (asker is not null)
            _askedBy[adName] = asker;
        else
            _askedBy.Remove(adName);
        InputRelease.InputReset();
        Log.Info("AdClicked:" + adName);
        Sdk.ShowRewardedVideo(adName);
        if (debug)
            Pay(adName);
    }

    /// <summary>Tells every registered offer the current availability.</summary>
    public void Init()
    {
        var snapshot = Snapshot(out var count);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i].Availability(AdAvailable);
        }
        finally
        {
            Release(snapshot, count);
        }
    }

    /// <summary>Attaches the banner, reward and availability listeners; attached listeners stay as they are.</summary>
    public void Assign()
    {
        if (_attached is not null)
            return;
        var sdk = Sdk;
        sdk.BannerLoaded += OnBannerLoaded;
        sdk.RewardReceived += OnRewardReceived;
        sdk.RewardedVideoAvailable += OnRewardedVideoAvailable;
        sdk.RewardedVideoUnavailable += OnRewardedVideoUnavailable;
        _attached = sdk;
    }

    public void UnAssign()
    {
        if (_attached is not { } sdk)
            return;
        sdk.BannerLoaded -= OnBannerLoaded;
        sdk.RewardReceived -= OnRewardReceived;
        sdk.RewardedVideoAvailable -= OnRewardedVideoAvailable;
        sdk.RewardedVideoUnavailable -= OnRewardedVideoUnavailable;
        _attached = null;
    }

    protected override void OnStart()
    {
        _checkAD = !AdAvailable;
        if (this != Instance)
            Destroy(GameObject);
        Init();
    }

    protected override void OnFrame()
    {
        if (!IsReady)
            return;
        var available = AdAvailable;
        if (available == _checkAD)
            return;
        _checkAD = available;
        Init();
    }

    // A manager torn down while attached (its scene unloading before the holder that detaches it)
    // must not go on paying the offers of a scene that is gone.
    protected override void OnDestroy() => UnAssign();

    private void OnBannerLoaded(float height) => bannerLoaded = true;

    private void OnRewardReceived(string placement)
    {
        Log.Info("Reward:" + placement);
        Pay(placement);
    }

    /// <summary>The offer that asked for this placement's video, while it is still registered; else every offer of the name.</summary>
    private void Pay(string placement)
    {
        if (_askedBy.Remove(placement, out var asker))
        {
            if (ads.Contains(asker))
                asker.OnReward(placement);
            return;
        }
        RewardAll(placement);
    }

    private void OnRewardedVideoAvailable() => TellAll(true);

    private void OnRewardedVideoUnavailable() => TellAll(false);

    private void TellAll(bool available)
    {
        var snapshot = Snapshot(out var count);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i].Availability(available);
        }
        finally
        {
            Release(snapshot, count);
        }
    }

    private void RewardAll(string placement)
    {
        var snapshot = Snapshot(out var count);
        try
        {
            for (var i = 0; i < count; i++)
                snapshot[i].OnReward(placement);
        }
        finally
        {
            Release(snapshot, count);
        }
    }

    // Callbacks may register or remove offers while a dispatch runs: every dispatch walks the offers
    // registered when it began. Pooled arrays keep the per-frame path free of allocations and stay
    // safe when one dispatch starts another.
    private Ad[] Snapshot(out int count)
    {
        count = ads.Count;
        var snapshot = ArrayPool<Ad>.Shared.Rent(count);
        ads.CopyTo(snapshot);
        return snapshot;
    }

    private static void Release(Ad[] snapshot, int count)
    {
        Array.Clear(snapshot, 0, count);
        ArrayPool<Ad>.Shared.Return(snapshot);
    }
}
