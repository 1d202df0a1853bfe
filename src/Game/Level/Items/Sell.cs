using Engine;
using Engine.Cameras;
using Engine.Physics;

/// <summary>
/// The sell truck's trigger: while the player stands in it the carried stacks are sold into the
/// truck variant in use, and in the A/B modes a close-up camera shows the sale.
/// </summary>
public class Sell : Behaviour
{
    public const string PlayerTag = "Player";
    public const int CloseUpPriority = 20;

    public static Sell? instance;

    /// <summary>The level's set-up, taken before the first frame.</summary>
    public GameLevel? level;
    public Transform? centerTarget;
    /// <summary>The sell-truck variant taken when the player entered.</summary>
    public TrushMarChild? c;
    /// <summary>Designer-set: the close-up camera of a sale.</summary>
    public VirtualCamera? cam;
    /// <summary>Designer-set: the three carried stacks.</summary>
    public ItemStack? stack1;
    public ItemStack? stack2;
    public ItemStack? stack3;
    public bool inSellArea;

    protected override void OnCreate() => instance = this;

    protected override void OnStart() => level = GameLevel.instance;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;
        if (ABManager.AbValue != ABManager.ABValue.Default && cam is not null && AnyCarried())
            cam.Priority = CloseUpPriority;
        c = TrushCar.instance.Alive() ? TrushCar.instance.current : null;
        if (level.Alive() && level.useWind && c?.balloonChild is { } balloon && TrushManager.instance.Alive())
            TrushManager.instance.Sell(balloon, this);
        inSellArea = true;
    }

    protected override void OnTriggerStay(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;
        if (level.Alive() && level.useGrass && c?.grassChild is { } grassTarget && GrassStack() is { } grass)
            grass.Sell(grassTarget, this);
        if (level.Alive() && level.useScrape && c?.scrapeChild is { } scrapeTarget && ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.Sell(scrapeTarget, this);
        inSellArea = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.CompareTag(PlayerTag))
            return;
        if (cam is not null)
            cam.Priority = 0;
        inSellArea = false;
    }

    private bool AnyCarried()
        => Carries(stack1) || Carries(stack2) || Carries(stack3);

    private static bool Carries(ItemStack? stack) => stack.Alive() && stack.currentStack != 0;

    private static StackItemManager? GrassStack()
        => Player.instance.Alive() && Player.instance.stacks.Alive() ? Player.instance.stacks : null;
}
