using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;
using Engine.Splines;
using Engine.UI;

/// <summary>
/// The minecart: once unlocked for the level (free up to saved level 4, then for a video) the player
/// stops beside it and unloads every carried stack into it; it rides its track to the sell truck, pays
/// its load as bills into the money pile and rides back faster. Its heap grows with the load.
/// </summary>
public class Minecart : Behaviour
{
    public const string Placement = "Trailer_Open";

    /// <summary>The cart is there from this saved level (the A/B modes: <see cref="AbFromLevel"/>); unlocking is free up to <see cref="FreeUpToLevel"/>.</summary>
    public const int FromLevel = 2;
    public const int AbFromLevel = 4;
    public const int FreeUpToLevel = 4;

    private const float GroundDelay = 0.1f;
    private const float AbSpeedFactor = 1.5f;
    private const float ReturnFactor = 2f;

    public static Minecart? instance;

    public GameLevel? level;
    public SplineFollower? follow;
    public SplineRibbon? render;
    public float speed;
    public bool isActive;
    public bool unlock;

    /// <summary>The carried stacks of the level's tools.</summary>
    public List<ItemStack> items = [];

    public int moneyNum;
    public int maxSell;
    public int sellNum;
    public Transform? balloonTarget;
    public Transform? centerTarget;
    public bool isMove;
    public bool toSell;
    public bool toMove;
    public bool isExit = true;
    public bool canSell;
    public bool playerEnter;
    public float wait;

    public PopUp? checkUI;
    public GameObject? adElement;
    public GameObject? costElement;
    public MeshRenderer? cart;
    public Material[] activeMaterial = [];
    public Material[] deactiveMaterial = [];
    public UIImage? buyImage;
    public UIImage? im;
    public string activeSprite = "";
    public string passiveSprite = "";
    public string adSP = "";
    public string pasSP = "";
    public Color adCol;
    public Color pasCol;

    public MeshRenderer? topHead;
    public Material? grassMat;
    public Material? trushMat;
    public Material? iceMat;
    public Material? leafMat;

    /// <summary>The heap's lowest and highest local y.</summary>
    public Vector2 pos;
    public int maxMoney;
    public float lerpSpeed;

    /// <summary>The cart's ground piece, named "none": the grass fields switch its collider to clear the track.</summary>
    public GameObject? ground;

    public Routine? sellCor;

    [NonSerialized] private Ad? _ad;

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    private static int SavedLevel => PlayerData.intData[GManager.LevelKey, 0];

    private static bool Riding => WorkCarManager.instance.Alive() && WorkCarManager.instance.isUse;

    private float SpeedFactor => InAbMode ? AbSpeedFactor : 1f;

    protected override void OnCreate()
    {
        if (SavedLevel < (InAbMode ? AbFromLevel : FromLevel))
            GameObject.SetActive(false);
        else
        {
            instance = this;
            unlock = false;
        }
        canSell = false;
        _ad = new Ad(Placement, CheckAvailable, OnReward);
    }

    protected override void OnEnable() => _ad!.Join();

    protected override void OnDisable() => _ad?.Leave();

    protected override void OnStart()
    {
        sellCor = null;
        level = GameLevel.instance.Alive() ? GameLevel.instance : null;
        if (level?.minecartPos is not { } track)
        {
            GameObject.SetActive(false);
            return;
        }
        Transform.Position = track.Position;
        Transform.Rotation = track.Rotation;
        var spline = track.GetComponent<SplinePath>();
        follow!.Spline = spline;
        follow.Speed = 0f;
        follow.OnEndReached += Arrived;
        follow.OnBeginningReached += Arrived;
        render!.Spline = spline;

        var piece = ground!;
        piece.Transform.SetParent(null, true);
        this.Wait(GroundDelay, () => piece.Transform.Position = Transform.Position);

        var paid = SavedLevel > FreeUpToLevel;
        adElement!.SetActive(paid);
        costElement!.SetActive(!paid);
        if (paid)
            CheckAvailable(AdManager.AdAvailable);
        else
            SetCart(activeMaterial);
    }

    protected override void OnDestroy()
    {
        if (follow is null)
            return;
        follow.OnEndReached -= Arrived;
        follow.OnBeginningReached -= Arrived;
    }

    public void CheckAvailable(bool value)
    {
        if (SavedLevel <= FreeUpToLevel)
        {
            SetCart(activeMaterial);
            return;
        }
        im!.SpriteName = value ? adSP : pasSP;
        im.Color = value ? adCol : pasCol;
        buyImage!.SpriteName = value ? activeSprite : passiveSprite;
        SetCart(value ? activeMaterial : deactiveMaterial);
    }

