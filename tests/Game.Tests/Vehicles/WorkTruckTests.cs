/*
 * Exercises the truck spot inside the real play scene, with each test opening its own RideScene at
 * a saved level. The spot's life runs from its arrival, through parking and offering trucks, to a
 * ride, a spell hidden and a return. Tests move the player in and out of the zone, change tools
 * and step time, then read the state of the spot, truck and player. The saved "isFirst" value
 * steers many of them: at 0, walking in starts a free ride, and at 1 it only brings up the offer.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Vehicles;

/// <summary>The truck spot in the real play scene: when it shows, where its trucks park, which one it offers, and the rides.</summary>
public class WorkTruckTests
{
    private static readonly Quaternion SlotTurn = Euler.ToQuaternion(0f, WorkCarManager.SlotYaw, 0f);

    public static TheoryData<int, int, ABManager.ABValue, bool> Gates => new()
    {
        // Saved level, "isFirst", mode: the spot is there after the start.
        { 0, 0, ABManager.ABValue.Default, false },
        { 2, 0, ABManager.ABValue.Default, false },
        { 1, 1, ABManager.ABValue.Default, true },
        { 3, 0, ABManager.ABValue.Default, true },
        // The A/B modes bring it in on the third level, 0.3 s after the first touch.
        { 2, 0, ABManager.ABValue.Mode1, true },
        { 1, 0, ABManager.ABValue.Mode2, false },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void TheSpotStaysAwayOnTheFirstLevelsUntilTheFirstRideAndOnlyThatFirstArrivalIsFilmed(int level, int isFirst, ABManager.ABValue mode, bool shown)
    {
        using var s = new RideScene(level, isFirst, mode: mode);
        // The A/B modes bring the spot in 0.3 s after the first touch, so 0.4 s, or 24 frames, is
        // enough to see it arrive while its camera shot is still on.
        if (mode != ABManager.ABValue.Default)
            s.Play(0.4f);
        var spot = s.Spot;
        Assert.Equal(shown, spot.GameObject.ActiveSelf);
        var shot = mode == ABManager.ABValue.Default ? spot.workCarCameraA! : spot.workCarCameraB!;
        // Being shown is not enough to be filmed: level 1 with "isFirst" 1 has the spot but no
        // shot, while level 3 with 0 has both.
        Assert.Equal(shown && isFirst == 0, shot.Enabled);
        Assert.False((mode == ABManager.ABValue.Default ? spot.workCarCameraB! : spot.workCarCameraA!).Enabled);

        s.Play(2f);
        Assert.False(shot.Enabled);
        // Holds for the hidden rows too: a spot that never arrived also rests at its parking
        // position.
        Assert.Equal(spot._pos, spot.Transform.Position);
    }

    [Fact]
    public void TheFirstLevelsCuttingMomentBringsTheSpotInOnceAndPointsTheWayThere()
    {
        using var s = new RideScene(0);
        var spot = s.Spot;
        // Cleared first, so that finding it true below can only be the work of FromMove.
        InputConroller.instance!.isReset = false;

        spot.FromMove();
        Assert.True(spot.GameObject.ActiveSelf);
        Assert.True(spot._isActive);
        Assert.True(spot.workCarCameraA!.Enabled);
        Assert.True(InputConroller.instance.isReset);
        // No frame has run since the call, so the spot is still at the start of its drive; the 1.2
        // s that follow outlast the drive of 1 s.
        Assert.Equal(spot._fromPos, spot.Transform.Position);
        s.Play(1.2f);
        Assert.Equal(spot._pos, spot.Transform.Position);

        // Only the first call acts: the spot does not drive in again.
        spot.FromMove();
        s.Step();
        // A second arrival would have put the spot back near its starting point, so one frame is
        // enough to expose it.
        Assert.Equal(spot._pos, spot.Transform.Position);
    }

    [Fact]
    public void TheLevelsTrucksParkSideBySideUnderTheSpotTurned30DegreesAndTheOthersStayHidden()
    {
        using var s = new RideScene(RideScene.GardenLevel);
        var spot = s.Spot;
        // The order matters as well as the content: a truck's index here is its slot, so the mower
        // gets slot 0 and the washer slot 1.
        Assert.Equal([spot.grassCar, spot.waterCar], spot.availableCars.Select(c => c.car));
        for (var i = 0; i < 2; i++)
        {
            var root = spot.availableCars[i].parent;
            Assert.Same(spot.Transform, root.Parent);
            Assert.True(root.GameObject.ActiveSelf);
            // Slots run toward negative X, 3 apart: the mower stands at x = 0 and the washer at x
            // = -3.
            Assert.Equal(new Vector3(-3f * i, 0f, 0.5f), root.LocalPosition);
            // A quaternion and its negative are the same rotation, so the absolute dot product is
            // compared, not the components.
            Assert.True(MathF.Abs(Quaternion.Dot(SlotTurn, root.LocalRotation)) > 0.9999f);
        }
        Assert.False(spot.windCar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.False(spot.scrapeCar!.Transform.Parent!.GameObject.ActiveSelf);
        Assert.Equal("Ride for \n15 seconds ?", spot.timeDurationTxt!.Text);
        Assert.Equal(StoreData.Shared.workCarPrice[^1].ToString(), spot.priecText!.Text);
    }

    [Fact]
    public void TheSpotsZoneStaysClearOfTheUpgradePadsSoTheirOffersNeverOpenTogether()
    {
        using var s = new RideScene(RideScene.GardenLevel);
        var spot = s.Spot.GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
        var pad = UpgradeGround.instance!.GetComponent<Engine.Physics.BoxCollider>()!.Bounds;
        // The player's body reaches this far around its centre.
        var reach = 2f * 0.45f;
        // On each axis the larger of the two one-sided distances is the gap, and it is negative
        // where the boxes overlap. Boxes are apart as soon as one axis has a gap, so the larger of
        // X and Z is held against the reach of 0.9.
        var gapX = MathF.Max(spot.Min.X - pad.Max.X, pad.Min.X - spot.Max.X);
        var gapZ = MathF.Max(spot.Min.Z - pad.Max.Z, pad.Min.Z - spot.Max.Z);
        Assert.True(MathF.Max(gapX, gapZ) > reach, $"the zones are {MathF.Max(gapX, gapZ):0.00} apart");
    }

    [Fact]
    public void TheTruckBesideThePlayerIsTheOneOfferedWithItsToolIcon()
    {
        // With the first ride already used, standing at a truck only offers it; a free ride would
        // start at once and hide the choice being tested.
        using var s = new RideScene(RideScene.GardenLevel, isFirst: 1);
        var spot = s.Spot;

        s.StandAt(1);
        Assert.Same(spot.waterCar, spot.current);
        // The icons follow a fixed tool order, mower first and washer second, and just the offered
        // truck's icon is on.
        Assert.Equal([false, true, false, false], spot.rideTools.Select(icon => icon!.ActiveSelf));

        s.StandAt(0);
        Assert.Same(spot.grassCar, spot.current);
        Assert.Equal([true, false, false, false], spot.rideTools.Select(icon => icon!.ActiveSelf));
    }

    [Fact]
    public void TheFirstRideIsFreeAndLaterOnesArePaidWithTheVideoOfTheTrucksPlacement()
    {
        using var s = new RideScene(RideScene.GardenLevel);
        var spot = s.Spot;
        // Shortened before the ride ends, so that the spot is back within the 2 s played after it.
        spot.cdTime = 0.5f;
        s.Gm.ChangeToGrass();

        // Walking in takes the truck of the tool in hand at once.
        s.StandAt(0);
        Assert.True(spot.isUse);
        // Starting the free ride writes this value, which is why the next visit gets an offer and
        // not a ride.
        Assert.Equal(1, PlayerData.intData[WorkCarManager.IsFirstKey, 0]);
        Assert.True(s.Player.isRideCar);
        Assert.Same(spot.grassCar, s.Player.car);
        Assert.False(s.OfferShown());

        // Ended while the player is still climbing on: the truck goes home all the same.
        spot.DisRide();
        // The player must be out of the zone, so that the next StandAt is a fresh entry.
        s.Leave();
        s.Play(2f);
        Assert.True(spot.GameObject.ActiveSelf);
        Assert.Same(spot.Transform, spot.grassCar!.Transform.Parent!.Parent);

        // Without a video the offer opens greyed and its button does nothing.
        s.StandAt(1);
        // Gives the popup time to slide in, since OfferShown accepts it only within 1 unit of its
        // final height.
        s.Play(0.5f);
        Assert.False(spot.isUse);
        Assert.True(s.OfferShown());
        Assert.Equal(spot.cantBuy, spot.buyImage!.Color);
        spot.ButtonClick();
        Assert.Empty(s.Sdk.ShownRewardedVideos);

        s.Sdk.SetRewardedVideoAvailable(true);
        s.Step(2);
        Assert.Equal(spot.canBuy, spot.buyImage.Color);
        spot.ButtonClick();
        Assert.Equal([WorkCarManager.WasherPlacement], s.Sdk.ShownRewardedVideos);
        // Showing the video is not what starts the ride; the reward for the washer's placement is.
        s.Sdk.Reward(WorkCarManager.WasherPlacement);
        s.Step(2);
        Assert.True(spot.isUse);
        Assert.Same(spot.waterCar, s.Player.car);
        Assert.Equal(ToolType.Water, s.Gm.toolType);
        Assert.True(spot.waterCar!.water!.ActiveSelf);
    }

    [Fact]
    public void ARideCountsDownItsFifteenSecondsThenTheSpotLeavesAndComesBackWithItsTruckReady()
    {
        using var s = new RideScene(RideScene.GardenLevel);
        var spot = s.Spot;
        var mower = spot.grassCar!;
        s.Gm.ChangeToGrass();
        s.StandAt(0);
        Assert.Equal("00:15", spot.timerTxt!.Text);
        Assert.True(spot.timer!.ActiveSelf);
        Assert.False(mower.triggerCollider!.Enabled);
        Assert.NotEmpty(mower.cutter);
        Assert.All(mower.cutter, saw => Assert.True(saw.Enabled));

        s.Play(14.5f);
        Assert.True(spot.isUse);
        // With 0.5 s left the clock still reads one second, as it shows whole seconds plus one;
        // the next 0.6 s take the ride past 15 s.
        Assert.Equal("00:01", spot.timerTxt.Text);

        s.Play(0.6f);
        Assert.False(spot.isUse);
        Assert.False(spot.GameObject.ActiveSelf);
        Assert.False(spot.timer.ActiveSelf);
        Assert.False(s.Player.isRideCar);
        var root = mower.Transform.Parent!;
        Assert.Same(spot.Transform, root.Parent);
        Assert.Equal(new Vector3(0f, 0f, 0.5f), root.LocalPosition);
        Assert.All(mower.cutter, saw => Assert.False(saw.Enabled));
        // Parked again, the truck is solid again: its collider was off only while ridden.
        Assert.True(mower.triggerCollider.Enabled);

        s.Leave();
        // The spot stays hidden for cdTime after a ride; the extra 0.2 s leaves room for its
        // return.
        s.Play(spot.cdTime + 0.2f);
        Assert.True(spot.GameObject.ActiveSelf);
        s.StandAt(0);
        // StandAt runs only two frames, so the popup may still be on its way up; having risen
        // above y minus value is accepted as opening.
        Assert.True(s.OfferShown() || spot.checkUI!.tr!.AnchoredPosition.Y > spot.checkUI.y - spot.checkUI.value);
    }

    [Fact]
    public void ChangingTheToolDuringARideMovesThePlayerOntoThatToolsTruckAndParksTheOther()
    {
        using var s = new RideScene(RideScene.GardenLevel);
        var spot = s.Spot;
        s.Gm.ChangeToGrass();
        s.StandAt(0);
        s.Play(0.6f);
        Assert.Same(spot.grassCar, s.Player.car);

        s.Gm.ChangeToWater();
        // No frame is stepped after the tool change: the swap of trucks, parents and colliders has
        // to be complete when ChangeToWater returns.
        Assert.True(spot.isUse);
        Assert.Same(spot.waterCar, spot.current);
        Assert.Same(spot.waterCar, s.Player.car);
        // A ridden truck's root hangs under the player's first child and not under the spot, so it
        // moves with the player.
        Assert.Same(s.Player.Transform.GetChild(0), spot.waterCar!.Transform.Parent!.Parent);
        Assert.True(spot.waterCar.water!.ActiveSelf);
        Assert.False(spot.waterCar.triggerCollider!.Enabled);

        var mower = spot.grassCar!;
        Assert.Same(spot.Transform, mower.Transform.Parent!.Parent);
        Assert.Equal(new Vector3(0f, 0f, 0.5f), mower.Transform.Parent.LocalPosition);
        Assert.True(mower.triggerCollider!.Enabled);
        Assert.All(mower.cutter, saw => Assert.False(saw.Enabled));
        Assert.Equal(ToolType.Water, s.Gm.toolType);
    }

    [Fact]
    public void ALevelWithoutGrassSwitchesAwayFromTheUnparkedMowerWithoutFault()
    {
        // The Plaza: washer and blower. The mower is the current truck from creation but never parked.
        using var s = new RideScene(8);
        var spot = s.Spot;
        Assert.Same(spot.waterCar, spot.current);
        Assert.False(spot.grassCar!.Transform.Parent!.GameObject.ActiveSelf);

        // Goes to the blower and back, so each switch has to let go of one truck and take another
        // on a level where the mower has no slot.
        s.Gm.ChangeToWind();
        s.Gm.ChangeToWater();
        Assert.Same(spot.waterCar, spot.current);
    }

    [Fact]
    public void InTheABModesARideEndsOnceEveryBarIsComplete()
    {
        using var s = new RideScene(RideScene.GardenLevel, mode: ABManager.ABValue.Mode1);
        var spot = s.Spot;
        s.StandAt(0);
        s.Play(0.5f);
        Assert.True(spot.isUse);

        // The level stops recomputing its bars, which are then all shown full.
        var bars = s.Gm.otherObjects;
        // Disabled before the bars are set, or the level would overwrite the full values on the
        // next frame.
        GameLevel.instance!.Enabled = false;
        foreach (var bar in new[] { bars.grassProgress, bars.waterProgress, bars.windProgress, bars.scrapeProgress })
            bar!.Set(1f, new bool[3]);
        s.Step();
        // Only about half a second of the 15 has passed, so the full bars, and not the countdown,
        // must have ended the ride.
        Assert.False(spot.isUse);
        Assert.False(s.Player.isRideCar);
    }
}
