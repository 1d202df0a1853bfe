/*
 * Satisfies the publisher contract with constant answers and empty methods, so game code can call
 * it without a null check. The sole state is the initialised flag, which changes no other answer.
 * With no queue or pump, a caller that waits for a ready signal, a reward or a done callback waits
 * forever.
 */
namespace Engine.Sdk;

/// <summary>No publisher SDK at all: it never becomes ready, serves no ads, pays nothing and calls no callback.</summary>
public sealed class OfflinePublisherSdk : IPublisherSdk
{
    public bool IsInitialized { get; private set; }
    public bool IsReady => false;
    public bool IsRewardedVideoAvailable => false;
    public bool IsInterstitialLoaded => false;
    public float BannerHeight => 0f;

    /// <summary>
    /// Empty accessors drop the handler, so a subscription keeps no reference to its owner and
    /// there is no delegate to raise.
    /// </summary>
    public event Action<string>? RewardReceived { add { } remove { } }
    public event Action? RewardedVideoAvailable { add { } remove { } }
    public event Action? RewardedVideoUnavailable { add { } remove { } }
    public event Action<float>? BannerLoaded { add { } remove { } }

    public void Initialize() => IsInitialized = true;
    public void AddReadyListener(Action listener) { }
    public void RemoveReadyListener(Action listener) { }
    /// <summary>
    /// With no remote values to look up, the caller's default stands for any key.
    /// </summary>
    public int GetRemoteInt(string key, int defaultValue) => defaultValue;
    public void NotifyLevelStarted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null) { }
    public void NotifyLevelCompleted(int level, SdkLevelType type = SdkLevelType.Regular, string customData = "", Action? done = null) { }
    public void ShowRewardedVideo(string placement) { }
    public void LoadInterstitial() { }
    public void ShowInterstitial() { }
    public void OpenPrivacyPage(Action? opened = null) { }
    public void ShowRatePrompt() { }
    public void NotifyMissedOpportunity(string placement, Action? done = null) { }
}
