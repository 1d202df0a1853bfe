using System.Collections;
using System.Numerics;
using Engine;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// One ice or snow piece of a sheet. The scraper blade knocks it loose with a push and a spin; the
/// scrap stack picks it up and it rides on the player's back until it is sold, when it flies into the
/// sell truck and, by chance, pays a bill. A snow piece shows its snow mark (its first child) once it
/// is loose, and leaves marks on the whole snow pieces next to it.
/// </summary>
public class ScrapeChild : Behaviour, IItemSell
{
    /// <summary>The layer of whole pieces, which loose snow pieces look for.</summary>
    public const string ReadyLayer = "readyScrape";
    /// <summary>The layer of pieces broken loose.</summary>
    public const int BrokenLayer = 14;
    public const float SnowReach = 0.8f;
    public const int MaxSnowNeighbours = 10;
    public const float SnowMarkHeight = 0.25f;
    public const float PiercedMarkScale = 1.3f;
    public const float PickUpHeight = 3f;
    public const float PickUpSpeed = 2f;
    public const float SellHeight = 3f;
    public const int SellSteps = 30;

    private static readonly Collider[] s_near = new Collider[MaxSnowNeighbours];

    /// <summary>Designer-set: a snow piece, whose first child is its snow mark.</summary>
    public bool isSnow;
    /// <summary>Broken loose already.</summary>
    public bool isUsed;
    /// <summary>Picked up already.</summary>
    public bool isPickUp;
    public LayerMask layer;
    /// <summary>Designer-set: seconds a picked piece waits before it flies to the stack.</summary>
    public float delay;

    [NonSerialized] private Action? _flightStarts;
    [NonSerialized] private Action? _landed;

    private GameObject? SnowMark => Transform.ChildCount > 0 ? Transform.GetChild(0).GameObject : null;

    /// <summary>Knocks the piece loose, away from <paramref name="from"/> and never downwards, and hands it to the scrap stack.</summary>
    public void Break(float force, float rotateMult, Vector3 from)
    {
        if (isUsed)
            return;
        isUsed = true;
        GameObject.Layer = BrokenLayer;

        var body = GetComponent<Rigidbody>() ?? GameObject.AddComponent<Rigidbody>();
        body.AddForce(Away(from) * force, ForceMode.Force);
        body.AddTorque(RandomDirection() * (force * rotateMult), ForceMode.Force);

        if (ScrapeCollect.instance.Alive())
            ScrapeCollect.instance.BreakOne(this);
        if (!isSnow)
            return;
        ShowMark();
        var layerMask = LayerMask.GetMask(ReadyLayer);
        var found = PhysicsQueries.OverlapSphere(Transform.Position, SnowReach, s_near, layerMask);
        for (var i = 0; i < found; i++)
        {
            if (s_near[i].GetComponent<ScrapeChild>() is { } neighbour)
                neighbour.SnowPierce();
            s_near[i] = null!;
        }
    }

    /// <summary>A loose snow piece came close: this whole one shows its mark, raised, turned at random and grown.</summary>
    public void SnowPierce()
    {
        if (!isSnow || SnowMark is not { } mark)
            return;
        mark.SetActive(true);
        var at = mark.Transform.Position;
        mark.Transform.Position = new Vector3(at.X, SnowMarkHeight, at.Z);
        mark.Transform.Rotation = Euler.ToQuaternion(0f, Rng.Range(0, 360), 0f);
        mark.Transform.LocalScale = new Vector3(PiercedMarkScale);
    }

    /// <summary>Puts the picked piece on the scrap stack and flies it to <paramref name="slot"/>.</summary>
    public void PickUp((Transform, Vector3) slot)
    {
        var stack = ScrapeCollect.instance;
        if (!stack.Alive())
            return;
        stack.Add();
        stack.stacks.Add(this);
        // A flight without a wait starts at once and never calls its start action.
        if (delay <= 0f)
            FlightStarts();
        stack.AddObjectToBezier(Transform, slot, PickUpHeight, PickUpSpeed, delay,
            _flightStarts ??= FlightStarts, _landed ??= Landed);
    }

    /// <summary>Flies the piece into the sell truck (or the minecart, <paramref name="isCar"/>); it pays with the chance <paramref name="rate"/>.</summary>
    public void Sell(Transform target, float rate, bool isCar)
    {
        Transform.SetParent(target.Parent, worldPositionStays: true);
        StartRoutine(MoveBezier(Transform, target.LocalPosition, SellHeight, SellSteps, Vector3.Zero, () => Pay(rate, isCar), false));
    }

    public GameObject GetGameObject() => GameObject;

    /// <summary>
    /// A flight in <paramref name="tr"/>'s parent's space that takes <paramref name="step"/> frames
    /// whatever the frame time, turning to <paramref name="rot"/>. With <paramref name="a"/> it first
    /// waits out the piece's delay and takes it off the physics.
    /// </summary>
    public IEnumerator MoveBezier(Transform tr, Vector3 to, float height, float step, Vector3 rot, Action? onComplete, bool a)
    {
        if (a)
        {
            if (delay > 0f)
                yield return new WaitSeconds(delay);
            FlightStarts();
            if (ScrapeCollect.instance is { target: { } target } && target.Alive())
                tr.SetParent(target, worldPositionStays: true);
        }
        else
        {
            yield return null;
        }
        var from = tr.LocalPosition;
        var control = (from + to) / 2f + new Vector3(0f, height, 0f);
        var start = tr.LocalEulerAngles;
        for (var c = 0f; c <= 1f; c += 1f / step)
        {
            tr.LocalPosition = BezierManager.GetBezierPos(from, control, to, c);
            tr.LocalEulerAngles = start + (rot - start) * Math.Clamp(c, 0f, 1f);
            yield return null;
        }
        tr.LocalPosition = to;
        tr.LocalEulerAngles = rot;
        yield return null;
        onComplete?.Invoke();
    }

    /// <summary>The snow look of a loose piece: its own mesh hidden, its mark shown.</summary>
    internal void ShowMark()
    {
        if (!isSnow)
            return;
        if (GetComponent<Renderer>() is { } own)
            own.Enabled = false;
        SnowMark?.SetActive(true);
    }

    private Vector3 Away(Vector3 from)
    {
        var d = Transform.Position - from;
        if (d.Length() < 0.00001f)
            return Vector3.Zero;
        d = Vector3.Normalize(d);
        return new Vector3(d.X, MathF.Abs(d.Y), d.Z);
    }

    private static Vector3 RandomDirection()
    {
        var v = new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), Rng.Range(-1f, 1f));
        return v.LengthSquared() < 1e-12f ? Vector3.Zero : Vector3.Normalize(v);
    }

    private void FlightStarts()
    {
        if (GetComponent<Rigidbody>() is { } body)
            body.IsKinematic = true;
        if (GetComponent<Collider>() is { } own)
            own.Enabled = false;
    }

    private void Landed()
    {
        if (ScrapeCollect.instance is { target: { } target } && target.Alive() && target.ChildCount > 0)
            Transform.SetParent(target.GetChild(0), worldPositionStays: true);
    }

    private void Pay(float rate, bool isCar)
    {
        if (Rng.Value < rate && GManager.instance.Alive())
        {
            var money = GManager.instance.data.scrapeMoney;
            if (isCar)
            {
                if (Minecart.instance.Alive())
                    Minecart.instance.AddMoney(money);
            }
            else
            {
                Money.FromSellTruck(money);
            }
        }
        GameObject.SetActive(false);
    }
}
