using System.Collections;
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Physics;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// The rental spot: it parks one work truck for each tool the level uses and offers the truck nearest
/// to the player a timed ride. The first ride of the game is free, later ones cost a rewarded video.
/// A ride shows a countdown and, near its end, the extension offer; when it ends the spot drives away
/// and comes back after a cooldown. On the first three levels the spot stays away until a ride has
/// been taken or a tutorial moment brings it in.
/// </summary>
public class WorkCarManager : Behaviour
{
    public const string IsFirstKey = "isFirst";
    public const string MowerPlacement = "Ride_Mower_Truck";
    public const string WasherPlacement = "Ride_Washer_Truck";
    public const string VacuumerPlacement = "Ride_Vacuumer_Truck";
    public const string ScraperPlacement = "Ride_Scraper_Truck";

    /// <summary>Saved levels up to this one keep the spot away until the first ride.</summary>
    public const int HiddenUpToLevel = 2;

    /// <summary>Parking slot i stands at (<see cref="SlotSpacing"/> x i, 0, <see cref="SlotDepth"/>) under the spot, turned <see cref="SlotYaw"/> degrees.</summary>
    public const float SlotSpacing = -3f;
    public const float SlotDepth = 0.5f;
    public const float SlotYaw = 30f;

    private const float EnableDelay = 0.11f;
    private const float ArriveSeconds = 1f;
    private const float HoldSeconds = 0.5f;
    private const float ShotTailSeconds = 0.5f;

    public static WorkCarManager? instance;

    public WorkCar? grassCar;
    public WorkCar? waterCar;
    public WorkCar? windCar;
    public WorkCar? scrapeCar;

    /// <summary>The truck a ride uses.</summary>
    public WorkCar? current;

    /// <summary>A ride is under way.</summary>
    public bool isUse;

    /// <summary>The player's speed factor while riding, in place of the saved walking factor.</summary>
    public float speed = 1f;

    /// <summary>Where the spot drives in from.</summary>
    public Transform? from;

    public Vector3 _fromPos;
    public Vector3 _pos;
    public Quaternion _initRot;

    /// <summary>The ride offer.</summary>
    public PopUp? checkUI;

    /// <summary>The offer's button, coloured <see cref="canBuy"/> while a video is available, else <see cref="cantBuy"/>.</summary>
    public UIImage? buyImage;
    public Color canBuy;
    public Color cantBuy;

    /// <summary>The shown price, from the tuning asset; rides are paid with videos.</summary>
    public int price;
    public UIText? priecText;

    /// <summary>The offer's title.</summary>
    public UIText? timeDurationTxt;

    /// <summary>The ride countdown.</summary>
    public GameObject? timer;
    public UIText? timerTxt;

    /// <summary>The arrival shot: A in the default mode, B in the A/B modes.</summary>
    public VirtualCamera? workCarCameraA;
    public VirtualCamera? workCarCameraB;

    /// <summary>The spot has been brought in by <see cref="FromMove"/>.</summary>
    public bool _isActive;

    /// <summary>Seconds between the end of a ride and the spot's return.</summary>
    public float cdTime;

    /// <summary>The tool icons of the offer, by tool; only the current truck's shows.</summary>
    public GameObject?[] rideTools = new GameObject?[4];

    /// <summary>The slots of the trucks of the tools the level uses.</summary>
    public List<DefaultCar> availableCars = [];

    /// <summary>The ride-extension offer, which holds the ride's elapsed time.</summary>
    public AddDuration? carTimer;

    // One rewarded offer per truck: mower, washer, scraper, vacuum.
    [NonSerialized] private Ad[] _rideAds = [];
    [NonSerialized] private readonly List<WorkCar> _nearest = new(4);
    [NonSerialized] private int _shownCountdown = int.MinValue;
    [NonSerialized] private bool _registerOnEnable;

    /// <summary>Seconds a ride lasts: 30 in the A/B modes, else 15.</summary>
    public static float rideTime => InAbMode ? 30f : 15f;

    private static bool InAbMode => ABManager.AbValue != ABManager.ABValue.Default;

    private static int IsFirst
    {
        get => PlayerData.intData[IsFirstKey, 0];
        set => PlayerData.intData[IsFirstKey, 0] = value;
    }

    private static int SavedLevel => PlayerData.intData[GManager.LevelKey, 0];

    private static bool TutorialOn
        => GManager.instance.Alive() && GManager.instance.useTutorial && Tutorial.Instance.Alive();

    protected override void OnCreate()
    {
        instance = this;
        _pos = Transform.Position;
        _initRot = Transform.Rotation;
        foreach (var car in Cars())
            car?.Off();
        _fromPos = from.Alive() ? from.Position : _pos;
        _rideAds =
        [
            new Ad(MowerPlacement, CheckAvailable, OnReward), new Ad(WasherPlacement, CheckAvailable, OnReward),
            new Ad(ScraperPlacement, CheckAvailable, OnReward), new Ad(VacuumerPlacement, CheckAvailable, OnReward),
        ];
        current = grassCar;
    }

