/*
 * Drives the interstitial countdown through simulated frames and checks what reaches the fake SDK.
 * The manager adds up frame time in the static _time, asks for a load at 50 seconds and turns
 * _ready on at 60; InterstitialCall then shows the ad and starts the count again. The clock is
 * static while the loaded and ready flags belong to one manager, which decides what survives a
 * scene reload. Where the clock must run, the stored level has to be set first, since at level 0
 * it stands still.
 */
using Engine.UI;
using Engine;
using Engine.Sdk;

namespace Game.Tests.Services;

public class InterstitialManagerTests
{
    /// <summary>
    /// xUnit builds a new test class object for each test and data row, so the SDK's load and show
    /// counts start from zero.
    /// </summary>
    private readonly FakePublisherSdk _sdk = new();

    /// <summary>
    /// In Default the clock already runs at level 1; Mode1 still holds it at level 1, and Mode2
    /// runs it at level 2.
    /// </summary>
    [Theory]
    [InlineData(0, ABManager.ABValue.Default, false)]
    [InlineData(1, ABManager.ABValue.Default, true)]
    [InlineData(1, ABManager.ABValue.Mode1, false)]
    [InlineData(2, ABManager.ABValue.Mode2, true)]
    public void TheClockCountsOnlyAfterTheFirstLevels(int level, ABManager.ABValue mode, bool counts)
    {
        using var t = new TestHost(_sdk);
        PlayerData.intData["level", 0] = level;
        ABManager.AbValue = mode;
        var manager = InterstitialManager.Instance;

        // 200 steps of a third of a second make about 66.7 seconds, past both the load at 50 and
        // the readiness at 60.
        t.Step(200, 1f / 3f);
        manager.InterstitialCall();

        Assert.Equal(counts ? 1 : 0, _sdk.InterstitialLoadCount);
        Assert.Equal(counts ? 1 : 0, _sdk.InterstitialShowCount);
        if (!counts)
            Assert.Equal(0f, InterstitialManager._time);
    }

    [Fact]
    public void LoadComesAtFiftySecondsReadinessAtSixtyAndABreakBeforeShowsNothing()
    {
        using var t = new TestHost(_sdk);
        PlayerData.intData["level", 0] = 1;
        var manager = InterstitialManager.Instance;
        var triedAt59 = false;

        while (!manager._ready)
        {
            var before = InterstitialManager._time;
            var loadsBefore = _sdk.InterstitialLoadCount;
            t.Step();
            var now = InterstitialManager._time;
            // Comparing the clock on both sides of one step pins the load to the single frame that
            // crosses 50; a repeated or late request breaks the count.
            var crossed50 = before < 50f && now >= 50f;
            Assert.Equal(loadsBefore + (crossed50 ? 1 : 0), _sdk.InterstitialLoadCount);
            Assert.Equal(now >= 60f, manager._ready);
            // One early break is tried between 59 and 60 seconds. It must neither show an ad nor
            // reset the clock, or readiness would slip by another minute.
            if (!triedAt59 && now >= 59f)
            {
                triedAt59 = true;
                manager.InterstitialCall();
                Assert.Equal(0, _sdk.InterstitialShowCount);
                Assert.Equal(now, InterstitialManager._time);
            }
        }

        Assert.True(manager._interstitialLoaded);
        Assert.Equal(1, _sdk.InterstitialLoadCount);
    }

    [Fact]
    public void TwoBreaksInOneFrameShowOneInterstitialAndRestartTheCountdown()
    {
        using var log = Log.Capture();
        using var t = new TestHost(_sdk);
        PlayerData.intData["level", 0] = 1;
        var released = 0;
        InputRelease.InputResetHook = () => released++;
        var panel = new GameObject("timer");
        var text = panel.AddComponent<UIText>();
        var fill = panel.AddComponent<UIImage>();
        var manager = InterstitialManager.Instance;
        manager.timer = panel;
        manager.showTime = text;
        manager.showDur = fill;
        t.Step(190, 1f / 3f);
        Assert.True(manager.Interstitial);
        // Start has hidden the panel during the steps, so it is turned on by hand; otherwise the
        // later check that the show hides it would prove nothing.
        panel.SetActive(true);

        manager.InterstitialCall();
        // The first call clears the loaded and ready flags at once, so this second one in the same
        // frame finds nothing to show.
        manager.InterstitialCall();

        Assert.Equal(1, _sdk.InterstitialShowCount);
        Assert.Equal(1, log.Messages.Count(m => m == "ShowInterstitial"));
        Assert.Equal(1, released);
        Assert.Equal(0f, InterstitialManager._time);
        Assert.False(manager._interstitialLoaded || manager._ready);
        Assert.False(panel.ActiveSelf);
        Assert.Equal(("3", 0f), (text.Text, fill.FillAmount));
    }

    [Fact]
    public void APaidRewardJustBeforeReadinessPutsTheInterstitialOffByAFullMinute()
    {
        using var t = new TestHost(_sdk);
        PlayerData.intData["level", 0] = 1;
        var manager = InterstitialManager.Instance;
        // 177 steps of a third of a second are 59 seconds: the ad is loaded but still one second
        // short of ready.
        t.Step(177, 1f / 3f);
        Assert.True(manager._interstitialLoaded && !manager._ready);

        new Ad("Trailer_Open", null, null).OnReward("Trailer_Open");
        Assert.Equal(0f, InterstitialManager._time);
        Assert.False(manager._interstitialLoaded);

        // Ten more steps add 3.3 seconds. The old clock would now stand at about 62 and show the
        // ad; the restarted one is far from even the next load.
        t.Step(10, 1f / 3f);
        manager.InterstitialCall();
        Assert.Equal(0, _sdk.InterstitialShowCount);
        Assert.Equal(1, _sdk.InterstitialLoadCount);
    }

    [Fact]
    public void ANewManagerAfterASceneLoadKeepsTheClockAndCatchesUpInTwoFrames()
    {
        var scene = new SceneDefinition("Main", _ => new GameObject("ads").AddComponent<InterstitialManager>());
        using var t = new TestHost(_sdk, scene);
        PlayerData.intData["level", 0] = 1;
        // 210 steps of a third of a second put the static clock at about 70 seconds before the
        // reload.
        t.Step(210, 1f / 3f);
        Assert.True(InterstitialManager.Instance.Interstitial);

        t.Host.Scenes.ReloadActive();
        var manager = InterstitialManager.Instance;
        Assert.False(manager._interstitialLoaded);
        Assert.True(InterstitialManager._time > 60f);

        // The new manager starts with its flags down and passes one stage a frame: it loads in the
        // first and becomes ready in the second.
        t.Step();
        Assert.True(manager._interstitialLoaded);
        Assert.False(manager._ready);
        t.Step();
        Assert.True(manager._ready);
        Assert.Equal(2, _sdk.InterstitialLoadCount);
    }

    [Fact]
    public void StartHidesThePanelAndASecondManagerDestroysItsOwnObject()
    {
        using var t = new TestHost(_sdk);
        var panel = new GameObject("timer");
        var first = InterstitialManager.Instance;
        // The panel must be assigned before the first step, because that is when Start runs and
        // hides it.
        first.timer = panel;
        var second = new GameObject("extra").AddComponent<InterstitialManager>();

        t.Step();

        Assert.False(panel.ActiveSelf);
        Assert.False(second.GameObject.IsAlive);
        Assert.Same(first, InterstitialManager.Instance);
    }
}
