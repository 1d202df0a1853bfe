using Autoplay;
using Engine.Sdk;
using Game.Tests.Fixtures;
using Xunit.Abstractions;

namespace Game.Tests;

public class GrassRoadPlaythroughTests(ITestOutputHelper output)
{
    /// <summary>A hundred seconds of play; the scripted player wins in some 4,000 frames on every tier.</summary>
    private const int FrameBudget = 6000;

    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    // The tiers differ in the grass effects and render quality, not in what the level asks.
    [Theory]
    [InlineData(DeviceManager.DeviceType.LowEnd)]
    [InlineData(DeviceManager.DeviceType.MiddleEnd)]
    [InlineData(DeviceManager.DeviceType.HighEnd)]
    public void TheFirstLevelOfListAIsMownSoldCollectedAndWonByTouchesAlone(DeviceManager.DeviceType tier)
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        using var t = new TestHost(TestDevices.Of(tier), sdk, [.. SceneCatalog.Scenes]);
        var host = t.Host;
        t.Step(10);
        sdk.MakeReady();
        Assert.True(host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        Assert.Equal(ABManager.ABValue.Default, ABManager.AbValue);
        var data = LevelData.instance!;
        Assert.Same(data.aLevel[0], data.gameLevel);
        var moneyBefore = PlayerData.intData["money", 0];

        var player = new GrassRoadPlayer(host);
        var won = player.Play(FrameBudget);

        var gm = GManager.instance;
        Assert.Equal(tier, gm.deviceType.deviceType);
        var bar = gm.otherObjects.grassProgress!.Get();
        Assert.True(won, $"no win after {player.Frames} frames: {player.Trips} trips, {player.ItemsSold} items sold, grass bar {bar:P0}");
        Assert.True(player.TookMissions);
        Assert.Equal(GState.End, gm.gState);
        Assert.InRange(bar, MainSceneBuilder.CompleteNextButton, 1f);
        Assert.True(player.Trips >= 3, $"{player.Trips} trips: the stack should fill several times on a first level");
        Assert.Equal(1, PlayerData.intData[GManager.LevelKey, 0]);
        Assert.Equal([new SdkLevelNotice(1, SdkLevelType.Regular, "")], sdk.LevelsCompleted);

        // The end collection flies the pile's last bills to the player after the win; they count once there.
        var pile = MoneyStack.instance!;
        Assert.True(player.Wait(() => pile.onBezierMoves.Count == 0, 120));
        Assert.Empty(pile.moneys);
        Assert.Equal(0, pile.moneyNum);
        // Every sold item paid a bill worth 1 through the pile (no bonus bought: factor 1); what the
        // stack still carried at the win was paid by the win at the stack's own rate; the owner paid
        // the money missions without the bonus.
        Assert.Equal(1f, MoneyBonus.Factor(gm.data));
        var stack = Player.instance!.stacks!;
        Assert.True(player.MissionMoney > 0);
        Assert.True(player.Wait(() => PlayerData.intData["money", 0] >= moneyBefore + player.ItemsSold + player.MissionMoney, 120));
        var expected = moneyBefore + player.ItemsSold + stack.stacks.Count * stack.money + player.MissionMoney;
        Assert.Equal(expected, PlayerData.intData["money", 0]);
        Assert.Equal(expected, gm.gameDatas.money);
    }

    [Fact]
    public void WithTheUpgradesAPlayerBuysTheFirstLevelIsWonInAHandfulOfSalesAndTheSawReachesWider()
    {
        var sdk = new FakePublisherSdk { RewardOnShow = true };
        using var t = BootFirstLevel(sdk);
        var host = t.Host;
        var saw = GManager.instance.upgrades.Single(u => u.dataName == "mownLevel");
        var blade = saw.levels[0].GetComponentInChildren<Engine.Physics.BoxCollider>()!;
        var reach = blade.Bounds.Size.X;

        var player = new GrassRoadPlayer(host) { Shop = true };
        var won = player.Play(FrameBudget);

        var sawBought = player.Purchases.Count > 0 ? player.Purchases[0].Frame : int.MaxValue;
        var (slower, faster) = (player.CutRate(sawBought, before: true), player.CutRate(sawBought, before: false));
        output.WriteLine($"{player.Frames} frames, {player.Trips} trips, {player.ItemsSold} items sold; bought {string.Join(", ", player.Purchases)}; blades cut per second {slower:F0} before the saw, {faster:F0} after");
        Assert.True(won, $"no win after {player.Frames} frames: {player.Trips} trips, bought {string.Join(", ", player.Purchases)}");
        Assert.True(player.Purchases.Count >= 2, $"bought {string.Join(", ", player.Purchases)}");
        Assert.Equal(("mownLevel", false), (player.Purchases[0].Key, player.Purchases[0].Video));
        Assert.Equal(("stack", true), (player.Purchases[1].Key, player.Purchases[1].Video));
        Assert.Contains("Upgrade_Grass_Stack", sdk.ShownRewardedVideos);
        // The bought saw reaches visibly wider (its cut rate on a straight walk: UpgradeTests). The
        // player's cut rate, printed above, follows its chase of the ragged edge more than the saw.
        Assert.True(blade.Bounds.Size.X > reach * 1.1f, $"the saw's reach went from {reach} to {blade.Bounds.Size.X}");
        Assert.True(player.Trips <= 8, $"{player.Trips} trips with the upgrades bought");
    }

    [Fact]
    public void AnInterstitialReleasingTheJoystickAsThePlayerStepsOntoThePadDoesNotLeaveItStandingThereWithThePanelShut()
    {
        var sdk = new FakePublisherSdk { RewardOnShow = true };
        using var t = BootFirstLevel(sdk);
        var host = t.Host;
        var panel = UpgradeGround.instance!.upgrade!;
        var player = new GrassRoadPlayer(host) { BuyUpgrades = true };
        Assert.True(player.PlayUntil(() => panel.isActive, FrameBudget), $"the player never came to the pad: {player.State}");

        // The walk on is a new touch, and a touch slides the panel out while the player is still on the pad.
        InputRelease.InputReset();
        Assert.True(player.PlayUntil(() => player.Purchases.Count > 0, 600), $"nothing was bought: {player.State}, panel open {panel.IsOpen}");
    }

    /// <summary>The real boot from a fresh save into the default mode's first level, with videos to watch.</summary>
    private static TestHost BootFirstLevel(FakePublisherSdk sdk)
    {
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, 0);
        var t = new TestHost(TestDevices.Of(DeviceManager.DeviceType.MiddleEnd), sdk, [.. SceneCatalog.Scenes]);
        t.Step(10);
        sdk.MakeReady();
        sdk.SetRewardedVideoAvailable(true);
        Assert.True(t.Host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        return t;
    }
}
