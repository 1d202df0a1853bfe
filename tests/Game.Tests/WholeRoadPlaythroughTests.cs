using Autoplay;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>
/// From a fresh save, the scripted player plays every level of a level list in order by touches
/// alone: every tool, the tool-change bar, the free truck ride, the upgrades the money pays for, the
/// win card's skin step and claim, and the map between levels. Videos are there and pay at once.
/// </summary>
public class WholeRoadPlaythroughTests
{
    /// <summary>Per level; the two-tool levels take the longest.</summary>
    private const int LevelBudget = 15000;

    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    [Theory]
    [InlineData(0, "A")]
    [InlineData(1, "B")]
    [InlineData(2, "B")]
    public void TheScriptedPlayerWinsEveryLevelOfTheListInOrderFromAFreshSave(int ab, string list)
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, ab);
        using var t = new TestHost(TestDevices.Middle, sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;
        t.Step(10);
        sdk.MakeReady();
        sdk.RewardOnShow = true;
        sdk.SetRewardedVideoAvailable(true);
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        var order = list == "A" ? LevelCatalog.OrderA : LevelCatalog.OrderB;

        var upgrades = 0;
        var changes = 0;
        var claims = 0;
        for (var level = 0; level < order.Length; level++)
        {
            var data = LevelData.instance!;
            var expected = (list == "A" ? data.aLevel : data.bLevel)[level];
            var where = $"level {level + 1} of list {list} ({LevelCatalog.Plans[order[level]].Name})";
            Assert.True(ReferenceEquals(expected, data.gameLevel), $"{where} is not the one shown");
            var player = new GrassRoadPlayer(host) { TakeFreeRide = true, BuyUpgrades = true };
            var won = player.Play(LevelBudget);
            Assert.True(won, $"{where}: no win: {player.State}");
            Assert.Equal(level + 1, PlayerData.intData[GManager.LevelKey, 0]);
            upgrades += player.Purchases.Count;
            changes += player.ToolChanges;

            Assert.True(player.LeaveForMap(60 * 30), $"{where}: no map after the win: {player.State}");
            claims += player.SkinsClaimed;
            Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 60 * 30), $"{where}: the map never led on");
            t.Step(OverlayFrames);
        }
        Assert.Equal(order.Length, PlayerData.intData[GManager.LevelKey, 0]);
        Assert.Equal(1, PlayerData.intData[WorkCarManager.IsFirstKey, 0]);
        Assert.True(upgrades > 0, "no upgrade was bought on the whole road");
        Assert.True(changes > 0, "no tool was changed on the whole road");
        Assert.True(claims > 0, "no skin was claimed on the win card");
    }
}
