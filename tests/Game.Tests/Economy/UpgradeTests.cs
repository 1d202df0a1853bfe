/*
 * Checks the upgrade rows in the real play scene: what they show for a saved level, what they
 * apply to the saw, stack and movement, and how they are paid for. Open writes the saved values,
 * opens the scene and lets the tweens end; Row then finds a row by its data name. Float rows store
 * a value, while object rows switch between models, one for each phase of levels. Because a model
 * change is tweened, tests that look at models step again after a purchase or a boost.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests.Economy;

/// <summary>The upgrade rows of the real play scene: what they show and apply at the start, buying with money and with a video, boosts.</summary>
public class UpgradeTests
{
    /// <summary>Enough frames for the panel's set-up and every row tween to end.</summary>
    private const int Settle = 60;

    /// <summary>
    /// Single throws when the key is missing or shared, so a duplicated row fails here and not
    /// later with the wrong one.
    /// </summary>
    private static Upgrade Row(string key) => GManager.instance.upgrades.Single(u => u.dataName == key);

    /// <summary>
    /// The saved values go in before the scene opens, because the rows apply them at the start. The
    /// caller owns the returned scene and has to dispose it.
    /// </summary>
    private static PlayScene Open(FakePublisherSdk? sdk = null, params (string Key, int Value)[] saved)
    {
        var p = new PlayScene(sdk);
        foreach (var (key, value) in saved)
            PlayerData.intData[key, 0] = value;
        p.Open();
        p.Step(Settle);
        return p;
    }

    private static FakePublisherSdk ReadySdk(bool videos)
    {
        var sdk = new FakePublisherSdk { DeliverImmediately = true };
        sdk.MakeReady();
        sdk.SetRewardedVideoAvailable(videos);
        return sdk;
    }

    /// <summary>
    /// Looks at each model's own active flag; the scale of its holder does not count, so a model
    /// shrunk to zero would still be listed while active.
    /// </summary>
    private static GameObject[] Shown(Upgrade row) => row.levels.Where(m => m.ActiveSelf).ToArray();

    /// <summary>
    /// Stack and move rows print the saved level plus one, so 4 reads "Lv.5". Tool rows print the
    /// phase plus one: 12 / 10 = 1 reads "Lv.2" and 37 reads "Lv.4".
    /// </summary>
    [Theory]
    [InlineData("stack", 4, "Lv.5")]
    [InlineData("stack", 17, "Lv.18")]
    [InlineData("move", 3, "Lv.4")]
    [InlineData("mownLevel", 12, "Lv.2")]
    [InlineData("waterLevel", 37, "Lv.4")]
    public void ARowShowsItsSavedLevelAndAppliesItAsTheLevelStarts(string key, int saved, string levelText)
    {
        using var p = Open(saved: (key, saved));
        var row = Row(key);

        Assert.Equal(levelText, row.lvText!.Text);
        Assert.Equal("$" + row.price[saved], row.priceText!.Text);
        // The bar counts the present level as filled: saw level 12 gives (12 % 10 + 1) / 10 = 0.3,
        // and stack level 17 gives 18 / 20 = 0.9.
        Assert.Equal((saved % row.dataNum + 1) / (float)row.dataNum, row.phase!.FillAmount, 4);
        if (row.storeType == Upgrade.StoreType.Float)
        {
            Assert.Equal(key.EndsWith("stack", StringComparison.Ordinal) ? 20 : 10, row.dataNum);
            Assert.Equal(row.floatValue[0].floaValues[saved], PlayerData.floatData[key + Upgrade.ValueSuffix, 0f]);
            return;
        }
        // The model of the saved phase alone shows, at its size for the level within the phase.
        var model = Assert.Single(Shown(row));
        // Level 37 means model 3 at the size for step 7.
        Assert.Same(row.levels[saved / 10], model);
        Assert.Equal(row.floatValue[saved / 10].floaValues[saved % 10], model.Transform.LocalScale.X, 3);
        if (key == "mownLevel")
            Assert.Equal(saved / 10, LevelData.instance!.radiusValue);
    }

    [Fact]
    public void BuyingTheLastSawLevelOfAPhaseGrowsTheNextModelInAndTheSawCutsWider()
    {
        // Level 9 is the last of the first phase, so one purchase crosses into the next. The money
        // is set later, since the price is known only from the opened row.
        using var p = Open(saved: [("mownLevel", 9), ("money", 0)]);
        var row = Row("mownLevel");
        PlayerData.intData["money", 0] = row.price[9] + 5;
        // Taken before the purchase, because the shrinking is checked on the old model's holder
        // after the tween.
        var oldHolder = row.levels[0].Transform.Parent!;

        row.UpgradeData();

        Assert.Equal(10, row.level);
        Assert.Equal(10, PlayerData.intData["mownLevel", 0]);
        Assert.Equal(5, PlayerData.intData["money", 0]);
        Assert.Equal("Lv.2", row.lvText!.Text);
        Assert.Equal("$" + row.price[10], row.priceText!.Text);
        // Level, money and texts change at once, while the models change only as the tween runs.
        Assert.True(row.levels[0].ActiveSelf, "the old model shrinks away before the new one shows");
        p.Step(Settle);
        Assert.Equal(Vector3.Zero, oldHolder.LocalScale);
        Assert.Same(row.levels[1], Assert.Single(Shown(row)));
        Assert.Equal(Vector3.One, row.levels[1].Transform.Parent!.LocalScale);
        // Level 10 starts a new phase, so the bar falls back to (10 % 10 + 1) / 10 = 0.1.
        Assert.Equal(0.1f, row.phase!.FillAmount, 4);
        Assert.Equal(1, LevelData.instance!.radiusValue);
        Assert.False(Player.instance!.handAnimator!.Enabled);
        // The new model's blade is the one that cuts now.
        var cutter = Assert.Single(LevelData.instance.cut);
        Assert.True(cutter.Transform.IsChildOf(row.levels[1].Transform));
    }

    [Fact]
    public void WithTheMoneyShortAVideoBuysTheStackAndItsCapacityGrowsOnlyWhenItPays()
    {
        using var log = Log.Capture();
        var sdk = ReadySdk(videos: true);
        using var p = Open(sdk, ("money", 0));
        var row = Row("stack");
        var stack = Player.instance!.stacks!;
        var before = stack.maxStack;
        // Starts the clock at 30 so that its reset by the paid video can be seen below.
        InterstitialManager._time = 30f;

        row.UpgradeData();
        Assert.Equal(["Upgrade_Grass_Stack"], sdk.ShownRewardedVideos);
        // Showing the video grants nothing yet; the level rises only after the reward arrives.
        Assert.Equal(0, row.level);

        sdk.Reward("Upgrade_Grass_Stack");
        p.Step();
        Assert.Equal(1, row.level);
        Assert.Equal(1, PlayerData.intData["stack", 0]);
        Assert.Contains("Upgrade_Grass_StackUpgradeTest", log.Messages);
        Assert.Equal((int)row.floatValue[0].floaValues[1], stack.maxStack);
        Assert.True(stack.maxStack > before);
        Assert.Equal(0, PlayerData.intData["money", 0]);
        Assert.True(InterstitialManager._time < 1f, "a paid video puts the next interstitial off");
    }

    /// <summary>
    /// Money comes first: with enough of it the dollar icon shows whether or not a video is ready.
    /// Short of money, the button needs a video to be enabled. With neither it is disabled and
    /// unlit, yet the ad icon remains the active one.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, false, true)]
    [InlineData(true, false, true, true, false, true)]
    [InlineData(false, true, true, true, true, false)]
    [InlineData(false, false, false, false, true, false)]
    public void TheBuyButtonShowsMoneyAVideoOrNothing(bool enoughMoney, bool video, bool enabled, bool lit, bool adIcon, bool dollarIcon)
    {
        using var p = Open(ReadySdk(video), ("money", 0), ("move", 9));
        var row = Row("mownLevel");
        // One short of the price is the nearest case that must not count as enough.
        PlayerData.intData["money", 0] = enoughMoney ? row.price[0] : row.price[0] - 1;

        GManager.instance.CheckCanBuy();

        Assert.Equal(enabled, row.buyBlock!.Enabled);
        Assert.Equal(lit, row.buyBlock.Transform.GetChild(0).GameObject.ActiveSelf);
        Assert.Equal(adIcon, row.Ad!.ActiveSelf);
        Assert.Equal(dollarIcon, row.Dollar!.ActiveSelf);
        // A row at its top level keeps its "Max" whatever the money and the videos.
        var top = Row("move");
        Assert.Equal("Max", top.priceText!.Text);
        Assert.False(top.buyBlock!.Enabled);
    }

    /// <summary>
    /// Tries three ways past the top: buying with plenty of money, a reward for the row's
    /// placement, and a direct Up. Level, stored value and money must all stay as they were.
    /// </summary>
    [Fact]
    public void ARowAtItsTopLevelStaysThereWhateverPaysIt()
    {
        var sdk = ReadySdk(videos: true);
        using var p = Open(sdk, ("money", 100000), ("move", 9));
        var row = Row("move");
        var value = PlayerData.floatData["move-value", 0f];

        row.UpgradeData();
        // A reward for its placement that it did not ask for still reaches it (every record of the name).
        sdk.Reward(row.upgradeAdName);
        p.Step();
        row.Up();

        Assert.Equal(9, row.level);
        Assert.Equal(9, PlayerData.intData["move", 0]);
        Assert.Equal(value, PlayerData.floatData["move-value", 0f]);
        Assert.Equal(100000, PlayerData.intData["money", 0]);
        Assert.Equal("Max", row.priceText!.Text);
    }

    [Fact]
    public void ABoostShowsTheSawAtAHigherLevelWithoutBuyingItAndTheBoughtLevelComesBack()
    {
        using var p = Open(saved: ("mownLevel", 3));
        var row = Row("mownLevel");

        // The argument counts from one: 25 means index 24, which is model 2 at size step 4. The
        // bought level and its saved value stay at 3.
        row.MultiplierCall(25);
        p.Step(Settle);
        Assert.Same(row.levels[2], Assert.Single(Shown(row)));
        Assert.Equal(row.floatValue[2].floaValues[4], row.levels[2].Transform.LocalScale.X, 3);
        Assert.Equal(2, LevelData.instance!.radiusValue);
        Assert.Equal(3, row.level);
        Assert.Equal(3, PlayerData.intData["mownLevel", 0]);

        // Passing the bought level plus one, again counted from one, brings back the first model.
        row.MultiplierCall(row.level + 1);
        p.Step(Settle);
        Assert.Same(row.levels[0], Assert.Single(Shown(row)));
        Assert.Equal(0, LevelData.instance.radiusValue);
    }

    [Fact]
    public void ABoughtSawLevelCutsMoreGrassASecondOnTheSameWalk()
    {
        // Opens a fresh scene for each saw level and disposes it on return, so both walks start
        // from the same grass and differ only in the saw.
        static int CutOnAWalk(int sawLevel)
        {
            // A stack too big to fill on the walk, so the saw never stops.
            using var p = Open(saved: [("mownLevel", sawLevel), ("stack", 19)]);
            var host = p.Host.Host;
            var data = LevelData.instance!;
            var area = data.gameLevel!.levelProgress.data[0].particle!.Transform.Parent!;
            var player = Player.instance!.Transform;
            // Starts 5 units short of the grass area along Z, keeping the player's height.
            player.Position = new Vector3(area.Position.X, player.Position.Y, area.Position.Z - 5f);
            p.Step(2);
            // Counted after the two steps, so anything cut while the player settles in place is
            // left out.
            var before = data.currentGrass;
            var anchor = new Vector2(host.Screen.Width / 2f, host.Screen.Height * 0.45f);
            host.Press(anchor);
            // Drags by the joystick's maxDistance, the same input in both runs.
            host.MoveTo(anchor + new Vector2(0f, InputConroller.instance!.maxDistance), 60);
            host.Release();
            return before - data.currentGrass;
        }

        var level0 = CutOnAWalk(0);
        var level1 = CutOnAWalk(1);
        // Asks for a margin of more than 8 percent: if level 0 cuts 100 blades, level 1 has to cut
        // at least 109.
        Assert.True(level1 > level0 * 1.08f, $"{level0} blades cut at saw level 0, {level1} at level 1");
    }

    [Fact]
    public void EveryRowHasItsOwnPlacementAndEveryToolRowAModelForEveryPhaseItsTrackReaches()
    {
        using var p = Open();
        var rows = GManager.instance.upgrades;

        Assert.Equal(9, rows.Count);
        Assert.Equal(rows.Count, rows.Select(r => r.upgradeAdName).Distinct().Count());
        foreach (var row in rows.Where(r => r.storeType == Upgrade.StoreType.Object))
        {
            // The whole-number division turns the highest level index into a phase count. With 10
            // levels to a phase, 39 needs 4 models and 40 needs 5. The larger of the price count
            // and the boost limit decides, since boosts can go beyond what is sold.
            var phases = Math.Max(row.price.Length, StoreData.MaxVirtualToolLevel - 1) / row.dataNum + 1;
            Assert.True(row.levels.Length >= phases, $"{row.dataName}: {row.levels.Length} models for {phases} phases");
            // Each model in its own holder, which a new phase shrinks away or grows in.
            Assert.Equal(row.levels.Length, row.levels.Select(m => m.Transform.Parent).Distinct().Count());
        }
    }
}
