/*
 * Checks the simulated SDK against a clock that the tests move themselves. Pump takes an absolute
 * time in seconds, not a step, and each delay counts from the pumped time at which its cause
 * happened. Most tests start from ReadyWithVideo, which leaves the clock at 3 with a video loaded,
 * and then pump just short of a due time and exactly on it. State such as availability can change
 * inside a call, while events and callbacks wait for the next pump. Two tests add an EngineHost,
 * one to pump the SDK by frames and one for its handling of exceptions.
 */
using Engine.Sdk;

namespace Engine.Tests.Sdk;

public sealed class SimulatedPublisherSdkTests
{
    /// <summary>
    /// The due times asserted below are sums of these values: ready at 1, the banner at 1 + 0.5 =
    /// 1.5 and the first video at 1 + 2 = 3. Changing one of them moves the times in the tests that
    /// use it.
    /// </summary>
    private static readonly SimulatedSdkOptions s_quick = new()
    {
        ReadyDelaySeconds = 1.0,
        RewardedLoadSeconds = 2.0,
        RewardedPlaySeconds = 3.0,
        InterstitialLoadSeconds = 1.0,
        InterstitialPlaySeconds = 5.0,
        InterstitialCloseDelaySeconds = 2.0,
        BannerLoadSeconds = 0.5,
        BannerHeight = 150f,
        BannerRefreshSeconds = 0,
    };

    /// <summary>An SDK made ready at t = 1 with a rewarded video available from t = 3.</summary>
    private static SimulatedPublisherSdk ReadyWithVideo(SimulatedSdkOptions? options = null)
    {
        var sdk = new SimulatedPublisherSdk(options ?? s_quick);
        // Sets the clock to 0 before Initialize, so that the ready delay runs from a known time.
        sdk.Pump(0);
        sdk.Initialize();
        sdk.Pump(1);
        // Ready at 1 starts the load of 2 seconds, so the video is there at exactly 3. Callers go
        // on from this time.
        sdk.Pump(3);
        Assert.True(sdk.IsRewardedVideoAvailable);
        return sdk;
    }

    [Fact]
    public void The_host_delivers_the_ready_signal_once_after_the_delay_and_a_late_listener_is_called_at_once()
    {
        var sdk = new SimulatedPublisherSdk(s_quick);
        // With the SDK as its publisher, the host pumps it during its frames; this test never
        // calls Pump.
        using var host = new EngineHost(new EngineHostOptions { Publisher = sdk, RethrowHookExceptions = true });
        var early = 0;
        var removed = 0;
        sdk.AddReadyListener(() => early++);
        sdk.AddReadyListener(RemovedListener);
        sdk.RemoveReadyListener(RemovedListener);
        sdk.Initialize();

        // Sixty frames make a second, so 59 of them stop at about 0.98, just short of the delay of
        // 1.
        host.Step(59);
        Assert.False(sdk.IsReady);
        Assert.Equal(0, early);

        var readyInFrame = false;
        // Added while still waiting, this listener notes whether the signal arrives inside a host
        // frame.
        sdk.AddReadyListener(() => readyInFrame = host.InFrame);
        Assert.True(host.StepUntil(() => sdk.IsReady, 3));
        // Half a second more, in which a repeated ready signal would raise the count above 1.
        host.Step(30);
        Assert.Equal(1, early);
        Assert.Equal(0, removed);
        Assert.True(readyInFrame);

        var late = 0;
        sdk.AddReadyListener(() => late++);
        Assert.Equal(1, late);

        // A named local function, because removal needs a delegate equal to the one added; two
        // separately written lambdas would not match.
        void RemovedListener() => removed++;
    }

    [Fact]
    public void A_second_initialise_is_ignored_and_does_not_put_ready_off()
    {
        var sdk = new SimulatedPublisherSdk(s_quick);
        using var log = Log.Capture();
        sdk.Pump(0);
        sdk.Initialize();
        sdk.Pump(0.9);
        // Had this call restarted the delay, ready would move to 0.9 + 1 = 1.9 and the pump at 1.0
        // would find it unset.
        sdk.Initialize();
        sdk.Pump(1.0);

        Assert.True(sdk.IsReady);
        Assert.Single(log.Messages, m => m.Contains("Initialize ignored"));
    }

    [Fact]
    public void Nothing_is_ready_without_initialise()
    {
        var sdk = new SimulatedPublisherSdk(s_quick);
        // Far beyond the configured delays, so only the lack of Initialize can keep the SDK from
        // being ready.
        sdk.Pump(100);
        sdk.ShowRewardedVideo("Skin_RV");

        Assert.False(sdk.IsReady);
        Assert.False(sdk.IsRewardedVideoAvailable);
        Assert.Null(sdk.CurrentAd);
    }

