/*
 * Plays one whole trash level through the real scenes. A saved level index and a fake publisher
 * bring the host to the main scene, where the start overlay is stepped away. A scripted player
 * then works by touch alone until it wins or the frame budget runs out. The checks compare the
 * progress bar, save data, publisher notices, bag counts and money, so the setup order and the
 * balance read before play both matter.
 */
using Autoplay;
using Engine.Sdk;

namespace Game.Tests;

public class TrashRoadPlaythroughTests
{
    /// <summary>The first level of list A whose tool is the blower: the Park, its trash are leaves.</summary>
    private const int ParkLevel = 4;

    private const int FrameBudget = 9000;

    /// <summary>
    /// The cast drops any part frame, so one is added to get past the overlay's end at 60 frames a
    /// second.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    [Fact]
    public void TheFirstTrashLevelOfListAIsBlownCleanSoldCollectedAndWonByTouchesAlone()
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        using var t = new TestHost(sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;
        // Saved before the publisher is made ready, since the main scene builds its level from
        // this index; the Same check below proves that it did.
        PlayerData.intData[GManager.LevelKey, 0] = ParkLevel;
        t.Step(10);
        sdk.MakeReady();
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        var data = LevelData.instance!;
        Assert.Same(data.aLevel[ParkLevel], data.gameLevel);
        Assert.True(data.gameLevel!.useWind && !data.gameLevel.useGrass);
        var moneyBefore = PlayerData.intData["money", 0];
        var bag = TrushManager.instance!;
        var pile = MoneyStack.instance!;

        var player = new GrassRoadPlayer(host);
        var won = player.Play(FrameBudget);

        var gm = GManager.instance;
        var bar = gm.otherObjects.windProgress!.Get();
        Assert.True(won, $"no win after {player.Frames} frames: {player.Trips} trips, wind bar {bar:P0}, bag {bag.currentStack}/{bag.maxStack}");
        Assert.True(player.TookMissions);
        Assert.Equal(GState.End, gm.gState);
        Assert.InRange(bar, MainSceneBuilder.CompleteNextButton, 1f);
        Assert.True(player.Trips >= 2, $"{player.Trips} trips: the bag should fill more than once");
        // The saved index counts from 0, so winning moves it from 4 to 5, and the completion
        // notice carries the same 5.
        Assert.Equal(ParkLevel + 1, PlayerData.intData[GManager.LevelKey, 0]);
        Assert.Equal([new SdkLevelNotice(ParkLevel + 1, SdkLevelType.Regular, "")], sdk.LevelsCompleted);

        // Every piece the bag counts as swallowed was taken from the level.
        var pieces = data.gameLevel.levelProgress.data[0].trushObjects;
        Assert.Equal(pieces.Count, bag.totalNum);
        // What is still to be taken is counted twice: by the bag's own list, and by the pieces
        // that are not yet inactive in the level.
        Assert.Equal(bag.currentNum, bag.trushes.Count);
        Assert.Equal(bag.totalNum - bag.currentNum, pieces.Count(piece => !piece.GameObject.ActiveSelf));
        // Bills may still be flying after the win, so the balance is read only once none is in
        // flight.
        Assert.True(player.Wait(() => pile.onBezierMoves.Count == 0, 120));
        Assert.True(PlayerData.intData["money", 0] > moneyBefore);
    }
}
