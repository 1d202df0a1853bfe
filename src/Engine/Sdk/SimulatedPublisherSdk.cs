/*
 * Runs a small state machine driven by deadlines: game calls set flags, write a due time or queue
 * a callback, and Pump later compares the due times with its clock. Positive infinity in a due
 * time means that nothing is scheduled. Initialize sets the first deadline; reaching it starts the
 * rewarded and banner timers, while interstitials load only on request. One set of ad fields
 * serves both ad kinds, so a single ad can show at a time. Ending a rewarded video, paid or not,
 * schedules the next load.
 */
using static System.FormattableString;

namespace Engine.Sdk;

/// <summary>
/// A stand-in publisher SDK for playing on the desktop. It becomes ready a moment after
/// <see cref="Initialize"/>, loads and plays rewarded videos and interstitials on a clock, shows a
/// banner, and logs every call with an "[sdk]" prefix. Time moves only in <see cref="Pump"/>, which the
/// host calls at the start of every frame with its unscaled time; every event and callback is raised
/// there, on the main thread. A ready listener added after ready is called at once, inside
/// <see cref="AddReadyListener"/>, because callers wait for that one signal and nothing else.
/// </summary>
public sealed class SimulatedPublisherSdk : IPublisherSdk, ISdkPump
{
    private readonly SimulatedSdkOptions _options;
    private readonly ReadyListeners _readyListeners = new();
    private readonly SdkEventQueue _queue = new();
    /// <summary>
    /// Reads the event when it runs, not when it is queued, so handlers added or removed before the
    /// next pump are respected.
    /// </summary>
    private readonly Action _raiseUnavailable;
    /// <summary>
    /// Time of the latest pump, 0 before the first. Calls made between pumps measure their delays
    /// from it.
    /// </summary>
    private double _now;
    private double _readyAt = double.PositiveInfinity;
    private double _rewardedLoadedAt = double.PositiveInfinity;
    private double _interstitialLoadedAt = double.PositiveInfinity;
    private double _bannerLoadedAt = double.PositiveInfinity;
    private bool _rewardedEnabled;
    /// <summary>
    /// The ad fields below keep their old values after an ad ends and mean something only while
    /// this is true.
    /// </summary>
    private bool _adShowing;
    private AdKind _adKind;
    private string _adPlacement = "";
    private double _adStart;
    private double _adDuration;

    public SimulatedPublisherSdk(SimulatedSdkOptions? options = null)
    {
        _options = options ?? new SimulatedSdkOptions();
        _rewardedEnabled = _options.RewardedVideosEnabled;
        _raiseUnavailable = () => Hooks.Raise(RewardedVideoUnavailable, nameof(RewardedVideoUnavailable));
    }

    public bool IsInitialized { get; private set; }

    public bool IsReady { get; private set; }

    public bool IsRewardedVideoAvailable { get; private set; }

    public bool IsInterstitialLoaded { get; private set; }

    public float BannerHeight { get; private set; }

    /// <summary>The ad on screen as of the last pump, or null; the desktop draws it over the game.</summary>
    public AdPlayback? CurrentAd => _adShowing
        ? new AdPlayback(_adKind, _adPlacement, Math.Min(_now - _adStart, _adDuration), _adDuration, CanCloseCurrentAd)
        : null;

    /// <summary>
    /// Whether rewarded videos load. Off, the loaded video is withdrawn (unavailable event) and none
    /// loads; on again, the next one is available after the load time.
    /// </summary>
    public bool RewardedAvailabilityEnabled
    {
        get => _rewardedEnabled;
        set
        {
            // Setting the same value again must not restart a load that is already counting down.
            if (_rewardedEnabled == value)
                return;
            _rewardedEnabled = value;
            Log.Info(value ? "[sdk] Rewarded videos enabled" : "[sdk] Rewarded videos disabled");
            if (value)
            {
                // Does nothing before ready; BecomeReady then starts the load, as it checks the
                // same flag.
                ScheduleRewardedLoad();
                return;
            }
            // Cancels a load in progress. A video already playing is left alone and still pays,
            // but its end schedules no successor while this is off.
            _rewardedLoadedAt = double.PositiveInfinity;
            if (IsRewardedVideoAvailable)
            {
                // The flag falls at once, so a show call in this same frame is refused, while the
                // event waits for the pump.
                IsRewardedVideoAvailable = false;
                _queue.Post(_raiseUnavailable, nameof(RewardedVideoUnavailable));
            }
        }
    }

    public event Action<string>? RewardReceived;

    public event Action? RewardedVideoAvailable;

    public event Action? RewardedVideoUnavailable;

    public event Action<float>? BannerLoaded;

