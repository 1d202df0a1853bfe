namespace Engine.Sdk;

/// <summary>
/// The publisher's SDK: start-up, remote values, level notices and ads. Every event and callback is
/// delivered on the main thread, from the host's SDK pump at the start of a frame; the one exception
/// is a ready listener added after ready, which is called at once inside <see cref="AddReadyListener"/>.
/// </summary>
public interface IPublisherSdk
{
    void Initialize();

    bool IsInitialized { get; }

    bool IsReady { get; }

    /// <summary>Called once when the SDK becomes ready; a listener added after that is called at once.</summary>
    void AddReadyListener(Action listener);

    void RemoveReadyListener(Action listener);

    int GetRemoteInt(string key, int defaultValue);

    /// <summary>Tells the SDK a level started; <paramref name="done"/> runs once the notice was taken.</summary>
    void NotifyLevelStarted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null);

    /// <summary>Tells the SDK a level was won; accepted in any state, ready or not.</summary>
    void NotifyLevelCompleted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null);

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Plays a rewarded video; <see cref="RewardReceived"/> fires with the placement when it pays.</summary>
    void ShowRewardedVideo(string placement);

    event Action<string>? RewardReceived;

    event Action? RewardedVideoAvailable;

    event Action? RewardedVideoUnavailable;

    void LoadInterstitial();

    bool IsInterstitialLoaded { get; }

    void ShowInterstitial();

    /// <summary>Opens the privacy page; <paramref name="opened"/> runs once it is shown.</summary>
    void OpenPrivacyPage(Action? opened = null);

    void ShowRatePrompt();

    /// <summary>Reports that a rewarded-video opportunity was passed up; <paramref name="done"/> runs once it was taken.</summary>
    void NotifyMissedOpportunity(string placement, Action? done = null);

    /// <summary>The ad network's banner-loaded event, with the banner's height in pixels.</summary>
    event Action<float>? BannerLoaded;

    /// <summary>Height of the shown banner in pixels, 0 while none is shown.</summary>
    float BannerHeight { get; }
}
