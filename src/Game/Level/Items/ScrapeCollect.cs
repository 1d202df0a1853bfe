using System.Collections;
using System.Numerics;
using Engine;
using Engine.Jobs;

/// <summary>
/// The scrap stack on the player's back. It counts the level's ice pieces, keeps the loose ones,
/// and every <see cref="interval"/> seconds measures (with a parallel distance job) which lie within
/// <see cref="radius"/>: each of those either vanishes or, by the chance <see cref="toStackRate"/>,
/// flies onto the stack, as long as the stack has room. It sells its pieces at the sell truck, one
/// flight each that pays a bill by the chance <see cref="moneyRate"/>, or all at once while another
/// tool is in use.
/// </summary>
public partial class ScrapeCollect : ItemStack
{
    public const string CapacityKey = "scrape-stack";

    public static ScrapeCollect? instance;

    /// <summary>Pieces of every sheet, and pieces not yet broken loose.</summary>
    public int totalNum;
    public int currentNum;
    /// <summary>The scraper's progress bar.</summary>
    public ProgressBae? bar;
    /// <summary>Pieces broken loose and lying in the level.</summary>
    public readonly List<ScrapeChild> items = [];
    /// <summary>Designer-set: the pick-up radius around the stack.</summary>
    public float radius;
    /// <summary>Designer-set: seconds between pick-up scans.</summary>
    public float interval;
    /// <summary>Designer-set: carried pieces end up under its first child.</summary>
    public Transform? target;
    /// <summary>Designer-set: the chance that a picked piece goes onto the stack rather than vanishing.</summary>
    public float toStackRate;
    /// <summary>The tuning asset's scrape completion share, taken when the stack starts.</summary>
    public float complete;
    /// <summary>Designer-set: the chance that a sold piece pays a bill.</summary>
    public float moneyRate;
    /// <summary>The blade in use.</summary>
    public Scraper? scrape;

    // The scan's buffers grow to the most loose pieces seen and are kept, so scans allocate nothing.
    [NonSerialized] private Vector3[] _points = [];
    [NonSerialized] private float[] _distances = [];

    public override int SetMaxStack()
    {
        var data = GManager.instance.Alive() ? GManager.instance.data : null;
        if (data is null)
            return 0;
        var level = PlayerData.intData[CapacityKey, 0];
        return (int)(data.scrapeStack.GetValue(0, level) * MultiplierManager.Instance.capacityParameter);
    }

    /// <summary>Takes one more piece: full once every slot is handed out, which stops the tools unless the stack is unlimited.</summary>
    public void Add()
    {
        isFull = currentStack >= maxStack;
        if (isFull && !isInfinity)
            GManager.instance.Full();
    }

    /// <summary>A piece was knocked loose: it lies in the level until picked up; a full bar hides the level's scrape props.</summary>
    public void BreakOne(ScrapeChild piece)
    {
        items.Add(piece);
        isEmpty = false;
        currentNum -= 1;
        if (GManager.instance.Alive())
            GManager.instance.CheckIsOver();
        // The bar's fill is only refreshed in the frame, after the physics step that broke the piece, so
        // the last piece would never see it full: read the share the bar is about to show.
        if (bar.Alive() && GameLevel.instance is { } level && level.Alive()
            && Math.Clamp(level.levelProgress.Counter(ToolType.Scrape), 0f, 1f) >= 1f)
        {
            foreach (var item in level.scrapeItems)
                item?.SetActive(false);
        }
    }

    /// <summary>The capacity is read anew each time, so there is nothing to refresh.</summary>
    public void Set()
    {
    }

    public float ConvertComplete(float a) => a / complete;

    /// <summary>What the carried pieces are worth at the win.</summary>
    public int GetMoneyValue()
    {
        var money = GManager.instance.Alive() ? GManager.instance.data.scrapeMoney : 0;
        return (int)MathF.Floor(moneyRate * stacks.Count * money);
    }

