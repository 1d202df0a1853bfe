using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The boost manager: the item, speed, capacity and money factors (1 without a boost), the treasure
/// chest's lasting choice for a video, and the timed banners it offers every 43 to 46 seconds.
/// Boosts live for one level scene; nothing is saved.
/// </summary>
public class MultiplierManager : Singleton<MultiplierManager>
{
    public const string Placement = "Boosting_Parameter";
    public const float ChestFactor = 1.5f;
    public const float DoubleFactor = 2f;
    public const float MoneyFactor = 1.5f;
    public const float MaxItemFactor = 100f;
    public const int MaxVirtualLevel = 50;
    public const int FirstAbMowerLevel = 25;
    public const float MinWait = 43f;
    public const float MaxWait = 46f;

    /// <summary>Saved levels from this one place the chest.</summary>
    public const int ChestFromLevel = 2;

    /// <summary>The A/B modes offer banners above this saved level (and at it once <see cref="SetCustomMax"/> was called).</summary>
    public const int AbBannerLevel = 5;

    public float itemParameter = 1f;
    public float speedParameter = 1f;
    public float capacityParameter = 1f;
    public float moneyParameter = 1f;

    public bool itemPointFive;
    public bool capPointFive;

    public ItemStack? trush;
    public ItemStack? scrpe;
    public ItemStack? stack;

    public Chest? chest;
    public RectTransform? target;
    public float from = 600f;
    public float appearTime = 0.5f;

    public UIImage? max;
    public UIImage? doubleC;
    public UIImage? money;
    public Color available;
    public Color unavailable;

    public bool _entered;
    public bool _isAppeared;
    public bool _isOpen;
    public bool _clicked;
    public int _choose;

    public Multiplier? maxItem;
    public Multiplier? doubleCapacity;
    public Multiplier? moneyMultiplier;
    public Multiplier? maxItemCustomCall;
    public UIImage? img;

    public float _maxItemTime;
    public float _maxItemAdd;
    public float _doubleCapTime;
    public float _doubleCapAdd;
    public float _moneyMultiTime;
    public float _moneyMultiAdd;

    public bool isFirst;
    public bool customMaxCall;

    public Upgrade? mow;
    public Upgrade? washer;
    public Upgrade? vacuum;
    public Upgrade? scrape;
    public int mowLevel;
    public int washerLevel;
    public int vacuumLevel;
    public int scrapeLevel;

    [NonSerialized] private Ad? _ad;
    [NonSerialized] private float _startedAt;

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    private static int SavedLevel => PlayerData.intData[GManager.LevelKey, 0];

    /// <summary>Seconds of game time since this level scene started.</summary>
    private float Now => Time.TimeSinceStart - _startedAt;

    protected override void OnAwake() => _ad = new Ad(Placement, CheckAvailable, OnReward);

    protected override void OnEnable() => _ad!.Join();

    protected override void OnDisable() => _ad?.Leave();

    protected override void OnStart()
    {
        _choose = 0;
        var level = GameLevel.instance;
        if (chest.Alive())
        {
            if (SavedLevel >= ChestFromLevel && level.Alive() && level.chestPos is { } spot)
            {
                chest.GameObject.SetActive(true);
                chest.Transform.Position = spot.Position;
                chest.Transform.Rotation = spot.Rotation;
            }
            else
                chest.GameObject.SetActive(false);
        }

        _isAppeared = false;
        itemParameter = 1f;
        capacityParameter = 1f;
        speedParameter = 1f;
        if (target is not null)
            target.AnchoredPosition = new Vector2(0f, from);

        _startedAt = Time.TimeSinceStart;
        _maxItemAdd = NextWait();
        _doubleCapAdd = NextWait();
        _moneyMultiAdd = NextWait();

        capPointFive = false;
        isFirst = SavedLevel <= 0;
        CheckAvailable(AdManager.AdAvailable);
    }

    protected override void OnFrame()
    {
        Pin();
        ApplyItemFactor();
        OfferBanners();
    }

    private void Pin()
    {
        if (!_isOpen || !_isAppeared || target is null)
            return;
        var y = BannerHeight;
        if (target.AnchoredPosition.Y != y)
            target.AnchoredPosition = new Vector2(target.AnchoredPosition.X, y);
    }

    private static float BannerHeight => AdManager.Instance.BannerHeight;

    private void ApplyItemFactor()
    {
        if (InAbMode && isFirst)
        {
            if (mow.Alive() && mowLevel != FirstAbMowerLevel)
            {
                mowLevel = FirstAbMowerLevel;
                mow.MultiplierCall(VirtualLevel(mow, FirstAbMowerLevel));
            }
        }
        else
            Apply(mow, ref mowLevel);
        Apply(washer, ref washerLevel);
        Apply(vacuum, ref vacuumLevel);
        Apply(scrape, ref scrapeLevel);
    }

    private void Apply(Upgrade? row, ref int shown)
    {
        if (!row.Alive())
            return;
        var v = (int)(itemParameter * (row.level + 1));
        if (v == shown)
            return;
        shown = v;
        row.MultiplierCall(VirtualLevel(row, Math.Min(v, MaxVirtualLevel)));
    }

    /// <summary>A virtual level no higher than the row's tables reach: the top boost shows the top model rather than fail.</summary>
    public static int VirtualLevel(Upgrade row, int v) => Math.Clamp(v, 1, row.price.Length + 1);

