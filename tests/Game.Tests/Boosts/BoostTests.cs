/*
 * Runs the boosts inside an opened play scene, where rewarded videos are played by a test SDK that
 * pays only when told to. Open prepares the saved level, the mower level and the A/B mode, then
 * starts the game; a test then steps frames, 60 to the second, and reads the boost manager. A
 * boost takes effect in two stages: a click or choice asks for a video, and the reward, followed
 * by a frame, applies the factor. The factors rest at 1.
 */
using Game.Tests.Fixtures;

namespace Game.Tests.Boosts;

/// <summary>The boosts in the real play scene: the item factor on the tools, the chest's choices and the timed banners.</summary>
public class BoostTests
{
    /// <summary>
    /// Mode and saved levels are written before the scene opens, so that it starts with them; the
    /// SDK is ready and has a video before the game starts. The caller disposes the returned scene.
    /// </summary>
    private static PlayScene Open(int level, ABManager.ABValue mode = ABManager.ABValue.Default, int mowerLevel = 0)
    {
        var p = new PlayScene();
        ABManager.AbValue = mode;
        PlayerData.intData[GManager.LevelKey, 0] = level;
        PlayerData.intData["mownLevel", 0] = mowerLevel;
        p.Open();
        p.Sdk.MakeReady();
        p.Sdk.SetRewardedVideoAvailable(true);
        p.Step(5);
        p.Gm.GameStart();
        return p;
    }

    /// <summary>
    /// Looked up on each use, as every test opens a scene of its own.
    /// </summary>
    private static MultiplierManager Boosts => MultiplierManager.Instance;

    /// <summary>
    /// The shown level is the bought one, counted from 1, times the factor: (9 + 1) * 1.5 = 15. In
    /// Mode1 the factor 100 stops at 25 instead of reaching 1000.
    /// </summary>
    [Theory]
    [InlineData(ABManager.ABValue.Default, 0, 9, 1f, 10)]
    [InlineData(ABManager.ABValue.Default, 0, 9, 1.5f, 15)]
    [InlineData(ABManager.ABValue.Default, 0, 9, 100f, 1000)]
    [InlineData(ABManager.ABValue.Mode1, 0, 9, 100f, 25)]
    [InlineData(ABManager.ABValue.Mode1, 1, 3, 1f, 4)]
    public void TheItemFactorShowsTheToolsAboveTheirBoughtLevel(ABManager.ABValue mode, int level, int mower, float factor, int shown)
    {
        using var p = Open(level, mode, mower);
        Boosts.itemParameter = factor;
        p.Step(2);
        Assert.Equal(shown, Boosts.mowLevel);
        // The boost changes what is shown, not the level the player owns.
        Assert.Equal(mower, Boosts.mow!.level);
    }

    [Fact]
    public void TheTopBoostOfARowWithShortTablesShowsItsTopModelRatherThanFail()
    {
        using var p = Open(0);
        var row = Boosts.mow!;
        // The result is held between 1 and one more than the number of prices, so 500 lands on the
        // top and 0 on the first.
        Assert.Equal(row.price.Length + 1, MultiplierManager.VirtualLevel(row, 500));
        Assert.Equal(1, MultiplierManager.VirtualLevel(row, 0));
    }

    [Fact]
    public void TheBannersComeWhenTheirWaitIsOverButNeverCapacityAndMaxToolsTogether()
    {
        using var p = Open(2);
        Assert.All([Boosts.moneyMultiplier!, Boosts.doubleCapacity!, Boosts.maxItem!], b => Assert.False(b.Open));
        Assert.InRange(Boosts._moneyMultiAdd, MultiplierManager.MinWait, MultiplierManager.MaxWait);

        // 47 seconds, by which time the waits are over.
        p.Step(60 * 47);
        Assert.True(Boosts.moneyMultiplier!.Open);
        // The first of the two due keeps the other away.
        Assert.NotEqual(Boosts.doubleCapacity!.Open, Boosts.maxItem!.Open);
    }

    [Fact]
    public void NoCapacityOrMaxToolsBannerIsOfferedDuringARideButTheMoneyBannerIs()
    {
        using var p = Open(2);
        // Set before any wait ends, so both excluded banners fall due during the ride.
        WorkCarManager.instance!.isUse = true;
        p.Step(60 * 47);
        Assert.True(Boosts.moneyMultiplier!.Open);
        Assert.False(Boosts.doubleCapacity!.Open);
        Assert.False(Boosts.maxItem!.Open);

        // Its wait long over, a banner comes in the first frame it is no longer excluded.
        WorkCarManager.instance.isUse = false;
        p.Step();
        Assert.True(Boosts.doubleCapacity.Open);
        // The capacity banner came first in that frame and now keeps this one away.
        Assert.False(Boosts.maxItem.Open);
    }

    /// <summary>
    /// Level 6 is enough by itself; level 5 also needs the custom maximum to be set, and without it
    /// levels 4 and 5 get no banner.
    /// </summary>
    [Theory]
    [InlineData(4, false, false)]
    [InlineData(5, false, false)]
    [InlineData(5, true, true)]
    [InlineData(6, false, true)]
    public void TheAbModesOfferBannersFromLevel6OrAtLevel5AfterTheSpecialOffer(int level, bool customMax, bool offered)
    {
        using var p = Open(level, ABManager.ABValue.Mode2);
        Boosts.SetCustomMax(customMax);
        p.Step(60 * 47);
        Assert.Equal(offered, Boosts.moneyMultiplier!.Open);
    }

