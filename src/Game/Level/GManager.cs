using System.Globalization;
using Engine;
using Engine.Particles;
using Engine.Rendering;
using Engine.Sdk;
using Engine.Tweening;
using Engine.UI;
using GameManagerData;

/// <summary>
/// The hub of the play scene: the level's state, the current tool and its states, the HUD and scene
/// groups other components switch, the tuning asset and the device tier. It starts the level on the
/// first touch, switches the tools off while a stack is full, decides when the level may end, declares
/// it won or failed, and leaves the scene. Everything but its lifecycle is called by other components.
/// </summary>
public partial class GManager : Behaviour
{
    public const int TargetFrameRate = 60;
    public const string LevelKey = "level";
    public const string MapScene = "MapNew";

    /// <summary>The placement the missed-video notice after the level end names.</summary>
    public const string MissedPlacement = "Level_End";

    /// <summary>The holder of the play scene; set when it is created.</summary>
    public static GManager instance = null!;

    public GState gState;

    public UIItems uIItems = new();
    public GameDatas gameDatas = new();
    public Texts texts = new();
    public Poolings poolings = new();
    public OtherObjects otherObjects = new();

    /// <summary>Designer-set: the first-levels tutorial runs in this scene.</summary>
    public bool useTutorial;

    /// <summary>The current tool; written by the tool states.</summary>
    public ToolType toolType;

    public DeviceTypeSettings deviceType = new();

    /// <summary>The running shake of the money counter.</summary>
    public Tween? t;

    public StoreData data = null!;

    /// <summary>The active level, taken before the first frame.</summary>
    public GameLevel? gameLevel;

    /// <summary>A carried stack is full and the tools are off.</summary>
    public bool isFull;

    /// <summary>Every upgrade of the scene, in the order they registered.</summary>
    public List<Upgrade> upgrades = [];

    /// <summary>The first completion phase has run.</summary>
    public bool nextBtnActive;

    /// <summary>Where gem flyers fly to in the HUD.</summary>
    public Transform? gemTarget;

    /// <summary>The bar value, 0..1, every used bar must reach for the first completion phase.</summary>
    public float completeNextButton;

    /// <summary>The saved level counter was 0 when the scene started.</summary>
    public bool isFirstLevel;

    /// <summary>The tool state entered last; empty until the first tool change.</summary>
    public ToolState? currentState;

    public ToolState? grassState;
    public ToolState? waterState;
    public ToolState? windState;
    public ToolState? scrapeState;

    /// <summary>Shared materials the season recolours.</summary>
    public Material? grassGround;
    public Material? grassMat;
    public Material? cuttedGrass;

    public Color groundWinter;
    public Color groundOther;
    public Color grassWinter;
    public Color grassLightWinter;
    public Color grassLight;
    public Color cuttedGrassWinter;
    public Color cuttedGrassOther;

    /// <summary>The other-season ground, the winter ground and the winter environment.</summary>
    public GameObject? zunGround;
    public GameObject? uvulGround;
    public GameObject? winterEnv;

    /// <summary>The grass-cut effects, one per collision batch.</summary>
    public MiniPooling<ParticleSystem> part = new();

    /// <summary>The completion banner.</summary>
    public ScaleAni? overUI;

    /// <summary>The level-over particles.</summary>
    public ParticleSystem? overPart;

    /// <summary>The tool-complete popup.</summary>
    public ScaleAni? completeMacha;

    /// <summary>The popup's screen marker, taken from it when created.</summary>
    public SetScreenPosition? setScreenPosition;

    /// <summary>Objects hidden while a stack is full.</summary>
    public GameObject[] grassPainter = [];

    /// <summary>The separate next button of the first A/B levels.</summary>
    public GameObject? NextButton;

    private static IPublisherSdk Sdk => EngineHost.Require().Publisher;

    private static int SavedLevel
    {
        get => PlayerData.intData[LevelKey, 0];
        set => PlayerData.intData[LevelKey, 0] = value;
    }

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    private bool UsesGrass => gameLevel.Alive() && gameLevel.useGrass;

    private bool UsesWater => gameLevel.Alive() && gameLevel.useWater;

    private bool UsesWind => gameLevel.Alive() && gameLevel.useWind;

    private bool UsesScrape => gameLevel.Alive() && gameLevel.useScrape;

    private static Tutorial? ActiveTutorial => Tutorial.Instance.Alive() ? Tutorial.Instance : null;

    protected override void OnCreate()
    {
        Time.TargetFrameRate = TargetFrameRate;
        instance = this;
        gState = GState.Start;
        QualitySettings.Current.Level = (int)deviceType.GetDeviceType();
        SdkStartup.InitializeOnce();
        // Written back unchanged, so both keys exist from the first start.
        gameDatas.money = gameDatas.money;
        gameDatas.gems = gameDatas.gems;
        var level = SavedLevel;
        isFirstLevel = level == 0;
        var effects = level == 2 && InAbMode ? poolings.orangePart : poolings.greenPart;
        part.parent = effects.Alive() ? effects.Transform : null;
        setScreenPosition = completeMacha.Alive() ? completeMacha.GetComponent<SetScreenPosition>() : null;
    }

    protected override void OnEnable() => AdManager.Instance.Assign();

    protected override void OnDisable() => AdManager.Instance.UnAssign();