    // The level object is switched on while the scene is still being created, before the ad service
    // can be found: the records join it from the first frame on.
    protected override void OnEnable()
    {
        if (_registerOnEnable)
            Register();
    }

    private void Register()
    {
        foreach (var ad in _rideAds)
            ad.Join();
    }

    protected override void OnDisable()
    {
        foreach (var ad in _rideAds)
            ad.Leave();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
            instance = null;
    }

    protected override void OnStart()
    {
        Register();
        _registerOnEnable = true;
        isUse = false;
        var level = SavedLevel;
        if (IsFirst != 0 || level > HiddenUpToLevel)
        {
            var prices = GManager.instance.Alive() && GManager.instance.data is { } data ? data.workCarPrice : StoreData.Shared.workCarPrice;
            price = prices.Length == 0 ? 0 : prices[Math.Min(level, prices.Length - 1)];
            priecText?.Text = price.ToString(System.Globalization.CultureInfo.InvariantCulture);
            this.Wait(EnableDelay, Enable);
        }
        else
        {
            GameObject.SetActive(false);
            SetCameras(false);
        }
        SetCars();
        CheckAvailable(AdManager.AdAvailable);
        timeDurationTxt?.Text = RideTexts.Offer(rideTime);
    }

    /// <summary>Parks the trucks of the level's tools side by side under the spot; the others stay hidden.</summary>
    private void SetCars()
    {
        foreach (var car in Cars())
        {
            if (car.Alive())
                RootOf(car).GameObject.SetActive(false);
        }
        availableCars.Clear();
        var level = GameLevel.instance;
        if (level.Alive())
        {
            Park(level.useGrass, grassCar);
            Park(level.useWater, waterCar);
            Park(level.useWind, windCar);
            Park(level.useScrape, scrapeCar);
        }
        for (var i = 0; i < availableCars.Count; i++)
        {
            availableCars[i].Set(Transform, new Vector3(SlotSpacing * i, 0f, SlotDepth), new Vector3(0f, SlotYaw, 0f));
            availableCars[i].Default();
        }
    }

    private void Park(bool used, WorkCar? car)
    {
        if (used && car.Alive())
            availableCars.Add(new DefaultCar(RootOf(car), car));
    }

    /// <summary>The spot drives in; before the first ride the arrival shot shows it.</summary>
    public void Enable()
    {
        if (IsFirst <= 0)
        {
            var shot = InAbMode ? workCarCameraB : workCarCameraA;
            if (shot.Alive())
            {
                shot.GameObject.SetActive(true);
                shot.Enabled = true;
            }
        }
        Transform.Rotation = _initRot;
        Transform.Position = _fromPos;
        Tweens.Sequence()
            .Append(Transform.TweenMove(_pos, ArriveSeconds))
            .Append(Transform.TweenMove(_pos, HoldSeconds))
            .AppendInterval(ShotTailSeconds)
            .AppendCallback(() => SetCameras(false))
            .SetTarget(Transform);
    }

    private void SetCameras(bool on)
    {
        if (workCarCameraA.Alive())
            workCarCameraA.Enabled = on;
        if (workCarCameraB.Alive())
            workCarCameraB.Enabled = on;
    }

    /// <summary>Brings the spot in before the first ride, once; on a tutorial moment the arrow points at it.</summary>
    public void FromMove()
    {
        if (IsFirst != 0 || _isActive)
            return;
        _isActive = true;
        GameObject.SetActive(true);
        Enable();
        if (TutorialOn)
            Tutorial.Instance!.OnWorkCar();
        if (!InAbMode || SavedLevel == 2)
        {
            InputRelease.InputReset();
            if (Arrow.instance.Alive())
            {
                Arrow.instance.offModel = false;
                Arrow.instance.ShowStart(Transform, false, null);
            }
        }
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (isUse || !other.CompareTag(Sell.PlayerTag) || availableCars.Count == 0)
            return;
        _nearest.Clear();
        foreach (var slot in availableCars)
            _nearest.Add(slot.car);
        Extension.SortByDistance(_nearest, other.Transform.Position);
        current = _nearest[0];
        ShowIcon(current.toolType);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (isUse || !other.CompareTag(Sell.PlayerTag))
            return;
        if (IsFirst != 0)
        {
            checkUI!.Call(() => CheckAvailable(AdManager.AdAvailable));
            return;
        }
        IsFirst = 1;
        Ride();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (isUse || !other.CompareTag(Sell.PlayerTag))
            return;
        checkUI!.Off();
    }

    /// <summary>The offer's button: the video of the current truck's placement, when one can be shown.</summary>
    public void ButtonClick()
    {
        if (!AdManager.AdAvailable || !current.Alive())
            return;
        AdManager.Instance.RewardedAD(PlacementOf(current.toolType));
    }

    public static string PlacementOf(ToolType tool) => tool switch
    {
        ToolType.Grass => MowerPlacement,
        ToolType.Water => WasherPlacement,
        ToolType.Wind => VacuumerPlacement,
        _ => ScraperPlacement,
    };

    private void OnReward() => Ride();

