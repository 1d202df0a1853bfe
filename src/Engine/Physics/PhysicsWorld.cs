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
public sealed class PhysicsWorld : EngineModule
{
    /// <summary>Every layer but "Ignore Raycast" (2): the default mask of queries.</summary>
    public const int DefaultLayers = ~(1 << 2);

    internal const float ContactOffset = 0.01f;
    private const float SleepLinearSpeed = 0.1f;
    private const float SleepAngularSpeed = 0.15f;
    private const float SleepDelay = 0.4f;

    /// <summary>A kinematic body that jumps faster than this between steps was placed, not moved: it pushes nothing.</summary>
    private const float MaxKinematicSpeed = 50f;

    private readonly List<Collider> _colliders = [];
    private readonly List<Collider> _movers = [];
    private readonly List<Rigidbody> _bodies = [];
    private readonly List<Collider> _candidates = [];
    private readonly Contact[] _contacts = new Contact[Narrowphase.MaxContacts];
    private readonly int[] _layerCollisions = new int[Layers.Count];
    private readonly StaticGrid _grid = new();
    private readonly ContactPairs _pairs = new();
    private readonly ContactSolver _solver = new();
    private readonly WorldQueries _queries;
    private int _step;
    private int _queryStamp;
    private float _dt;

    public PhysicsWorld()
    {
        Array.Fill(_layerCollisions, -1);
        _queries = new WorldQueries(this);
    }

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

    internal WorldQueries Queries => _queries;

