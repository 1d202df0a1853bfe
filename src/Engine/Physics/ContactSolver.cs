using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine.Physics;

/// <summary>
/// Sequential impulses with friction and no restitution. Velocities are solved first (contacts with
/// a gap only stop what would close it this step: speculative contacts); overlap is then removed by
/// split impulses that move bodies apart without leaving them any velocity, so resting bodies do
/// not bounce or creep. The push eases overlap out over a few steps, except for a body whose
/// transform was moved since the last step: that one is pushed all the way out at once, so it
/// stops at a wall and slides along it. Rolling resistance (a small lever arm times the normal impulse) brakes
/// balls and capsules rolling on the ground, so they come to rest. Lasting contacts start from last step's impulses (warm starting), which
/// keeps stacks and resting bodies from sliding.
/// </summary>
internal sealed class ContactSolver
{
    private const float Slop = 0.005f;
    private const float PushFactor = 0.4f;
    private const float MaxPushSpeed = 5f;
    private const float WarmFactor = 0.9f;

    /// <summary>
    /// A body moved by its transform (a character walked by translation) goes in deeper
    /// each step than an eased push takes out, and would sink through a wall step by step; its
    /// overlap is removed in full, up to a metre a step at the usual step rate.
    /// </summary>
    private const float MaxPlacedPushSpeed = 50f;

    private readonly List<SolverContact> _contacts = [];

    public void Clear() => _contacts.Clear();

    /// <summary>Adds a contact between sides A and B; a null body is an immovable side moving at the given point velocity.</summary>
    public void Add(Rigidbody? a, Vector3 velA, Rigidbody? b, Vector3 velB, in Contact contact, float friction, float rolling, ContactPair? pair)
    {
        var c = new SolverContact
        {
            Pair = pair,
            Point = contact.Point,
            A = a,
            B = b,
            VelA = velA,
            VelB = velB,
            Normal = contact.Normal,
            Separation = contact.Separation,
            Friction = friction,
            Rolling = rolling,
            Placed = a is { Placed: true } || b is { Placed: true },
        };
        if (a is not null)
            c.RA = contact.Point - a.Com;
        if (b is not null)
            c.RB = contact.Point - b.Com;

        var relative = PointVelocity(b, c.RB, velB) - PointVelocity(a, c.RA, velA);
        var tangential = relative - c.Normal * Vector3.Dot(relative, c.Normal);
        c.Tangent1 = tangential.LengthSquared() > 1e-6f ? Vector3.Normalize(tangential) : AnyPerpendicular(c.Normal);
        c.Tangent2 = Vector3.Cross(c.Normal, c.Tangent1);

        c.MassN = EffectiveMass(a, b, c.RA, c.RB, c.Normal, out c.AngNA, out c.AngNB);
        c.MassT1 = EffectiveMass(a, b, c.RA, c.RB, c.Tangent1, out c.AngT1A, out c.AngT1B);
        c.MassT2 = EffectiveMass(a, b, c.RA, c.RB, c.Tangent2, out c.AngT2A, out c.AngT2B);
        var spin = (b?.AngularVelocityInternal ?? Vector3.Zero) - (a?.AngularVelocityInternal ?? Vector3.Zero);
        if (rolling > 0f && spin.LengthSquared() > 1e-6f)
        {
            c.RollAxis = Vector3.Normalize(spin);
            c.RollA = a?.InvInertiaWorld(c.RollAxis) ?? Vector3.Zero;
            c.RollB = b?.InvInertiaWorld(c.RollAxis) ?? Vector3.Zero;
            var k = Vector3.Dot(c.RollAxis, c.RollA) + Vector3.Dot(c.RollAxis, c.RollB);
            c.MassRoll = k > 1e-12f ? 1f / k : 0f;
        }
        if (pair is not null && pair.TryGetCached(contact.Point, out var normalImpulse, out var frictionImpulse))
        {
            c.ImpulseN = normalImpulse * WarmFactor;
            c.ImpulseT1 = Vector3.Dot(frictionImpulse, c.Tangent1) * WarmFactor;
            c.ImpulseT2 = Vector3.Dot(frictionImpulse, c.Tangent2) * WarmFactor;
        }
        _contacts.Add(c);
    }