    [Fact]
    public void A_rewarded_video_plays_for_its_length_then_pays_and_the_next_one_loads()
    {
        var sdk = ReadyWithVideo();
        var rewards = new List<string>();
        var events = new List<string>();
        sdk.RewardReceived += rewards.Add;
        sdk.RewardedVideoAvailable += () => events.Add("available");
        sdk.RewardedVideoUnavailable += () => events.Add("unavailable");

        // Shown at 3 and 3 seconds long, so it ends and pays at 6.
        sdk.ShowRewardedVideo("Ride_Mower_Truck");
        // The property drops within the call, ahead of the event that reports it.
        Assert.False(sdk.IsRewardedVideoAvailable);
        Assert.Empty(events); // raised at the next pump, not inside the call

        sdk.Pump(5.9);
        Assert.Equal(["unavailable"], events);
        Assert.Empty(rewards);
        var playing = sdk.CurrentAd!.Value;
        Assert.Equal((AdKind.Rewarded, "Ride_Mower_Truck", 3.0, true), (playing.Kind, playing.Placement, playing.Duration, playing.CanClose));
        // At 5.9 the video has run 2.9 of its 3 seconds. The comparison is rounded, as the
        // subtraction is not exact in floating point.
        Assert.Equal(0.1, playing.Remaining, 6);

        sdk.Pump(6.0);
        Assert.Equal(["Ride_Mower_Truck"], rewards);
        Assert.Null(sdk.CurrentAd);

        // The next load starts when the video ends, not when it was shown: 6 + 2 = 8, so 7.9 is
        // still too early.
        sdk.Pump(7.9);
        Assert.False(sdk.IsRewardedVideoAvailable);
        sdk.Pump(8.0);
        Assert.True(sdk.IsRewardedVideoAvailable);
        Assert.Equal(["unavailable", "available"], events);
    }

    [Fact]
    public void Skipping_or_closing_a_rewarded_video_pays_nothing_and_a_new_video_loads()
    {
        var sdk = ReadyWithVideo();
        var rewards = new List<string>();
        sdk.RewardReceived += rewards.Add;

        sdk.ShowRewardedVideo("Skin_RV");
        sdk.Pump(4);
        sdk.SkipCurrentAd();
        Assert.Null(sdk.CurrentAd);
        // The skip at 4 starts a new load at once, due at 4 + 2 = 6.
        sdk.Pump(6);
        Assert.True(sdk.IsRewardedVideoAvailable);

        sdk.ShowRewardedVideo("Skin_RV");
        sdk.Pump(7);
        // A rewarded video can be closed from its start, unlike an interstitial; this one has run
        // for one second.
        Assert.True(sdk.CloseCurrentAd());
        // Goes past 9, when the closed video would have ended, to show that no reward arrives
        // late.
        sdk.Pump(20);

        Assert.Empty(rewards);
    }

    [Fact]
    public void A_video_asked_for_while_none_is_available_or_one_plays_is_refused()
    {
        var sdk = ReadyWithVideo();
        using var log = Log.Capture();
        sdk.ShowRewardedVideo("A");
        // Refused because A is playing. C below is refused for another reason: A ends at 6 and the
        // next video is not loaded until 8. Each refusal has its own log message.
        sdk.ShowRewardedVideo("B");
        sdk.Pump(6);
        sdk.ShowRewardedVideo("C");

        Assert.Null(sdk.CurrentAd);
        Assert.Contains("[sdk] ShowRewardedVideo B ignored: an ad is showing", log.Messages);
        Assert.Contains("[sdk] ShowRewardedVideo C ignored: no video available", log.Messages);
    }

    [Fact]
    public void Turning_rewarded_videos_off_withdraws_the_video_and_on_again_loads_one()
    {
        var sdk = ReadyWithVideo();
        var events = new List<bool>();
        sdk.RewardedVideoAvailable += () => events.Add(true);
        sdk.RewardedVideoUnavailable += () => events.Add(false);

        sdk.RewardedAvailabilityEnabled = false;
        Assert.False(sdk.IsRewardedVideoAvailable);
        sdk.Pump(4);
        // Long enough for many loads of 2 seconds, yet no video comes back while the switch is
        // off.
        sdk.Pump(30);
        Assert.Equal([false], events);

        // The clock stands at 30, so the load is due at 30 + 2 = 32 and the pump at 31 must stay
        // silent.
        sdk.RewardedAvailabilityEnabled = true;
        sdk.Pump(31);
        Assert.Equal([false], events);
        sdk.Pump(32);
        Assert.Equal([false, true], events);
    }

    [Fact]
    public void Remote_ints_read_the_configured_value_or_the_callers_default()
    {
        var sdk = new SimulatedPublisherSdk(new SimulatedSdkOptions { RemoteInts = new Dictionary<string, int> { ["Improve_Drop_Rate"] = 2 } });

        Assert.Equal(2, sdk.GetRemoteInt("Improve_Drop_Rate", 0));
        Assert.Equal(5, sdk.GetRemoteInt("Other", 5));
        // Without options no remote value is configured, so the caller's default comes back.
        Assert.Equal(0, new SimulatedPublisherSdk().GetRemoteInt("Improve_Drop_Rate", 0));
    }

