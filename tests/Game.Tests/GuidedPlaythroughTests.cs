using Autoplay;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>A new player on the first level, from a fresh save, walks where the guidance arrow points.</summary>
public class GuidedPlaythroughTests
{
    private const int FrameBudget = 9000;

    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    private static (TestHost Host, GrassRoadPlayer Player) Start(int ab)
    {
        var sdk = new FakePublisherSdk();
        sdk.SetRemoteInt(LoadMain.AbRemoteKey, ab);
        var t = new TestHost(TestDevices.Of(DeviceManager.DeviceType.MiddleEnd), sdk, [.. SceneCatalog.Scenes]);
        t.Step(10);
        sdk.MakeReady();
        Assert.True(t.Host.StepUntil(() => t.Active.Name == SceneCatalog.Main, 10));
        t.Step(OverlayFrames);
        Assert.Equal(0, PlayerData.intData[GManager.LevelKey, 0]);
        return (t, new GrassRoadPlayer(t.Host) { FollowArrow = true });
    }

    /// <summary>Whether <paramref name="targets"/> holds <paramref name="order"/> in that order (others may come between).</summary>
    private static bool InOrder(List<string> targets, params string[] order)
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

    [Fact]
    public void TheArrowLeadsFromTheGrassToTheTruckWhenTheStackIsFullThenToThePileAndThePadAndThePlayerFollowingItWins()
    {
        var (t, player) = Start(0);
        using var _ = t;

        var won = player.Play(FrameBudget);

        var targets = player.ArrowTargets;
        Assert.True(won, $"no win after {player.Frames} frames; the arrow pointed at {string.Join(", ", targets)}");
        Assert.True(InOrder(targets, GrassRoadPlayer.GrassTarget, Sell.instance!.Name, MoneyStack.instance!.Name, UpgradeGround.instance!.Name),
            string.Join(", ", targets));
        Assert.Equal(1, PlayerData.intData[GManager.LevelKey, 0]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void InTheAbModesTheArrowLeadsFromTheGrassToTheTruckOnceTheStackIsFull(int ab)
    {
        var (t, player) = Start(ab);
        using var _ = t;

        player.Play(FrameBudget / 3);

        var targets = player.ArrowTargets;
        Assert.True(player.Trips >= 1, string.Join(", ", targets));
        Assert.True(InOrder(targets, GrassRoadPlayer.GrassTarget, Sell.instance!.Name), string.Join(", ", targets));
    }
}
