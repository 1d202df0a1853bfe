using Engine;
using Engine.Animation;
using Engine.Physics;
using Engine.UI;

/// <summary>
/// The level's owner: hands out the level's missions as rows of its panel, each filling with the
/// level's overall progress; when the last one is taken the owner is happy and, 0.9 seconds later,
/// the money pile's end collection ends the level. The end panel lists the same missions with ticks.
/// </summary>
public class Owner : Behaviour
{
    public const string HappyParameter = "happy";
    public const string PerfectText = "Perfect!";
    public const string ClearText = "Clear!";
    private const float EndDelay = 0.9f;
    private const float EndRowFontSize = 45f;

    public static Owner? instance;

    public LevelMission[] levelMissions = [];
    [NonSerialized] public LevelMission? current;
    /// <summary>The owner's mission panel.</summary>
    public TabManager? tabManager;
    public VerticalLayout? layoutGroup;
    public VerticalLayout? endLayoutGroup;
    /// <summary>The row template.</summary>
    public MissionBtn? missionBtns;
    public string moneyIcon = "coin";
    public string gemIcon = "gem";
    [NonSerialized] public List<MissionBtn> btns = [];
    public int a;
    /// <summary>Where reward icons fly to.</summary>
    public Transform? moneyTarget;
    public ScaleAni? cleanUpUI;
    public ScaleAni? warningUI;
    public ScaleAni? emojiUI;
    public float cleanUpDelay = 4f;
    public Animator? ani;
    public UIText? endText;
    public bool over;
    public Animator[] anims = [];

    /// <summary>A row's target was reached: the opening hint gives way to the reward marker.</summary>
    public void MissionAlready()
    {
        if (cleanUpUI!.GameObject.ActiveSelf)
            cleanUpUI.Off();
        warningUI!.On();
    }

    /// <summary>The owner's part of a take: the last row taken makes the owner happy and ends the level soon after.</summary>
    public void MissionGet(MissionBtn btn)
    {
        if (warningUI!.GameObject.ActiveSelf)
            warningUI.Off();
        btns.Remove(btn);
        if (btns.Count > 0)
            return;
        if (!over)
        {
            over = true;
            this.Wait(EndDelay, () =>
            {
                WriteVerdict();
                if (MoneyStack.instance.Alive())
                    MoneyStack.instance.GameOver();
            });
        }
        ani?.SetBool(HappyParameter, true);
        if (Arrow.instance.Alive())
            Arrow.instance.GameObject.SetActive(false);
        emojiUI!.On();
    }

    /// <summary>The level ends: every row still listed is paid, reached or not, and the verdict written.</summary>
    public void Over()
    {
        foreach (var btn in btns)
            btn.Complete(true);
        WriteVerdict();
        if (warningUI!.GameObject.ActiveSelf)
            warningUI.Off();
        emojiUI!.On();
    }

    /// <summary>The panel closes and the tool change comes back, as when the player walks away.</summary>
    public void Collapse()
    {
        GManager.instance?.uIItems.changeUI?.SetActive(true);
        tabManager!.Off();
    }

    protected override void OnCreate()
    {
        instance = this;
        if (anims.Length > 0)
            anims[PlayerData.intData[GManager.LevelKey, 0] % anims.Length].GameObject.SetActive(true);
    }

    protected override void OnStart()
    {
        over = false;
        ani = GameObject.GetComponentInChildren<Animator>();
        if (levelMissions.Length == 0)
            return;
        current = levelMissions[PlayerData.intData[GManager.LevelKey, 0] % levelMissions.Length];
        var template = missionBtns ?? throw new InvalidOperationException($"{Name}: {nameof(missionBtns)} is not set.");
        foreach (var mission in current.values)
        {
            var row = Row(template, layoutGroup, mission);
            btns.Add(row);
            var end = Row(template, endLayoutGroup, mission);
            if (end.text is not null)
                end.text.FontSize = EndRowFontSize;
            end.btnImage?.GameObject.SetActive(false);
            end.done?.GameObject.SetActive(true);
            end.image?.Transform.Parent?.GameObject.SetActive(false);
            row.endBtn = end;
        }
        cleanUpUI!.On();
        var hint = cleanUpUI;
        this.Wait(cleanUpDelay, () =>
        {
            if (hint.Alive() && hint.GameObject.ActiveSelf)
                hint.Off();
        });
    }

    protected override void OnFrame()
    {
        if (btns.Count == 0)
            return;
        btns[a % btns.Count].OnUpdate();
        a++;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        GManager.instance?.uIItems.changeUI?.SetActive(false);
        tabManager!.Call();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.CompareTag("Player"))
            Collapse();
    }

    private MissionBtn Row(MissionBtn template, VerticalLayout? parent, MissionValue mission)
    {
        var row = Instantiate(template, parent?.Transform);
        row.GameObject.SetActive(true);
        if (row.text is not null)
            row.text.Text = mission.GetName();
        row.type = mission.type;
        row.value = mission.value;
        row.price = mission.price;
        row.moneyType = mission.moneyType;
        if (row.moneyIcon is not null)
            row.moneyIcon.SpriteName = mission.moneyType == MoneyType.Gem ? gemIcon : moneyIcon;
        if (row.moneyText is not null)
            row.moneyText.Text = mission.price.ToString(System.Globalization.CultureInfo.InvariantCulture);
        return row;
    }

    private void WriteVerdict()
    {
        endText!.Text = btns.TrueForAll(b => b.isDone) ? PerfectText : ClearText;
    }
}