    [Theory]
    [InlineData(ABManager.ABValue.Default, 5f)]
    [InlineData(ABManager.ABValue.Mode1, 20f)]
    public void AnOffersFillDrainsOverItsLastFiveSecondsAndASkippedVideoLetsItLeave(ABManager.ABValue mode, float seconds)
    {
        using var p = Open(6, mode);
        var banner = Boosts.moneyMultiplier!;
        banner.Appear();
        // Ends just before the last five seconds: 895 frames for an offer of 20 seconds. For one
        // of 5 seconds the drain begins at once, the count is -5, and the fill must still be full.
        p.Step((int)((seconds - 5f) * 60f) - 5);
        Assert.Equal(Multiplier.FillFull, banner.fillImage!.FillAmount, 2);
        p.Step(150);
        // 150 frames are half of the 300-frame drain. The longer offer is only 145 frames into it,
        // about 0.52 left, hence the range.
        Assert.InRange(banner.fillImage.FillAmount, 0.45f, 0.55f);

        // The video is asked for once; it is skipped (no reward), and the banner still leaves on time.
        banner.Click();
        banner.Click();
        Assert.Equal(["Money_Multiplier"], p.Sdk.ShownRewardedVideos);
        // Brings the totals to 350 of 300 frames and 1245 of 1200, just past the end of either
        // offer.
        p.Step(200);
        Assert.False(banner.Open);
        Assert.Equal(1f, Boosts.moneyParameter);
    }

    [Fact]
    public void ABoostRunsItsTimeOnTheBadgeThenEnds()
    {
        using var p = Open(6);
        var banner = Boosts.moneyMultiplier!;
        banner.timeSeconds = 90;
        banner.Appear();
        banner.Click();
        p.Sdk.Reward("Money_Multiplier");
        p.Step();
        // The badge starts at the full 90 seconds once the reward has been paid, not at the click.
        Assert.Equal("01:30", banner.durationTime!.Text);
        p.Step(60);
        Assert.Equal(MultiplierManager.MoneyFactor, Boosts.moneyParameter);
        Assert.True(banner.Open);
        // With the 61 frames already run this passes the 5400 of the boost, so the factor is back
        // at 1 and the badge stays at zero.
        p.Step(60 * 90);
        Assert.Equal("00:00", banner.durationTime.Text);
        Assert.False(banner.Open);
        Assert.Equal(1f, Boosts.moneyParameter);
    }

    [Fact]
    public void TheChestsCapacityChoiceTurnsTheToolsOnAgainButABoostDuringARideNeverTurnsThemOff()
    {
        using var p = Open(2);
        var chest = Boosts.chest!;
        Assert.True(chest.GameObject.ActiveSelf);
        Assert.Equal(GameLevel.instance!.chestPos!.Position, chest.Transform.Position);

        var stack = Player.instance!.stacks!;
        stack.currentStack = stack.maxStack;
        // Puts the game into the full state, in which the tools are off, so that the larger
        // capacity has something to undo.
        p.Gm.Full();
        Boosts.Appear();
        Boosts.Capacity();
        Assert.Equal(["Boosting_Parameter"], p.Sdk.ShownRewardedVideos);
        p.Sdk.Reward("Boosting_Parameter");
        p.Step();
        Assert.Equal(MultiplierManager.ChestFactor, Boosts.capacityParameter);
        Assert.False(p.Gm.isFull);
        Assert.False(chest.GameObject.ActiveSelf);

        // Riding, the stack has no limit: a doubled capacity must not stop the tools.
        stack.isInfinity = true;
        stack.currentStack = stack.maxStack * 3;
        Boosts.DoubleCapacity();
        Assert.False(p.Gm.isFull);
        Boosts.ResetCapacity();
        // Ending the timed boost goes back to the chest's factor rather than to 1, so the chest's
        // choice outlasts it.
        Assert.Equal(MultiplierManager.ChestFactor, Boosts.capacityParameter);
    }

    [Fact]
    public void AChestChoiceIsSpentOnlyWhenItsVideoPays()
    {
        using var p = Open(2);
        var chest = Boosts.chest!;
        Boosts.Appear();

        // The first video is skipped: no reward, and the chest still offers its choices.
        Boosts.Speed();
        p.Step(30);
        Assert.True(chest.GameObject.ActiveSelf);
        Assert.True(Boosts._isAppeared);
        Assert.Equal(1f, Boosts.speedParameter);

        Boosts.Item();
        // The skipped video did not use up the chest, so the second choice asks for another one.
        Assert.Equal(["Boosting_Parameter", "Boosting_Parameter"], p.Sdk.ShownRewardedVideos);
        p.Sdk.Reward("Boosting_Parameter");
        p.Step();
        Assert.Equal(MultiplierManager.ChestFactor, Boosts.itemParameter);
        // The reward pays the latest choice; the speed choice made before it is forgotten.
        Assert.Equal(1f, Boosts.speedParameter);
        Assert.False(chest.GameObject.ActiveSelf);
        Assert.False(Boosts._isAppeared);

        // Spent: a later reward of the same placement pays nothing more.
        Boosts.Capacity();
        p.Sdk.Reward("Boosting_Parameter");
        p.Step();
        Assert.Equal(1f, Boosts.capacityParameter);
    }

    [Fact]
    public void TheChestStaysAwayOnTheFirstTwoLevels()
    {
        // Levels count from 0, so 1 is the second level; the tests above find the chest at 2.
        using var p = Open(1);
        Assert.False(Boosts.chest!.GameObject.ActiveSelf);
    }
}
