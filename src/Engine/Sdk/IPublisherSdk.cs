namespace Engine.Sdk;

/// <summary>
/// The publisher's SDK: start-up, remote values, level notices and ads. Every event and callback is
/// delivered on the main thread, during the input phase of a frame.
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

    void NotifyLevelStarted(int level);

    void NotifyLevelCompleted(int level);

    bool IsRewardedVideoAvailable { get; }

    /// <summary>Plays a rewarded video; <see cref="RewardReceived"/> fires with the placement when it pays.</summary>
    void ShowRewardedVideo(string placement);

    event Action<string>? RewardReceived;

    event Action? RewardedVideoAvailable;

    event Action? RewardedVideoUnavailable;

    void LoadInterstitial();

    bool IsInterstitialLoaded { get; }

    void ShowInterstitial();

    void OpenPrivacyPage();

    void ShowRatePrompt();

    void NotifyMissedOpportunity(string placement);

    /// <summary>The ad network's banner-loaded event, with the banner's height in pixels.</summary>
    event Action<float>? BannerLoaded;

    /// <summary>Height of the shown banner in pixels, 0 while none is shown.</summary>
    float BannerHeight { get; }
}