    private void OfferBanners()
    {
        var gm = GManager.instance;
        if (!gm.Alive() || gm.gState != GState.Playing)
            return;
        if (InAbMode && !(SavedLevel > AbBannerLevel || (SavedLevel == AbBannerLevel && customMaxCall)))
            return;
        var riding = WorkCarManager.instance.Alive() && WorkCarManager.instance.isUse;
        Try(moneyMultiplier, ref _moneyMultiTime, ref _moneyMultiAdd, excluded: false);
        Try(doubleCapacity, ref _doubleCapTime, ref _doubleCapAdd, excluded: riding || (maxItem.Alive() && maxItem.Open));
        Try(maxItem, ref _maxItemTime, ref _maxItemAdd, excluded: riding || (doubleCapacity.Alive() && doubleCapacity.Open));
    }

    private void Try(Multiplier? banner, ref float last, ref float wait, bool excluded)
    {
        if (!banner.Alive())
            return;
        var now = Now;
        if (now < last + wait || excluded || !AdManager.AdAvailable)
            return;
        last = now;
        wait = NextWait();
        if (!banner.Open)
            banner.Appear();
    }

    private static float NextWait() => Rng.Range(MinWait, MaxWait);

    /// <summary>Slides the chest's choice panel in (the chest opened).</summary>
    public void Appear()
    {
        _entered = true;
        _isAppeared = true;
        _clicked = false;
        target?.TweenAnchorPosY(BannerHeight, appearTime).From(from).OnComplete(() => _isOpen = true).SetTarget(this);
    }

    /// <summary>Slides the chest's choice panel out; a chest opened once is gone once the player walks away.</summary>
    public void Disappear()
    {
        if (_entered && chest.Alive())
            chest.GameObject.SetActive(false);
        _isAppeared = false;
        _isOpen = false;
        target?.TweenAnchorPosY(from, appearTime).From(0f).SetTarget(this);
    }

    public void Item() => Choose(1);

    public void Speed() => Choose(2);

    public void Capacity() => Choose(3);

    /// <summary>
    /// Asks for the video of a choice. The choice is spent (the panel leaves, the chest is gone) only
    /// when the reward comes: a skipped or failed video leaves the chest open to choose again.
    /// </summary>
    private void Choose(int choice)
    {
        if (!AdManager.AdAvailable || _clicked)
            return;
        _choose = choice;
        AdManager.Instance.RewardedAD(Placement, _ad);
        if (choice == 3)
            Refresh();
    }

    public void OnReward()
    {
        if (_clicked || _choose == 0)
            return;
        _clicked = true;
        Disappear();
        if (chest.Alive())
            chest.GameObject.SetActive(false);
        switch (_choose)
        {
            case 1:
                itemParameter = MathF.Max(itemParameter, ChestFactor);
                itemPointFive = true;
                break;
            case 2:
                speedParameter = ChestFactor;
                break;
            case 3:
                capacityParameter = MathF.Max(capacityParameter, ChestFactor);
                capPointFive = true;
                Refresh();
                break;
        }
    }

    public void CheckAvailable(bool value)
    {
        var colour = value ? available : unavailable;
        max?.Color = colour;
        doubleC?.Color = colour;
        money?.Color = colour;
        if (chest.Alive())
            chest.CheckAvailable(value);
    }

    /// <summary>The special max-tools offer of the A/B modes, behind a dimmer, pulsing.</summary>
    public void CustomMaxCall()
    {
        if (img.Alive())
        {
            img.GameObject.SetActive(true);
            img.TweenFade(0.8f, 0.4f).From(0f).SetTarget(this);
        }
        if (!maxItemCustomCall.Alive())
            return;
        maxItemCustomCall.CustomAppear();
        maxItemCustomCall.Transform.TweenScale(Vector3.One * 1.1f, 0.5f).From(Vector3.One).SetLoops(-1, LoopType.Yoyo).SetTarget(this);
    }

    public void MoneyParam(bool value) => moneyParameter = value ? MoneyFactor : 1f;

    public void DoubleCapacity()
    {
        capacityParameter = DoubleFactor;
        Refresh();
    }

    public void ResetCapacity()
    {
        capacityParameter = capPointFive ? ChestFactor : 1f;
        Refresh();
    }

    public void ItemMax() => itemParameter = MaxItemFactor;

    public void ResetItem() => itemParameter = itemPointFive ? ChestFactor : 1f;

    public void SetCustomMax(bool value) => customMaxCall = value;

    /// <summary>
    /// Switches the tools off while any carried stack is full, and on again otherwise (a capacity just
    /// changed). A stack without a limit (a truck ride) is never full, or a boost mid-ride would stop the tools.
    /// </summary>
    public void Refresh()
    {
        var gm = GManager.instance;
        if (!gm.Alive())
            return;
        if (IsFull(stack ?? (Player.instance.Alive() ? Player.instance.stacks : null)) || IsFull(trush ?? TrushManager.instance) || IsFull(scrpe ?? ScrapeCollect.instance))
            gm.Full();
        else
            gm.NotFull();
    }

    private static bool IsFull(ItemStack? stack) => stack.Alive() && !stack.isInfinity && stack.Check();
}
