using _0._1._6;
using Autoplay;
using Engine;
using Engine.Input;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>
/// From a fresh save, the scripted player plays every level of a level list in order by touches
/// alone: every tool, the tool-change bar, the free truck ride and paid rides on every truck, the
/// upgrades the money pays for, the win card's skin step and claim, the map between levels, a gem
/// skin bought in the skins view once the gems cover one, and the company: its first locks when its
/// button first shows, the next ones at the first level start whose money covers them. Videos are
/// there and pay at once.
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
        var threshold = ABModule.ThresholdOf(ABManager.AbValue);

        var upgrades = 0;
        var changes = 0;
        var claims = 0;
        var paidRides = 0;
        var visits = 0;
        string? skin = null;
        for (var level = 0; level < order.Length; level++)
        {
            var data = LevelData.instance!;
            var expected = (list == "A" ? data.aLevel : data.bLevel)[level];
            var where = $"level {level + 1} of list {list} ({LevelCatalog.Plans[order[level]].Name})";
            Assert.True(ReferenceEquals(expected, data.gameLevel), $"{where} is not the one shown");
            var player = new GrassRoadPlayer(host) { TakeFreeRide = true, TakePaidRides = true, BuyUpgrades = true };
            if (skin is null && GrassRoadPlayer.AffordableSkin() is not null)
                skin = BuySkin(player, where);
            if (visits == 1 && PlayerData.intData["money", 0] >= NextLocksPrice())
            {
                VisitCompany(t, where, first: false);
                visits++;
            }
            if (level == threshold)
            {
                // The company button first shows once the level has started.
                player.Play(30);
                player.Wait(static () => true, 1);
                VisitCompany(t, where, first: true);
                visits++;
            }
            var won = player.Play(LevelBudget);
            Assert.True(won, $"{where}: no win: {player.State}");
            Assert.Equal(level + 1, PlayerData.intData[GManager.LevelKey, 0]);
            upgrades += player.Purchases.Count;
            changes += player.ToolChanges;
            paidRides += player.PaidRides;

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
        Assert.True(paidRides > 0, "no paid truck ride was taken on the whole road");
        foreach (var tool in new[] { ToolType.Grass, ToolType.Water, ToolType.Wind, ToolType.Scrape })
            Assert.Contains(WorkCarManager.PlacementOf(tool), sdk.ShownRewardedVideos);
        Assert.True(skin is not null, "no skin was bought in the skins view on the whole road");
        Assert.True(visits == 2, $"the company was visited {visits} times, not twice");
    }

    /// <summary>At a level's start screen: the skin bought in the skins view is owned, paid for with gems and worn at once.</summary>
    private static string BuySkin(GrassRoadPlayer player, string where)
    {
        var gems = PlayerData.intData["gems", 0];
        var bought = player.BuySkin();
        Assert.True(bought is not null, $"{where}: no skin was bought in the skins view: {player.State}");
        Assert.Equal(SkinKeys.Owned, SkinKeys.State(bought));
        Assert.Equal(bought, SkinKeys.Worn);
        Assert.Equal(gems - SkinLooks.All.Single(l => l.Name == bought).Price, PlayerData.intData["gems", 0]);
        var models = Player.instance!.GetComponentInChildren<SkinActiveManager>()!;
        Assert.Equal(bought, models.actives.Single(static m => m.GameObject.ActiveSelf).skinName);
        Assert.Equal(GState.Start, GManager.instance.gState);
        return bought;
    }

    private static Transform CompanyView => SkinSceneLoader.instance!.companyEnable[0].Transform;

    private static Area AreaOf(string name) => CompanyView.Find(name)!.GetComponent<Area>()!;

    /// <summary>What the second visit pays: the copper converter's lock and the workshop's first.</summary>
    private static int NextLocksPrice() => AreaOf("CompanyCopper").lockLevels[0].price + AreaOf("CompanyWorkshop").lockLevels[0].price;

    /// <summary>
    /// In through the company button and back to the city by its own. The first visit (at the level
    /// where the button first shows, with the level's first touch) carries junk to the money converter
    /// and pays the yard's lock and the vending corner's video lock; the second pays the copper
    /// converter's lock and the workshop's first.
    /// </summary>
    private static void VisitCompany(TestHost t, string where, bool first)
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
        var player = EngineObject.FindObjectOfType<CompanyPlayer>()!;
        var walker = new CompanyWalker(host, player);
        if (first)
        {
            var carrier = player.GetComponent<PlayerManager>()!;
            var generator = view.Transform.Find("JunkGenerator1")!.GetComponent<CompanyGenerator>()!;
            Assert.True(host.StepUntil(() => generator.stackPos[0].ChildCount + generator.stackPos[1].ChildCount >= 4, 900));
            Assert.True(walker.WalkTo(CompanyLayout.Origin + CompanyLayout.Generator1 + CompanyLayout.WorkOffset));
            Assert.True(host.StepUntil(() => carrier.junk.Count >= 3, 120));
            Assert.True(walker.WalkTo(CompanyLayout.Origin + CompanyLayout.ToMoney + CompanyLayout.DropOffset));
            Assert.True(host.StepUntil(() => carrier.junk.Count == 0, 300));
            Pay(host, walker, "CompanyYard", where);
            Pay(host, walker, "CompanyVending", where);
        }
        else
        {
            Pay(host, walker, "CompanyCopper", where);
            Pay(host, walker, "CompanyWorkshop", where);
        }
        host.Tap(CompanyWalker.CentreOf(loader.companyEnable[1].Transform.Find("BackToCity")!.GameObject));
        t.Step(2 * OverlayFrames);
        Assert.False(view.ActiveInHierarchy, $"{where}: still in the company view");
    }

    /// <summary>Stands still on the area's pad until its current lock is paid (money from the wallet, a video for a video lock).</summary>
    private static void Pay(EngineHost host, CompanyWalker walker, string name, string where)
    {
        var area = AreaOf(name);
        var lockBefore = area.Level;
        Assert.True(walker.WalkTo(area.Transform.Position), $"{where}: the player never reached {name}");
        Assert.True(host.StepUntil(() => area.areaUnlocked || area.Level > lockBefore, 600), $"{where}: the lock of {name} was not paid");
    }
}