    /// <summary>
    /// A rewarded video can be closed at any time, at the cost of its reward. With the default
    /// options an interstitial that started at 10.0 can be closed from 12.0 and ends by itself at
    /// 15.0.
    /// </summary>
    private bool CanCloseCurrentAd
        => _adKind == AdKind.Rewarded || _now - _adStart >= _options.InterstitialCloseDelaySeconds;

    public void Initialize()
    {
        if (IsInitialized)
        {
            Log.Info("[sdk] Initialize ignored: already initialised");
            return;
        }
        IsInitialized = true;
        // With the default delay of 1 s and a last pump at 4.0, the SDK becomes ready in the first
        // pump at 5.0 or later.
        _readyAt = _now + _options.ReadyDelaySeconds;
        Log.Info(Invariant($"[sdk] Initialize: ready in {_options.ReadyDelaySeconds:0.###} s"));
    }

    public void Pump(double unscaledTime)
    {
        // Set before the queue runs, since a drained callback may call back in and start an ad or
        // a load that is timed from this value.
        _now = unscaledTime;
        // Comes before the ready check, so level and privacy callbacks are delivered even while
        // the SDK is not ready.
        _queue.Drain();
        if (!IsReady)
        {
            // Before Initialize the due time is infinite, so this returns on each pump.
            if (_now < _readyAt)
                return;
            BecomeReady();
        }
        // Handled before the load check below, so with a load time of 0 the next video becomes
        // available in the same pump that ended the last.
        if (_adShowing && _now - _adStart >= _adDuration)
            EndAd(finished: true);
        if (_now >= _rewardedLoadedAt)
        {
            // Cleared first so that the load fires once. The flag is also set before the event,
            // which lets a handler show the video straight away.
            _rewardedLoadedAt = double.PositiveInfinity;
            IsRewardedVideoAvailable = true;
            Log.Info("[sdk] Rewarded video available");
            Hooks.Raise(RewardedVideoAvailable, nameof(RewardedVideoAvailable));
        }
        if (_now >= _interstitialLoadedAt)
        {
            // No event announces this load; the game has to poll IsInterstitialLoaded.
            _interstitialLoadedAt = double.PositiveInfinity;
            IsInterstitialLoaded = true;
            Log.Info("[sdk] Interstitial loaded");
        }
        if (_now >= _bannerLoadedAt)
        {
            // Rescheduled from the current time, so a long frame causes one refresh and not a
            // burst. With the defaults, ready at 1.0 gives banners at 3.0, 33.0 and 63.0 when
            // pumps fall on those times.
            _bannerLoadedAt = _options.BannerRefreshSeconds > 0 ? _now + _options.BannerRefreshSeconds : double.PositiveInfinity;
            BannerHeight = _options.BannerHeight;
            Log.Info(Invariant($"[sdk] Banner loaded: {BannerHeight} px"));
            Hooks.Raise(BannerLoaded, BannerHeight, nameof(BannerLoaded));
        }
    }

    public void AddReadyListener(Action listener)
    {
        ArgumentNullException.ThrowIfNull(listener);
        if (!IsReady)
        {
            _readyListeners.Add(listener);
            return;
        }
        Log.Info("[sdk] AddReadyListener: already ready, called at once");
        Hooks.Raise(listener, "SDK ready listener");
    }

    public void RemoveReadyListener(Action listener) => _readyListeners.Remove(listener);

    public int GetRemoteInt(string key, int defaultValue)
    {
        // Answers before ready too; the ready state is not checked here.
        if (_options.RemoteInts.TryGetValue(key, out var value))
        {
            Log.Info(Invariant($"[sdk] GetRemoteInt {key} = {value}"));
            return value;
        }
        Log.Info(Invariant($"[sdk] GetRemoteInt {key} = {defaultValue} (default)"));
        return defaultValue;
    }

