/*
 * Checks the coin counter, the loading menu and the loading scene of the template. Coin tests
 * start from CounterWith, which gives the level a saved balance, then call the static ChangeCoins
 * and follow the saved value, the flying coins and the label, which change at different times.
 * Loading tests step frame by frame and record when the bar, the cover and the callback reach
 * their goals. Callbacks capture the loop's frame variable, so they note the step in which they
 * ran.
 */
using Core.Manager;
using Engine;
using Engine.UI;

namespace Game.Tests.Template;

public class TemplateCoinsAndLoadingTests
{
    private static SceneDefinition Level => new(TemplateScenes.Level, TemplateLevelBuilder.Build);

    /// <summary>
    /// Inactive children of the holder are passed over, so the result is the number of coins in
    /// flight and not the size of the holder.
    /// </summary>
    private static int ActiveCoins(MoneySystem money) => Enumerable.Range(0, money.instanceHolder!.ChildCount).Count(i => money.instanceHolder.GetChild(i).GameObject.ActiveSelf);

    /// <summary>A level whose coin counter holds <paramref name="balance"/>, stepped past its start.</summary>
    private static TestHost CounterWith(int balance, out MoneySystem money)
    {
        var t = new TestHost(Level);
        // The host has already loaded the level once by now, so the balance is stored and scene 0
        // loaded again to make a counter that reads it. The instance is fetched after that,
        // because the reload replaces the earlier one. The caller disposes the host.
        t.Host.Store.SetInt(MoneySystem.MoneyKey, balance);
        t.Host.Scenes.Load(0);
        t.Step();
        money = MoneySystem.Instance;
        return t;
    }

    /// <summary>
    /// A tenth of 7 still flies one coin, 95 gives 10 and not 9, and 1000 would give 100 but stops
    /// at 25.
    /// </summary>
    [Theory]
    [InlineData(7, 1)]
    [InlineData(95, 10)]
    [InlineData(1000, 25)]
    public void AGainFliesATenthOfItsCoinsAtMostTwentyFiveAndCountsUpAfterThem(int value, int coins)
    {
        using var t = CounterWith(100, out var money);
        var raised = 0;
        money.moneyEvents.moneyIncreaseEvent.AddListener(() => raised++);

        MoneySystem.ChangeCoins(value, null);
        t.Step();

        Assert.Equal(coins, ActiveCoins(money));
        Assert.Equal(1, raised);
        // The new balance is stored after one step, while the label still shows 100 some ninety
        // steps later and only catches up once the coins have flown.
        Assert.Equal(100 + value, t.Host.Store.GetInt(MoneySystem.MoneyKey, 0));
        t.Step(90);
        Assert.Equal("100", money.moneyUI!.Text);
        t.Step(60);
        Assert.Equal((100 + value).ToString(), money.moneyUI.Text);
    }