    private void SetCart(Material[] materials)
    {
        if (materials.Length > 0)
            cart!.SharedMaterial = materials[0];
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        if (isActive && !isMove && !Riding && !unlock)
        {
            checkUI!.Call();
            var paid = SavedLevel > FreeUpToLevel;
            adElement!.SetActive(paid);
            costElement!.SetActive(!paid);
        }
        playerEnter = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag("Player"))
            return;
        if (isActive && !isMove)
            checkUI!.Off();
        playerEnter = false;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag("Player") || !isActive || isMove || !canSell)
            return;
        if (level.Alive() && level.useGrass && Player.instance.Alive())
            Player.instance.stacks?.Sell(centerTarget!, null);
        if (level.Alive() && level.useScrape && ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.Sell(centerTarget!, null);
        if (items.TrueForAll(static stack => !stack.Alive() || stack.isEmpty))
            Move();
    }

    /// <summary>The offer's button: unlocks and unloads (free up to saved level 4), or asks for the video.</summary>
    public void StartSell()
    {
        if (SavedLevel <= FreeUpToLevel)
        {
            unlock = true;
            SellItem();
            if (Arrow.instance.Alive())
            {
                Arrow.instance.offModel = true;
                Arrow.instance.ShowStop();
            }
            return;
        }
        if (AdManager.AdAvailable)
            AdManager.Instance.RewardedAD(Placement, _ad);
    }

    public void OnReward()
    {
        unlock = true;
        SellItem();
        checkUI!.Off();
    }

    /// <summary>Designer-wired: points the guide arrow at the cart.</summary>
    public void ArrowMineCart()
    {
        if (!Arrow.instance.Alive())
            return;
        Arrow.instance.offModel = false;
        Arrow.instance.ShowStart(Transform, false, null);
    }

    /// <summary>The joystick was released: unload if everything allows it.</summary>
    public void SellFromPlayer()
    {
        if (unlock && playerEnter && isActive && !isMove && !Riding)
            SellItem();
    }

    /// <summary>Starts unloading every carried stack into the cart.</summary>
    public void SellItem()
    {
        if (!level.Alive() || level.IsEmpty())
            return;
        isExit = false;
        if (topHead is not null && HeapLook() is { } look)
            topHead.SharedMaterial = look;
        if (level.useWind && TrushManager.instance.Alive())
            TrushManager.instance.Sell(balloonTarget!, null);
        if (Player.instance.Alive())
            Player.instance.canMove = false;
        canSell = true;
    }

    private Material? HeapLook()
    {
        var gm = GManager.instance;
        var tool = gm.Alive() ? gm.toolType : ToolType.Grass;
        var trash = level!.isTrushLeaf ? leafMat : trushMat;
        return tool switch
        {
            ToolType.Scrape => iceMat,
            ToolType.Wind => trash,
            ToolType.Grass => grassMat,
            _ => level.useGrass ? grassMat : level.useWind ? trash : level.useScrape ? iceMat : grassMat,
        };
    }

    /// <summary>Adds to the load's value; a load arriving while nothing is unloaded sends the cart off.</summary>
    public void AddMoney(int num)
    {
        moneyNum += num;
        if (moneyNum > 0 && isExit && !toMove)
            Move();
    }

    /// <summary>Schedules the departure.</summary>
    public void Move()
    {
        isExit = true;
        canSell = false;
        toMove = true;
        if (Player.instance.Alive())
            Player.instance.canMove = true;
        checkUI!.Off();
        this.Wait(wait, Depart);
    }

    private void Depart()
    {
        isMove = true;
        toSell = true;
        follow!.Speed = speed * SpeedFactor;
    }

    private void Arrived()
    {
        if (follow is null)
            return;
        if (toSell)
        {
            toSell = false;
            sellCor = StartRoutine(Payout(moneyNum));
            moneyNum = 0;
            follow.Speed = ReturnFactor * speed * SpeedFactor;
            checkUI!.GameObject.SetActive(false);
            follow.Direction = SplineDirection.Backward;
            return;
        }
        follow.Direction = SplineDirection.Forward;
        follow.Speed = 0f;
        isMove = false;
        toMove = false;
        // A finger on the joystick means the player is walking on; the knob's value outlasts the touch.
        if (playerEnter && !Riding && !(Player.instance.Alive() && Player.instance.move))
            SellFromPlayer();
    }

    /// <summary>
    /// Pays <paramref name="amount"/> as bills of at most <see cref="maxSell"/>, <see cref="sellNum"/> a frame.
    /// Both count as at least 1, so a payout always ends.
    /// </summary>
    public IEnumerator Payout(int amount)
    {
        var a = amount;
        var m = Math.Max(1, maxSell);
        var perFrame = Math.Max(1, sellNum);
        while (a > 0)
        {
            Log.Info(a.ToString(System.Globalization.CultureInfo.InvariantCulture));
            for (var i = 0; i < perFrame && a >= 1; i++)
            {
                if (a < m)
                    m = a;
                Money.FromSellTruck(m);
                a -= m;
            }
            yield return null;
        }
        sellCor = null;
    }

    protected override void OnFrame()
    {
        if (topHead is null)
            return;
        var t = maxMoney > 0 ? Math.Clamp(moneyNum / (float)maxMoney, 0f, 1f) : 1f;
        var y = pos.X + t * (pos.Y - pos.X);
        var local = topHead.Transform.LocalPosition;
        var k = Math.Clamp(lerpSpeed * Time.DeltaTime, 0f, 1f);
        topHead.Transform.LocalPosition = Vector3.Lerp(local, local with { Y = y }, k);
    }
}
