/*
 * Checks the offer that lengthens a truck ride, from its opening near the end of the ride to its
 * closing. Two tests ride or open the offer in the real play scene through RideScene, stepping
 * frames and driving the fake publisher's video. The rounding test builds only a manager and an
 * offer by hand, so that it can set the time left exactly. The time left is
 * WorkCarManager.rideTime minus the offer's own time throughout.
 */
using Engine;
using Engine.Sdk;

namespace Game.Tests.Vehicles;

/// <summary>The ride-extension offer: when it opens in a ride, what it shows and what its video gives.</summary>
public class RideExtensionTests
{
    [Fact]
    public void NearTheEndOfARideTheOfferOpensAndItsVideoAddsTheRideLengthItsTitleNames()
    {
        // The scene starts with a video available because the offer closes without one; the first
        // ride is still free, so standing at the truck starts it.
        using var s = new RideScene(RideScene.GardenLevel, ads: true);
        var spot = s.Spot;
        var offer = s.Offer;
        s.StandAt(1);
        Assert.True(spot.isUse);

        // 10.25 s in, 4.75 s are left: the offer opens on the first frame past that.
        s.Step((int)(10.2f * 60f) - 2);
        // The 610 frames and the two inside StandAt reach at most 10.2 s, just short of 10.25 s;
        // four more cross it.
        Assert.False(offer._isOpen);
        s.Step(4);
        Assert.True(offer._isOpen);
        Assert.True(offer.child!.ActiveSelf);
        s.Step();
        Assert.Equal("More\n15sec.?", offer.title!.Text);
        Assert.Equal("5s", offer.showTime!.Text);
        Assert.InRange(offer.img!.FillAmount, 0.9f, 0.96f);

        // Taken before the video, so the gain can be measured; one decimal of precision below
        // absorbs the frame stepped after the reward.
        var left = WorkCarManager.rideTime - offer.time;
        offer.Get();
        Assert.Contains(AddDuration.Placement, s.Sdk.ShownRewardedVideos);
        s.Sdk.Reward(AddDuration.Placement);
        s.Step();
        Assert.False(offer._isOpen);
        Assert.Equal(left + 15f, WorkCarManager.rideTime - offer.time, 1);
        // The clock shows whole seconds plus one: with about 4.7 s left, 4.7 + 15 + 1 = 20.7 is
        // cut to "00:20".
        Assert.Equal("00:" + (int)(left + 15f + 1f), spot.timerTxt!.Text);

        // Closed for good until the end is near again: the ride goes on past its first fifteen seconds.
        s.Play(left + 1f);
        Assert.True(spot.isUse);
        Assert.False(offer._isOpen);
    }

    [Fact]
    public void AnOpenOfferClosesOnTheFrameAfterTheLevelEndsAndWhenTheVideoGoes()
    {
        using var s = new RideScene(RideScene.GardenLevel, ads: true);
        var offer = s.Offer;

        offer.Appear();
        Assert.True(offer._isOpen);
        s.Sdk.SetRewardedVideoAvailable(false);
        s.Step(2);
        Assert.False(offer._isOpen);

        // The video is back before the second opening, so only the level's end can be what closes
        // the offer.
        s.Sdk.SetRewardedVideoAvailable(true);
        s.Step();
        offer.Appear();
        s.Gm.gState = GState.End;
        s.Step();
        Assert.False(offer._isOpen);
        Assert.False(offer.child!.ActiveSelf);
    }

    /// <summary>
    /// Both halves are needed: 2.5 goes down to 2 and 3.5 goes up to 4, which neither rounding up
    /// nor cutting off would give.
    /// </summary>
    public static TheoryData<float, string> SecondsLeft => new()
    {
        { 2.5f, "2s" },
        { 3.5f, "4s" },
        { 4.75f, "5s" },
        { 0.4f, "0s" },
    };

    [Theory]
    [MemberData(nameof(SecondsLeft))]
    public void TheSecondsLeftRoundHalvesToEven(float left, string shown)
    {
        var sdk = new FakePublisherSdk { DeliverImmediately = true };
        using var t = new TestHost(sdk);
        sdk.MakeReady();
        sdk.SetRewardedVideoAvailable(true);
        var holder = new GameObject("GManager").AddComponent<GManager>();
        var offer = new GameObject("Offer").AddComponent<AddDuration>();
        offer.child = new GameObject("Panel");
        offer.child.Transform.SetParent(offer.Transform, false);
        offer.showTime = offer.child.AddComponent<Engine.UI.UIText>();
        t.Step();

        // Not while the level waits for its first touch.
        offer.Appear();
        Assert.False(offer._isOpen);

        holder.gState = GState.Playing;
        offer.Appear();
        // Set after Appear and shown by a single step. The text must come from this exact value:
        // one frame less would turn 3.5 into about 3.48 and show "3s".
        offer.time = WorkCarManager.rideTime - left;
        t.Step();
        Assert.Equal(shown, offer.showTime.Text);
    }
}
