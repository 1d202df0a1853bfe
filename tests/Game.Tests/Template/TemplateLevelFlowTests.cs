/*
 * Checks a level from its loading transition to the next level, along with its pause and resume.
 * Level builds the scene and lets a test edit the manager before it wakes; ToMenu then steps past
 * the transition, and TapToPlay starts the run. Manager, Child and LevelText look things up on
 * each use, so they follow the level that is current after a reload. Most timing is checked by
 * counting steps of a sixtieth of a second in a variable that the event listeners capture.
 */
using System.Numerics;
using Core.Manager;
using Engine;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Template;

public class TemplateLevelFlowTests
{
    private const float Frame = 1f / 60f;

    /// <summary>The template level alone; <paramref name="setUp"/> edits its level manager before it wakes.</summary>
    private static SceneDefinition Level(Action<LevelManager>? setUp = null) => new(TemplateScenes.Level, scene =>
    {
        TemplateLevelBuilder.Build(scene);
        // Runs after the build, since the manager is one of the root objects the build creates,
        // and before it wakes, so the edited fields count from the start.
        setUp?.Invoke(scene.GetRootGameObjects().Select(r => r.GetComponent<LevelManager>()).First(m => m is not null)!);
    });

    /// <summary>
    /// Read anew each time: a reload makes another manager, and one kept from before belongs to the
    /// old scene.
    /// </summary>
    private static LevelManager Manager => LevelManager.Instance;

    private static GameObject Child(string name) => Manager.ezCanvas!.Find(name)!.GameObject;

    private static string LevelText => Child("LevelIndex").Transform.GetChild(0).GameObject.GetComponent<UIText>()!.Text;

    /// <summary>Steps until the loading transition has ended and the menu shows.</summary>
    private static void ToMenu(TestHost t) => Assert.True(t.Host.StepUntil(() => Manager.state == LevelState.Menu, 400));

    [Fact]
    public void ALevelWaitsBehindTheTransitionThenATapFromTheJoystickRunsIt()
    {
        using var t = new TestHost(Level());
        var started = 0;
        Manager.onGameStart.AddListener(() => started++);

        t.Step();
        Assert.Equal("Level 1", LevelText);
        // A tap during the transition must be ignored, so the state stays SetUp and the start
        // event is not raised.
        Manager.TapToPlay();
        Assert.Equal(LevelState.SetUp, Manager.state);
        Assert.False(Child("TapToStart").ActiveSelf);

        ToMenu(t);
        Assert.True(Child("TapToStart").ActiveSelf);
        Assert.Equal(10, CameraManager.Instance.mainVCam!.Priority);
        // The joystick's pointer event stands for the tap here; no call to TapToPlay is needed,
        // and the start event comes once.
        InputManager.Instance.onPointerDown.Invoke(new Vector2(0.3f, -0.2f));

        Assert.Equal(LevelState.Running, Manager.state);
        Assert.False(Child("TapToStart").ActiveSelf);
        Assert.Equal(1, started);
    }

    [Fact]
    public void TheEndingRaisesItsEventsHalfASecondApartAndShowsTheWinPanelOnce()
    {
        using var t = new TestHost(Level());
        ToMenu(t);
        Manager.TapToPlay();
        var events = new List<(string Name, int Frame)>();
        var frame = 0;
        Manager.onComplete.AddListener(() => events.Add(("complete", frame)));
        Manager.onWin.AddListener(() => events.Add(("win", frame)));
        Manager.onLose.AddListener(() => events.Add(("lose", frame)));
        Manager.onCompletePanel.AddListener(() => events.Add(("panel", frame)));

        // The status decides which event follows the completion: with Win set, onLose stays silent
        // and the winning half of the end panel is shown.
        Manager.status = LevelStatus.Win;
        Manager.collectedCoin = 0;
        Manager.OnLevelComplete();
        // The second call must change nothing; otherwise the lists below would hold events twice.
        Manager.OnLevelComplete();
        for (frame = 1; frame <= 100; frame++)
            t.Step();

        Assert.Equal(["complete", "win", "panel"], events.Select(e => e.Name));
        // Both calls are made at frame 0, and each stage waits 30 steps, half a second, after the
        // one before.
        Assert.Equal([30, 60, 90], events.Select(e => e.Frame));
        var panel = Child("EndPanel").Transform;
        Assert.True(panel.GameObject.ActiveSelf);
        Assert.True(panel.GetChild(1).GetChild(0).GameObject.ActiveSelf);
        Assert.False(panel.GetChild(1).GetChild(1).GameObject.ActiveSelf);
        // No collected coins still gives a "+0" label instead of an empty one.
        Assert.Equal("+0", panel.GetChild(1).GetChild(0).GetChild(2).GetChild(0).GameObject.GetComponent<UIText>()!.Text);
    }

