/*
 * Drives GManager through a level in the real play scene: start, full stack, the two end phases,
 * win or fail, and leaving for the map. Saved counters and the AB mode are static state read while
 * the scene opens and starts, so tests write them before Open, then step frames and call the
 * manager directly. Checks read back the HUD objects, the saved data and the notices recorded by
 * the fake SDK. Waits are counted in frames of a sixtieth of a second.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Input;
using Engine.Rendering;
using Engine.Sdk;
using Game.Tests.Fixtures;
using static ABManager;

namespace Game.Tests;

public class GManagerTests
{
    private static readonly Vector2 ScreenMiddle = new(270f, 600f);
    /// <summary>
    /// The cast drops any part of a frame, so one is added to pass the overlay's end: 0.51 s would
    /// give 30.6, cut to 30, then 31.
    /// </summary>
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>
    /// Writes straight to the saved data under index 0, the same slot that Saved reads.
    /// </summary>
    private static void Save(string key, int value) => PlayerData.intData[key, 0] = value;

    private static int Saved(string key) => PlayerData.intData[key, 0];

    [Theory]
    [InlineData(0, 0, 0, "Level 1", "level1")]
    [InlineData(3, 120, 7, "Level 4", "level4")]
    public void TheHolderStartsFromTheSavedCountersAndWritesThemOut(int level, int money, int gems, string label, string endLabel)
    {
        using var p = new PlayScene();
        // The level 0 row saves nothing, so it covers a first run; the key check further down then
        // proves that the start wrote the counters out itself.
        if (level > 0)
        {
            Save("level", level);
            Save("money", money);
            Save("gems", gems);
        }
        // Hooked up before Open, since the notice is raised while the scene opens or in its first
        // frame.
        var raised = new List<ABValue>();
        OnAbLevelStart = raised.Add;

        var gm = p.Open();
        p.Step();

        Assert.Equal(GState.Start, gm.gState);
        Assert.Equal(GManager.TargetFrameRate, Time.TargetFrameRate);
        Assert.Equal(level == 0, gm.isFirstLevel);
        Assert.True(p.Host.Host.Store.HasKey("money") && p.Host.Host.Store.HasKey("gems"));
        // Saved levels count from zero and labels from one, so a saved 3 reads "Level 4".
        Assert.Equal(label, gm.texts.leveltext!.Text);
        Assert.Equal(endLabel, gm.texts.levelEndText!.Text);
        Assert.Equal(money.ToString(), gm.texts.moneyText!.Text);
        Assert.Equal(gems.ToString(), gm.texts.gemText!.Text);
        Assert.NotNull(gm.grassState);
        Assert.Null(gm.currentState);
        Assert.Equal([ABValue.Default], raised);
    }

    [Theory]
    [InlineData(0, ABValue.Default, "GreenPart")]
    [InlineData(2, ABValue.Default, "GreenPart")]
    [InlineData(2, ABValue.Mode1, "OrangePart")]
    [InlineData(3, ABValue.Mode2, "GreenPart")]
    public void TheCutEffectsTakeTheOrangePoolOnlyOnTheThirdABLevel(int level, ABValue mode, string pool)
    {
        using var p = new PlayScene();
        Save("level", level);
        AbValue = mode;

        var gm = p.Open();

        Assert.Equal(pool, gm.part.parent!.GameObject.Name);
    }

    [Fact]
    public void TheFirstTouchStartsTheLevelOnceAndTellsTheSdkItStarted()
    {
        using var p = new PlayScene();
        Save("level", 4);
        var gm = p.Open();
        p.Step(OverlayFrames);
        // The SDK must be ready before the tap, because the start notice is sent only at the
        // moment the level starts.
        p.Sdk.MakeReady();
        var gameStarts = 0;
        OnAbGameStart = _ => gameStarts++;

        p.Host.Host.Tap(ScreenMiddle);

        Assert.Equal(GState.Playing, gm.gState);
        Assert.False(gm.uIItems.startUI!.ActiveSelf);
        Assert.True(gm.uIItems.gameUI!.ActiveSelf);
        Assert.True(gm.uIItems.changeUI!.ActiveSelf);
        // The SDK is given the level counted from one, so a saved 4 is reported as 5.
        Assert.Equal([new SdkLevelNotice(5, SdkLevelType.Regular, "")], p.Sdk.LevelsStarted);
        Assert.Equal(1, gameStarts);

        // The first repeat arrives while playing and the last after the level has ended; neither
        // may restart the level or send a second notice.
        gm.GameStart();
        gm.GameFail();
        gm.GameStart();

        Assert.Equal(GState.End, gm.gState);
        Assert.Single(p.Sdk.LevelsStarted);
        Assert.Equal(1, gameStarts);
    }

    [Fact]
    public void WithoutAReadySdkTheStartNoticeIsSkippedAndNotSentLater()
    {
        using var p = new PlayScene();
        var gm = p.Open();
        var gameStarts = 0;
        OnAbGameStart = _ => gameStarts++;
        p.Step();

        gm.GameStart();
        p.Sdk.MakeReady();
        p.Step();
        // The level is already playing, so this call is ignored even though the SDK is now ready;
        // the missed notice stays missed.
        gm.GameStart();

        Assert.Equal(GState.Playing, gm.gState);
        Assert.Empty(p.Sdk.LevelsStarted);
        Assert.Equal(0, gameStarts);
    }

    [Fact]
    public void OnTheSixthABLevelTheJoystickIsReleasedFiveSecondsAfterTheStart()
    {
        using var p = new PlayScene();
        Save("level", 5);
        AbValue = ABValue.Mode1;
        var gm = p.Open();
        p.Step();
        var joystick = InputConroller.instance!;

        gm.GameStart();
        // Five seconds is 300 frames. The checks fall at 298 and 301, leaving a little slack round
        // the exact frame.
        p.Step(298);
        Assert.False(joystick.isReset);
        p.Step(3);

        Assert.True(joystick.isReset);
    }

    [Fact]
    public void AFullStackHidesThePaintersAndShowsTheMarkerUntilItIsNotFull()
    {
        using var p = new PlayScene();
        var gm = p.Open();
        p.Step();
        var painter = gm.grassPainter[0];
        // The marker that is switched on and off is the first child of grassMax, not grassMax
        // itself.
        var max = gm.uIItems.grassMax!.Transform.GetChild(0).GameObject;

        gm.Full();
        Assert.True(gm.isFull);
        Assert.False(painter.ActiveSelf);
        Assert.True(max.ActiveSelf);

        gm.NotFull();
        Assert.False(gm.isFull);
        Assert.True(painter.ActiveSelf);
        Assert.False(max.ActiveSelf);
    }

    [Theory]
    [InlineData(ABValue.Default, 0, true)]
    [InlineData(ABValue.Mode1, 0, false)]
    [InlineData(ABValue.Mode2, 1, true)]
    public void TheFirstPhaseRunsOnceEveryUsedBarIsThereExceptOnTheFirstABLevel(ABValue mode, int level, bool runs)
    {
        using var p = new PlayScene();
        Save("level", level);
        AbValue = mode;
        var gm = p.Open();
        // Added after the scene opens but before its first step, and without grass, so no unfilled
        // bar holds the phase back.
        var gameLevel = PlayScene.AddLevel();
        p.Step();

        gm.CheckIsOver();

        Assert.Equal(runs, gm.nextBtnActive);
        Assert.Equal(runs, gameLevel.ended);
        Assert.Equal(runs, gm.overUI!.GameObject.ActiveSelf);
    }

    [Fact]
    public void AUsedBarBelowTheMarkHoldsTheFirstPhase()
    {
        using var p = new PlayScene();
        var gm = p.Open();
        PlayScene.AddLevel(grass: true);
        p.Step();

        gm.CheckIsOver();
        // Adding a gem must not open the phase either while the grass bar is short.
        gm.AddGems(1);

        Assert.False(gm.nextBtnActive);
    }

    [Theory]
    [InlineData(ABValue.Mode1, 0, true)]
    [InlineData(ABValue.Default, 0, false)]
    public void OnTheFirstABLevelTheSeparateNextButtonShowsWhenTheBannerGoes(ABValue mode, int level, bool separate)
    {
        using var p = new PlayScene();
        Save("level", level);
        AbValue = mode;
        var gm = p.Open();
        p.Step();

        gm.OnComplete80Per();
        // The button is still hidden after 85 frames, about 1.42 s, and is decided by 95, about
        // 1.58 s, so the switch falls near a second and a half.
        p.Step(85);
        Assert.False(gm.NextButton!.ActiveSelf);
        p.Step(10);

        Assert.Equal(separate, gm.NextButton.ActiveSelf);
    }

    [Theory]
    [InlineData(ABValue.Default, 5, true)]
    [InlineData(ABValue.Mode1, 1, true)]
    [InlineData(ABValue.Mode2, 2, false)]
    public void TheSecondPhaseShowsTheArrowAgainFromTheThirdABLevelWithNoTutorialInTheScene(ABValue mode, int level, bool hiddenAfter)
    {
        using var p = new PlayScene();
        Save("level", level);
        AbValue = mode;
        var gm = p.Open();
        PlayScene.AddLevel();
        var arrow = new GameObject("Arrow").AddComponent<Arrow>();
        // Starts hidden, so a false value at the end can only mean that the second phase showed
        // the arrow.
        arrow.offModel = true;
        p.Step();

        gm.CheckIsOver();
        Assert.True(gm.nextBtnActive);
        // The first call opened the first phase; with nextBtnActive set, this one moves on to the
        // second.
        gm.CheckIsOver();

        Assert.Equal(hiddenAfter, arrow.offModel);
    }

    [Theory]
    [InlineData(0, 0, 1, false)]
    [InlineData(10, 2, 1, false)]
    [InlineData(10, 2, 2, true)]
    public void TheClearedEffectShowsOnlyWhenEveryCountedBladeIsCut(int total, int standing, int cuts, bool cleared)
    {
        using var p = new PlayScene();
        var gm = p.Open();
        var data = new GameObject("LevelData").AddComponent<LevelData>();
        data.totalGrass = total;
        data.currentGrass = standing;
        p.Step();

        for (var i = 0; i < cuts; i++)
            gm.CutGrass();

        Assert.Equal(standing - cuts, data.currentGrass);
        Assert.Equal(cleared, gm.otherObjects.grassCleaner!.ActiveSelf);
    }

    [Theory]
    [InlineData(ABValue.Default, 1, true)]
    [InlineData(ABValue.Mode1, 1, false)]
    [InlineData(ABValue.Mode2, 2, true)]
    public void TheWinPaysTheGrassStackCountsTheLevelAndHappensOnce(ABValue mode, int level, bool winPanel)
    {
        using var p = new PlayScene();
        Save("level", level);
        Save("money", 100);
        // A bonus level past the table must not stop the payout.
        Save(MoneyBonus.LevelKey, 99);
        AbValue = mode;
        var gm = p.Open();
        PlayScene.AddLevel(grass: true);
        var stack = GrassStackBuilder.Build(new GameObject("Back").Transform);
        // All three prices are 2, so three carried items pay 6 whichever price applies, and 100
        // becomes 106.
        stack.lowMoney = stack.middleMoney = stack.highMoney = 2;
        stack.stacks.AddRange([new CarriedItem(), new CarriedItem(), new CarriedItem()]);
        PlayerParts.Dress(new GameObject("Player").AddComponent<Player>()).stacks = stack;
        p.Step();

        gm.GameWin();
        // A second payout would give 112 and raise the level twice, so the repeated call must do
        // nothing.
        gm.GameWin();

        Assert.Equal(106, Saved("money"));
        Assert.Equal(level + 1, Saved("level"));
        Assert.Equal([new SdkLevelNotice(level + 1, SdkLevelType.Regular, "")], p.Sdk.LevelsCompleted);
        Assert.Equal(GState.End, gm.gState);
        Assert.False(gm.uIItems.gameUI!.ActiveSelf);
        // On the second level in Mode1 the separate next button takes the place of the win panel;
        // exactly one of the two shows.
        Assert.Equal(winPanel, gm.uIItems.winUI!.ActiveSelf);
        Assert.Equal(!winPanel, gm.NextButton!.ActiveSelf);
    }

    [Fact]
    public void AFailedLevelShowsTheFailPanelAndCannotBeWonAfter()
    {
        using var p = new PlayScene();
        var gm = p.Open();
        p.Step();

        gm.GameFail();
        // The failure has already ended the level, so the win is refused and the saved level stays
        // 0.
        gm.GameWin();

        Assert.Equal(GState.End, gm.gState);
        Assert.True(gm.uIItems.failUI!.ActiveSelf);
        Assert.False(gm.uIItems.winUI!.ActiveSelf);
        Assert.Equal(0, Saved("level"));
        Assert.Empty(p.Sdk.LevelsCompleted);
    }

    [Fact]
    public void NoThanksTellsTheSdkThenLeavesForTheMapAndPrivacyLogsTheSdksAnswer()
    {
        using var log = Log.Capture();
        using var p = new PlayScene();
        var gm = p.Open();
        p.Step(OverlayFrames);

        gm.NoThanks();
        gm.Privacy();
        // NoThanks only begins the change of scene; the map is active once the overlay has run its
        // length.
        p.Step(OverlayFrames);

        Assert.Equal([GManager.MissedPlacement], p.Sdk.MissedOpportunities);
        Assert.Contains("ad Missed", log.Messages);
        Assert.Contains("Privacy Opened", log.Messages);
        Assert.Equal(SceneCatalog.Map, p.Host.Active.Name);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheSeasonRecoloursTheSharedMaterialsAndShowsItsGround(bool winter)
    {
        using var p = new PlayScene();
        var gm = p.Open();
        p.Step();
        // Black replaces whatever the level's start left, so the colour checks depend on the
        // season call below.
        gm.grassMat!.Color = Color.Black;
        // The level's own start already chose a season; each call shows its ground from none shown.
        gm.zunGround!.SetActive(false);

        if (winter)
            gm.Winter();
        else
            gm.OtherSeason();

        Assert.Equal(winter ? gm.groundWinter : gm.groundOther, gm.grassGround!.GetColor(ShaderProperties.GroundColor));
        // Outside winter the grass takes groundOther, the same colour as the ground; winter has a
        // separate grass colour.
        Assert.Equal(winter ? gm.grassWinter : gm.groundOther, gm.grassMat.GetColor(ShaderProperties.Color));
        Assert.Equal(winter ? gm.grassLightWinter : gm.grassLight, gm.grassMat.GetColor(ShaderProperties.UpLightColor));
        Assert.Equal(winter ? gm.cuttedGrassWinter : gm.cuttedGrassOther, gm.cuttedGrass!.GetColor(ShaderProperties.BaseColor));
        Assert.Equal(winter, gm.winterEnv!.ActiveSelf);
        Assert.Equal(winter, gm.uvulGround!.ActiveSelf);
        Assert.Equal(!winter, gm.zunGround!.ActiveSelf);
    }

    [Fact]
    public void TheToolCompletePopupShowsOverThePlayerForAMomentThenShrinksAway()
    {
        using var p = new PlayScene();
        var gm = p.Open();
        p.Step();
        var popup = gm.completeMacha!.GameObject;

        gm.CompleteMechanic();
        // The popup gets its screen position in the next frame's work, so one step is needed
        // before comparing it with the player's projected point.
        p.Step();

        Assert.True(popup.ActiveSelf);
        var expected = Camera.Main!.WorldToScreenPoint(Player.instance!.Transform.Position);
        Assert.Equal(expected.X, popup.Transform.Position.X, 0.01f);
        Assert.Equal(expected.Y, popup.Transform.Position.Y, 0.01f);
        // It is still up 86 frames after the call, about 1.43 s, and gone by frame 116, about 1.93
        // s, once the shrinking is over.
        p.Step(85);
        Assert.True(popup.ActiveSelf);
        p.Step(30);
        Assert.False(popup.ActiveSelf);
    }

    [Fact]
    public void DelayWaitsItsGameTimeAndNeverRunsInTheFrameItWasAskedIn()
    {
        using var p = new PlayScene();
        var gm = p.Open();
        p.Step();
        var ran = new List<string>();

        // A zero delay still waits for the next frame, so the list is empty until the first step.
        gm.Delay(() => ran.Add("now"), 0f);
        gm.Delay(() => ran.Add("later"), 0.5f);
        Assert.Empty(ran);
        p.Step();
        Assert.Equal(["now"], ran);
        // This makes 29 frames, about 0.48 s, just short of the half second; three more reach
        // about 0.53 s.
        p.Step(28);
        Assert.Equal(["now"], ran);
        p.Step(3);

        Assert.Equal(["now", "later"], ran);
    }
}
