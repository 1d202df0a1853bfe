using System.Globalization;
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// One upgrade row of the upgrade panel: a track of the tuning asset whose level is saved under the
/// track's key, bought with money or, when the money is short, with a rewarded video. A
/// <see cref="StoreType.Float"/> row saves its value at the level under the key followed by "-value"
/// (the walking speed, the stacks' capacities and the money bonus read it); an
/// <see cref="StoreType.Object"/> row shows the tool model of its phase, sized by its value table,
/// and sets the tool's parameters. Tool tracks count their levels in phases of <see cref="dataNum"/>.
/// </summary>
public class Upgrade : Behaviour
{
    public const string ValueSuffix = "-value";

    /// <summary>The three stack tracks count their levels in phases of this many.</summary>
    public const int StackLevelsPerPhase = 20;

    public const string MaxText = "Max";
    public const string LevelPrefix = "Lv.";
    public const string PricePrefix = "$";

    /// <summary>Logged after the row's placement name when a video pays the row.</summary>
    public const string RewardLog = "UpgradeTest";

    public enum StoreType
    {
        /// <summary>The level picks a tool model and its size.</summary>
        Object = 0,

        /// <summary>The level picks a value that is saved as a float.</summary>
        Float = 1,
    }

    /// <summary>Designer-set: the track's key, also the saved key of its level.</summary>
    public string dataName = "";

    /// <summary>Designer-set: the level when nothing is saved under <see cref="dataName"/>.</summary>
    public int defaultValue;

    public StoreType storeType;

    /// <summary>Designer-set: the tool an <see cref="StoreType.Object"/> row upgrades.</summary>
    public ToolType toolType;

    /// <summary>Designer-set: the tool models, one per phase in phase order, each under its own holder.</summary>
    public GameObject[] levels = [];

    /// <summary>Levels per phase; 20 for the stack tracks.</summary>
    public int dataNum = 10;

    /// <summary>Designer-set: the tuning asset.</summary>
    public StoreData? data;

    /// <summary>The track's value table (row = phase, column = level within it), set when created.</summary>
    public FloatValue[] floatValue = [];

    /// <summary>The track's price list, set when created; <c>price[n]</c> buys level n + 1.</summary>
    public int[] price = [];

    /// <summary>The current level, counted from 0; loaded when created.</summary>
    public int level;

    /// <summary>Designer-set: the row's rewarded placement; each row has its own.</summary>
    public string upgradeAdName = "";

    /// <summary>Designer-set: a purchase may change whether a carried stack is full.</summary>
    public bool cap;

    public UIText? priceText;
    public UIText? lvText;
    public UIText? phaseText;

    /// <summary>The fill of the level within the phase.</summary>
    public UIImage? phase;

    /// <summary>The buy button's image; its first child is the button's lit face.</summary>
    public UIImage? buyBlock;

    /// <summary>The money and ad icons of the price.</summary>
    public GameObject? Dollar;
    public GameObject? Ad;

    /// <summary>Played at the player on a purchase.</summary>
    public ParticleSystem? part;

    public EventList onUpgrade = new();

    /// <summary>Designer-set: seconds and ease of the model and phase-bar tweens.</summary>
    public float duration = 0.3f;
    public Ease ease = Ease.OutBack;

    [NonSerialized] private global::Ad _upAd = null!;

    // The service the record went to, so it leaves the same one even while the scene is torn down.

    /// <summary>The phase of <see cref="level"/> (which tool model).</summary>
    public int Phase => level / dataNum;

    /// <summary>The level within the phase.</summary>
    public int Step => level % dataNum;

    /// <summary>Every listed price is paid: the top level.</summary>
    public bool AtTop => level >= price.Length;

    /// <summary>The table's value at the current level: the saved float of a value row, the model's size of a tool row.</summary>
    public float Value => storeType == StoreType.Float ? floatValue[0].floaValues[level] : floatValue[Phase].floaValues[Step];

    private static GManager? Holder => GManager.instance.Alive() ? GManager.instance : null;

    private static GameLevel? Level => GameLevel.instance.Alive() ? GameLevel.instance : null;

    protected override void OnCreate()
    {
        if (Track() is { } track)
        {
            floatValue = track.GetFloat();
            price = track.price;
        }
        if (dataName is "stack" or "trush-stack" or "scrape-stack")
            dataNum = StackLevelsPerPhase;
        if (dataName == "waterLevel" && data is not null)
            LayOutWashers(data);
        level = PlayerData.intData[dataName, defaultValue];
        _upAd = new global::Ad(upgradeAdName, CheckAvailable, OnReward);
    }

    protected override void OnEnable() => _upAd.Join();

    protected override void OnDisable() => _upAd.Leave();

