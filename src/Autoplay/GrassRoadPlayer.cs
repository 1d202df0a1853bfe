using System.Diagnostics;
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Particles;
using Engine.Physics;
using Engine.UI;

namespace Autoplay;

/// <summary>
/// A scripted player of a grass, washing, trash or ice level in the real play scene that acts only through touches
/// on the screen: it drags the joystick toward the nearest uncut blade (with the blower, the nearest
/// trash piece, with the scraper the blade onto the nearest whole ice piece, with the washer the spray
/// onto the nearest dirt, which fills no stack) until the grass stack
/// (the trash bag, the scrap stack) is full, then
/// into the sell area until the stack is sold, then into the money pile until every bill has come to
/// it, and round again until the next button shows; then it takes the owner's missions, or taps the button. It reads the scene to
/// decide and never changes it. The tests and the headless benchmarks play with it.
/// </summary>
public sealed partial class GrassRoadPlayer
{
    /// <summary>How close to a place's centre counts as standing in it.</summary>
    private const float ArriveDistance = 0.35f;

    /// <summary>How far round the sell truck's body the player keeps when it walks past it.</summary>
    private const float TruckRoom = 1.3f;

    private readonly EngineHost _host;
    private readonly Vector2 _anchor;
    private readonly List<CuttedGrass> _inFlight = new(64);
    private Phase _phase = Phase.Cut;
    private bool _held;
    private int _carried;
    private long _started;
    private int _frameBefore;
    private long _bytesBefore;

    public GrassRoadPlayer(EngineHost host)
    {
        _host = host;
        // The joystick covers the screen under the HUD; the middle is clear of every HUD element.
        _anchor = new Vector2(host.Screen.Width / 2f, host.Screen.Height * 0.45f);
    }

    private enum Phase
    {
        Cut,
        Sell,
        Collect,
        Shop,
    }

    /// <summary>Frames run so far.</summary>
    public int Frames { get; private set; }

    /// <summary>Times the player walked to the sell area with a full stack.</summary>
    public int Trips { get; private set; }

    /// <summary>Items that left the stack at the sell truck; each pays one bill worth 1.</summary>
    public int ItemsSold { get; private set; }

    /// <summary>Time spent in the host's frames (engine and game), in <see cref="Stopwatch"/> ticks; the player's own thinking is left out.</summary>
    public long FrameTicks { get; private set; }

    /// <summary>When set, gets the time of every frame run, in <see cref="Stopwatch"/> ticks (frames run together share their time evenly).</summary>
    public List<long>? FrameTimes { get; set; }

    /// <summary>When set, gets the bytes this thread allocated in every frame run (frames run together share them evenly).</summary>
    public List<long>? FrameBytes { get; set; }

    /// <summary>The next button was tapped.</summary>
    public bool TappedNext { get; private set; }

    private static GManager Gm => GManager.instance;

    private static StackItemManager Stack => Player.instance!.stacks!;

    /// <summary>Plays until the level is won or <paramref name="maxFrames"/> more frames have run; true when it is won.</summary>
    public bool Play(int maxFrames)
    {
        var end = Frames + maxFrames;
        while (Frames < end)
        {
            if (Won)
                return true;
            NoteArrow();
            if ((NextButtonShown() ?? SeparateNextShown()) is { } next && !ArrowLeadsOn())
            {
                if (DoMissions())
                    continue;
                Let(go: false);
                Tap(next);
                TappedNext = true;
                continue;
            }
            if (ChangeTool() || DeclineOffer() || BuyRide())
                continue;
            CountSold();
            CountCut();
            WatchPurchase();
            if (ShopButton() is { } buy)
            {
                Let(go: false);
                Tap(buy);
                continue;
            }
            Let(Decide(out var direction), direction);
        }
        return Won;
    }

    /// <summary>The win panel shows, or (on the second level of the A/B modes, which has none) the level has ended.</summary>
    private static bool Won => Gm.uIItems.winUI is { ActiveSelf: true } || Gm.gState == GState.End;

    /// <summary>Runs frames until <paramref name="done"/> holds, without touching; false when <paramref name="maxFrames"/> ran out first.</summary>
    public bool Wait(Func<bool> done, int maxFrames)
    {
        Let(go: false);
        for (var i = 0; i < maxFrames; i++)
        {
            if (done())
                return true;
            Begin();
            _host.Step(1);
            End();
        }
        return done();
    }

