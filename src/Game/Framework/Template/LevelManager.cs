/*
 * Runs one level per scene load as a small state machine. OnStart wires the canvas and enters
 * SetUp, LoadManager calls Menu when its transition ends, a pointer press moves Menu to Running,
 * and OnLevelComplete moves Running to Finish and starts the Ending routine. Each step checks the
 * state it expects, so late or repeated calls do nothing. NextLevel and RestartLevel both go
 * through Leave, which reloads the scene and so begins the cycle again with the level number read
 * from preferences.
 */
using System.Collections;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Storage;
using Engine.Rendering;
using Engine.UI;

namespace Core.Manager;

/// <summary>
/// The template's level flow: a level starts behind the loading transition, waits in the menu for a
/// tap, runs, and ends with a short timed sequence and the end panel; next and restart reload the
/// default scene.
/// </summary>
public class LevelManager : Singleton<LevelManager>
{
    public const string LevelIndexKey = "LevelIndex";
    private const float MenuDuration = 1.5f;
    private const float EndingStep = 0.5f;

    public bool test;
    public int testLevel;

    /// <summary>The current level number, 1 for the first level; kept across scene loads.</summary>
    public static int LevelIndex;

    public PostProcessVolume? volume;
    public EventList onSetup = new();
    public EventList onMenu = new();
    public EventList onGameStart = new();
    public EventList onComplete = new();
    public EventList onWin = new();
    public EventList onLose = new();
    public EventList onCompletePanel = new();
    public Transform? ezCanvas;

    public LevelState state;
    public LevelStatus status;
    public int collectedCoin;

    private UIText? _levelText;
    private Transform? _endingPanel;
    private GameObject? _tapToStart;
    /// <summary>
    /// Set by the first Leave and cleared in OnStart, so a second press cannot save progress or pay
    /// the coins twice.
    /// </summary>
    private bool _buttonClicked;
    private InputManager? _input;

    public void TapToPlay()
    {
        if (state != LevelState.Menu)
            return;
        state = LevelState.Running;
        onGameStart.Invoke();
    }

    /// <summary>
    /// Set status before calling: it is read here to fix the panel's outcome, and anything but Win
    /// counts as a loss.
    /// </summary>
    public void OnLevelComplete()
    {
        if (state != LevelState.Running)
            return;
        state = LevelState.Finish;
        StartRoutine(Ending(status == LevelStatus.Win));
    }

    public void NextLevel() => Leave(advance: true);

    public void RestartLevel() => Leave(advance: false);

    internal void OnMenu(float duration) => LoadManager.Instance.LoadMenu(duration, Menu);

    /// <summary>
    /// Runs as the transition's callback, or at once when LoadManager has no cover to show.
    /// </summary>
    internal void Menu()
    {
        CameraManager.Instance.ToMain();
        state = LevelState.Menu;
        status = LevelStatus.NotSet;
        onMenu.Invoke();
        _tapToStart?.SetActive(true);
    }

    protected override void OnAwake()
    {
        GameManager.LevelManager = Instance;
        // A test level replaces the saved number; with nothing saved the first level is 1.
        LevelIndex = test ? testLevel : Preferences.GetInt(LevelIndexKey, 1);
    }

    protected override void OnStart()
    {
        var canvas = ezCanvas ?? throw new InvalidOperationException($"{Name}: {nameof(ezCanvas)} is not set.");
        // LevelIndex and TapToStart must exist on the canvas, while the level text and EndPanel
        // are optional.
        var index = canvas.Find("LevelIndex") ?? throw new InvalidOperationException($"{Name}: the canvas has no child \"LevelIndex\".");
        _levelText = index.ChildCount > 0 ? index.GetChild(0).GameObject.GetComponent<UIText>() : null;
        if (_levelText is not null)
            _levelText.Text = "Level " + LevelIndex;

        _endingPanel = canvas.Find("EndPanel");
        _endingPanel?.GameObject.SetActive(false);

        _tapToStart = (canvas.Find("TapToStart") ?? throw new InvalidOperationException($"{Name}: the canvas has no child \"TapToStart\".")).GameObject;
        _tapToStart.SetActive(false);
        _input = InputManager.Instance;
        _input.onPointerDown.AddListener(OnPointerDown);

        collectedCoin = 0;
        state = LevelState.SetUp;
        status = LevelStatus.NotSet;
        _buttonClicked = false;
        // Listeners run after the fields are reset, so what they set up is not wiped, and before
        // the transition is requested.
        onSetup.Invoke();
        OnMenu(MenuDuration);
    }

    protected override void OnFrame()
    {
        // Cheat keys: a player's build must not answer them.
        if (!EngineHost.Require().Options.DeveloperBuild)
            return;
        var input = InputState.Current;
        if (input.GetKeyDown(Key.R))
            SceneManager.Instance.LoadDefaultScene();
        if (input.GetKeyDown(Key.T))
        {
            status = LevelStatus.Win;
            OnLevelComplete();
        }
    }

    protected override void OnDestroy()
    {
        // InputManager may be destroyed first, or never fetched if OnStart did not run.
        if (_input.Alive())
            _input.onPointerDown.RemoveListener(OnPointerDown);
    }

    private void OnPointerDown(Vector2 _)
    {
        // A press during loading hides nothing for good, because Menu shows the hint again.
        _tapToStart?.SetActive(false);
        TapToPlay();
    }

    /// <summary>
    /// With steps of 0.5 seconds, onComplete fires at 0.5, onWin or onLose at 1.0, and the panel
    /// opens at 1.5.
    /// </summary>
    private IEnumerator Ending(bool isWin)
    {
        yield return new WaitSeconds(EndingStep);
        onComplete.Invoke();
        yield return new WaitSeconds(EndingStep);
        if (status == LevelStatus.Win)
            onWin.Invoke();
        else
            onLose.Invoke();
        yield return new WaitSeconds(EndingStep);
        if (_endingPanel.Alive())
            ShowEndPanel(_endingPanel, isWin);
    }

    private void ShowEndPanel(Transform panel, bool isWin)
    {
        panel.GameObject.SetActive(true);
        // Children are found by position, so reordering the panel breaks this. Child 1 holds the
        // win view at 0 and the loss view at 1; child 2 shows either way and child 3 only on a
        // win.
        var result = panel.GetChild(1);
        result.GetChild(0).GameObject.SetActive(isWin);
        result.GetChild(1).GameObject.SetActive(!isWin);
        panel.GetChild(2).GameObject.SetActive(true);
        panel.GetChild(3).GameObject.SetActive(isWin);
        onCompletePanel.Invoke();
        // The coin text sits inside the win view, so it is visible only after a win.
        var coins = panel.GetChild(1).GetChild(0).GetChild(2).GetChild(0).GameObject.GetComponent<UIText>();
        if (coins is not null)
            coins.Text = "+" + collectedCoin;
    }

    private void Leave(bool advance)
    {
        if (_buttonClicked)
            return;
        _buttonClicked = true;
        // Only the saved number moves on: at level 3 this stores 4, and OnAwake reads it after the
        // reload. Test runs leave the save alone.
        if (advance && !test)
            Preferences.SetInt(LevelIndexKey, LevelIndex + 1);
        // With coins to pay, the scene load is handed to ChangeCoins as its callback instead of
        // being called here.
        if (collectedCoin == 0)
            SceneManager.Instance.LoadDefaultScene();
        else
            MoneySystem.ChangeCoins(collectedCoin, SceneManager.Instance.LoadDefaultScene);
    }
}
