/*
 * Checks how AdManager passes ad availability and rewards from the publisher SDK to the registered
 * offers. Tests register RecordingOffer records, drive a fake SDK, and read what each offer was
 * told and paid. Assign connects the manager to SDK events and UnAssign disconnects it, while
 * polling in the frame loop depends on the SDK being ready. The fake normally delivers its events
 * on a frame, so a Step has to come between an event and its check.
 */
using Engine.UI;
using Engine;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests.Services;

public class AdManagerTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no readiness, reward or shown
    /// video carries over.
    /// </summary>
    private readonly FakePublisherSdk _sdk = new();

    [Fact]
    public void OffersAreRegisteredOnceAndToldInRegistrationOrder()
    {
        using var t = new TestHost(_sdk);
        var order = new List<string>();
        var a = new RecordingOffer("A", o => order.Add("A"));
        var b = new RecordingOffer("B", o => order.Add("B"));
        var manager = AdManager.Instance;

        manager.Add(a.Ad);
        manager.Add(b.Ad);
        // Adding a known record again changes nothing, and removing one that was never added is
        // harmless.
        manager.Add(a.Ad);
        manager.Remove(new RecordingOffer("C").Ad);
        manager.Init();

        Assert.Equal(["A", "B"], order);
        manager.Remove(a.Ad);
        manager.Init();
        // The list keeps growing across calls: A and B from the first Init, then B alone after A
        // has left.
        Assert.Equal(["A", "B", "B"], order);
    }

    [Fact]
    public void AvailabilityIsPolledOnlyOnceTheSdkIsReadyAndToldOnChange()
    {
        using var t = new TestHost(_sdk);
        var manager = AdManager.Instance;
        // The faked availability is switched on before the SDK is ready, to show that readiness
        // comes first: the offer hears one false and no true.
        manager.debug = true;
        manager.debugAdAvailable = true;
        var offer = new RecordingOffer("A");
        manager.Add(offer.Ad);

        t.Step(3);
        Assert.False(AdManager.AdAvailable);
        Assert.Equal([false], offer.told);

        manager.debug = false;
        _sdk.MakeReady();
        t.Step(2);
        // The first ready frame tells the records again: the start primed the opposite of "not ready".
        Assert.Equal([false, false], offer.told);

        _sdk.SetRewardedVideoAvailable(true);
        t.Step(3);
        Assert.True(AdManager.AdAvailable);
        Assert.Equal([false, false, true], offer.told);
    }

    [Fact]
    public void DebugFakesAvailabilityAndPaysTheClickedPlacementAtOnce()
    {
        using var log = Log.Capture();
        using var t = new TestHost(_sdk);
        var released = 0;
        InputRelease.InputResetHook = () => released++;
        var manager = AdManager.Instance;
        manager.debug = true;
        var skin = new RecordingOffer("Skin_RV");
        var truck = new RecordingOffer("Ride_Mower_Truck");
        manager.Add(skin.Ad);
        manager.Add(truck.Ad);
        _sdk.MakeReady();
        _sdk.SetRewardedVideoAvailable(true);
        // The SDK has a video ready, but with debug on its answer is not used, so the offers still
        // hear false.
        t.Step(2);
        Assert.False(AdManager.AdAvailable);
        Assert.False(skin.told[^1]);
        Assert.False(truck.told[^1]);

        // Any value other than zero will do here; it makes the timer's reset visible at the end.
        InterstitialManager._time = 59f;
        manager.RewardedAD("Skin_RV");

        Assert.Equal(1, released);
        Assert.Contains("AdClicked:Skin_RV", log.Messages);
        Assert.Equal(["Skin_RV"], _sdk.ShownRewardedVideos);
        // Paid without the fake SDK sending a reward, and just for the placement that was clicked.
        Assert.Equal((1, 0), (skin.paid, truck.paid));
        Assert.Equal(0f, InterstitialManager._time);
    }

    [Fact]
    public void ARewardReachesEveryRecordButOnlyMatchingNamesPay()
    {
        using var log = Log.Capture();
        using var t = new TestHost(_sdk);
        var manager = AdManager.Instance;
        var countdown = new GameObject("countdown").AddComponent<UIText>();
        InterstitialManager.Instance.showTime = countdown;
        var first = new RecordingOffer("Skin_RV");
        var second = new RecordingOffer("Skin_RV");
        // Differs from the others in letter case alone, to show that names are matched exactly.
        var other = new RecordingOffer("skin_rv");
        manager.Add(first.Ad);
        manager.Add(other.Ad);
        manager.Add(second.Ad);
        manager.Assign();
        // Assigning twice must not subscribe twice: the reward is logged once, and each matching
        // offer is paid once.
        manager.Assign();

        _sdk.Reward("Skin_RV");
        _sdk.Reward("Nobody");
        t.Step();

        Assert.Equal((1, 1, 0), (first.paid, second.paid, other.paid));
        Assert.Equal("3", countdown.Text);
        Assert.Equal(1, log.Messages.Count(m => m == "Reward:Skin_RV"));
        Assert.Contains("Reward:Nobody", log.Messages);
    }

    [Fact]
    public void AVideoAskedForByAnOfferPaysThatOfferAloneThoughOthersShareItsPlacement()
    {
        using var t = new TestHost(_sdk);
        var manager = AdManager.Instance;
        var asker = new RecordingOffer("Upgrade_Saw");
        var sharer = new RecordingOffer("Upgrade_Saw");
        manager.Add(asker.Ad);
        manager.Add(sharer.Ad);
        manager.Assign();

        // Handing over the record ties the next reward to that offer; without it, the name alone
        // decides who is paid.
        manager.RewardedAD("Upgrade_Saw", asker.Ad);
        _sdk.Reward("Upgrade_Saw");
        t.Step();
        Assert.Equal((1, 0), (asker.paid, sharer.paid));

        // A reward nobody asked for (or asked for by name alone) still pays every offer of the name.
        _sdk.Reward("Upgrade_Saw");
        t.Step();
        Assert.Equal((2, 1), (asker.paid, sharer.paid));

        // An asker that left (its page was hidden) is not paid, and neither is anyone in its place.
        manager.RewardedAD("Upgrade_Saw", asker.Ad);
        // The request is still open when its asker leaves, so the coming reward is used up without
        // paying the sharer.
        manager.Remove(asker.Ad);
        _sdk.Reward("Upgrade_Saw");
        t.Step();
        Assert.Equal((2, 1), (asker.paid, sharer.paid));
    }

    [Fact]
    public void SdkAvailabilityEventsAreHeardOnlyWhileAssigned()
    {
        using var t = new TestHost(_sdk);
        var manager = AdManager.Instance;
        var offer = new RecordingOffer("A");
        manager.Add(offer.Ad);
        manager.Assign();

        // Both changes happen before a frame runs and must arrive separately and in order, not
        // merged into the last state.
        _sdk.SetRewardedVideoAvailable(true);
        _sdk.SetRewardedVideoAvailable(false);
        t.Step();
        // The start's own "not available" comes first; the events are told as they arrive, ready or not.
        Assert.Equal([false, true, false], offer.told);

        manager.UnAssign();
        // Delivers events within the call, so the checks below need no Step and cannot pass merely
        // because an event is still waiting.
        _sdk.DeliverImmediately = true;
        _sdk.SetRewardedVideoAvailable(true);
        _sdk.Reward("A");
        _sdk.LoadBanner(50f);
        Assert.Equal([false, true, false], offer.told);
        Assert.Equal(0, offer.paid);
        Assert.False(manager.bannerLoaded);
    }

    /// <summary>
    /// The step lies between 720 and 721: widths up to 720 give 60, wider ones 100. The 50 passed
    /// to LoadBanner does not set the result.
    /// </summary>
    [Theory]
    [InlineData(540, 60f)]
    [InlineData(720, 60f)]
    [InlineData(721, 100f)]
    [InlineData(1080, 100f)]
    public void BannerHeightFollowsTheScreenWidthOnceABannerLoaded(int width, float expected)
    {
        using var t = new TestHost(_sdk);
        t.Host.Screen.Resize(width, 1920);
        var manager = AdManager.Instance;
        manager.Assign();
        // Without a loaded banner no height is reserved, whatever the width.
        Assert.Equal(0f, manager.BannerHeight);

        _sdk.LoadBanner(50f);
        t.Step();

        Assert.Equal(expected, manager.BannerHeight);
    }

    [Fact]
    public void RecordsAddedOrRemovedDuringADispatchNeitherFailItNorSkipOthers()
    {
        using var t = new TestHost(_sdk);
        var manager = AdManager.Instance;
        var late = new RecordingOffer("Late");
        var next = new RecordingOffer("Next");
        // Changes the list while it is being walked: the removal would shift Next into a place
        // already passed, and the addition could break the walk.
        var self = new RecordingOffer("Self", o =>
        {
            manager.Remove(o.Ad);
            manager.Add(late.Ad);
        });
        manager.Add(self.Ad);
        manager.Add(next.Ad);

        manager.Init();

        Assert.Single(self.told);
        Assert.Single(next.told);
        manager.Init();
        Assert.Single(self.told);
        Assert.Equal(2, next.told.Count);
        // One message after two rounds means Late was left out of the round that added it and
        // joined from the next.
        Assert.Single(late.told);
    }

    [Fact]
    public void ASecondManagerDestroysItsOwnObjectBeforeItsFirstFrame()
    {
        using var t = new TestHost(_sdk);
        var first = AdManager.Instance;
        var second = new GameObject("extra").AddComponent<AdManager>();

        t.Step();

        // The newcomer gives way together with its whole game object, and the shared instance
        // still points to the first manager.
        Assert.False(second.GameObject.IsAlive);
        Assert.True(first.IsAlive);
        Assert.Same(first, AdManager.Instance);
    }

    [Fact]
    public void ADestroyedManagerNoLongerHearsTheSdk()
    {
        using var log = Log.Capture();
        using var t = new TestHost(_sdk);
        var manager = AdManager.Instance;
        var offer = new RecordingOffer("A");
        manager.Add(offer.Ad);
        manager.Assign();

        // Destroyed while still assigned, so its removal has to end the subscription without a
        // call to UnAssign.
        EngineObject.Destroy(manager.GameObject);
        t.Step();
        _sdk.Reward("A");
        _sdk.SetRewardedVideoAvailable(true);
        t.Step();

        Assert.Equal(0, offer.paid);
        Assert.DoesNotContain("Reward:A", log.Messages);
        // The offer may have heard false from the manager's start, so the check is just that true
        // never arrived.
        Assert.DoesNotContain(true, offer.told);
    }
}
