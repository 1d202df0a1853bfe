using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The end panel's skin collection: every won level adds a step to the skin being collected (a
/// video adds another); a complete skin is claimed for free or by video, and the next press leaves
/// for the route map. Whenever a video is asked for, the next button shows too, so a video that
/// never comes cannot hold the player on the panel.
/// </summary>
public class SkinCollectr : Behaviour
{
    public const string BoostPlacement = "Skin_Progression_Boost";
    public const string ClaimPlacement = "Claim_New_Skin";
    public const float MarkerSeconds = 0.4f;
    public const float FillSeconds = 0.5f;

    public static SkinCollectr? instance;

    public List<SkinSet> sets = [];
    public List<string> collectableSkinName = [];
    public int current = -1;
    public int tovraNum;
    public bool isComplete;
    public UIImage? image;
    public UIText? text;
    public GameObject? tovra;
    public GameObject? backEffect;
    public GameObject? accelerateButton;
    public GameObject? getButton;
    public GameObject? getAdButton;
    public GameObject? nextButton;
    public GameObject? missionUi;

    /// <summary>Designer-set: the character's model switcher, so a claimed skin is worn at once.</summary>
    public SkinActiveManager? skinActiveManager;

    [NonSerialized] private Ad? _accelerateAd;
    [NonSerialized] private Ad? _claimAd;

    /// <summary>The name of the skin being collected; none when every collectable skin is had.</summary>
    public string? CurrentSkin => current >= 0 && current < collectableSkinName.Count ? collectableSkinName[current] : null;

    private static int SavedLevel => PlayerData.intData[GManager.LevelKey, 0];

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    protected override void OnCreate()
    {
        instance = this;
        _accelerateAd = new Ad(BoostPlacement, null, Inc);
        _claimAd = new Ad(ClaimPlacement, null, Get);
    }

    protected override void OnEnable()
    {
        _accelerateAd!.Join();
        _claimAd!.Join();
    }

    protected override void OnDisable()
    {
        _accelerateAd?.Leave();
        _claimAd?.Leave();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart()
    {
        tovraNum = SavedLevel < 2 ? 2 : 4;
        var found = collectableSkinName.FindIndex(static name => SkinKeys.State(name) == SkinKeys.Locked);
        if (found >= 0)
            current = found;
        else if (current == -1)
            isComplete = true;
        if (!isComplete && CurrentSkin is { } name)
        {
            if (sets.Find(set => set.skinName == name) is { } set && image is not null)
            {
                image.SpriteName = set.skinDisplay;
                image.Transform.Parent?.GameObject.GetComponent<UIImage>()?.SpriteName = set.skinDisplay;
            }
            var steps = SkinKeys.Steps(name);
            image!.FillAmount = tovraNum == 0 ? 0f : (float)steps / tovraNum;
            text!.Text = SkinKeys.Percent(steps, tovraNum) + "%";
        }
        tovra!.SetActive(false);
        if (InAbMode && SavedLevel <= 1 && missionUi is not null)
        {
            for (var i = 0; i < 2 && i < missionUi.Transform.ChildCount; i++)
                missionUi.Transform.GetChild(i).GameObject.SetActive(false);
        }
    }

    /// <summary>The first press adds the level's step; once the missions are put away a press leaves for the map.</summary>
    public void Next()
    {
        if (missionUi is null || !missionUi.ActiveInHierarchy)
        {
            GManager.instance?.Next();
            return;
        }
        nextButton!.SetActive(false);
        missionUi.SetActive(false);
        Tovra();
    }

    public void Tovra()
    {
        if (isComplete || CurrentSkin is null)
        {
            nextButton!.SetActive(true);
            return;
        }
        if (tovra is null)
        {
            Increase();
            return;
        }
        tovra.SetActive(true);
        tovra.Transform.LocalScale = System.Numerics.Vector3.Zero;
        tovra.Transform.TweenScale(1f, MarkerSeconds).SetTarget(this).OnComplete(Increase);
    }

    /// <summary>The level end's step.</summary>
    public void Increase() => AddStep(fromVideo: false);

    /// <summary>The boost video's step.</summary>
    public void Inc() => AddStep(fromVideo: true);

    private void AddStep(bool fromVideo)
    {
        if (CurrentSkin is not { } name)
            return;
        var s = SkinKeys.Steps(name) + 1;
        if (s >= tovraNum)
            SkinKeys.SetState(name, SkinKeys.Collected);
        SkinKeys.SetSteps(name, s);
        var needed = Math.Max(tovraNum, 1);
        image!.TweenFillAmount((float)s / needed, FillSeconds).SetTarget(this);
        Tweens.Value((s * 100 - 100) / needed, s * 100 / needed, FillSeconds, value => text?.Text = value + "%")
            .SetTarget(this)
            .OnComplete(() => StepShown(s, fromVideo));
    }

    private void StepShown(int s, bool fromVideo)
    {
        if (s < tovraNum)
        {
            if (fromVideo || SavedLevel <= 2)
                nextButton!.SetActive(true);
            else
            {
                accelerateButton!.SetActive(true);
                // The boost is an offer, not a gate.
                nextButton!.SetActive(true);
            }
            return;
        }
        backEffect!.SetActive(true);
        text!.Text = "100%";
        var byVideo = AdManager.AdAvailable;
        getAdButton!.SetActive(byVideo);
        getButton!.SetActive(!byVideo);
    }

    /// <summary>Asks for the boost video when one can be shown; the player may go on either way.</summary>
    public void Accelerate()
    {
        accelerateButton!.SetActive(false);
        nextButton!.SetActive(true);
        if (AdManager.AdAvailable)
            AdManager.Instance.RewardedAD(BoostPlacement, _accelerateAd);
    }

    /// <summary>Asks for the claim video; without one the free claim takes its place. The collected skin stays claimable in the shop.</summary>
    public void AdGet()
    {
        getAdButton!.SetActive(false);
        if (!AdManager.AdAvailable)
        {
            getButton!.SetActive(true);
            return;
        }
        nextButton!.SetActive(true);
        AdManager.Instance.RewardedAD(ClaimPlacement, _claimAd);
    }

    /// <summary>Claims the collected skin: owned and worn, on the character at once.</summary>
    public void Get()
    {
        getButton!.SetActive(false);
        if (isComplete || CurrentSkin is not { } name)
            return;
        nextButton!.SetActive(true);
        SkinKeys.SetState(name, SkinKeys.Owned);
        SkinKeys.Worn = name;
        skinActiveManager!.Set();
    }

    /// <summary>The separate next control of the first A/B levels: wins the level if it has not ended, then leaves.</summary>
    public void AdditionalNext()
    {
        if (!InAbMode || SavedLevel > 2 || !GManager.instance.Alive())
            return;
        GManager.instance.GameWin();
        GManager.instance.Next();
    }
}
