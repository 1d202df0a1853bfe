namespace Engine.Sdk;

/// <summary>
/// A publisher SDK for tests: it records every call and does only what the test tells it. What it
/// owes the game (the ready signal, availability changes and their events, rewards, banners,
/// callbacks) is queued and applied at the next <see cref="Pump"/>, as the real one does, so a test
/// shows that the game copes with main-thread delivery; <see cref="DeliverImmediately"/> skips the
/// queue. A ready listener added after ready is called at once.
/// </summary>
public sealed class FakePublisherSdk : IPublisherSdk, ISdkPump
{
    private readonly SdkEventQueue _queue = new();
    private readonly ReadyListeners _readyListeners = new();
    private readonly Dictionary<string, int> _remoteInts = new(StringComparer.Ordinal);
    private readonly List<SdkLevelNotice> _levelsStarted = [];
    private readonly List<SdkLevelNotice> _levelsCompleted = [];
    private readonly List<string> _shownRewardedVideos = [];
    private readonly List<string> _missedOpportunities = [];
    private readonly List<string> _remoteIntReads = [];

    /// <summary>Apply every change at once instead of at the next pump.</summary>
    public bool DeliverImmediately { get; set; }

    /// <summary>Become ready (at the next pump) as soon as <see cref="Initialize"/> is called.</summary>
    public bool ReadyOnInitialize { get; set; }

    /// <summary>Pay every shown rewarded video (at the next pump) without a call to <see cref="Reward"/>.</summary>
    public bool RewardOnShow { get; set; }

    public int InitializeCount { get; private set; }

    public bool IsInitialized => InitializeCount > 0;

    public bool IsReady { get; private set; }

    public bool IsRewardedVideoAvailable { get; private set; }

    public bool IsInterstitialLoaded { get; private set; }

    public float BannerHeight { get; private set; }

    public int ReadyListenerCount => _readyListeners.Count;

    /// <summary>Changes still waiting for a pump.</summary>
    public int PendingCount => _queue.Count;

    public IReadOnlyList<SdkLevelNotice> LevelsStarted => _levelsStarted;

    public IReadOnlyList<SdkLevelNotice> LevelsCompleted => _levelsCompleted;

    public IReadOnlyList<string> ShownRewardedVideos => _shownRewardedVideos;

    public IReadOnlyList<string> MissedOpportunities => _missedOpportunities;

    public IReadOnlyList<string> RemoteIntReads => _remoteIntReads;

    public int InterstitialLoadCount { get; private set; }

    public int InterstitialShowCount { get; private set; }

    public int PrivacyPageOpenCount { get; private set; }

    public int RatePromptCount { get; private set; }

    public event Action<string>? RewardReceived;

    public event Action? RewardedVideoAvailable;

    public event Action? RewardedVideoUnavailable;

    public event Action<float>? BannerLoaded;

    public void Pump(double unscaledTime) => _queue.Drain();

    public void MakeReady() => Deliver(() =>
    {
        if (IsReady)
            return;
        IsReady = true;
        _readyListeners.Signal();
    }, "ready");

    /// <summary>Sets whether a rewarded video is available and raises the matching event, changed or not.</summary>
    public void SetRewardedVideoAvailable(bool available) => Deliver(() =>
    {
        IsRewardedVideoAvailable = available;
        if (available)
            Hooks.Raise(RewardedVideoAvailable, nameof(RewardedVideoAvailable));
        else
            Hooks.Raise(RewardedVideoUnavailable, nameof(RewardedVideoUnavailable));
    }, "availability");

    public void Reward(string placement)
        => Deliver(() => Hooks.Raise(RewardReceived, placement, nameof(RewardReceived)), nameof(RewardReceived));

    public void LoadBanner(float height) => Deliver(() =>
    {
        BannerHeight = height;
        Hooks.Raise(BannerLoaded, height, nameof(BannerLoaded));
    }, nameof(BannerLoaded));

    /// <summary>Remote values are read as set, at once: reading one is a plain query.</summary>
    public void SetRemoteInt(string key, int value) => _remoteInts[key] = value;

    public void Initialize()
    {
        InitializeCount++;
        if (ReadyOnInitialize)
            MakeReady();
    }

    public void AddReadyListener(Action listener)
    {
        if (IsReady)
            Hooks.Raise(listener, "SDK ready listener");
        else
            _readyListeners.Add(listener);
    }

    public void RemoveReadyListener(Action listener) => _readyListeners.Remove(listener);

    public int GetRemoteInt(string key, int defaultValue)
    {
        _remoteIntReads.Add(key);
        return _remoteInts.TryGetValue(key, out var value) ? value : defaultValue;
    }

    public void NotifyLevelStarted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null)
    {
        _levelsStarted.Add(new SdkLevelNotice(level, type, customData));
        Callback(done, "Level-started callback");
    }

    public void NotifyLevelCompleted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null)
    {
        _levelsCompleted.Add(new SdkLevelNotice(level, type, customData));
        Callback(done, "Level-completed callback");
    }

    public void ShowRewardedVideo(string placement)
    {
        _shownRewardedVideos.Add(placement);
        if (RewardOnShow)
            Reward(placement);
    }

    public void LoadInterstitial()
    {
        InterstitialLoadCount++;
        Deliver(() => IsInterstitialLoaded = true, "interstitial loaded");
    }

    public void ShowInterstitial()
    {
        InterstitialShowCount++;
        IsInterstitialLoaded = false;
    }

    public void OpenPrivacyPage(Action? opened = null)
    {
        PrivacyPageOpenCount++;
        Callback(opened, "Privacy-page callback");
    }

    public void ShowRatePrompt() => RatePromptCount++;

    public void NotifyMissedOpportunity(string placement, Action? done = null)
    {
        _missedOpportunities.Add(placement);
        Callback(done, "Missed-opportunity callback");
    }

    private void Callback(Action? callback, string what)
    {
        if (callback is not null)
            Deliver(callback, what);
    }

    private void Deliver(Action change, string what)
    {
        if (DeliverImmediately)
            Hooks.Raise(change, what);
        else
            _queue.Post(change, what);
    }
}
