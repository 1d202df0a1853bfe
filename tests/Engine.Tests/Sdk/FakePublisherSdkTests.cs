/*
 * Drives a FakePublisherSdk by hand, with no host, so each test decides when anything is
 * delivered. Changes forced by a test wait in a queue until Pump applies them in order and calls
 * the listeners. DeliverImmediately bypasses that queue, and calls made by the game are kept in
 * lists and counters that a test can read back.
 */
using Engine.Sdk;

namespace Engine.Tests.Sdk;

public sealed class FakePublisherSdkTests
{
    [Fact]
    public void Forced_changes_wait_for_the_pump()
    {
        var sdk = new FakePublisherSdk();
        var log = new List<string>();
        sdk.AddReadyListener(() => log.Add($"ready {sdk.IsReady}"));
        sdk.RewardedVideoAvailable += () => log.Add($"available {sdk.IsRewardedVideoAvailable}");
        sdk.RewardReceived += p => log.Add("reward " + p);
        sdk.BannerLoaded += h => log.Add($"banner {h}");

        sdk.MakeReady();
        sdk.SetRewardedVideoAvailable(true);
        sdk.Reward("Skin_RV");
        sdk.LoadBanner(150f);
        Assert.Empty(log);
        Assert.False(sdk.IsReady);
        // One entry for each of the four forced changes; none has touched the state yet, as
        // IsReady shows.
        Assert.Equal(4, sdk.PendingCount);

        sdk.Pump(0);
        // The listeners read the SDK while they run, so "ready True" and "available True" prove
        // that the state changes before its listener is called.
        Assert.Equal(["ready True", "available True", "reward Skin_RV", "banner 150"], log);
        Assert.Equal(150f, sdk.BannerHeight);

        // Once the SDK is ready, a new listener runs inside AddReadyListener itself, with no
        // further pump.
        sdk.AddReadyListener(() => log.Add("late"));
        Assert.Equal("late", log[^1]);
    }

    [Fact]
    public void Delivering_immediately_skips_the_queue()
    {
        // Pump is not called in this test, so ready and the reward can only come from inside
        // Initialize and ShowRewardedVideo.
        var sdk = new FakePublisherSdk { DeliverImmediately = true, ReadyOnInitialize = true, RewardOnShow = true };
        var rewards = new List<string>();
        sdk.RewardReceived += rewards.Add;

        sdk.Initialize();
        sdk.ShowRewardedVideo("Trailer_Open");

        Assert.True(sdk.IsReady);
        Assert.Equal(["Trailer_Open"], rewards);
    }

    [Fact]
    public void Every_call_is_recorded()
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt("Improve_Drop_Rate", 1);
        var callbacks = 0;

        sdk.Initialize();
        sdk.Initialize();
        sdk.NotifyLevelStarted(2);
        sdk.NotifyLevelCompleted(2, customData: "x", done: () => callbacks++);
        sdk.ShowRewardedVideo("Meta_HR_Hire");
        sdk.LoadInterstitial();
        sdk.ShowInterstitial();
        sdk.OpenPrivacyPage(() => callbacks++);
        sdk.ShowRatePrompt();
        sdk.NotifyMissedOpportunity("LevelEnd");
        sdk.AddReadyListener(() => { });
        sdk.Pump(0);

        Assert.Equal(2, sdk.InitializeCount);
        Assert.Equal(1, sdk.GetRemoteInt("Improve_Drop_Rate", 0));
        Assert.Equal(-1, sdk.GetRemoteInt("Missing", -1));
        // A read is recorded whether or not the key has a value, in the order of the reads.
        Assert.Equal(["Improve_Drop_Rate", "Missing"], sdk.RemoteIntReads);
        Assert.Equal([new SdkLevelNotice(2, SdkLevelType.Regular, "")], sdk.LevelsStarted);
        Assert.Equal([new SdkLevelNotice(2, SdkLevelType.Regular, "x")], sdk.LevelsCompleted);
        Assert.Equal(["Meta_HR_Hire"], sdk.ShownRewardedVideos);
        Assert.Equal((1, 1, 1, 1), (sdk.InterstitialLoadCount, sdk.InterstitialShowCount, sdk.PrivacyPageOpenCount, sdk.RatePromptCount));
        Assert.Equal(["LevelEnd"], sdk.MissedOpportunities);
        Assert.Equal(1, sdk.ReadyListenerCount);
        // The two counting callbacks are those of the completed level and the privacy page.
        Assert.Equal(2, callbacks);
    }
}