    protected override void OnStart()
    {
        Holder?.upgrades.Add(this);
        ShowPrice();
        ShowLevel();
        if (storeType == StoreType.Float)
        {
            SaveValue();
        }
        else if (ShowOnly(Phase) is { } model)
        {
            model.Transform.TweenScale(Vector3.One * Value, duration);
            SetTool(Phase, Step);
        }
        ChangePhase();
        CheckCanBuy();
        CheckAvailable(AdManager.AdAvailable);
    }

    /// <summary>The buy button: the next level for money, or for a video when the money is short and one can be shown.</summary>
    public void UpgradeData()
    {
        if (!AtTop)
        {
            var cost = price[level];
            if (Money >= cost)
            {
                Holder?.AddMoney(-cost, shake: false, useBonus: true);
                Up();
            }
            else if (AdManager.AdAvailable)
            {
                AdManager.Instance.RewardedAD(upgradeAdName, _upAd);
            }
        }
        RefreshAll();
    }

    public void CheckCanBuy() => CheckAvailable(AdManager.AdAvailable);

    /// <summary>The buy state for <paramref name="value"/> (whether a video can be shown); a row at its top level keeps "Max".</summary>
    public void CheckAvailable(bool value)
    {
        if (AtTop)
            return;
        var money = Money >= price[level];
        var enabled = money || value;
        buyBlock!.Enabled = enabled;
        if (buyBlock.Transform.ChildCount > 0)
            buyBlock.Transform.GetChild(0).GameObject.SetActive(enabled);
        Ad!.SetActive(!money);
        Dollar!.SetActive(money);
    }

    /// <summary>Fills the phase bar to the level within the phase.</summary>
    public void ChangePhase()
    {
        phase!.TweenFillAmount((Step + 1) / (float)dataNum, duration);
        if (storeType == StoreType.Object && AtTop && phaseText is not null)
            phaseText.Text = MaxText;
    }

    /// <summary>The video of <see cref="upgradeAdName"/> paid.</summary>
    public void OnReward()
    {
        Log.Info(upgradeAdName + RewardLog);
        Up();
        RefreshAll();
    }

    /// <summary>Shows the tool at <paramref name="virtualLevel"/> - 1 without buying it; nothing is saved.</summary>
    public void MultiplierCall(int virtualLevel)
    {
        var shown = virtualLevel - 1;
        var p = shown / dataNum;
        var q = shown % dataNum;
        if (ShowOnly(p) is not { } current)
            return;
        current.Transform.TweenScale(Vector3.One * floatValue[p].floaValues[q], duration);
        SetTool(p, q);
    }

    /// <summary>
    /// Raises the level by one and applies it. A row at its top level stays there: a video that pays
    /// every record of a shared placement name must not push a finished row past its tables.
    /// </summary>
    public void Up()
    {
        if (AtTop)
            return;
        var before = Phase;
        level++;
        PlayerData.intData[dataName, defaultValue] = level;
        ShowLevel();
        if (storeType == StoreType.Float)
        {
            SaveValue();
            if (Uses(ToolType.Wind) && TrushManager.instance.Alive())
                TrushManager.instance.Set();
        }
        else if (Phase == before)
        {
            ModelAt(Phase)?.Transform.TweenScale(Vector3.One * Value, duration);
            if (Uses(toolType) && toolType != ToolType.Grass)
                SetModel(Phase, Step);
        }
        else
        {
            SwapModel(before, Phase);
        }
        ShowPrice();
        if (toolType == ToolType.Grass && storeType == StoreType.Object && Uses(ToolType.Grass))
        {
            if (Player.instance.Alive() && Player.instance.handAnimator is { } hands)
                hands.Enabled = false;
            SetSaw(Phase, resetCutter: false);
        }
        if (part is not null && Player.instance.Alive())
        {
            part.Transform.Position = Player.instance.Transform.Position;
            part.Play();
        }
        onUpgrade.Invoke();
        if (cap)
            MultiplierManager.Instance.Refresh();
    }

    /// <summary>The old phase's holder shrinks away, then the new phase's model grows in its own holder.</summary>
    private void SwapModel(int from, int to)
    {
        var old = ModelAt(from);
        var next = ModelAt(to);
        var size = Value;
        var step = Step;
        void GrowIn()
        {
            old?.SetActive(false);
            if (next is null)
                return;
            next.SetActive(true);
            if (next.Transform.Parent is { } holder)
                holder.TweenScale(Vector3.One, duration).From(Vector3.Zero).SetEase(ease);
            next.Transform.TweenScale(Vector3.One * size, duration);
            // The new model is the tool now, whatever the level uses.
            if (toolType == ToolType.Grass && LevelData.instance.Alive())
                LevelData.instance.ResetCutter();
            else if (toolType != ToolType.Scrape)
                SetModel(to, step);
        }
        if (old?.Transform.Parent is { } oldHolder)
            oldHolder.TweenScale(Vector3.Zero, duration).From(Vector3.One).SetEase(ease).OnComplete(GrowIn);
        else
            GrowIn();
    }