    public void NotifyLevelStarted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null)
    {
        Log.Info(Invariant($"[sdk] Level started: {level} ({type}, custom \"{customData}\")"));
        PostCallback(done, "Level-started callback");
    }

    public void NotifyLevelCompleted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null)
    {
        Log.Info(Invariant($"[sdk] Level completed: {level} ({type}, custom \"{customData}\")"));
        PostCallback(done, "Level-completed callback");
    }

    public void ShowRewardedVideo(string placement)
    {
        if (Refuse("ShowRewardedVideo " + placement, IsRewardedVideoAvailable, "no video available"))
            return;
        IsRewardedVideoAvailable = false;
        // Queued so that the handler does not run inside the game's own show call.
        _queue.Post(_raiseUnavailable, nameof(RewardedVideoUnavailable));
        StartAd(AdKind.Rewarded, placement, _options.RewardedPlaySeconds);
        Log.Info(Invariant($"[sdk] ShowRewardedVideo {placement}: playing for {_adDuration:0.###} s"));
    }

    public void LoadInterstitial()
    {
        // An ad on screen does not block loading, so the next interstitial can be fetched while
        // one plays.
        if (Refuse("LoadInterstitial", !IsInterstitialLoaded, "already loaded", checkAdShowing: false))
            return;
        // A finite due time means a load is under way; a second request must not push it back.
        if (!double.IsPositiveInfinity(_interstitialLoadedAt))
        {
            Log.Info("[sdk] LoadInterstitial ignored: already loading");
            return;
        }
        _interstitialLoadedAt = _now + _options.InterstitialLoadSeconds;
        Log.Info(Invariant($"[sdk] LoadInterstitial: loaded in {_options.InterstitialLoadSeconds:0.###} s"));
    }

    public void ShowInterstitial()
    {
        if (Refuse("ShowInterstitial", IsInterstitialLoaded, "none loaded"))
            return;
        // Nothing reloads by itself here: the game must call LoadInterstitial again before the
        // next show.
        IsInterstitialLoaded = false;
        StartAd(AdKind.Interstitial, "", _options.InterstitialPlaySeconds);
        Log.Info(Invariant($"[sdk] ShowInterstitial: showing for up to {_adDuration:0.###} s"));
    }

    /// <summary>The overlay's close button: ends the ad without a reward once <see cref="AdPlayback.CanClose"/> holds.</summary>
    public bool CloseCurrentAd()
    {
        if (!_adShowing || !CanCloseCurrentAd)
            return false;
        // May run outside a pump, which is fine for delivery because an unfinished ad raises no
        // event.
        EndAd(finished: false);
        return true;
    }

    /// <summary>Ends the ad on screen at once, whatever it is, without a reward.</summary>
    public void SkipCurrentAd()
    {
        if (_adShowing)
            EndAd(finished: false);
    }

    public void OpenPrivacyPage(Action? opened = null)
    {
        Log.Info("[sdk] OpenPrivacyPage");
        PostCallback(opened, "Privacy-page callback");
    }

    public void ShowRatePrompt() => Log.Info("[sdk] ShowRatePrompt");

    public void NotifyMissedOpportunity(string placement, Action? done = null)
    {
        Log.Info($"[sdk] Missed opportunity: {placement}");
        PostCallback(done, "Missed-opportunity callback");
    }

    private void BecomeReady()
    {
        // Must precede the scheduling, which refuses while not ready, and the signal, so that
        // listeners see a ready SDK and one added during the signal is called at once.
        IsReady = true;
        Log.Info("[sdk] Ready");
        ScheduleRewardedLoad();
        if (_options.ShowBanner)
            _bannerLoadedAt = _now + _options.BannerLoadSeconds;
        _readyListeners.Signal();
    }

    /// <returns>True when the call is refused (and logged as such).</returns>
    private bool Refuse(string call, bool possible, string reason, bool checkAdShowing = true)
    {
        // The first reason that applies is logged, so "not ready" hides the others.
        var why = !IsReady ? "not ready"
            : checkAdShowing && _adShowing ? "an ad is showing"
            : !possible ? reason
            : null;
        if (why is null)
            return false;
        Log.Info($"[sdk] {call} ignored: {why}");
        return true;
    }

    private void StartAd(AdKind kind, string placement, double duration)
    {
        _adShowing = true;
        _adKind = kind;
        _adPlacement = placement;
        _adStart = _now;
        _adDuration = duration;
    }

    private void EndAd(bool finished)
    {
        // Cleared before scheduling, which refuses while a rewarded video shows, and before the
        // reward event, so a handler can start another ad.
        _adShowing = false;
        if (_adKind == AdKind.Interstitial)
        {
            Log.Info(finished ? "[sdk] Interstitial finished" : "[sdk] Interstitial closed");
            return;
        }
        ScheduleRewardedLoad();
        if (!finished)
        {
            Log.Info($"[sdk] Rewarded video {_adPlacement} closed early: no reward");
            return;
        }
        Log.Info($"[sdk] Reward {_adPlacement}");
        // Reached only with finished set, which only Pump passes, so rewards stay inside the pump.
        Hooks.Raise(RewardReceived, _adPlacement, nameof(RewardReceived));
    }

    private void ScheduleRewardedLoad()
    {
        // Loads only when no video is held or playing; otherwise the due time is left as it was. A
        // video that ends at 10.0 is followed by the next at 12.0 with the default load time.
        if (IsReady && _rewardedEnabled && !IsRewardedVideoAvailable && !(_adShowing && _adKind == AdKind.Rewarded))
            _rewardedLoadedAt = _now + _options.RewardedLoadSeconds;
    }

    private void PostCallback(Action? callback, string what)
    {
        // A null callback is dropped here, so the queue never holds one to invoke.
        if (callback is not null)
            _queue.Post(callback, what);
    }
}
