using Engine;
using Engine.Cameras;
using Engine.Tweening;
using Engine.UI;
using Vorlane;

namespace _0._1._6;

/// <summary>
/// What the whole company view shares: the currency counters, the starting sum of a first visit,
/// the company phase reached (with its intro in the second A/B mode) and the level-6 prompt.
/// </summary>
public class CompanyManager : Behaviour
{
    public const string MoneyKey = "money";
    public const string CopperKey = "copper";
    public const string SilverKey = "silver";
    public const string GoldKey = "gold";
    public const string LevelKey = "level";
    public const string NextCompanyKey = "nextCompany";
    public const int StartingSum = 300;

    /// <summary>Set once the starting sum was given.</summary>
    public const string StartingSumKey = "MetaStartingSumGiven";

    private const float CountSeconds = 0.4f;
    private const float CheckDelay = 0.5f;
    private const float PromptDelay = 3f;
    private const int PromptLevel = 6;
    private const int IntroPriority = 30;

    public static CompanyManager? Instance;

    public VirtualCamera? cam;
    public VirtualCamera? cam1;
    public ABModule? module;
    public UIText? money;
    public UIText? copper;

    /// <summary>Designer-set, optional: the silver and gold counters, shown as plain numbers.</summary>
    public UIText? silver;
    public UIText? gold;

    public int moneyVal;
    public int copperVal;
    [NonSerialized] public bool tutCall;
    public GameObject? go;
    [NonSerialized] public bool absda;
    public GameObject? boss;
    public GameObject? boss2;
    public GameObject? copperAR;

    /// <summary>The saved currency a mineral kind is credited to; none for <see cref="MineralType.None"/>.</summary>
    public static string? MineralKey(MineralType type) => type switch
    {
        MineralType.Copper => CopperKey,
        MineralType.Silver => SilverKey,
        MineralType.Gold => GoldKey,
        _ => null,
    };

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>Shows the saved money and copper; with <paramref name="isTween"/> the labels count up from what they showed last.</summary>
    public void SetMoney(bool isTween)
    {
        var savedMoney = PlayerData.intData[MoneyKey, 0];
        var savedCopper = PlayerData.intData[CopperKey, 0];
        if (isTween)
        {
            Count(money, moneyVal, savedMoney);
            Count(copper, copperVal, savedCopper);
        }
        else
        {
            Show(money, savedMoney);
            Show(copper, savedCopper);
        }
        moneyVal = savedMoney;
        copperVal = savedCopper;
        Show(silver, PlayerData.intData[SilverKey, 0]);
        Show(gold, PlayerData.intData[GoldKey, 0]);
    }

    /// <summary>Run when the company view is entered: the starting sum of a first visit, the counters and, in the second A/B mode, the phase check.</summary>
    public void CheckTutorial()
    {
        // The starting sum is the tutorial's stake, given once: leaving at step 0 and coming back gives nothing more.
        if (MetaTutorialHook.Step == 0 && !PrefsManager.GetBool(StartingSumKey, false))
        {
            PrefsManager.SetBool(StartingSumKey, true);
            if (PlayerData.intData[MoneyKey, 0] < StartingSum)
                PlayerData.intData[MoneyKey, 0] = StartingSum;
        }
        SetMoney(false);
        if (ABManager.AbValue == ABManager.ABValue.Mode2 && !tutCall)
            Tweens.DelayedCall(CheckDelay, Check).SetTarget(this);
    }

    /// <summary>Records the company phase of the saved level; the third phase plays its intro.</summary>
    public void Check()
    {
        var level = PlayerData.intData[LevelKey, 0];
        var phase = PlayerData.intData[NextCompanyKey, 0];
        tutCall = true;
        if (level < 9)
        {
            if (phase <= 0)
                Record(1);
        }
        else if (level <= 10)
        {
            if (phase <= 1)
                Record(2);
        }
        else if (phase <= 2)
        {
            Record(3);
            PlayIntro();
        }
    }

    /// <summary>In the A/B modes at level 6: three seconds after entering, the joystick is released and <see cref="go"/> shown; once per scene.</summary>
    public void BackLVL7()
    {
        if (absda || ABManager.AbValue == ABManager.ABValue.Default || PlayerData.intData[LevelKey, 0] != PromptLevel)
            return;
        absda = true;
        this.Wait(PromptDelay, () =>
        {
            InputRelease.InputReset();
            go!.SetActive(true);
        });
    }

    private void Record(int phase)
    {
        module!.indicator?.SetActive(false);
        PlayerData.intData[NextCompanyKey, 0] = phase;
    }

    private void PlayIntro()
    {
        this.Wait(1f, () => SetPriority(cam, IntroPriority));
        this.Wait(2.8f, () =>
        {
            boss!.SetActive(true);
            boss2!.SetActive(true);
        });
        this.Wait(3.5f, () =>
        {
            SetPriority(cam, 0);
            SetPriority(cam1, IntroPriority);
        });
        this.Wait(4.3f, () => copperAR?.SetActive(true));
        this.Wait(5f, () =>
        {
            SetPriority(cam, 0);
            SetPriority(cam1, 0);
        });
    }

    private static void SetPriority(VirtualCamera? camera, int priority)
    {
        if (camera is not null)
            camera.Priority = priority;
    }

    private static void Show(UIText? label, int value)
    {
        if (label is not null)
            label.Text = value.ToString(System.Globalization.CultureInfo.CurrentCulture);
    }

    private static void Count(UIText? label, int from, int to)
    {
        if (label is null)
            return;
        Tweens.Value(from, to, CountSeconds, v => label.Text = v.ToString(System.Globalization.CultureInfo.CurrentCulture)).SetTarget(label);
    }
}
