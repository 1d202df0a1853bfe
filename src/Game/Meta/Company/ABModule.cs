using Engine;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The main screen's A/B steering of the company entry and the skins view's layout: at each level
/// start it arranges the skins columns and the company phase markers for the mode and shows the
/// company button once the company view has been opened; at the first touch of a level it presents
/// the button for the first time, fading in and pulsing.
/// </summary>
public class ABModule : Behaviour
{
    public const int DefaultThreshold = 4;
    public const int AbThreshold = 6;
    public const float RevealDelay = 0.5f;
    public const float FadeAlpha = 0.8f;
    public const float FadeSeconds = 0.4f;
    public const float PulseScale = 1.1f;
    public const float PulseSeconds = 0.5f;

    /// <summary>Designer-set: the company button's backdrop, whose first child pulses.</summary>
    public UIImage? companyA;
    public Transform? skinColumn1;
    public Transform? skinColumn2;
    public List<GameObject> phases1 = [];
    public List<GameObject> phases2 = [];
    public GameObject? phase1;
    public GameObject? phase2;

    /// <summary>Designer-set: the marker telling that a company phase is waiting.</summary>
    public GameObject? indicator;

    private static int SavedLevel => PlayerData.intData[GManager.LevelKey, 0];

    private static bool OpenedBefore => Preferences.GetInt(SkinSceneLoader.CompanyButtonKey, 0) == 1;

    protected override void OnEnable()
    {
        ABManager.OnAbLevelStart += ABLevelStart;
        ABManager.OnAbGameStart += ABGameStart;
    }

    protected override void OnDisable()
    {
        ABManager.OnAbLevelStart -= ABLevelStart;
        ABManager.OnAbGameStart -= ABGameStart;
    }

    /// <summary>The company phase of a saved level: 1 up to level 8, 2 at 9 and 10, 3 from 11 on.</summary>
    public static int PhaseOf(int level) => level <= 8 ? 1 : level <= 10 ? 2 : 3;

    public static int? ThresholdOf(ABManager.ABValue value) => value switch
    {
        ABManager.ABValue.Default => DefaultThreshold,
        ABManager.ABValue.Mode1 or ABManager.ABValue.Mode2 => AbThreshold,
        _ => null,
    };

    public void ABLevelStart(ABManager.ABValue value)
    {
        switch (value)
        {
            case ABManager.ABValue.Default:
                Phases(abLists: false);
                Columns(1, 2);
                Markers(false, false);
                CompanyButton(DefaultThreshold);
                break;
            case ABManager.ABValue.Mode1:
                Phases(abLists: true);
                Columns(2, 1);
                CompanyButton(AbThreshold);
                Markers(false, false);
                RevealLater();
                break;
            case ABManager.ABValue.Mode2:
                var phase = PhaseOf(SavedLevel);
                if (PlayerData.intData[_0._1._6.CompanyManager.NextCompanyKey, 0] < phase)
                    indicator!.SetActive(true);
                CompanyButton(AbThreshold);
                Phases(abLists: true);
                Columns(2, 1);
                Markers(phase == 1, phase == 2);
                RevealLater();
                break;
        }
    }

    /// <summary>The first presentation of the company button, once the player has come far enough.</summary>
    public void ABGameStart(ABManager.ABValue value)
    {
        if (ThresholdOf(value) is not { } threshold || SavedLevel < threshold || OpenedBefore || companyA is null)
            return;
        companyA.GameObject.SetActive(true);
        companyA.Enabled = true;
        companyA.Color = companyA.Color.WithAlpha(0f);
        companyA.TweenFade(FadeAlpha, FadeSeconds).SetTarget(this).OnComplete(InputRelease.InputReset);
        if (companyA.Transform.ChildCount == 0)
            return;
        var pulse = companyA.Transform.GetChild(0);
        pulse.LocalScale = System.Numerics.Vector3.One;
        pulse.TweenScale(PulseScale, PulseSeconds).SetLoops(-1, LoopType.Yoyo);
    }

    private void CompanyButton(int threshold)
    {
        if (SavedLevel < threshold || !OpenedBefore || companyA is null)
            return;
        companyA.GameObject.SetActive(true);
        companyA.Enabled = false;
    }

    private void Phases(bool abLists)
    {
        foreach (var go in phases1)
            go.SetActive(!abLists);
        foreach (var go in phases2)
            go.SetActive(abLists);
    }

    private void Columns(int first, int second)
    {
        skinColumn1!.SetSiblingIndex(first);
        skinColumn2!.SetSiblingIndex(second);
    }

    private void Markers(bool first, bool second)
    {
        phase1!.SetActive(first);
        phase2!.SetActive(second);
    }

    private void RevealLater() => this.Wait(RevealDelay, static () =>
    {
        if (SavedLevel == 1 && TutorMaker.Instance.Alive())
            TutorMaker.Instance.Reveal();
    });
}