    /// <summary>Whether to walk this frame, and where to: the world direction on the ground.</summary>
    private bool Decide(out Vector2 direction)
    {
        var player = Ground(Player.instance!.Transform.Position);
        // A phase that is done hands over to the next one in the same frame, once round at most.
        for (var turn = 0; turn < 3; turn++)
        {
            switch (_phase)
            {
                case Phase.Cut when Gm.isFull:
                    _phase = Phase.Sell;
                    Trips++;
                    EndCutTrip();
                    continue;
                case Phase.Cut when FreeRideWaiting() || PaidRideWaiting():
                    return Toward(player, RideSpot(), out direction);
                case Phase.Cut when Gm.toolType == ToolType.Scrape:
                    var edge = BladeAt();
                    var left = NearestIce(edge, out var ice);
                    direction = ice - edge;
                    return left;
                case Phase.Cut when Gm.toolType == ToolType.Water:
                    var spray = SprayAt();
                    var dirty = NearestDirt(spray, out var dirt);
                    direction = dirt - spray;
                    return dirty;
                case Phase.Cut when Gm.toolType == ToolType.Wind:
                    var mouth = MouthAt();
                    var seen = NearestTrash(mouth, out var piece);
                    direction = UnderBody(player, mouth, piece) ? player - piece : piece - mouth;
                    return seen;
                case Phase.Cut:
                    // Steer the saw, not the body, onto the blade: the saw runs ahead of the player, so
                    // walking the body onto a blade at the field's edge circles it without ever cutting.
                    var saw = SawCentre();
                    var found = NearestBlade(saw, out var blade);
                    direction = blade - saw;
                    return found;
                case Phase.Sell when Stack.stacks.Count == 0 && !BillsComing() && BagSold() && ScrapSold():
                    _phase = Phase.Collect;
                    continue;
                case Phase.Sell:
                    return Unstuck(player, Toward(player, AroundTruck(player, Goal(Sell.instance!.Transform.Position)), out direction), ref direction);
                case Phase.Collect when MoneyStack.instance is { count: 0, onBezierMoves.Count: 0 }:
                    _phase = AfterCollect();
                    continue;
                case Phase.Shop:
                    return Unstuck(player, WalkToShop(player, out direction), ref direction);
                default:
                    return Toward(player, AroundTruck(player, Goal(MoneyStack.instance!.Transform.Position)), out direction);
            }
        }
        direction = Vector2.Zero;
        return false;
    }

    /// <summary>
    /// Where to head for <paramref name="target"/>: straight there, unless the sell truck (solid, with
    /// room for the body and the tool held out in front) is in the way; then round its east side, the
    /// side the fields and the pile are on: its north-east corner first, then its south-east one.
    /// </summary>
    private static Vector2 AroundTruck(Vector2 from, Vector2 target)
    {
        if (TrushCar.instance is not { } truck || truck.Transform.Find("Body")?.GetComponent<BoxCollider>() is not { } body)
            return target;
        var box = body.Bounds;
        var min = new Vector2(box.Min.X, box.Min.Z) - new Vector2(TruckRoom);
        var max = new Vector2(box.Max.X, box.Max.Z) + new Vector2(TruckRoom);
        if (!Crosses(from, target, min, max))
            return target;
        var waypoint = from.X < max.X - ArriveDistance && from.Y > min.Y ? max : new Vector2(max.X, min.Y);
        // At a corner the way on is open: walk on to the target rather than stand there.
        return Vector2.Distance(from, waypoint) > 2f * ArriveDistance ? waypoint : target;
    }

