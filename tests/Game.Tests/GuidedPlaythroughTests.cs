using Autoplay;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>
/// A new player on the first three levels, from a fresh save, walks where the guidance arrow points and
/// wins each level; the arrow leads the way each rule set defines for that level.
/// </summary>
public class GuidedPlaythroughTests
{
    private const int LevelBudget = 9000;

    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    private enum Target
    {
        Grass,
        SellTruck,
        MoneyPile,
        UpgradePad,
        RideSpot,
        Owner,
        Stopped,
    }

    /// <summary>Per level, the arrow's targets in the order they must come (others may come between).</summary>
    private static readonly Target[][] DefaultGuidance =
    [
        [Target.Grass, Target.SellTruck, Target.MoneyPile, Target.UpgradePad, Target.RideSpot, Target.Owner],
        [Target.SellTruck, Target.UpgradePad, Target.Owner],
        [Target.Grass, Target.SellTruck, Target.MoneyPile, Target.UpgradePad, Target.Owner],
    ];

    private static readonly Target[][] AbGuidance =
    [
        // The first bill picked up ends the guidance, and the level.
        [Target.Grass, Target.SellTruck, Target.MoneyPile, Target.Stopped],
        // The stack is limited with a few blades left, and again once none are: the sale then leads to the pile.
        [Target.Grass, Target.SellTruck, Target.Grass, Target.SellTruck, Target.MoneyPile, Target.Stopped],
        [Target.RideSpot, Target.Grass, Target.SellTruck, Target.Owner],
    ];

    private static TestHost Start(int ab)
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, ab);
        var t = new TestHost(TestDevices.Of(DeviceManager.DeviceType.MiddleEnd), sdk, [.. SceneCatalog.Scenes]);
        t.Step(10);
        sdk.MakeReady();
        Assert.True(t.Host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        Assert.Equal(0, PlayerData.intData[GManager.LevelKey, 0]);
        return t;
    }

    private static string Name(Target target) => target switch
    {
        Target.Grass => GrassRoadPlayer.GrassTarget,
        Target.SellTruck => Sell.instance!.Name,
        Target.MoneyPile => MoneyStack.instance!.Name,
        Target.UpgradePad => UpgradeGround.instance!.Name,
        Target.RideSpot => WorkCarManager.instance!.Name,
        Target.Owner => Owner.instance!.Name,
        _ => GrassRoadPlayer.StoppedTarget,
    };

    /// <summary>Whether <paramref name="targets"/> holds <paramref name="order"/> in that order (others may come between).</summary>
    private static bool InOrder(List<string> targets, IEnumerable<string> order)
    {
        var at = -1;
        foreach (var name in order)
        {
            at = targets.IndexOf(name, at + 1);
            if (at < 0)
                return false;
        }
        return true;
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void FollowingTheArrowFromAFreshSaveWinsTheFirstThreeLevelsAlongTheWayTheTutorialLeads(int ab)
    {
        using var t = Start(ab);
        var guidance = ab == 0 ? DefaultGuidance : AbGuidance;
        for (var level = 0; level < guidance.Length; level++)
        {
            var player = new GrassRoadPlayer(t.Host) { FollowArrow = true };

            var won = player.Play(LevelBudget);

            var targets = player.ArrowTargets;
            var where = $"mode {ab}, level {level + 1}: the arrow pointed at {string.Join(", ", targets)}";
            Assert.True(won, $"{where}; no win: {player.State}");
            Assert.True(InOrder(targets, guidance[level].Select(Name)), where);
            if (guidance[level][^1] == Target.Stopped)
                Assert.Equal(GrassRoadPlayer.StoppedTarget, targets[^1]);
            // The Default rules never point at the grass on the second level.
            if (ab == 0 && level == 1)
                Assert.DoesNotContain(GrassRoadPlayer.GrassTarget, targets);
            Assert.Equal(level + 1, PlayerData.intData[GManager.LevelKey, 0]);

            Assert.True(player.LeaveForMap(60 * 30), $"{where}; no map after the win: {player.State}");
            Assert.True(t.Host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 60 * 30), $"{where}; the map never led on");
            t.Step(OverlayFrames);
        }
    }
}