    [Fact]
    public void NextSavesTheLevelAndReloadsOnceHoweverOftenItIsPressed()
    {
        using var t = new TestHost(Level());
        var loads = 0;
        // Subscribed after the host has loaded the level, so the count covers only what NextLevel
        // causes.
        t.Host.Scenes.SceneLoaded += _ => loads++;
        ToMenu(t);
        // Kept in a local so that both presses reach the same manager, whatever the reload does to
        // the instance.
        var manager = Manager;

        manager.NextLevel();
        manager.NextLevel();
        t.Step();

        // The default of 1 would be returned if nothing had been stored, so reading 2 proves the
        // save.
        Assert.Equal(2, t.Host.Store.GetInt(LevelManager.LevelIndexKey, 1));
        Assert.Equal(1, loads);
        Assert.Equal("Level 2", LevelText);
    }

    [Fact]
    public void TheTestModeShowsItsLevelAndSavesNothing()
    {
        // The test fields must be set before the manager wakes, because it picks its level number
        // then.
        using var t = new TestHost(Level(m =>
        {
            m.test = true;
            m.testLevel = 7;
        }));
        t.Step();

        Assert.Equal("Level 7", LevelText);
        Manager.NextLevel();
        // HasKey is asked instead of a value, so a write of the same number would be noticed too.
        Assert.False(t.Host.Store.HasKey(LevelManager.LevelIndexKey));
    }

    [Theory]
    [InlineData(true, LevelState.Finish)]
    [InlineData(false, LevelState.Running)]
    public void TheCheatKeyTWinsOnlyInADeveloperBuild(bool developerBuild, LevelState after)
    {
        using var t = developerBuild ? TestHost.Developer(Level()) : new TestHost(Level());
        ToMenu(t);
        Manager.TapToPlay();

        // The key is only injected here; the step lets the game read it. The run must have
        // started, so that a win has something to end.
        t.Host.GetModule<InputState>().InjectKey(Key.T, true);
        t.Step();

        Assert.Equal(after, Manager.state);
    }

    [Fact]
    public void AResumeWithACountdownPopsEachDigitAndPlaysAgainAfterIt()
    {
        using var t = new TestHost(Level());
        ToMenu(t);
        Manager.TapToPlay();
        var condition = EngineObject.FindObjectOfType<LevelCondition>()!;
        condition.Pause();
        var seen = new List<LevelConditionType>();
        // PreparingToPause lasts only a few steps, so the condition is recorded after each one; by
        // the twentieth it must be Paused.
        for (var i = 0; i < 20; i++)
        {
            t.Step();
            seen.Add(condition.levelCondition);
        }
        Assert.Contains(LevelConditionType.PreparingToPause, seen);
        Assert.Equal(LevelConditionType.Paused, condition.levelCondition);
        Assert.True(condition.IsPaused);

        var resumed = -1;
        var frame = 0;
        condition.onResume.AddListener(_ => resumed = frame);
        condition.Resume(3);
        t.Step();
        var text = condition.countDownUI!;
        Assert.Equal("3", text.Text);
        // The digit is enlarged as it appears, so its scale has to be read after the very first
        // step, before it shrinks.
        Assert.True(text.Transform.LocalScale.X > 1.45f);
        // Starts at 2 because one step has been taken since Resume, which keeps the frame number
        // equal to the steps since that call.
        for (frame = 2; frame <= 200; frame++)
        {
            t.Step();
            if (condition.levelCondition == LevelConditionType.PreparingToPlay)
                Assert.True(condition.IsPaused);
        }

        Assert.False(text.GameObject.ActiveSelf);
        // Three seconds alone are 180 steps; the resume comes about 18 later, after the countdown
        // and the way back to Playing.
        Assert.InRange(resumed, 197, 199);
        Assert.Equal(LevelConditionType.Playing, condition.levelCondition);
    }

    [Fact]
    public void APauseOutsideTheRunOnlyBlurs()
    {
        using var t = new TestHost(Level());
        ToMenu(t);
        var condition = EngineObject.FindObjectOfType<LevelCondition>()!;
        var paused = false;
        condition.onPause.AddListener(_ => paused = true);

        // The state is still Menu here. The blur reaches its full focal length of 300, but no
        // pause event is raised and the condition stays Playing.
        condition.Pause();
        t.Step(120);

        Assert.Equal(300f, Manager.volume!.Profile!.DepthOfField!.FocalLength);
        Assert.False(paused);
        Assert.Equal(LevelConditionType.Playing, condition.levelCondition);
    }
}