    [Fact]
    public void ALossBelowZeroStopsAtZeroCountsDownInRedAndSavesAtOnce()
    {
        using var t = CounterWith(200, out var money);
        var lost = 0;
        money.moneyEvents.moneyDecreaseEvent.AddListener(() => lost++);

        MoneySystem.ChangeCoins(-500, null);
        t.Step(24);

        Assert.Equal(1, lost);
        Assert.Equal(0, MoneySystem.Money);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, t.Host.Store.GetInt(MoneySystem.MoneyKey, -1));
        Assert.Equal(0, ActiveCoins(money));
        // After 24 steps the label is still counting, so its colour leans to red.
        Assert.True(money.moneyUI!.Color.R > money.moneyUI.Color.G);
    }

    [Fact]
    public void NoChangeRunsItsActionAfterTheCountAndThePause()
    {
        using var t = CounterWith(50, out _);
        var ran = -1;
        var frame = 0;

        MoneySystem.ChangeCoins(0, () => ran = frame);
        for (frame = 1; frame <= 100; frame++)
            t.Step();

        // Even a change of 0 goes through the count and the pause: about 79 steps, or 1.3 s,
        // before the action runs.
        Assert.InRange(ran, 78, 80);
    }

    /// <summary>
    /// Without an enabled counter the call is dropped whole, so a caller must not rely on its
    /// action to carry on.
    /// </summary>
    [Fact]
    public void WithoutAnEnabledCounterNothingChangesAndTheActionNeverRuns()
    {
        using var t = CounterWith(50, out var money);
        money.Enabled = false;
        var ran = false;

        MoneySystem.ChangeCoins(30, () => ran = true);
        t.Step(300);

        Assert.False(ran);
        Assert.Equal(50, MoneySystem.Money);
    }

    [Fact]
    public void ACounterDestroyedMidChangeHasSavedButNeverRunsTheAction()
    {
        using var t = CounterWith(50, out var money);
        var ran = false;

        MoneySystem.ChangeCoins(30, () => ran = true);
        t.Step(10);
        // Ten steps in, the sum 50 + 30 = 80 is already stored, but the action is still waiting
        // and is lost with the object.
        EngineObject.Destroy(money.GameObject);
        t.Step(300);

        Assert.False(ran);
        Assert.Equal(80, t.Host.Store.GetInt(MoneySystem.MoneyKey, 0));
    }

    [Fact]
    public void TheLoadingMenuFillsItsBarInItsDurationThenUncoversAndCallsBack()
    {
        using var t = new TestHost(Level);
        // Lets the level's own opening load finish first; a LoadMenu call during it would be
        // ignored like the second one below.
        t.Step(400);
        var loading = LoadManager.Instance;
        var bar = loading.loadingBar!;
        var called = -1;
        var frame = 0;
        var barFull = -1;

        loading.LoadMenu(1.5f, () => called = frame);
        // Made while the first load is running, so it must be ignored; its -100 would show up in
        // the range check.
        loading.LoadMenu(1.5f, () => called = -100);
        for (frame = 1; frame <= 200; frame++)
        {
            t.Step();
            if (barFull < 0 && bar.Value >= 1f)
                barFull = frame;
            if (frame == 80)
                Assert.Equal(1f, loading.transition!.EffectFactor);
        }

        // The bar is full after about 72 steps, 1.2 s into the 1.5 s asked for, and the callback
        // follows at about 150, once the cover has opened.
        Assert.InRange(barFull, 71, 73);
        Assert.InRange(called, 149, 151);
        Assert.False(LoadManager.NowLoading);
        Assert.False(bar.GameObject.ActiveSelf);
    }

    [Fact]
    public void WithoutATransitionEveryCoverCallsBackAtOnce()
    {
        using var t = new TestHost(Level);
        t.Step();
        var loading = LoadManager.Instance;
        loading.transition = null;
        var calls = 0;

        // No step is taken here: with no transition to wait for, each callback runs inside its own
        // call.
        loading.LoadMenu(1.5f, () => calls++);
        loading.Open(1f, () => calls++);
        loading.Close(1f, () => calls++);

        Assert.Equal(3, calls);
    }

    /// <summary>
    /// With three scenes the one at index 1 is loaded; with a single scene there is no second, and
    /// index 0 stays active.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 0)]
    public void TheDefaultSceneFallsBackToTheSecondSceneOfTheBuild(int buildSize, int loaded)
    {
        var scenes = Enumerable.Range(0, buildSize).Select(i => new SceneDefinition($"S{i}", _ => { })).ToArray();
        using var t = new TestHost(scenes);
        var manager = new GameObject("m").AddComponent<Core.Manager.SceneManager>();

        manager.LoadDefaultScene();
        t.Step();

        Assert.Equal(loaded, t.Active.BuildIndex);
    }

    /// <summary>
    /// 0.999 is 99.9 percent and shows as 99%, so 100% appears only when the work is done.
    /// </summary>
    [Theory]
    [InlineData(0.999f, "99%")]
    [InlineData(1f, "100%")]
    [InlineData(0.8f, "80%")]
    public void TheProgressTextShowsWholePercentsCutTowardsZero(float value, string shown)
    {
        using var t = new TestHost();
        var panel = new GameObject("p").AddComponent<ProgressPanel>();
        panel.percentageText = new GameObject("t").AddComponent<UIText>();

        panel.SetProgress(value);

        Assert.Equal(shown, panel.percentageText.Text);
    }

    [Fact]
    public void TheLoadingSceneStepsItsBarLoadsTheLevelAndUnloadsItself()
    {
        using var t = new TestHost([.. TemplateScenes.Build]);
        var bar = EngineObject.FindObjectOfType<ProgressPanel>()!.slider!;
        var seen = new List<(int Frame, float Value)>();
        for (var frame = 1; frame <= 90; frame++)
        {
            t.Step();
            // Notes a value only when it differs from the last one. This comes before the check
            // for the unloaded scene, so the final 1 is caught even if the scene goes in that same
            // step.
            if (seen.Count == 0 || seen[^1].Value != bar.Value)
                seen.Add((frame, bar.Value));
            if (t.Host.Scenes.Loaded.All(s => s.Name != TemplateScenes.Loading))
                break;
        }

        Assert.Equal([0f, 0.3f, 0.4f, 0.8f, 1f], seen.Select(s => s.Value));
        // The first pause is about half a second and the second about a fifth, counted in steps of
        // a sixtieth.
        Assert.InRange(seen[1].Frame - seen[0].Frame, 30, 31);
        Assert.InRange(seen[2].Frame - seen[1].Frame, 12, 13);
        Assert.Equal(TemplateScenes.Level, t.Active.Name);
    }
}
