using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Tweening;

/// <summary>
/// The scraper blade of a phase model or of the scraper truck. While working its arm (the blade's
/// grandparent) is tilted down and its collider breaks the ice it touches: whole sheets give way to
/// their pieces, and each piece is knocked loose with a push and a spin. Boxes it touches break.
/// </summary>
public class Scraper : Behaviour
{
    public const string ScraperTag = "scraper";
    public const string PieceTag = "scrapeItem";
    public const string BoxTag = "box";
    public const float TiltSeconds = 0.5f;
    public static readonly Vector3 WorkTilt = new(-60f, 0f, 0f);
    public static readonly Vector3 UpTilt = new(-90f, 0f, 0f);

    /// <summary>The blade in use: the current phase model's.</summary>
    public static Scraper? instance;

    /// <summary>Designer-set; inverted once before the first frame.</summary>
    public float step;
    /// <summary>Designer-set: the push of a broken piece.</summary>
    public float force;
    /// <summary>Designer-set: a broken piece's spin, relative to its push.</summary>
    public float rotateMult;
    /// <summary>The blade is down and working.</summary>
    public bool isStart = true;
    /// <summary>The blade's local position, taken once before the first frame.</summary>
    public Vector3 lopo;
    /// <summary>The running tilt.</summary>
    public Tween? t;
    /// <summary>Designer-set: the blade sits on the scraper truck.</summary>
    public bool isCar;

    [NonSerialized] private Collider? _coll;

    /// <summary>The blade's collider, found on first use.</summary>
    public Collider? coll => _coll ??= GetComponent<Collider>();

    /// <summary>Makes this blade the one in use, also for the scrap stack.</summary>
    public void Init()
    {
        instance = this;
        if (ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.scrape = this;
    }

    public void StartScrape()
    {
        if (isStart || isCar)
            return;
        isStart = true;
        if (coll is { } c)
            c.Enabled = true;
        Tilt(WorkTilt);
    }

    public void StopScrape()
    {
        if (!isStart || isCar)
            return;
        var inUse = ScrapeCollect.instance.Alive() ? ScrapeCollect.instance.scrape : null;
        Log.Info($"{(inUse.Alive() ? inUse.Name : "none")} {(coll.Alive() ? coll.Name : "none")}");
        isStart = false;
        if (coll is { } c)
            c.Enabled = false;
        Tilt(UpTilt);
    }

    protected override void OnEnable()
    {
        if (!isCar)
            Init();
    }

    protected override void OnStart()
    {
        step = 1f / step;
        lopo = Transform.LocalPosition;
    }

    protected override void OnFrame() => Transform.LocalPosition = lopo;

    protected override void OnCollisionEnter(Collision collision)
    {
        var other = collision.GameObject;
        if (other.CompareTag(PieceTag))
            other.GetComponent<ScrapeChild>()?.Break(force, rotateMult, Transform.Position);
        else if (other.CompareTag(BoxTag))
            other.GetComponent<Box>()?.Break();
    }

    private void Tilt(Vector3 euler)
    {
        var arm = Transform.Parent?.Parent;
        if (arm is null)
            return;
        t?.Kill();
        t = arm.TweenLocalRotate(euler, TiltSeconds);
    }
}