    /// <summary>Every parameter of the tool at phase <paramref name="p"/> and step <paramref name="q"/>, when the level uses the tool.</summary>
    private void SetTool(int p, int q)
    {
        if (!Uses(toolType))
            return;
        if (toolType == ToolType.Grass)
            SetSaw(p, resetCutter: true);
        else if (toolType == ToolType.Scrape)
            ModelAt(p)?.GetComponentInChildren<Scraper>(includeInactive: true)?.Init();
        else
            SetModel(p, q);
    }

    /// <summary>The washer's or the blower's layout on the model of phase <paramref name="p"/> at its step <paramref name="q"/>.</summary>
    private void SetModel(int p, int q)
    {
        var model = ModelAt(p);
        if (toolType == ToolType.Wind && model?.GetComponentInChildren<Vacuum>(includeInactive: true) is { } blower)
            blower.Set(p, q);
        else if (toolType == ToolType.Water && model?.GetComponentInChildren<WaterGun>(includeInactive: true) is { } washer)
            washer.Set(floatValue[p].floaValues[q], q);
    }

    /// <summary>Each washer model takes its paint spheres' and jet's tables of the tuning asset.</summary>
    private void LayOutWashers(StoreData tuning)
    {
        for (var i = 0; i < tuning.waterSpherePos.Length && i < levels.Length; i++)
        {
            if (levels[i]?.GetComponentInChildren<WaterGun>(includeInactive: true) is not { } washer)
                continue;
            washer.spherePos = tuning.waterSpherePos[i].value;
            washer.sphereSize = tuning.waterSphereScale[i].value;
            washer.sphereRadius = tuning.waterSphereRadius[i].value;
            washer.waterParticleSize = tuning.waterSpherePart[i].value;
        }
    }

    /// <summary>The saw of phase <paramref name="p"/>: its effects' speed and the grass shader's cutting radius.</summary>
    private static void SetSaw(int p, bool resetCutter)
    {
        if (ChangeParticleSize.instance.Alive())
            ChangeParticleSize.instance.Change(p);
        if (!LevelData.instance.Alive())
            return;
        LevelData.instance.SetRadius(p);
        if (resetCutter)
            LevelData.instance.ResetCutter();
    }

    /// <summary>Refreshes every row's buy state (a purchase changed the money), then this row's phase bar.</summary>
    private void RefreshAll()
    {
        if (Holder is { } gm)
        {
            for (var i = 0; i < gm.upgrades.Count; i++)
                gm.upgrades[i].CheckCanBuy();
        }
        ChangePhase();
    }

    private void ShowPrice()
    {
        if (AtTop)
        {
            SetText(priceText, MaxText);
            buyBlock!.Enabled = false;
            return;
        }
        SetText(priceText, PricePrefix + Number(price[level]));
    }

    private void ShowLevel()
        => SetText(lvText, LevelPrefix + Number((storeType == StoreType.Float ? Step : Phase) + 1));

    /// <summary>Saves the value at <see cref="level"/> for its readers; a table without that level leaves the saved value as it is.</summary>
    private void SaveValue()
    {
        if (floatValue.Length == 0 || level < 0 || level >= floatValue[0].floaValues.Length)
            return;
        PlayerData.floatData[dataName + ValueSuffix, 1f] = floatValue[0].floaValues[level];
        if (Player.instance.Alive())
            Player.instance.ReloadData();
    }

    /// <summary>Shows the model of phase <paramref name="p"/> and hides every other; a saved phase above 0 must not show two tools.</summary>
    private GameObject? ShowOnly(int p)
    {
        foreach (var model in levels)
            model?.SetActive(false);
        var shown = ModelAt(p);
        shown?.SetActive(true);
        return shown;
    }

    private GameObject? ModelAt(int p) => p >= 0 && p < levels.Length ? levels[p] : null;

    private static bool Uses(ToolType tool) => Level is { } l && tool switch
    {
        ToolType.Grass => l.useGrass,
        ToolType.Water => l.useWater,
        ToolType.Wind => l.useWind,
        _ => l.useScrape,
    };

    private static int Money => PlayerData.intData["money", 0];

    private static void SetText(UIText? text, string value) => text?.Text = value;

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>The tuning track named by <see cref="dataName"/>; any other name has no table and no prices.</summary>
    private StoreDataInfo? Track() => data is null ? null : dataName switch
    {
        "move" => data.move,
        "stack" => data.stack,
        "trush-stack" => data.trushStack,
        "scrape-stack" => data.scrapeStack,
        "money-bonus" => data.moneyBonus,
        "mownLevel" => data.saw,
        "waterLevel" => data.water,
        "windLevel" => data.wind,
        "scrapeLevel" => data.scrape,
        _ => null,
    };
}