    /// <summary>Starts a ride on the current truck.</summary>
    public void Ride()
    {
        checkUI!.Off();
        if (isUse || !current.Alive())
            return;
        isUse = true;
        SetTrigger(current, false);
        current.Ride();
        _shownCountdown = int.MinValue;
        StartRoutine(Countdown());
        timer!.SetActive(true);
        if (TutorialOn)
            Tutorial.Instance!.OnShow(true);
    }

    private IEnumerator Countdown()
    {
        var clock = carTimer;
        var elapsed = 0f;
        if (clock.Alive())
            clock.time = 0f;
        while (true)
        {
            var time = clock.Alive() ? clock.time : elapsed;
            if (time >= rideTime)
            {
                if (clock.Alive())
                    clock.Disappear();
                DisRide();
                yield break;
            }
            time += Time.DeltaTime;
            elapsed = time;
            if (clock.Alive())
                clock.time = time;
            ShowCountdown((int)(rideTime - time) + 1);

            if (clock.Alive() && AdManager.AdAvailable && rideTime - time + clock.appearTime <= AddDuration.OfferSeconds
                && (!InAbMode || SavedLevel > HiddenUpToLevel))
                clock.Appear();
            yield return null;
        }
    }

    private void ShowCountdown(int r)
    {
        if (r == _shownCountdown)
            return;
        _shownCountdown = r;
        timerTxt!.Text = RideTexts.Countdown(r);
    }

    /// <summary>Ends the ride: the player steps off, the spot drives away and comes back after the cooldown.</summary>
    public void DisRide()
    {
        StopAllRoutines();
        isUse = false;
        var car = current;
        if (car.Alive())
        {
            // The parked truck is solid again: the ride had switched its collider off.
            SetTrigger(car, true);
            car.Off();
            if (Player.instance.Alive())
                Player.instance.ExitCar(car, true);
        }

        GameObject.SetActive(false);
        if (car.Alive())
        {
            if (car.toolType == ToolType.Grass)
                ShowFirstChild(Player.instance.Alive() ? Player.instance.stacks : null);
            else if (car.toolType == ToolType.Scrape)
                ShowFirstChild(ScrapeCollect.instance);
        }
        timer!.SetActive(false);

        if (GManager.instance.Alive())
            GManager.instance.Delay(Return, cdTime);
        car?.OnDefault?.Invoke();
    }

    private void Return()
    {
        if (!this.Alive())
            return;
        GameObject.SetActive(true);
        Enable();
    }

    protected override void OnFrame()
    {
        if (!InAbMode || !isUse || !GManager.instance.Alive() || !GManager.instance.AllBarsComplete())
            return;
        carTimer!.Disappear();
        DisRide();
    }

    /// <summary>Makes the truck of <paramref name="toolType"/> current; during a ride the player moves onto it.</summary>
    public void SwitchCar(ToolType toolType)
    {
        if (current.Alive() && current.toolType == toolType)
            return;
        var old = current;
        if (old.Alive())
        {
            old.Off();
            SetTrigger(old, true);
            // A truck the level does not use was never parked and has nowhere to go back to.
            old.OnDefault?.Invoke();
        }

        current = CarOf(toolType);
        ShowIcon(toolType);
        if (!isUse || !current.Alive())
            return;
        SetFirstChild(Player.instance.Alive() ? Player.instance.stacks : null, toolType == ToolType.Grass);
        SetFirstChild(ScrapeCollect.instance, toolType == ToolType.Scrape);
        SetTrigger(current, false);
        current.Set();
        if (Player.instance.Alive())
            Player.instance.SwitchCar(current);
    }

    /// <summary>Colours the offer's button by whether a video can be shown.</summary>
    public void CheckAvailable(bool value)
    {
        if (buyImage.Alive())
            buyImage.Color = value ? canBuy : cantBuy;
    }

    /// <summary>The player left a truck: its bag top follows the stack.</summary>
    public void OnChange(bool empty) => current?.OnStackChange(empty);

    /// <summary>The ridden truck moved a physics step: its wheels turn.</summary>
    public void OnWheel() => current?.OnWheel();

    public WorkCar? CarOf(ToolType tool) => tool switch
    {
        ToolType.Grass => grassCar,
        ToolType.Water => waterCar,
        ToolType.Wind => windCar,
        _ => scrapeCar,
    };

    private IEnumerable<WorkCar?> Cars()
    {
        yield return grassCar;
        yield return waterCar;
        yield return windCar;
        yield return scrapeCar;
    }

    private void ShowIcon(ToolType tool)
    {
        for (var i = 0; i < rideTools.Length; i++)
            rideTools[i]?.SetActive(i == (int)tool);
    }

    private static void SetTrigger(WorkCar car, bool on)
    {
        if (car.triggerCollider.Alive())
            car.triggerCollider.Enabled = on;
    }

    private static void ShowFirstChild(Component? stack) => SetFirstChild(stack, true);

    private static void SetFirstChild(Component? stack, bool shown)
    {
        if (stack.Alive() && stack.Transform.ChildCount > 0)
            stack.Transform.GetChild(0).GameObject.SetActive(shown);
    }

    /// <summary>A truck's scene root is its parent object.</summary>
    private static Transform RootOf(WorkCar car) => car.Transform.Parent ?? car.Transform;
}