    /// <summary>Whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the open box.</summary>
    public static bool Crosses(Vector2 a, Vector2 b, Vector2 min, Vector2 max)
    {
        var low = 0f;
        var high = 1f;
        var d = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var start = axis == 0 ? a.X : a.Y;
            var step = axis == 0 ? d.X : d.Y;
            var lo = axis == 0 ? min.X : min.Y;
            var hi = axis == 0 ? max.X : max.Y;
            if (MathF.Abs(step) < 1e-6f)
            {
                if (start <= lo || start >= hi)
                    return false;
                continue;
            }
            var t0 = (lo - start) / step;
            var t1 = (hi - start) / step;
            low = MathF.Max(low, MathF.Min(t0, t1));
            high = MathF.Min(high, MathF.Max(t0, t1));
        }
        return low < high;
    }

    private static bool Toward(Vector2 from, Vector2 to, out Vector2 direction)
    {
        direction = to - from;
        return direction.Length() > ArriveDistance;
    }

    /// <summary>Sold items still flying into the truck: their bills are not made yet.</summary>
    private bool BillsComing()
    {
        var truck = TrushCar.instance.Alive() ? TrushCar.instance.current : null;
        if (truck is null)
            return false;
        truck.GameObject.GetComponentsInChildren(_inFlight);
        var coming = _inFlight.Count > 0;
        _inFlight.Clear();
        return coming;
    }

    /// <summary>Items only leave the stack at the truck (the sell area has no grass to cut), so every drop is a sale.</summary>
    private void CountSold()
    {
        var carried = Stack.stacks.Count;
        if (_phase == Phase.Sell && carried < _carried)
            ItemsSold += _carried - carried;
        _carried = carried;
    }

    /// <summary>Where the saws in use cut, on the ground: the ridden mower's, else the player's.</summary>
    public static Vector2 SawCentre()
    {
        var sum = Vector2.Zero;
        var n = 0;
        var truck = TruckSaws();
        foreach (var cutter in truck.Length > 0 ? truck : Player.instance!.cutters)
        {
            if (!cutter.IsActiveAndEnabled)
                continue;
            sum += Ground(cutter.Transform.Position);
            n++;
        }
        return n > 0 ? sum / n : Ground(Player.instance!.Transform.Position);
    }

    /// <summary>The uncut blade nearest to <paramref name="from"/> over every grass field of the level.</summary>
    public static bool NearestBlade(Vector2 from, out Vector2 nearest)
    {
        nearest = default;
        var best = float.PositiveInfinity;
        foreach (var record in GameLevel.instance!.levelProgress.data)
        {
            if (!record.particle.Alive() || !record.particle.part.Alive())
                continue;
            var system = record.particle.part;
            var toWorld = system.Main.SimulationSpace == ParticleSimulationSpace.World ? Matrix4x4.Identity : system.Transform.WorldMatrix;
            foreach (ref readonly var blade in system.LiveParticles)
            {
                var at = Ground(Vector3.Transform(blade.Position, toWorld));
                Nearer(from, at, ref best, ref nearest);
            }
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>Takes <paramref name="at"/> as the nearest to <paramref name="from"/> when it is nearer than <paramref name="best"/> (a squared distance).</summary>
    private static void Nearer(Vector2 from, Vector2 at, ref float best, ref Vector2 nearest)
    {
        var d = Vector2.DistanceSquared(at, from);
        if (d >= best)
            return;
        best = d;
        nearest = at;
    }

    /// <summary>The next button once it has slid fully onto the screen, as a player would wait for it.</summary>
    private static RectTransform? NextButtonShown()
    {
        // The first level of the A/B modes ends with a button of its own.
        if (Gm.NextButton is { ActiveInHierarchy: true } separate)
            return separate.GetComponent<RectTransform>();
        var next = Gm.uIItems.nextBtn;
        if (!Gm.nextBtnActive || next is null || !next.GameObject.ActiveInHierarchy || next.rect is null)
            return null;
        return MathF.Abs(next.rect.AnchoredPosition.X - next.x) < 0.5f ? next.rect : null;
    }

    /// <summary>Walks along the world <paramref name="direction"/> (screen up is world +z, screen right +x) or lets go of the joystick.</summary>
    private void Let(bool go, Vector2 direction = default)
    {
        Begin();
        if (!go)
        {
            if (_held)
                _host.Release();
            else
                _host.Step(1);
            _held = false;
            End();
            return;
        }
        // A modal step may have released the joystick: a new touch takes it again.
        if (_held && InputConroller.instance is { isReset: true })
        {
            _host.Release();
            _held = false;
        }
        if (!_held)
        {
            _host.Press(_anchor);
            _held = true;
        }
        var reach = InputConroller.instance!.maxDistance;
        _host.MoveTo(_anchor + Vector2.Normalize(direction) * reach);
        End();
    }

    private void Tap(RectTransform button)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        button.GetWorldCorners(corners);
        var centre = new Vector2(corners[0].X + corners[2].X, corners[0].Y + corners[2].Y) / 2f;
        Begin();
        _host.Tap(centre);
        End();
    }

    private void Begin()
    {
        _frameBefore = _host.Clock.FrameCount;
        _bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        _started = Stopwatch.GetTimestamp();
    }

    private void End()
    {
        var ticks = Stopwatch.GetTimestamp() - _started;
        var bytes = GC.GetAllocatedBytesForCurrentThread() - _bytesBefore;
        var frames = _host.Clock.FrameCount - _frameBefore;
        FrameTicks += ticks;
        Frames += frames;
        for (var i = 0; i < frames; i++)
        {
            FrameTimes?.Add(ticks / frames);
            FrameBytes?.Add(bytes / frames);
        }
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