    [Fact]
    public void An_interstitial_loads_then_shows_until_closed_after_its_close_delay_or_its_end()
    {
        var sdk = ReadyWithVideo();
        // Showing without a loaded interstitial starts nothing; unlike a rewarded video, it has to
        // be asked for with LoadInterstitial first.
        sdk.ShowInterstitial();
        Assert.Null(sdk.CurrentAd);

        // Asked for at 3, so it is loaded at 4.
        sdk.LoadInterstitial();
        sdk.Pump(3.9);
        Assert.False(sdk.IsInterstitialLoaded);
        sdk.Pump(4);
        Assert.True(sdk.IsInterstitialLoaded);

        // Shown at 4 with a close delay of 2: closing is refused at 5 and accepted at 6, well
        // before its own end at 9.
        sdk.ShowInterstitial();
        Assert.False(sdk.IsInterstitialLoaded);
        sdk.Pump(5);
        Assert.Equal(AdKind.Interstitial, sdk.CurrentAd!.Value.Kind);
        Assert.False(sdk.CurrentAd.Value.CanClose);
        Assert.False(sdk.CloseCurrentAd());
        sdk.Pump(6);
        Assert.True(sdk.CloseCurrentAd());
        Assert.Null(sdk.CurrentAd);

        sdk.LoadInterstitial();
        sdk.Pump(7);
        sdk.ShowInterstitial();
        // The second one is shown at 7 and is left alone, so it ends by itself at 7 + 5 = 12.
        sdk.Pump(11.9);
        Assert.NotNull(sdk.CurrentAd);
        sdk.Pump(12);
        Assert.Null(sdk.CurrentAd);
    }

    [Fact]
    public void The_banner_loads_after_ready_and_reports_its_height()
    {
        var heights = new List<float>();
        var sdk = new SimulatedPublisherSdk(s_quick);
        sdk.BannerLoaded += heights.Add;
        sdk.Initialize();
        sdk.Pump(1);
        Assert.Equal(0f, sdk.BannerHeight);
        sdk.Pump(1.5);

        Assert.Equal([150f], heights);
        Assert.Equal(150f, sdk.BannerHeight);

        // These options keep the default delays, so the assertion inside ReadyWithVideo also needs
        // those to give a video by 3.
        var hidden = ReadyWithVideo(new SimulatedSdkOptions { ShowBanner = false });
        hidden.Pump(100);
        Assert.Equal(0f, hidden.BannerHeight);
    }

    [Fact]
    public void A_shown_banner_is_reported_again_at_each_refresh()
    {
        var heights = new List<float>();
        var sdk = new SimulatedPublisherSdk(new SimulatedSdkOptions { ReadyDelaySeconds = 0, BannerLoadSeconds = 1, BannerRefreshSeconds = 10 });
        sdk.BannerLoaded += heights.Add;
        sdk.Initialize();
        // Ready at 0 and loaded at 1, the banner is reported at 1, 11 and 21. The next report
        // would be at 31, past the last pump at 25.
        for (var t = 0; t <= 25; t++)
            sdk.Pump(t);

        Assert.Equal(3, heights.Count);
    }

    [Fact]
    public void Notices_are_logged_and_their_callbacks_run_at_the_next_pump()
    {
        var sdk = ReadyWithVideo();
        var calls = new List<string>();
        // Capture starts after ReadyWithVideo, so the exact list of messages below holds nothing
        // from the setup.
        using var log = Log.Capture();

        sdk.OpenPrivacyPage(() => calls.Add("privacy"));
        sdk.NotifyMissedOpportunity("LevelEnd", () => calls.Add("missed"));
        sdk.NotifyLevelStarted(3);
        sdk.NotifyLevelCompleted(3, done: () => calls.Add("completed"));
        sdk.ShowRatePrompt();
        Assert.Empty(calls);
        sdk.Pump(4);

        // Callbacks run in the order of the calls; NotifyLevelStarted passes none and so leaves no
        // entry.
        Assert.Equal(["privacy", "missed", "completed"], calls);
        Assert.Equal(
            ["[sdk] OpenPrivacyPage", "[sdk] Missed opportunity: LevelEnd", "[sdk] Level started: 3 (Regular, custom \"\")",
             "[sdk] Level completed: 3 (Regular, custom \"\")", "[sdk] ShowRatePrompt"],
            log.Messages);
    }

    [Fact]
    public void A_throwing_listener_is_logged_and_the_others_still_hear_the_event()
    {
        var sdk = ReadyWithVideo();
        // The SDK is not handed to this host and is still pumped by hand; the host is here for its
        // setting not to rethrow exceptions.
        using var host = new EngineHost(new EngineHostOptions { RethrowHookExceptions = false });
        var heard = 0;
        // The throwing listener comes first on purpose: invoking the event as one delegate would
        // stop there and leave the second unheard.
        sdk.RewardReceived += _ => throw new InvalidOperationException("boom");
        sdk.RewardReceived += _ => heard++;
        using var log = Log.Capture();

        sdk.ShowRewardedVideo("Skin_RV");
        sdk.Pump(6);

        Assert.Equal(1, heard);
        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.Contains("boom"));
    }
}
