using System.Numerics;
using Engine;
using Engine.Jobs;
using Engine.Particles;

/// <summary>
/// The first-levels tutorial: on saved levels 0 to 2 it turns play events into arrow targets (the
/// nearest grass, the sell point when the stack is full, the money pile after the first sale, the
/// upgrade pad after the first bill picked, the work-truck spot, the owner at the end), with one rule
/// set for the default mode and one for the two A/B modes. It also switches on the level's own hints.
/// Nothing of it is saved.
/// </summary>
public partial class Tutorial : Behaviour
{
    public const int LastLevel = 2;
    public const int WaterLevel = 3;
    public const float SearchSeconds = 0.5f;
    public const float FirstShowDelay = 0.1f;
    public const float MoneyPileDelay = 0.3f;

    public static Tutorial? Instance;

    /// <summary>Designer-set: the per-level hints of the default mode and of the A/B modes, by level.</summary>
    public List<GameObject> levelTutorials = [];
    public List<GameObject> ABlevelTutorials = [];

    /// <summary>Designer-set: at <see cref="leafStage"/>, <see cref="leaf"/> shows instead of the list entry.</summary>
    public GameObject? leaf;
    public int leafStage = -1;

    /// <summary>Designer-set: the level's grass field, and the blades searched at level 1, 2 and otherwise.</summary>
    public GrassManager? grassManager;
    public ParticleSystem? grassPart;
    public ParticleSystem? grassPart2;
    public ParticleSystem? grassPart3;

    /// <summary>Designer-set: the hint shown the first time the arrow brings the player to the upgrade pad.</summary>
    public GameObject? upgradeItem;
    public bool useUpgrade;

    /// <summary>Designer-set: the player's grass stack, whose phase the A/B level 1 reads.</summary>
    public StackItemManager? stck;

    public int level;
    public bool isShowSell;
    public Routine? cor;
    public bool isPickUp;
    public bool enterUpdate;
    public bool onShowCar;
    public bool isFull;
    public bool toGrass;
    public Vector3 grassPos;

    /// <summary>The nearest-grass search is under way; <see cref="searchElapsed"/> is its pause so far.</summary>
    public bool searching;
    public float searchElapsed;
    public bool toOwner;
    public bool callOnce;

    [NonSerialized] private Vector3[] _poss = [];
    [NonSerialized] private float[] _size = [];
    [NonSerialized] private GrassManager? _listened;

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    protected override void OnCreate()
    {
        Instance = this;
        cor = null;
    }

    protected override void OnStart()
    {
        Callback();
        if (PlayerData.intData[GManager.LevelKey, 0] == WaterLevel && TutorMaker.Instance.Alive())
            TutorMaker.Instance.ShowWater();
    }

    protected override void OnDestroy()
    {
        if (_listened.Alive())
            _listened.onCut -= OnCut;
    }

    /// <summary>The level set-up: clears the flags, shows the level's hints and starts the grass pointing.</summary>
    public void Callback()
    {
        isShowSell = false;
        isPickUp = false;
        enterUpdate = false;
        isFull = false;
        level = PlayerData.intData[GManager.LevelKey, 0];

        if (level == leafStage)
            leaf?.SetActive(true);
        else
        {
            var list = InAbMode ? ABlevelTutorials : levelTutorials;
            if (level >= 0 && level < list.Count)
                list[level]?.SetActive(true);
            else
                GameObject.SetActive(false);
        }

        if (level <= LastLevel)
        {
            if (GameLevel.instance.Alive() && GameLevel.instance.ended)
                return;
            _listened = CutField();
            if (_listened.Alive())
                _listened.onCut += OnCut;
            this.Wait(FirstShowDelay, FirstShow);
        }
        SetOffModel(true);
    }

    // A failure of the first pointing must not stop the level.
    private void FirstShow()
    {
        try
        {
            OnShow(false);
        }
        catch (Exception e)
        {
            Log.Warning("Tutorial first pointing failed: " + e.Message);
        }
    }

    private void OnCut() => GrassPart();

    /// <summary>Points towards the grass again; <paramref name="car"/> when a truck ride started.</summary>
    public void OnShow(bool car)
    {
        if (level > LastLevel || toOwner)
            return;
        if (car)
            onShowCar = false;
        toGrass = true;
        GrassPart();
    }

    // Every cut blade restarts the search; a counter rather than a new routine, since cutting calls it every frame.
    public void GrassPart()
    {
        searching = true;
        searchElapsed = 0f;
    }

    /// <summary>The nearest-grass search: once cutting has paused for <see cref="SearchSeconds"/> (the frame it started counting), finds the live blade nearest to the player.</summary>
    protected override void OnFrame()
    {
        if (!searching)
            return;
        searchElapsed += Time.DeltaTime;
        if (searchElapsed < SearchSeconds)
            return;
        searching = false;
        FindNearestGrass();
        if (toGrass)
            ToGrass();
    }

    private void FindNearestGrass()
    {
        var system = GrassSystem();
        if (!system.Alive() || !Player.instance.Alive())
            return;
        var live = system.LiveParticles;
        var n = live.Length;
        if (n == 0)
            return;
        if (_poss.Length < n)
        {
            _poss = new Vector3[n];
            _size = new float[n];
        }
        // The field's blades are kept in its own space: they are placed in the world through its transform.
        var toWorld = system.Main.SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : system.Transform.WorldMatrix;
        for (var i = 0; i < n; i++)
            _poss[i] = Vector3.Transform(live[i].Position, toWorld);
        var job = new JobStruct { TargetPos = Player.instance.Transform.Position, Size = _size, Poss = _poss };
        ParallelJobs.Run(job, n);
        var best = 0;
        for (var i = 1; i < n; i++)
        {
            if (_size[i] < _size[best])
                best = i;
        }
        grassPos = _poss[best];
    }

