/*
 * Plays one ice level from loading to the win through the automatic player, then checks the
 * results against each other: game state, progress bar, saved level, publisher notice, scrap stack
 * and money. The level must be saved and the remote mode set before the SDK reports ready, because
 * the main scene loads after that.
 */
using Autoplay;
using Engine.Sdk;

namespace Game.Tests;

public class IceRoadPlaythroughTests
{
    /// <summary>The first level of list A in winter: the Frozen Pond, the scraper alone. The player wins it in some 2,300 frames.</summary>
    private const int PondLevel = 5;

    /// <summary>
    /// About 2.6 times the frames a win takes, so slower play still passes while a stuck player
    /// ends the test.
    /// </summary>
    private const int FrameBudget = 6000;

    /// <summary>
    /// The extra frame makes up for the fraction the cast drops.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    [Fact]
    public void TheFirstWinterLevelOfListAIsScrapedSoldCollectedAndWonByTouchesAlone()
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        using var t = new TestHost(sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;
        PlayerData.intData[GManager.LevelKey, 0] = PondLevel;
        t.Step(10);
        sdk.MakeReady();
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        var data = LevelData.instance!;
        Assert.Same(data.aLevel[PondLevel], data.gameLevel);
        Assert.True(data.gameLevel!.useScrape && !data.gameLevel.useGrass && !data.gameLevel.useWind);
        var moneyBefore = PlayerData.intData["money", 0];
        var stack = ScrapeCollect.instance!;
        var pile = MoneyStack.instance!;

        var player = new GrassRoadPlayer(host);
        var won = player.Play(FrameBudget);

        var gm = GManager.instance;
        var bar = gm.otherObjects.scrapeProgress!.Get();
        Assert.True(won, $"no win after {player.Frames} frames: {player.Trips} trips, scrape bar {bar:P0}, stack {stack.currentStack}/{stack.maxStack}, loose {stack.items.Count}");
        Assert.True(player.TookMissions);
        Assert.Equal(GState.End, gm.gState);
        // The level can be won before all the ice is gone, so the bar may stop anywhere from the
        // completion threshold to 1.
        Assert.InRange(bar, MainSceneBuilder.CompleteNextButton, 1f);
        Assert.True(player.Trips >= 2, $"{player.Trips} trips: the scrap stack should fill more than once");
        Assert.Equal(PondLevel + 1, PlayerData.intData[GManager.LevelKey, 0]);
        Assert.Equal([new SdkLevelNotice(PondLevel + 1, SdkLevelType.Regular, "")], sdk.LevelsCompleted);

        // The stack never held more than it may, and every piece it counts as broken lies loose, rides on it or is gone.
        var pieces = data.gameLevel.levelProgress.data[0].iceObjects;
        Assert.InRange(stack.stacks.Count, 0, stack.maxStack);
        // Compares two separate records of the same thing: the stack's count of pieces taken and
        // the used marks on the level's pieces.
        Assert.Equal(stack.totalNum - stack.currentNum, pieces.Count(p => p.isUsed));
        // Bills may still be flying when the level is won, so their landing is awaited before the
        // money is compared.
        Assert.True(player.Wait(() => pile.onBezierMoves.Count == 0, 120));
        Assert.True(PlayerData.intData["money", 0] > moneyBefore);
    }
}