    protected override void OnStart()
    {
        gameLevel = GameLevel.instance.Alive() ? GameLevel.instance : null;
        if (!useTutorial)
            ActiveTutorial?.GameObject.SetActive(false);

        grassState = new GrassState();
        waterState = new WaterState();
        windState = new WindState();
        scrapeState = new ScrapeState();
        grassState.OnExit();
        waterState.OnExit();
        windState.OnExit();
        scrapeState.OnExit();

        var shown = SavedLevel + 1;
        SetText(texts.levelEndText, "level" + Number(shown));
        SetNumber(texts.moneyText, gameDatas.money);
        SetNumber(texts.gemText, gameDatas.gems);
        SetText(texts.leveltext, "Level " + Number(shown));

        ABManager.OnAbLevelStart?.Invoke(ABManager.AbValue);
    }

    /// <summary>Every touch-down calls it; only the first, in <see cref="GState.Start"/>, starts the level.</summary>
    public void GameStart()
    {
        if (gState != GState.Start)
            return;
        uIItems.changeUI?.SetActive(true);
        gState = GState.Playing;
        uIItems.startUI?.SetActive(false);
        uIItems.gameUI?.SetActive(true);

        if (InAbMode)
        {
            var level = SavedLevel;
            if (level == 2)
                this.Wait(0.3f, BringWorkCarSpot);
            else if (level == 5)
                this.Wait(5f, OfferMaxTools);
        }

        if (AdManager.CalledOnce && Sdk.IsReady)
        {
            Sdk.NotifyLevelStarted(SavedLevel + 1, SdkLevelType.Regular, "", static () => { });
            ABManager.OnAbGameStart?.Invoke(ABManager.AbValue);
        }
    }

    private static void BringWorkCarSpot()
    {
        if (WorkCarManager.instance.Alive())
            WorkCarManager.instance.FromMove();
    }

    private static void OfferMaxTools()
    {
        MultiplierManager.Instance.CustomMaxCall();
        InputRelease.InputReset();
    }

    public void ChangeToGrass() => ChangeTo(grassState);

    public void ChangeToWater() => ChangeTo(waterState);

    public void ChangeToWind() => ChangeTo(windState);

    public void ChangeToScrape() => ChangeTo(scrapeState);

    private void ChangeTo(ToolState? state)
    {
        if (state is null)
            return;
        currentState?.OnExit();
        currentState = state;
        state.OnEnter();
    }

    /// <summary>A stack is full: every tool of the level stops until something is sold or the capacity grows.</summary>
    public void Full()
    {
        SetAll(grassPainter, false);
        OffTools();
        SetFullMarker(true);
        isFull = true;
        if (useTutorial)
            ActiveTutorial?.OnFull();
    }

    public void NotFull()
    {
        SetAll(grassPainter, true);
        OnTools();
        isFull = false;
        SetFullMarker(false);
    }

    public void OffTools()
    {
        if (UsesScrape && ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.Off();
        if (UsesGrass && GrassStack() is { } grass)
            grass.Off();
        if (UsesWind && TrushManager.instance.Alive())
            TrushManager.instance.Off();
    }

    public void OnTools()
    {
        if (UsesScrape && ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.On();
        if (UsesGrass && GrassStack() is { } grass)
            grass.On();
        if (UsesWind && TrushManager.instance.Alive())
            TrushManager.instance.On();
    }

    private static StackItemManager? GrassStack()
        => Player.instance.Alive() && Player.instance.stacks.Alive() ? Player.instance.stacks : null;

    private void SetFullMarker(bool shown)
    {
        if (uIItems.grassMax.Alive() && uIItems.grassMax.Transform.ChildCount > 0)
            uIItems.grassMax.Transform.GetChild(0).GameObject.SetActive(shown);
    }

    public void GameFail()
    {
        if (gState == GState.End)
            return;
        gState = GState.End;
        uIItems.failUI?.SetActive(true);
    }

    /// <summary>Leaves the level for the route map.</summary>
    public void Next() => SwitchScene(MapScene);

    /// <summary>Plays the level again.</summary>
    public void ReloadScene() => SwitchScene("");

    private static void SwitchScene(string name)
    {
        if (SceneSwtich.instance.Alive())
            SceneSwtich.instance.SwitchScene(name);
    }

    public void NoThanks()
    {
        Sdk.NotifyMissedOpportunity(MissedPlacement, static () => Log.Info("ad Missed"));
        Next();
    }

    public void Privacy() => Sdk.OpenPrivacyPage(static () => Log.Info("Privacy Opened"));

    public void RateUs() => Sdk.ShowRatePrompt();

    /// <summary>Runs <paramref name="action"/> after <paramref name="time"/> seconds of game time, and never in this frame.</summary>
    public void Delay(Action action, float time) => StartRoutine(DelaySteps(action, time));

    private static System.Collections.IEnumerator DelaySteps(Action action, float time)
    {
        yield return new WaitSeconds(time);
        action();
    }

    public void CheckCanBuy()
    {
        for (var i = 0; i < upgrades.Count; i++)
            upgrades[i].CheckCanBuy();
    }

    private static void SetAll(GameObject[] objects, bool active)
    {
        foreach (var go in objects)
            go?.SetActive(active);
    }

    private static void SetText(UIText? text, string value) => text?.Text = value;

    /// <summary>Counters are plain decimal numbers whatever the device's language; they change often, so no string is made.</summary>
    private static void SetNumber(UIText? text, int value) => text?.SetNumber(value, CultureInfo.InvariantCulture);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