    /// <summary>
    /// Sells to the sell truck's <paramref name="s"/> target, or to the minecart when <paramref name="sell"/>
    /// is null: with another tool in use everything at once, else up to <see cref="ItemStack.sellNum"/>
    /// pieces a call from the top.
    /// </summary>
    public override void Sell(Transform s, Sell? sell)
    {
        if (stacks.Count == 0)
            return;
        if (GManager.instance.toolType != ToolType.Scrape)
            SellAll(sell);
        else
            SellFromTop(s, sell);
        base.Sell(s, sell);
    }

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        onOn = SwitchOn;
        onOff = SwitchOff;
        sellCor = null;
        SetInitStackPos(true);
        var level = GameLevel.instance;
        if (level.Alive() && level.useScrape)
        {
            if (Minecart.instance.Alive())
                Minecart.instance.items.Add(this);
            StartRoutine(ScanRoutine());
            if (GManager.instance.Alive())
            {
                bar = GManager.instance.otherObjects.scrapeProgress;
                complete = GManager.instance.data.scrapeComplete;
            }
        }
        else
        {
            Enabled = false;
        }
        StartStackCoroutine();
    }

    private IEnumerator ScanRoutine()
    {
        yield return null;
        var timer = 0f;
        while (GameObject.ActiveSelf)
        {
            timer += Time.DeltaTime;
            if (timer >= interval)
            {
                timer = 0f;
                Scan();
            }
            yield return null;
        }
    }

    /// <summary>One pick-up pass over the loose pieces.</summary>
    public void Scan()
    {
        var count = items.Count;
        if (count == 0)
            return;
        if (_points.Length < count)
        {
            var size = Math.Max(count, _points.Length * 2);
            _points = new Vector3[size];
            _distances = new float[size];
        }
        for (var i = 0; i < count; i++)
            _points[i] = items[i].Transform.Position;
        ParallelJobs.Run(new JobStruct { radius = radius, position = Transform.Position, points = _points, disances = _distances }, count);

        var holder = GManager.instance.Alive() ? GManager.instance.Transform : null;
        var removed = 0;
        for (var i = 0; i < items.Count; i++)
        {
            if (_distances[i + removed] >= radius)
                continue;
            // A full stack leaves loose pieces lying: they wait for the room a sale makes.
            if (!isInfinity && currentStack >= maxStack)
                break;
            var piece = items[i];
            if (piece.isSnow)
                SnowOnStack(piece);
            piece.isPickUp = true;
            items.RemoveAt(i);
            i--;
            removed++;
            piece.Transform.SetParent(holder, worldPositionStays: true);
            if (Rng.Value >= toStackRate)
            {
                piece.GameObject.SetActive(false);
                continue;
            }
            piece.PickUp(GetPos());
        }
    }

    private static void SnowOnStack(ScrapeChild piece)
    {
        piece.ShowMark();
        if (piece.Transform.ChildCount == 0)
            return;
        var mark = piece.Transform.GetChild(0);
        mark.LocalRotation = Euler.ToQuaternion(0f, Rng.Range(0, 360), 0f);
        mark.LocalScale = Vector3.One;
    }

    private void SellAll(Sell? sell)
    {
        var count = stacks.Count;
        for (var i = 0; i < count; i++)
            stacks[i].GetGameObject().SetActive(false);
        currentStack = 0;
        isFull = false;
        isEmpty = true;
        GManager.instance.NotFull();
        var money = GManager.instance.data.scrapeMoney;
        if (sell is null)
        {
            if (Minecart.instance.Alive())
                Minecart.instance.AddMoney(money * count);
        }
        else
        {
            PayBills(count, money);
        }
        stacks.Clear();
    }

    private void SellFromTop(Transform s, Sell? sell)
    {
        for (var n = 0; n < sellNum && stacks.Count > 0; n++)
        {
            var last = stacks.Count - 1;
            var piece = stacks[last];
            stacks.RemoveAt(last);
            piece.Sell(s, moneyRate, sell is null);
            var before = currentStack;
            currentStack -= 1;
            if (before == 1)
                isEmpty = true;
            if (currentStack < maxStack)
            {
                isFull = false;
                GManager.instance.NotFull();
            }
        }
    }

    private void SwitchOn()
    {
        if (LevelData.instance.Alive())
            LevelData.instance.scrapeItem?.Off();
        if (scrape.Alive())
            scrape.StartScrape();
    }

    private void SwitchOff()
    {
        if (LevelData.instance.Alive())
            LevelData.instance.scrapeItem?.On();
        if (scrape.Alive())
            scrape.StopScrape();
    }
}