    private ParticleSystem? GrassSystem() => level switch
    {
        1 => grassPart2,
        2 => grassPart3,
        _ => grassPart,
    };

    /// <summary>The field whose cuts restart the search: the one of the searched blades, else <see cref="grassManager"/>.</summary>
    private GrassManager? CutField()
        => GrassSystem() is { } system && system.Alive() && system.GetComponent<GrassManager>() is { } own ? own : grassManager;

    public void ToGrass()
    {
        if (!InAbMode && PlayerData.intData[GManager.LevelKey, 0] == 1)
            return;
        if (!Arrow.instance.Alive())
            return;
        Arrow.instance.offModel = false;
        Arrow.instance.ShowStart(grassPos, false, null);
    }

    /// <summary>Designer-wired: the A/B level 1 points at the grass.</summary>
    public void SpeedToGrass()
    {
        if (InAbMode && PlayerData.intData[GManager.LevelKey, 0] == 1)
            ToGrass();
    }

    public void OnFull()
    {
        if (level <= LastLevel)
        {
            isFull = true;
            SetOffModel(false);
            Point(Sell.instance);
            toGrass = false;
        }
        Log.Info("thisArrow ?");
    }

    /// <summary>A sold grass item has landed and paid its bill.</summary>
    public void OnSell()
    {
        isFull = false;
        if (toOwner)
        {
            Point(Owner.instance);
            return;
        }
        if (InAbMode)
            return;
        if (level is 0 or 2)
        {
            if (!onShowCar && !isShowSell && cor is null)
            {
                isShowSell = true;
                ScheduleMoneyPile();
                return;
            }
            if (onShowCar)
            {
                OnWorkCar();
                return;
            }
        }
        if (isShowSell && cor is null && !onShowCar)
            OnShow(false);
    }

    /// <summary>A sold grass item starts its flight into the sell truck (the A/B sale rules).</summary>
    public void TutSD()
    {
        if (!InAbMode)
            return;
        switch (level)
        {
            case 0 or 2:
                if (!onShowCar && !isShowSell && cor is null && !toOwner)
                {
                    isShowSell = true;
                    ScheduleMoneyPile();
                }
                break;
            case 1:
                if (isShowSell || cor is not null || toOwner)
                    break;
                var phase = stck.Alive() ? stck.phase : 0;
                if (phase == 1)
                    OnShow(false);
                else if (phase == 2)
                {
                    isShowSell = true;
                    ScheduleMoneyPile();
                }
                break;
        }
    }

    private void ScheduleMoneyPile() => cor = this.Wait(MoneyPileDelay, ToMoneyPile);

    private void ToMoneyPile()
    {
        Point(MoneyStack.instance);
        toGrass = false;
        SetOffModel(false);
        cor = null;
    }

    /// <summary>The player took a bill from the money pile.</summary>
    public void OnPickMoney()
    {
        if (level <= LastLevel && !onShowCar && !isPickUp && !toOwner)
        {
            isPickUp = true;
            enterUpdate = true;
            toGrass = false;
            if (!InAbMode && Arrow.instance.Alive() && UpgradeGround.instance.Alive())
            {
                Arrow.instance.offModel = false;
                Arrow.instance.ShowStart(UpgradeGround.instance.Transform, true, ShowUpgradeItem);
            }
        }
        if (!InAbMode || callOnce)
            return;
        switch (level)
        {
            case 2:
                Point(Owner.instance);
                break;
            case 1:
                if (!stck.Alive() || stck.phase != 2)
                    return;
                SetOffModel(false);
                StopArrow();
                break;
            case 0:
                SetOffModel(false);
                StopArrow();
                if (GManager.instance.Alive())
                    GManager.instance.OnComplete80Per();
                break;
        }
        callOnce = true;
        Log.Info("lv2Comp?");
    }

    private void ShowUpgradeItem()
    {
        if (useUpgrade)
            return;
        useUpgrade = true;
        upgradeItem!.SetActive(true);
    }

    /// <summary>The player left the upgrade pad.</summary>
    public void OnClose()
    {
        if (!enterUpdate || level != 0 || onShowCar)
            return;
        upgradeItem!.SetActive(false);
        OnShow(false);
    }

    /// <summary>The work-truck spot came in.</summary>
    public void OnWorkCar()
    {
        if (InAbMode ? level != 2 : level != 0)
            return;
        onShowCar = true;
        if (!isFull)
            Point(WorkCarManager.instance);
        toGrass = false;
        SetOffModel(false);
    }

    /// <summary>The level-0 grass is all cut.</summary>
    public void Over()
    {
        StopArrow();
        SetOffModel(false);
        toGrass = false;
    }

    /// <summary>Every used bar is complete: from now on the arrow belongs to the owner.</summary>
    public void OnEnd()
    {
        if (!isFull && Owner.instance.Alive() && Arrow.instance.Alive() && !Arrow.instance.IsThis(Owner.instance.Transform))
            Point(Owner.instance);
        toOwner = true;
    }

    /// <summary>The player left a tutorial area: the arrow's model may show again.</summary>
    public static void ExitArea() => SetOffModel(false);

    /// <summary>Points the arrow at <paramref name="thing"/>: no hide-stop, no action.</summary>
    private static void Point(Component? thing)
    {
        if (Arrow.instance.Alive() && thing.Alive())
            Arrow.instance.ShowStart(thing!.Transform, false, null);
    }

    private static void StopArrow()
    {
        if (Arrow.instance.Alive())
            Arrow.instance.ShowStop();
    }

    private static void SetOffModel(bool value)
    {
        if (Arrow.instance.Alive())
            Arrow.instance.offModel = value;
    }
}
