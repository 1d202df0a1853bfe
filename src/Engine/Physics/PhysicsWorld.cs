/*
 * Keeps the registered colliders and rigid bodies of a host, advances them step by step and
 * answers spatial queries. A registered collider is filed by its Body field: without a body it
 * sits in the static grid, with one in _movers and in that body's Attached list. Attach, Detach
 * and Resolve keep those places in agreement, and a changed transform version makes a collider
 * look for its body again. Simulate syncs bodies, then colliders, integrates velocities, detects
 * and solves contacts, moves the bodies and finally sends events. The public query methods forward
 * to WorldQueries.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// The physics of one host: colliders and bodies register here while enabled. Each fixed step
/// (after the behaviours' physics-step hooks) it moves dynamic bodies, resolves their contacts,
/// then delivers trigger and collision events.
/// Event rule: a pair of colliders produces events only when at least one of them moves with a
/// rigid body (kinematic or not); two static colliders never report. Triggers report enter, stay
/// (once per pair per step, from the step after enter) and exit; solid pairs report collision enter.
/// Queries (see <see cref="PhysicsQueries"/>) report trigger colliders unless told
/// <see cref="QueryTriggers.Ignore"/>.
/// </summary>
public sealed class PhysicsWorld : EngineModule, IComponentList<Collider>, IComponentList<Rigidbody>
{
    /// <summary>Every layer but "Ignore Raycast" (2): the default mask of queries.</summary>
    public const int DefaultLayers = ~(1 << 2);

    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _movers = [];
    private readonly List<Rigidbody> _bodies = [];
    /// <summary>
    /// One bit mask per layer: bit b of entry a is set when layers a and b collide. The table is
    /// kept symmetric, so LayersCollide needs one lookup whichever layer comes first.
    /// </summary>
    private readonly int[] _layerCollisions = new int[Layers.Count];
    private readonly StaticGrid _grid = new();
    private readonly ContactPairs _pairs = new();
    private readonly ContactSolver _solver = new();
    private readonly WorldQueries _queries;
    private readonly ContactDetector _detector;
    private int _step;
    private int _queryStamp;

    public PhysicsWorld()
    {
        // -1 has all 32 bits set, so all layers collide until IgnoreLayerCollision clears a bit.
        Array.Fill(_layerCollisions, -1);
        _queries = new WorldQueries(this);
        _detector = new ContactDetector(this, _grid, _pairs, _solver);
    }

    /// <summary>
    /// With a dt of 0.02 the default takes about 0.196 off the Y velocity per step, before drag.
    /// Setting it wakes nothing, so a sleeping body feels the change only once something else wakes
    /// it.
    /// </summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    /// <summary>Coulomb friction of every solid contact.</summary>
    public float Friction { get; set; } = 0.6f;

    /// <summary>Lever arm in metres of the resistance that stops round bodies rolling forever (0 = none).</summary>
    public float RollingResistance { get; set; } = 0.02f;

    public int SolverIterations { get; set; } = 10;

    public int ColliderCount => _colliders.Count;

    public int BodyCount => _bodies.Count;

    /// <summary>Pairs currently in touch (trigger and solid).</summary>
    public int PairCount => _pairs.Count;

    internal List<Collider> Movers => _movers;

    internal StaticGrid Grid => _grid;

    /// <summary>Lets colliders on these two layers pass through each other and ignore each other's triggers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        // For layers 3 and 5 this clears bit 5 of entry 3 and bit 3 of entry 5. Passing one layer
        // twice stops its colliders from meeting each other.
        if (ignore)
        {
            _layerCollisions[layerA] &= ~(1 << layerB);
            _layerCollisions[layerB] &= ~(1 << layerA);
        }
        else
        {
            _layerCollisions[layerA] |= 1 << layerB;
            _layerCollisions[layerB] |= 1 << layerA;
        }
    }

    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerCollisions[layerA] & (1 << layerB)) == 0;
    }

    protected override void Attach(EngineHost host)
        => host.AddPhaseHandler(FramePhase.PhysicsStep, 0, () => Simulate(host.Clock.FixedDeltaTime));

    /// <summary>Runs one physics step of <paramref name="dt"/> seconds now. The host calls it every fixed step.</summary>
    public void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        _step++;
        _pairs.BeginStep(_step);
        // Bodies go before colliders because a pending MovePosition changes the transform here,
        // and Sync must see that change when it refreshes the shapes.
        SyncBodies(dt);
        Sync();
        for (var i = 0; i < _colliders.Count; i++)
        {
            // Comparing build counters, not the result of Sync, also catches a shape rebuilt
            // between two steps. A counter at 7 that was 6 at the last step means the collider
            // moved.
            var c = _colliders[i];
            c.MovedThisStep = c.ShapeBuilds != c.ShapeBuildsAtLastStep;
            c.ShapeBuildsAtLastStep = c.ShapeBuilds;
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.Active)
                continue;
            // IntegratePose later starts from the Com and Rot cached here, so a body skipped in
            // this loop must be skipped in that one too. Active, set in SyncBodies, decides both.
            b.BeginStep();
            b.IntegrateVelocity(Gravity, dt);
        }
        _detector.Detect(_movers, dt);
        _solver.Solve(dt, SolverIterations, _step);
        _solver.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.Active)
                continue;
            b.IntegratePose(dt);
            BodyMotion.UpdateSleep(b, dt);
        }
        _pairs.EndStep();
        // Events go out after the loops over _colliders and _bodies have ended, so a handler that
        // enables or disables a component does not alter a list this method is still walking.
        _pairs.Dispatch();
    }

    void IComponentList<Collider>.Add(Collider c) => Add(c);

    void IComponentList<Collider>.Remove(Collider c) => Remove(c);

    void IComponentList<Rigidbody>.Add(Rigidbody b) => Add(b);

    void IComponentList<Rigidbody>.Remove(Rigidbody b) => Remove(b);

    internal void Add(Collider c)
    {
        if (c.Index >= 0)
            return;
        c.Index = _colliders.Count;
        _colliders.Add(c);
        c.Body = null;
        // -1 matches no build count, so a new collider counts as moved in its first step. The
        // shape is refreshed before Attach files the collider in the grid or with a body.
        c.ShapeBuildsAtLastStep = -1;
        c.RefreshShape();
        Attach(c, c.FindBody(registeredOnly: true));
    }

    internal void Remove(Collider c)
    {
        if (c.Index < 0)
            return;
        // The last collider fills the gap, so nothing is shifted: removing slot 1 of 4 moves the
        // one in slot 3 to slot 1. If c is itself the last, last.Index writes to c, so the -1 must
        // come afterwards.
        var last = _colliders[^1];
        _colliders[c.Index] = last;
        last.Index = c.Index;
        _colliders.RemoveAt(_colliders.Count - 1);
        c.Index = -1;
        Detach(c);
        _pairs.Drop(c);
    }

    internal void Add(Rigidbody b)
    {
        if (b.Index >= 0)
            return;
        b.Index = _bodies.Count;
        _bodies.Add(b);
        // A newly enabled body has no earlier pose to derive a kinematic velocity from. Its
        // present transform version counts as already seen, so enabling is not taken for a
        // teleport.
        b.MassDirty = true;
        b.HasPreviousPose = false;
        b.WrittenTransformVersion = b.Transform.Version;
        // Index is set first because FindBody is asked for registered bodies only. Colliders on
        // and below the body can now leave the grid, or another body, for this one.
        ResolveTree(b.Transform);
    }

    internal void Remove(Rigidbody b)
    {
        if (b.Index < 0)
            return;
        var last = _bodies[^1];
        _bodies[b.Index] = last;
        last.Index = b.Index;
        _bodies.RemoveAt(_bodies.Count - 1);
        b.Index = -1;
        b.Active = false;
        ResolveTree(b.Transform);
    }

    /// <summary>The body a registered collider moves with, re-resolved when its transform or hierarchy changed.</summary>
    internal Rigidbody? BodyOf(Collider c)
    {
        if (c.BodyResolvedTransformVersion != c.Transform.Version)
            Resolve(c);
        return c.Body;
    }

    /// <summary>Brings every registered collider up to date: drops destroyed ones, follows re-parenting, refiles moved statics.</summary>
    internal void Sync()
    {
        // Runs backwards because Remove moves the last collider into slot i, and that one has
        // already been visited. A forward loop would skip it.
        for (var i = _colliders.Count - 1; i >= 0; i--)
        {
            var c = _colliders[i];
            if (!c.IsAlive)
            {
                Remove(c);
                continue;
            }
            if (c.BodyResolvedTransformVersion != c.Transform.Version)
                Resolve(c);
            // RefreshShape comes first in the condition so that it runs for colliders with a body
            // too; only those without one are in the grid.
            if (c.RefreshShape() && c.Body is null)
                _grid.Update(c);
        }
    }

    internal int NextQueryStamp() => ++_queryStamp;

    internal bool LayersCollide(int a, int b) => (_layerCollisions[a] & (1 << b)) != 0;

    /// <summary>
    /// Active ends up true only for dynamic bodies that are awake. The loop runs backwards because
    /// Remove fills slot i with the last body.
    /// </summary>
    private void SyncBodies(float dt)
    {
        for (var i = _bodies.Count - 1; i >= 0; i--)
        {
            var b = _bodies[i];
            if (!b.IsAlive)
            {
                Remove(b);
                continue;
            }
            // Applied before the version check below, so MovePosition on a dynamic body counts as
            // an outside move and wakes it.
            b.ApplyPendingMove();
            var t = b.Transform;
            if (b.IsKinematic)
            {
                b.Active = false;
                BodyMotion.TrackKinematic(b, t, dt);
                continue;
            }
            // IntegratePose records the version it wrote, so a different one here means that
            // something else moved the transform.
            b.Placed = t.Version != b.WrittenTransformVersion;
            if (b.Placed)
            {
                // Moved from outside (teleport, a moving parent): it must look at its surroundings again.
                b.WakeUp();
                b.WrittenTransformVersion = t.Version;
            }
            b.Active = !b.Sleeping;
        }
    }

    private void ResolveTree(Transform t)
    {
        var components = t.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Index: >= 0 } c)
                Resolve(c);
        }
        for (var i = 0; i < t.ChildCount; i++)
            ResolveTree(t.GetChild(i));
    }

    /// <summary>
    /// The version is stored before the early return, so a collider that moved but kept its body is
    /// not looked up again until its next change. Detach must precede Attach, since it reads the
    /// old Body to find where the collider is filed.
    /// </summary>
    private void Resolve(Collider c)
    {
        c.BodyResolvedTransformVersion = c.Transform.Version;
        var body = c.FindBody(registeredOnly: true);
        if (body == c.Body)
            return;
        Detach(c);
        Attach(c, body);
    }

    /// <summary>
    /// Expects a collider that is filed nowhere: Add has cleared Body, or Resolve has called
    /// Detach. MassDirty is set because mass properties come from the bounds of the attached
    /// shapes.
    /// </summary>
    private void Attach(Collider c, Rigidbody? body)
    {
        c.BodyResolvedTransformVersion = c.Transform.Version;
        c.Body = body;
        if (body is null)
        {
            _grid.Insert(c);
            return;
        }
        body.Attached.Add(c);
        body.MassDirty = true;
        _movers.Add(c);
    }

    private void Detach(Collider c)
    {
        if (c.Body is { } body)
        {
            body.Attached.Remove(c);
            body.MassDirty = true;
            _movers.Remove(c);
            c.Body = null;
        }
        else
        {
            _grid.Remove(c);
        }
    }

    /// <summary>
    /// C# uses only the low five bits of an int shift count, so an unchecked layerB of 33 would act
    /// as layer 1 and change the wrong pair.
    /// </summary>
    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or >= Layers.Count)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0 to 31.");
    }

    // Queries: see PhysicsQueries for the documented forms.

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Raycast(origin, direction, out hit, maxDistance, layerMask, triggers);

    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.RaycastAll(origin, direction, results, maxDistance, layerMask, triggers);

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Cast(WorldShape.Sphere(origin, radius), direction, out hit, maxDistance, layerMask, triggers);

    public int SphereCastAll(Vector3 origin, float radius, Vector3 direction, Span<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.CastAll(WorldShape.Sphere(origin, radius), direction, results, maxDistance, layerMask, triggers);

    /// <summary>
    /// The points are the centres of the round ends, not the tips: points 1 apart with radius 0.5
    /// give a capsule 2 long.
    /// </summary>
    public bool CapsuleCast(Vector3 point0, Vector3 point1, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Cast(WorldShape.Segment(point0, point1, radius), direction, out hit, maxDistance, layerMask, triggers);

    public int CapsuleCastAll(Vector3 point0, Vector3 point1, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.CastAll(WorldShape.Segment(point0, point1, radius), direction, results, maxDistance, layerMask, triggers);

    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Overlap(WorldShape.Sphere(center, radius), results, layerMask, triggers);

    /// <summary>
    /// The rotation need not have unit length, as it is normalised here, but it must not be zero,
    /// which cannot be normalised.
    /// </summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, layerMask, triggers);

    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Overlap(WorldShape.Segment(point0, point1, radius), results, layerMask, triggers);

    /// <summary>
    /// The array forms spare the caller from sizing a buffer; the span forms write into one that
    /// the caller owns and can reuse.
    /// </summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.OverlapAll(WorldShape.Sphere(center, radius), layerMask, triggers);

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.OverlapAll(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), layerMask, triggers);

    public Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.OverlapAll(WorldShape.Segment(point0, point1, radius), layerMask, triggers);
}
