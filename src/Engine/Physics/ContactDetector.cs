using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Finds the pairs in touch each step and feeds the solver. Bodies' colliders (movers) are swept
/// and pruned along x against each other and looked up in the static grid. Trigger pairs need only
/// an overlap test; solid pairs get contact points, with a speculative margin for simulated bodies
/// so fast pieces stop at thin floors. Pairs where nothing moved keep last step's answer.
/// </summary>
internal sealed class ContactDetector
{
    public const float ContactOffset = 0.01f;

    private readonly PhysicsWorld _world;
    private readonly StaticGrid _grid;
    private readonly ContactPairs _pairs;
    private readonly ContactSolver _solver;
    private readonly List<Collider> _candidates = [];
    private readonly Contact[] _contacts = new Contact[Narrowphase.MaxContacts];
    private float _dt;

    public ContactDetector(PhysicsWorld world, StaticGrid grid, ContactPairs pairs, ContactSolver solver)
    {
        _world = world;
        _grid = grid;
        _pairs = pairs;
        _solver = solver;
    }

    public void Detect(List<Collider> movers, float dt)
    {
        _dt = dt;
        for (var i = 0; i < movers.Count; i++)
        {
            var m = movers[i];
            var body = m.Body!;
            m.SpeculativeMargin = body.Active ? body.LinearVelocityInternal.Length() * dt : 0f;
            var swept = m.Shape.Bounds;
            swept.Expand(2f * (ContactOffset + m.SpeculativeMargin));
            m.SweptBounds = swept;
        }
        SortMovers(movers);
        for (var i = 0; i < movers.Count; i++)
        {
            var a = movers[i];
            var maxX = a.SweptBounds.Max.X;
            for (var j = i + 1; j < movers.Count; j++)
            {
                var b = movers[j];
                if (b.SweptBounds.Min.X > maxX)
                    break;
                if (a.SweptBounds.Intersects(b.SweptBounds))
                    TestPair(a, b);
            }
            _candidates.Clear();
            _grid.Query(a.SweptBounds, _world.NextQueryStamp(), _candidates);
            for (var k = 0; k < _candidates.Count; k++)
                TestPair(a, _candidates[k]);
        }
    }

    /// <summary>Insertion sort on the swept bounds' low x: the order barely changes between steps.</summary>
    private static void SortMovers(List<Collider> movers)
    {
        for (var i = 1; i < movers.Count; i++)
        {
            var item = movers[i];
            var key = item.SweptBounds.Min.X;
            var j = i - 1;
            while (j >= 0 && movers[j].SweptBounds.Min.X > key)
            {
                movers[j + 1] = movers[j];
                j--;
            }
            movers[j + 1] = item;
        }
    }

    private void TestPair(Collider a, Collider b)
    {
        var bodyA = a.Body;
        var bodyB = b.Body;
        if (bodyA == bodyB || !_world.LayersCollide(a.GameObject.Layer, b.GameObject.Layer))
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
                activeB ? bodyB : null, FixedVelocity(bodyB, contact.Point), contact, _world.Friction, _world.RollingResistance, pair);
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
        if (BodyMotion.Lively(other) || minSeparation < -0.02f)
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
}
