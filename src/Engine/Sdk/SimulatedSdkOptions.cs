namespace Engine.Sdk;

/// <summary>How the simulated publisher SDK behaves; all times are unscaled seconds.</summary>
public sealed class SimulatedSdkOptions
{
    /// <summary>From <see cref="IPublisherSdk.Initialize"/> to the ready signal.</summary>
    public double ReadyDelaySeconds { get; init; } = 1.0;

    /// <summary>The remote integers; a key not listed reads as the caller's default.</summary>
    public IReadOnlyDictionary<string, int> RemoteInts { get; init; } = new Dictionary<string, int>();

    /// <summary>Whether rewarded videos load at all at start; the desktop can toggle it later.</summary>
    public bool RewardedVideosEnabled { get; init; } = true;

    /// <summary>From ready, or from the end of the last video, until the next video is available.</summary>
    public double RewardedLoadSeconds { get; init; } = 2.0;

    /// <summary>How long a rewarded video plays before it pays.</summary>
    public double RewardedPlaySeconds { get; init; } = 3.0;

    public double InterstitialLoadSeconds { get; init; } = 1.0;

    /// <summary>How long an interstitial stays up when nobody closes it.</summary>
    public double InterstitialPlaySeconds { get; init; } = 5.0;

    /// <summary>How long an interstitial shows before its close button works.</summary>
    public double InterstitialCloseDelaySeconds { get; init; } = 2.0;

    public bool ShowBanner { get; init; } = true;

    public float BannerHeight { get; init; } = 150f;

    /// <summary>From ready until the first banner has loaded.</summary>
    public double BannerLoadSeconds { get; init; } = 2.0;

    /// <summary>
    /// A shown banner reloads this often and reports it again, as ad networks refresh banners; a
    /// listener attached after the first load still hears of the banner. 0 or below: never.
    /// </summary>
    public double BannerRefreshSeconds { get; init; } = 30.0;
}
