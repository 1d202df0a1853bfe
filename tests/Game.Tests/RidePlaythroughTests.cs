/*
 * Plays the third level of the B list from boot to win with an automated player, and compares
 * mowing on foot with mowing on the truck. The remote value is set before the SDK reports ready,
 * because the mode it selects decides which level list is loaded. The walking rate is measured
 * first, while the free ride is still declined; the ride is then taken, measured over an equal
 * time, and the level played to its end.
 */
using Autoplay;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class RidePlaythroughTests
{
    /// <summary>
    /// The most frames allowed for the rest of the level: 100 seconds at 60 a second.
    /// </summary>
    private const int FrameBudget = 6000;
    private const float MeasureSeconds = 4f;

    /// <summary>
    /// Covers the whole overlay, with one extra frame because the cast rounds down.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    [Fact]
    public void OnTheThirdLevelOfTheABModesThePlayerTakesTheFreeRideMowsFasterOnTheTruckAndWins()
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 1);
        using var t = new TestHost(TestDevices.Middle, sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;
        // Levels count from zero, so 2 is the third.
        PlayerData.intData[GManager.LevelKey, 0] = 2;
        t.Step(10);
        sdk.MakeReady();
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        Assert.Equal(ABManager.ABValue.Mode1, ABManager.AbValue);
        var data = LevelData.instance!;
        Assert.Same(data.bLevel[2], data.gameLevel);
        var bar = GManager.instance.otherObjects.grassProgress!;
        var player = new GrassRoadPlayer(host);

        var before = bar.Get();
        player.Play((int)(MeasureSeconds * 60f));
        var onFoot = bar.Get() - before;
        Assert.Equal(0, PlayerData.intData[WorkCarManager.IsFirstKey, 0]);

        // Held back until now so that the walking measurement contains no riding.
        player.TakeFreeRide = true;
        var spot = WorkCarManager.instance!;
        player.PlayUntil(() => spot.isUse, 1200);
        Assert.True(spot.isUse, "the player never reached the truck spot");
        Assert.Equal(1, PlayerData.intData[WorkCarManager.IsFirstKey, 0]);
        Assert.Same(spot.grassCar, Player.instance!.car);

        before = bar.Get();
        player.Play((int)(MeasureSeconds * 60f));
        var riding = bar.Get() - before;
        Assert.True(spot.isUse);
        // Both shares cover the same number of seconds, so they compare directly as speeds.
        Assert.True(riding > 1.5f * onFoot, $"riding mowed {riding:P1} in {MeasureSeconds} s, walking {onFoot:P1}");

        var won = player.Play(FrameBudget);
        Assert.True(won, $"no win after {player.Frames} frames: {player.Trips} trips, grass bar {bar.Get():P0}");
        // A ride still under way at the win runs out on its own and lets the player off.
        Assert.True(player.Wait(() => !spot.isUse, (int)(WorkCarManager.rideTime * 60f)));
        Assert.False(Player.instance.isRideCar);
    }
}
