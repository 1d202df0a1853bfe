using _0._1._6;
using Autoplay;
using Engine.Input;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>
/// From a fresh save, the scripted player plays every level of a level list in order by touches
/// alone: every tool, the tool-change bar, the free truck ride, the upgrades the money pays for, the
/// win card's skin step and claim, the map between levels, and a visit to the company when its
/// button first shows (default mode). Videos are there and pay at once.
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
            // The company visit is played in the default mode's road only.
            if (ABManager.AbValue == ABManager.ABValue.Default && level == ABModule.DefaultThreshold)
            {
                // The company button first shows once the level has started.
                player.Play(30);
                player.Wait(static () => true, 1);
                VisitCompany(t, where);
            }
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

    /// <summary>
    /// At the level where the company button first shows (with the level's first touch): in through it, junk carried to the money
    /// converter, the yard's lock paid, and back to the city by its button.
    /// </summary>
    private static void VisitCompany(TestHost t, string where)
    {
        var host = t.Host;
        var loader = SkinSceneLoader.instance!;
        var entry = loader.companyA!.GameObject;
        Assert.True(host.StepUntil(() => entry.ActiveInHierarchy, 120), $"{where}: no company button");
        // It fades in, pulsing.
        t.Step(60);
        host.Tap(CompanyWalker.CentreOf(entry));
        t.Step(2 * OverlayFrames);
        var view = loader.companyEnable[0];
        Assert.True(view.ActiveInHierarchy, $"{where}: the company view did not open");
        var player = Engine.EngineObject.FindObjectOfType<CompanyPlayer>()!;
        var walker = new CompanyWalker(host, player);
        var carrier = player.GetComponent<PlayerManager>()!;
        var generator = view.Transform.Find("JunkGenerator1")!.GetComponent<CompanyGenerator>()!;
        Assert.True(host.StepUntil(() => generator.stackPos[0].ChildCount + generator.stackPos[1].ChildCount >= 4, 900));
        Assert.True(walker.WalkTo(CompanyLayout.Origin + CompanyLayout.Generator1 + CompanyLayout.WorkOffset));
        Assert.True(host.StepUntil(() => carrier.junk.Count >= 3, 120));
        Assert.True(walker.WalkTo(CompanyLayout.Origin + CompanyLayout.ToMoney + CompanyLayout.DropOffset));
        Assert.True(host.StepUntil(() => carrier.junk.Count == 0, 300));
        var yard = view.Transform.Find("CompanyYard")!.GetComponent<Area>()!;
        Assert.True(walker.WalkTo(yard.Transform.Position));
        Assert.True(host.StepUntil(() => yard.areaUnlocked, 600), $"{where}: the yard's lock was not paid");
        host.Tap(CompanyWalker.CentreOf(loader.companyEnable[1].Transform.Find("BackToCity")!.GameObject));
        t.Step(2 * OverlayFrames);
        Assert.False(view.ActiveInHierarchy, $"{where}: still in the company view");
    }
}