    public void Solve(float dt, int iterations, int step)
    {
        var contacts = CollectionsMarshal.AsSpan(_contacts);
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var c = ref contacts[i];
            Apply(ref c, c.Normal, c.ImpulseN, c.AngNA, c.AngNB);
            Apply(ref c, c.Tangent1, c.ImpulseT1, c.AngT1A, c.AngT1B);
            Apply(ref c, c.Tangent2, c.ImpulseT2, c.AngT2A, c.AngT2B);
        }
        for (var it = 0; it < iterations; it++)
        {
            for (var i = 0; i < contacts.Length; i++)
                SolveVelocity(ref contacts[i], dt);
        }
        for (var it = 0; it < iterations; it++)
        {
            for (var i = 0; i < contacts.Length; i++)
                SolvePush(ref contacts[i], dt);
        }
        for (var i = 0; i < contacts.Length; i++)
        {
            ref var c = ref contacts[i];
            c.Pair?.Cache(step, c.Point, c.ImpulseN, c.Tangent1 * c.ImpulseT1 + c.Tangent2 * c.ImpulseT2);
        }
    }

    private static void SolveVelocity(ref SolverContact c, float dt)
    {
        var limit = c.Friction * c.ImpulseN;
        if (limit > 0f)
        {
            var vt1 = Vector3.Dot(Relative(c), c.Tangent1);
            var newT1 = Math.Clamp(c.ImpulseT1 - vt1 * c.MassT1, -limit, limit);
            Apply(ref c, c.Tangent1, newT1 - c.ImpulseT1, c.AngT1A, c.AngT1B);
            c.ImpulseT1 = newT1;

            var vt2 = Vector3.Dot(Relative(c), c.Tangent2);
            var newT2 = Math.Clamp(c.ImpulseT2 - vt2 * c.MassT2, -limit, limit);
            Apply(ref c, c.Tangent2, newT2 - c.ImpulseT2, c.AngT2A, c.AngT2B);
            c.ImpulseT2 = newT2;
        }

        var rollLimit = c.Rolling * c.ImpulseN;
        if (rollLimit > 0f && c.MassRoll > 0f)
        {
            var spin = Vector3.Dot((c.B?.AngularVelocityInternal ?? Vector3.Zero) - (c.A?.AngularVelocityInternal ?? Vector3.Zero), c.RollAxis);
            var newRoll = Math.Clamp(c.ImpulseRoll - spin * c.MassRoll, -rollLimit, rollLimit);
            var delta = newRoll - c.ImpulseRoll;
            c.ImpulseRoll = newRoll;
            if (c.A is { } ra)
                ra.AngularVelocityInternal -= c.RollA * delta;
            if (c.B is { } rb)
                rb.AngularVelocityInternal += c.RollB * delta;
        }

        var vn = Vector3.Dot(Relative(c), c.Normal);
        var target = c.Separation > 0f ? -c.Separation / dt : 0f;
        var newN = MathF.Max(0f, c.ImpulseN + (target - vn) * c.MassN);
        Apply(ref c, c.Normal, newN - c.ImpulseN, c.AngNA, c.AngNB);
        c.ImpulseN = newN;
    }

    private static void SolvePush(ref SolverContact c, float dt)
    {
        var depth = -c.Separation - Slop;
        if (depth <= 0f)
            return;
        var target = c.Placed ? MathF.Min(depth / dt, MaxPlacedPushSpeed) : MathF.Min(PushFactor * depth / dt, MaxPushSpeed);
        var vn = 0f;
        if (c.B is { } b)
            vn += Vector3.Dot(b.PseudoVelocity + Vector3.Cross(b.PseudoAngular, c.RB), c.Normal);
        if (c.A is { } a)
            vn -= Vector3.Dot(a.PseudoVelocity + Vector3.Cross(a.PseudoAngular, c.RA), c.Normal);
        var newP = MathF.Max(0f, c.ImpulsePush + (target - vn) * c.MassN);
        var delta = newP - c.ImpulsePush;
        c.ImpulsePush = newP;
        if (c.A is { } pa)
        {
            pa.PseudoVelocity -= c.Normal * (delta * pa.InvMass) * pa.LinearFactor;
            pa.PseudoAngular -= c.AngNA * delta;
        }
        if (c.B is { } pb)
        {
            pb.PseudoVelocity += c.Normal * (delta * pb.InvMass) * pb.LinearFactor;
            pb.PseudoAngular += c.AngNB * delta;
        }
    }

    private static Vector3 Relative(in SolverContact c) => PointVelocity(c.B, c.RB, c.VelB) - PointVelocity(c.A, c.RA, c.VelA);

    private static Vector3 PointVelocity(Rigidbody? body, Vector3 r, Vector3 fixedVelocity)
        => body is null ? fixedVelocity : body.LinearVelocityInternal + Vector3.Cross(body.AngularVelocityInternal, r);

    private static void Apply(ref SolverContact c, Vector3 direction, float impulse, Vector3 angA, Vector3 angB)
    {
        if (impulse == 0f)
            return;
        if (c.A is { } a)
        {
            a.LinearVelocityInternal -= direction * (impulse * a.InvMass) * a.LinearFactor;
            a.AngularVelocityInternal -= angA * impulse;
        }
        if (c.B is { } b)
        {
            b.LinearVelocityInternal += direction * (impulse * b.InvMass) * b.LinearFactor;
            b.AngularVelocityInternal += angB * impulse;
        }
    }

    private static float EffectiveMass(Rigidbody? a, Rigidbody? b, Vector3 ra, Vector3 rb, Vector3 direction, out Vector3 angA, out Vector3 angB)
    {
        var k = 0f;
        angA = Vector3.Zero;
        angB = Vector3.Zero;
        if (a is not null)
        {
            var rn = Vector3.Cross(ra, direction);
            angA = a.InvInertiaWorld(rn);
            k += a.InvMass * Vector3.Dot(direction * a.LinearFactor, direction) + Vector3.Dot(rn, angA);
        }
        if (b is not null)
        {
            var rn = Vector3.Cross(rb, direction);
            angB = b.InvInertiaWorld(rn);
            k += b.InvMass * Vector3.Dot(direction * b.LinearFactor, direction) + Vector3.Dot(rn, angB);
        }
        return k > 1e-12f ? 1f / k : 0f;
    }

    private static Vector3 AnyPerpendicular(Vector3 n)
        => MathF.Abs(n.X) > 0.57f
            ? Vector3.Normalize(new Vector3(n.Y, -n.X, 0f))
            : Vector3.Normalize(new Vector3(0f, n.Z, -n.Y));
}
