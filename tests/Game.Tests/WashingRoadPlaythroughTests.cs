/*
 * Plays one washing level from start to win inside the real scenes, with a scripted player that
 * acts by touch alone. The order matters: the remote value and the saved level index are set
 * first, then the SDK reports ready, the main scene loads and the overlay runs out before play
 * begins. Afterwards the saved data, the progress bar, the rewards and the mask's red count must
 * agree with a win.
 */
using Autoplay;
using Engine.Painting;
using Engine.Sdk;

namespace Game.Tests;

public class WashingRoadPlaythroughTests
{
    /// <summary>Two minutes of play.</summary>
    private const int FrameBudget = 7200;

    /// <summary>
    /// Seconds to frames at 60 per second; the cast drops a fraction, so one extra frame covers it.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    [Fact]
    public void TheFirstWashingLevelOfListAIsWashedAndWonByTouchesAlone()
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        using var t = new TestHost(sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;
        // This is a position in the list's play order, not a plan index: OrderA maps the position
        // to the plan, and the save stores the position.
        var first = LevelCatalog.OrderA.ToList().FindIndex(i => LevelCatalog.Plans[i].Water);
        PlayerData.intData[GManager.LevelKey, 0] = first;
        t.Step(10);
        sdk.MakeReady();
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        var data = LevelData.instance!;
        Assert.Same(data.aLevel[first], data.gameLevel);
        Assert.True(data.gameLevel!.OnlyWater());
        var moneyBefore = PlayerData.intData["money", 0];
        var gemsBefore = PlayerData.intData["gems", 0];

        var player = new GrassRoadPlayer(host);
        var won = player.Play(FrameBudget);

        var gm = GManager.instance;
        var bar = gm.otherObjects.waterProgress!.Get();
        Assert.True(won, $"no win after {player.Frames} frames: water bar {bar:P0}");
        Assert.True(player.TookMissions);
        Assert.Equal(GState.End, gm.gState);
        Assert.InRange(bar, MainSceneBuilder.CompleteNextButton, 1f);
        Assert.Equal(first + 1, PlayerData.intData[GManager.LevelKey, 0]);
        // Every whole percent of the bar paid once, and the gem windows up to the bar each dropped a gem.
        Assert.True(data.value >= 80);
        Assert.True(PlayerData.intData["money", 0] >= moneyBefore + data.value * data.moneyPerPercent);
        Assert.Equal(4, data.getDia);
        // The gems are counted in getDia before they reach the wallet, so the balance gets up to
        // 300 frames to catch up.
        Assert.True(host.StepUntil(() => PlayerData.intData["gems", 0] >= gemsBefore + 4, 300));
        var counter = Assert.Single(data.gameLevel.levelProgress.counters);
        Assert.InRange((float)counter.CountOf(TextureChannel.Red) / counter.Total, 0.68f, 1f);
    }
}
