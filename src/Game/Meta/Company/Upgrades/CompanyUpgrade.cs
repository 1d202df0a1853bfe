/*
 * Sells six upgrade rows for money or a watched video and keeps the stats they raise. OnStart
 * either restores saved levels through LoadLevels or writes the initial state through FirstStart.
 * Every purchase, paid or rewarded, goes through Upgrade into TextChange, which saves the level,
 * takes the money, sets the next price and calls PurchaseEffect. A row index ties together names,
 * placements, prices, saved keys and effects. Other classes read the stats through Instance, while
 * walking speeds are pushed to the player and the bots.
 */
using _0._1._6;
using Engine;
using Engine.Storage;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The six company upgrades on the helper panel and the player panel: their saved levels, prices
/// and bars, and the live stats the carriers, bots and the company player read. A level gives the
/// same stat whether it was just bought or loaded at start.
/// </summary>
public class CompanyUpgrade : Behaviour
{
    public const int MaxLevel = 6;
    public const string UpgradesKey = "upgrades";
    public const float CostFontSize = 40f;
    public const string DefaultPlacement = "Meta_Upgrade_Default";

    private const float BarSeconds = 0.25f;
    /// <summary>
    /// Both sentinels fill nextCostValue once no level is left to buy. The level check in
    /// TextChange, not the size of these numbers, is what stops a purchase beyond level 6.
    /// </summary>
    private const int StartSentinel = 999999;
    private const int PurchaseSentinel = 99999;

    /// <summary>
    /// The position here is the row index used by Placements, upgrades, LevelKey, Prices and
    /// PurchaseEffect. Reordering one of them alone would pair a row with another row's price,
    /// effect or saved level.
    /// </summary>
    public static readonly string[] RowNames = ["HelperHire", "HelperSpeed", "HelperCapacity", "YourCapacity", "WorkerSpeed", "CollectSpeed"];
    public static readonly string[] Placements = ["Meta_HR_Hire", "Meta_HR_Speed", "Meta_HR_Capa", "Meta_MG_Capa", "Meta_MG_Workerspeed", "Meta_MG_Collectspeed"];

    public static CompanyUpgrade? Instance;

    public CompanyUpgradeScriptable? upgradeScriptable;
    public companyUpgrade[] upgrades = new companyUpgrade[MaxLevel];
    public GameObject? helperUpgrade;
    public GameObject? mainUpgrade;
    public CompanyPlayer? player;

    /// <summary>
    /// The stats start at their level-0 values; LoadLevels and PurchaseEffect then change them in
    /// place.
    /// </summary>
    public float botSpeed;
    public float botPickupSpeed;
    public int botCapacity;
    public float playerSpeed;
    public float playerPickupSpeed;
    public int playerCapacity;

    public float playerSpeedIncreaseValue;
    public float botSpeedIncreaseValue;
    public int botCapacityIncreaseValue;
    public int playerCapacityIncreaseValue;
    public float playerPickupSpeedIncreaseValue;

    public UIImage[] adGrayScale = [];

    [NonSerialized] public Ad? _ad_HR_Hire;
    [NonSerialized] public Ad? _ad_HR_Speed;
    [NonSerialized] public Ad? _ad_HR_Capa;
    [NonSerialized] public Ad? _ad_MG_Capa;
    [NonSerialized] public Ad? _ad_MG_WorkerSpeed;
    [NonSerialized] public Ad? _ad_HR_CollecSpeed;

    // The service the records joined: one torn down with the scene before this is gone already.

    public static string LevelKey(int row) => string.Format("upgrade_{0}", row + 1);

    /// <summary>"$" and the short number.</summary>
    public static string ValueFixer(int value) => "$" + Extension.FormatNumber(value);

    /// <summary>
    /// Goes to the player data on each use, so money that PlayerManager credits on collection
    /// counts at once.
    /// </summary>
    private static int Money
    {
        get => PlayerData.intData[CompanyManager.MoneyKey, 0];
        set => PlayerData.intData[CompanyManager.MoneyKey, 0] = value;
    }

