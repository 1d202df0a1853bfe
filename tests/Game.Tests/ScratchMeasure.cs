/*
 * Plays two levels in a row with an automatic player and prints frames, trips and purchases for
 * each mix of free rides and upgrades. Winning is reported, not asserted; the test fails if the
 * main scene cannot be reached.
 */
using Autoplay;
using Engine.Sdk;
using Game.Tests.Fixtures;
using Xunit.Abstractions;

namespace Game.Tests;

public class ScratchMeasure(ITestOutputHelper output)
{
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void Measure(bool ride, bool buy)
    {
        var sdk = new FakePublisherSdk();
        using var t = new TestHost(TestDevices.Middle, sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;
        t.Step(10);
        // Loading waits for the SDK, so it must be ready before the main scene is awaited.
        sdk.MakeReady();
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(200);
        for (var level = 0; level < 2; level++)
        {
            var player = new GrassRoadPlayer(host) { TakeFreeRide = ride, BuyUpgrades = buy };
            var won = player.Play(15000);
            output.WriteLine($"ride {ride} buy {buy} level {level}: won {won} frames {player.Frames} trips {player.Trips} {GameLevel.instance?.GameObject.Name} bought {player.Purchases.Count}");
            // Leaving through the map brings up the next level for the second round.
            Assert.True(player.LeaveForMap(60 * 30));
            Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 60 * 30));
            t.Step(200);
        }
    }
}