    /// <summary>Lets colliders on these two layers pass through each other and ignore each other's triggers.</summary>
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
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
        _dt = dt;
        _pairs.BeginStep(_step);
        SyncBodies(dt);
        Sync();
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            c.MovedThisStep = c.ShapeBuilds != c.ShapeBuildsAtLastStep;
            c.ShapeBuildsAtLastStep = c.ShapeBuilds;
        }
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.Active)
                continue;
            b.BeginStep();
            b.IntegrateVelocity(Gravity, dt);
        }
        Detect(dt);
        _solver.Solve(dt, SolverIterations, _step);
        _solver.Clear();
        for (var i = 0; i < _bodies.Count; i++)
        {
            var b = _bodies[i];
            if (!b.Active)
                continue;
            b.IntegratePose(dt);
            UpdateSleep(b, dt);
        }
        _pairs.EndStep();
        _pairs.Dispatch();
    }

    internal void Add(Collider c)
    {
        if (c.Index >= 0)
            return;
        c.Index = _colliders.Count;
        _colliders.Add(c);
        c.Body = null;
        c.ShapeBuildsAtLastStep = -1;
        c.RefreshShape();
        Attach(c, c.FindBody(registeredOnly: true));
    }

    internal void Remove(Collider c)
    {
        if (c.Index < 0)
            return;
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
        b.MassDirty = true;
        b.HasPreviousPose = false;
        b.WrittenTransformVersion = -1;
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
            if (c.RefreshShape() && c.Body is null)
                _grid.Update(c);
        }
    }

    internal int NextQueryStamp() => ++_queryStamp;

    internal bool LayersCollide(int a, int b) => (_layerCollisions[a] & (1 << b)) != 0;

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
            b.ApplyPendingMove();
            var t = b.Transform;
            if (b.IsKinematic)
            {
                b.Active = false;
                TrackKinematic(b, t, dt);
                continue;
            }
            if (t.Version != b.WrittenTransformVersion)
            {
                // Moved from outside (teleport, a moving parent): it must look at its surroundings again.
                b.WakeUp();
                b.WrittenTransformVersion = t.Version;
            }
            b.Active = !b.Sleeping;
        }
    }

    private static void TrackKinematic(Rigidbody b, Transform t, float dt)
    {
        var position = t.Position;
        var rotation = t.Rotation;
        b.Com = position;
        b.KinematicVelocity = Vector3.Zero;
        b.KinematicAngular = Vector3.Zero;
        if (b.HasPreviousPose)
        {
            var velocity = (position - b.PreviousPosition) / dt;
            if (velocity.Length() <= MaxKinematicSpeed)
            {
                b.KinematicVelocity = velocity;
                b.KinematicAngular = AngularVelocityBetween(b.PreviousRotation, rotation, dt);
            }
        }
        b.PreviousPosition = position;
        b.PreviousRotation = rotation;
        b.HasPreviousPose = true;
    }

    private static Vector3 AngularVelocityBetween(Quaternion from, Quaternion to, float dt)
    {
        var delta = to * Quaternion.Inverse(from);
        if (delta.W < 0f)
            delta = Quaternion.Negate(delta);
        var sinHalf = new Vector3(delta.X, delta.Y, delta.Z).Length();
        if (sinHalf < 1e-7f)
            return Vector3.Zero;
        var angle = 2f * MathF.Atan2(sinHalf, delta.W);
        return new Vector3(delta.X, delta.Y, delta.Z) / sinHalf * (angle / dt);
    }

    private static void UpdateSleep(Rigidbody b, float dt)
    {
        var slow = b.LinearVelocityInternal.LengthSquared() < SleepLinearSpeed * SleepLinearSpeed
                   && b.AngularVelocityInternal.LengthSquared() < SleepAngularSpeed * SleepAngularSpeed;
        if (!slow)
        {
            b.SlowSeconds = 0f;
            return;
        }
        b.SlowSeconds += dt;
        if (b.SlowSeconds >= SleepDelay)
            b.Sleep();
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

    private void Resolve(Collider c)
    {
        c.BodyResolvedTransformVersion = c.Transform.Version;
        var body = c.FindBody(registeredOnly: true);
        if (body == c.Body)
            return;
        Detach(c);
        Attach(c, body);
    }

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

    private void Detect(float dt)
    {
        for (var i = 0; i < _movers.Count; i++)
        {
            var m = _movers[i];
            var body = m.Body!;
            m.SpeculativeMargin = body.Active ? body.LinearVelocityInternal.Length() * dt : 0f;
            var swept = m.Shape.Bounds;
            swept.Expand(2f * (ContactOffset + m.SpeculativeMargin));
            m.SweptBounds = swept;
        }
        SortMovers();
        for (var i = 0; i < _movers.Count; i++)
        {
            var a = _movers[i];
            var maxX = a.SweptBounds.Max.X;
            for (var j = i + 1; j < _movers.Count; j++)
            {
                var b = _movers[j];
                if (b.SweptBounds.Min.X > maxX)
                    break;
                if (a.SweptBounds.Intersects(b.SweptBounds))
                    TestPair(a, b);
            }
            _candidates.Clear();
            _grid.Query(a.SweptBounds, NextQueryStamp(), _candidates);
            for (var k = 0; k < _candidates.Count; k++)
                TestPair(a, _candidates[k]);
        }
    }

    /// <summary>Insertion sort on the swept bounds' low x: the order barely changes between steps.</summary>
    private void SortMovers()
    {
        for (var i = 1; i < _movers.Count; i++)
        {
            var item = _movers[i];
            var key = item.SweptBounds.Min.X;
            var j = i - 1;
            while (j >= 0 && _movers[j].SweptBounds.Min.X > key)
            {
                _movers[j + 1] = _movers[j];
                j--;
            }
            _movers[j + 1] = item;
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA == bodyB || !LayersCollide(a.GameObject.Layer, b.GameObject.Layer))
            return;
        var moved = a.MovedThisStep || b.MovedThisStep;
        if (a.IsTrigger || b.IsTrigger)
        {
            if ((!moved && _pairs.Contains(a, b, true)) || ShapeDistance.Overlaps(a.Shape, b.Shape))
                Seen(_pairs.Touch(a, b, true));
            return;
        }
        var activeA = bodyA is { Active: true };
        var activeB = bodyB is { Active: true };
        if (!activeA && !activeB)
        {
            TestResting(a, b, moved);
            return;
        }
        var margin = ContactOffset + a.SpeculativeMargin + b.SpeculativeMargin;
        var count = Narrowphase.Contacts(a.Shape, b.Shape, margin, _contacts);
        if (count == 0)
            return;
        var minSeparation = Touching(a, b, count, out var pair);
        WakeIfHit(bodyA, bodyB, minSeparation);
        WakeIfHit(bodyB, bodyA, minSeparation);
        for (var k = 0; k < count; k++)
        {
            ref readonly var contact = ref _contacts[k];
            _solver.Add(activeA ? bodyA : null, FixedVelocity(bodyA, contact.Point),
                activeB ? bodyB : null, FixedVelocity(bodyB, contact.Point), contact, Friction, RollingResistance, pair);
        }
    }

    /// <summary>A solid pair where nothing is simulated this step: only whether they touch matters (for events and waking).</summary>
    private void TestResting(Collider a, Collider b, bool moved)
    {
        if (!moved && _pairs.Contains(a, b, false))
        {
            Seen(_pairs.Touch(a, b, false));
            return;
        }
        var count = Narrowphase.Contacts(a.Shape, b.Shape, ContactOffset, _contacts);
        if (count == 0)
            return;
        Touching(a, b, count, out _);
        if (PushedAside(b))
            WakeSleeping(a.Body);
        if (PushedAside(a))
            WakeSleeping(b.Body);
    }

    /// <summary>
    /// Moved by something other than its own simulation: a sleeper's last move before falling
    /// asleep does not count, or neighbours that fell asleep together would wake each other.
    /// </summary>
    private static bool PushedAside(Collider c) => c.MovedThisStep && c.Body is not { IsKinematic: false, Sleeping: true };

    /// <summary>Touches the pair when the contacts reach it and records what a collision-enter hook needs; returns the least separation.</summary>
    private float Touching(Collider a, Collider b, int count, out ContactPair? pair)
    {
        pair = null;
        var minSeparation = float.PositiveInfinity;
        var point = Vector3.Zero;
        var touching = 0;
        for (var k = 0; k < count; k++)
        {
            var c = _contacts[k];
            minSeparation = MathF.Min(minSeparation, c.Separation);
            // A gap this step's approach closes counts as touching now: the step ends in contact,
            // and the velocity recorded is the one before the impact, not what the solver leaves.
            var approach = Vector3.Dot(PointVelocity(a.Body, c.Point) - PointVelocity(b.Body, c.Point), c.Normal);
            if (c.Separation - MathF.Max(0f, approach) * _dt > ContactOffset)
                continue;
            point += c.Point;
            touching++;
        }
        if (touching == 0)
            return minSeparation;
        pair = _pairs.Touch(a, b, false);
        Seen(pair);
        if (pair.IsNew)
        {
            point /= touching;
            var flip = pair.A != a;
            var normal = flip ? -_contacts[0].Normal : _contacts[0].Normal;
            pair.Point = point;
            pair.Normal = normal;
            pair.RelativeVelocity = PointVelocity(pair.B.Body, point) - PointVelocity(pair.A.Body, point);
        }
        return minSeparation;
    }

    private static void Seen(ContactPair pair)
    {
        pair.BodyObjectA = pair.A.Body?.GameObject;
        pair.BodyObjectB = pair.B.Body?.GameObject;
    }

    /// <summary>Wakes a sleeping body that a simulated one runs into with some speed or depth.</summary>
    private static void WakeIfHit(Rigidbody? sleeper, Rigidbody? other, float minSeparation)
    {
        if (sleeper is not { IsKinematic: false, Sleeping: true })
            return;
        if (other is null || other.IsKinematic)
            return;
        var fast = other.LinearVelocityInternal.LengthSquared() > 4f * SleepLinearSpeed * SleepLinearSpeed
                   || other.AngularVelocityInternal.LengthSquared() > 4f * SleepAngularSpeed * SleepAngularSpeed;
        if (fast || minSeparation < -0.02f)
            sleeper.WakeUp();
    }

    private static void WakeSleeping(Rigidbody? body)
    {
        if (body is { IsKinematic: false, Sleeping: true })
            body.WakeUp();
    }

    /// <summary>Velocity at a point of a side the solver does not move: kinematic bodies move, the rest stand still.</summary>
    private static Vector3 FixedVelocity(Rigidbody? body, Vector3 point)
        => body is { IsKinematic: true } k ? k.KinematicVelocity + Vector3.Cross(k.KinematicAngular, point - k.Com) : Vector3.Zero;

    private static Vector3 PointVelocity(Rigidbody? body, Vector3 point)
    {
        if (body is null)
            return Vector3.Zero;
        if (body.IsKinematic)
            return FixedVelocity(body, point);
        return body.Active ? body.LinearVelocityInternal + Vector3.Cross(body.AngularVelocityInternal, point - body.Com) : Vector3.Zero;
    }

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

    public bool CapsuleCast(Vector3 point0, Vector3 point1, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Cast(WorldShape.Segment(point0, point1, radius), direction, out hit, maxDistance, layerMask, triggers);

    public int CapsuleCastAll(Vector3 point0, Vector3 point1, float radius, Vector3 direction, Span<RaycastHit> results,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.CastAll(WorldShape.Segment(point0, point1, radius), direction, results, maxDistance, layerMask, triggers);

    public int OverlapSphere(Vector3 center, float radius, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Overlap(WorldShape.Sphere(center, radius), results, layerMask, triggers);

    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, layerMask, triggers);

    public int OverlapCapsule(Vector3 point0, Vector3 point1, float radius, Span<Collider> results, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.Overlap(WorldShape.Segment(point0, point1, radius), results, layerMask, triggers);

    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = DefaultLayers, QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.OverlapAll(WorldShape.Sphere(center, radius), layerMask, triggers);

    public Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.OverlapAll(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), layerMask, triggers);

    public Collider[] OverlapCapsule(Vector3 point0, Vector3 point1, float radius, int layerMask = DefaultLayers,
        QueryTriggers triggers = QueryTriggers.Collide)
        => _queries.OverlapAll(WorldShape.Segment(point0, point1, radius), layerMask, triggers);
}