    protected override void OnCreate()
    {
        Instance = this;
        // Only the hire ad carries the availability callback; CheckAvailable repaints all the
        // video buttons, so one is enough.
        _ad_HR_Hire = new Ad(Placements[0], CheckAvailable, HR_HireReward);
        _ad_HR_Speed = new Ad(Placements[1], null, HR_Speed);
        _ad_HR_Capa = new Ad(Placements[2], null, HR_Capa);
        _ad_MG_Capa = new Ad(Placements[3], null, MG_Capa);
        _ad_MG_WorkerSpeed = new Ad(Placements[4], null, MG_WorkSpeed);
        _ad_HR_CollecSpeed = new Ad(Placements[5], null, MG_CollectSpeed);
    }

    protected override void OnEnable()
    {
        foreach (var ad in Ads())
            ad.Join();
    }

    protected override void OnDisable()
    {
        foreach (var ad in Ads())
            ad.Leave();
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    protected override void OnStart()
    {
        for (var i = 0; i < upgrades.Length; i++)
        {
            if (upgrades[i].costText is { } text)
                text.FontSize = CostFontSize;
            // Zero segments clears the whole bar, which LoadLevels relies on, since it fills only
            // the segments that were bought.
            SetBar(i, 0, 0f);
        }
        // FirstStart sets this key, so its presence separates a returning player from a new one.
        if (Preferences.HasKey(UpgradesKey))
            LoadLevels();
        else
            FirstStart();
        CheckAvailable(AdManager.AdAvailable);
    }

    private void LoadLevels()
    {
        for (var i = 0; i < upgrades.Length; i++)
        {
            // The ref makes the writes land in the array element instead of a local copy.
            ref var row = ref upgrades[i];
            row.level = PlayerData.intData[LevelKey(i), 0];
            var prices = Prices(i);
            // The level doubles as the index of the next price: at level 2, prices[2] buys level
            // 3. At level 6 that index would lie past the list, hence the sentinel.
            row.nextCostValue = row.level < MaxLevel ? prices[row.level] : StartSentinel;
            if (row.costText is { } text)
            {
                text.Text = row.level < MaxLevel ? ValueFixer(prices[row.level]) : "Max";
                text.FontSize = CostFontSize;
            }
            SetBar(i, row.level, 1f);
        }
        // One bot per hire level, spawned before ApplyBotSpeed below so that the restored speed
        // reaches them.
        for (var i = 0; i < upgrades[0].level; i++)
            BotManager.Instance?.BotSpawn();
        // Adds all bought steps at once: a base of 3 with a step of 2 at level 4 gives 11, as four
        // purchases would. It adds to the live fields, so a second run would count the levels
        // twice.
        botSpeed += botSpeedIncreaseValue * upgrades[1].level;
        botCapacity += botCapacityIncreaseValue * upgrades[2].level;
        playerCapacity += playerCapacityIncreaseValue * upgrades[3].level;
        playerSpeed += playerSpeedIncreaseValue * upgrades[4].level;
        // Subtracted because this stat is the length of the pick-up jump in seconds; a smaller
        // value is faster.
        playerPickupSpeed -= playerPickupSpeedIncreaseValue * upgrades[5].level;
        player?.ChangeSpeed(playerSpeed);
        ApplyBotSpeed();
    }

    private void FirstStart()
    {
        PlayerData.intData[UpgradesKey, 0] = 1;
        for (var i = 0; i < upgrades.Length; i++)
        {
            ref var row = ref upgrades[i];
            // Index 0 holds the price of level 1.
            var first = Prices(i)[0];
            if (row.costText is { } text)
                text.Text = ValueFixer(first);
            row.nextCostValue = first;
            PlayerData.intData[LevelKey(i), 0] = 0;
        }
        ApplyBotSpeed();
    }

    /// <summary>Buys the next level of row <paramref name="value"/> with money.</summary>
    public void Upgrade(string value) => Upgrade(value, false);

    /// <summary>Buys the next level of row <paramref name="value"/>; with <paramref name="ad"/> a watched video pays for it.</summary>
    public void Upgrade(string value, bool ad)
    {
        // An unknown name gives -1 and the call ends without effect.
        var index = Array.IndexOf(RowNames, value);
        if (index < 0)
            return;
        if (index == 0 && upgrades[0].level == 0)
            MetaTutorialHook.Next?.Invoke();
        TextChange(index, Prices(index), LevelKey(index), ad);
    }

    /// <summary>Asks for the rewarded video of row <paramref name="value"/>.</summary>
    public void UpgradeAd(string value)
    {
        var index = Array.IndexOf(RowNames, value);
        // Only requests the video; the level comes from the reward method handed to the row's Ad
        // in OnCreate.
        AdManager.Instance.RewardedAD(index < 0 ? DefaultPlacement : Placements[index]);
    }

    /// <summary>
    /// This and the other reward methods pass true, which skips both the price check and the
    /// payment in TextChange.
    /// </summary>
    public void HR_HireReward() => Upgrade(RowNames[0], true);

    public void HR_Speed() => Upgrade(RowNames[1], true);

    public void HR_Capa() => Upgrade(RowNames[2], true);

    public void MG_Capa() => Upgrade(RowNames[3], true);

    public void MG_WorkSpeed() => Upgrade(RowNames[4], true);

    public void MG_CollectSpeed() => Upgrade(RowNames[5], true);

    /// <summary>The purchase step of row <paramref name="index"/>.</summary>
    public void TextChange(int index, List<int> value, string playerPrefs, bool isAd)
    {
        // CostChecker also repaints the grey state of the rows, so even a refused purchase
        // refreshes the panels.
        if (!isAd && !CostChecker(index))
            return;
        ref var row = ref upgrades[index];
        // Stands before any change, so a row at level 6 is neither saved nor charged, even for a
        // watched video.
        if (row.level > MaxLevel - 1)
            return;
        row.level++;
        PlayerData.intData[playerPrefs, 0] = row.level;
        // Must come before nextCostValue is replaced below. Going from level 1 to 2 pays value[1];
        // only then does the field move on to value[2].
        if (!isAd)
            Money -= row.nextCostValue;
        CompanyManager.Instance?.SetMoney(true);

        var n = row.level;
        if (row.costText is { } text)
            text.Text = n < MaxLevel ? ValueFixer(value[n]) : "MAX";
        row.nextCostValue = n < MaxLevel ? value[n] : PurchaseSentinel;
        TweenBar(row, n);
        PurchaseEffect(index);

        // Called for its repainting only. It judges a finished row by its sentinel and may grey
        // it, so CostsCheck has to run last to clear that.
        CostChecker(index);
        if (row.level == MaxLevel && row.icon is { } icon)
            icon.Enabled = false;
        CostsCheck();
    }

    private void PurchaseEffect(int index)
    {
        // Each case adds a single step; LoadLevels multiplies the same step by the level. Change
        // both together, or a stat will differ after a restart.
        switch (index)
        {
            case 0:
                BotManager.Instance?.BotSpawn();
                // Gives the new bot the speed already bought.
                ApplyBotSpeed();
                break;
            case 1:
                botSpeed += botSpeedIncreaseValue;
                ApplyBotSpeed();
                break;
            case 2:
                botCapacity += botCapacityIncreaseValue;
                break;
            case 3:
                playerCapacity += playerCapacityIncreaseValue;
                break;
            case 4:
                playerSpeed += playerSpeedIncreaseValue;
                player?.ChangeSpeed(playerSpeed);
                break;
            case 5:
                playerPickupSpeed -= playerPickupSpeedIncreaseValue;
                break;
        }
    }

    // The helpers' speed row makes the hired bots walk faster; every bot takes the live speed.
    private void ApplyBotSpeed()
    {
        // Without a manager the speed stays in botSpeed until the next call.
        if (BotManager.Instance is not { } manager)
            return;
        foreach (var b in manager.bots)
            b.ChangeSpeed(botSpeed);
    }

    /// <summary>Greys out the rows the player cannot afford; a row at its last level is never grey.</summary>
    public void CostsCheck()
    {
        var money = Money;
        for (var i = 0; i < upgrades.Length; i++)
        {
            if (upgrades[i].level == MaxLevel)
            {
                GrayScale(i, false);
                if (upgrades[i].icon is { } icon)
                    icon.Enabled = false;
            }
            else
            {
                // A price equal to the money isn't grey, in line with the >= in CostChecker.
                GrayScale(i, money < upgrades[i].nextCostValue);
            }
        }
    }

    /// <summary>Greys every row by its own price; whether the money covers row <paramref name="index"/>.</summary>
    public bool CostChecker(int index)
    {
        var money = Money;
        for (var i = 0; i < upgrades.Length; i++)
            GrayScale(i, money < upgrades[i].nextCostValue);
        return money >= upgrades[index].nextCostValue;
    }

    public void GrayScale(int index, bool status)
    {
        if (upgrades[index].grayScales is not { } effects)
            return;
        foreach (var effect in effects)
            effect.Grayscale = status;
    }

    /// <summary>The hire video's availability: the video buttons are grey while none can be shown.</summary>
    public void CheckAvailable(bool value)
    {
        foreach (var effect in adGrayScale)
            effect.Grayscale = !value;
    }

    public void DoHR(bool value)
    {
        helperUpgrade!.SetActive(value);
        // Money may have changed while the panel was closed, so the grey state is worked out
        // again.
        CostsCheck();
    }

    public void DoManager(bool value)
    {
        mainUpgrade!.SetActive(value);
        CostsCheck();
    }

    private List<int> Prices(int index)
    {
        // An asset set on the component wins; otherwise the shared JSON file is used, and read on
        // first need.
        var asset = upgradeScriptable ?? CompanyUpgradeScriptable.Shared;
        return index switch
        {
            0 => asset.hireCosts,
            1 => asset.speedCosts,
            2 => asset.capacityCosts,
            3 => asset.yourCapacityCosts,
            4 => asset.workerSpeedCosts,
            _ => asset.collectSpeedCosts,
        };
    }

    private void SetBar(int index, int segments, float fill)
    {
        if (upgrades[index].progressImage is not { } bar)
            return;
        // Level 4 fills segments 0 to 3 and leaves the others as they are; a bar with fewer
        // segments just fills up.
        for (var i = 0; i < bar.Count && i < segments; i++)
            bar[i].FillAmount = fill;
        if (segments == 0)
        {
            foreach (var segment in bar)
                segment.FillAmount = 0f;
        }
    }

    private static void TweenBar(companyUpgrade row, int n)
    {
        if (row.progressImage is not { } bar)
            return;
        // Covers the earlier segments as well as the new one, so that each ends full.
        var upTo = n > 1 ? n : 1;
        for (var i = 0; i < upTo && i < bar.Count; i++)
            bar[i].TweenFillAmount(1f, BarSeconds).SetEase(Ease.Linear);
    }

    private IEnumerable<Ad> Ads()
    {
        // The null checks let joining and leaving run even when OnCreate hasn't built the ads.
        if (_ad_HR_Hire is not null) yield return _ad_HR_Hire;
        if (_ad_HR_Speed is not null) yield return _ad_HR_Speed;
        if (_ad_HR_Capa is not null) yield return _ad_HR_Capa;
        if (_ad_MG_Capa is not null) yield return _ad_MG_Capa;
        if (_ad_MG_WorkerSpeed is not null) yield return _ad_MG_WorkerSpeed;
        if (_ad_HR_CollecSpeed is not null) yield return _ad_HR_CollecSpeed;
    }
}
