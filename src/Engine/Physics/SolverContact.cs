using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// One contact point prepared for the impulse solver. A side without a simulated body (static,
/// kinematic or asleep) has infinite mass and the fixed point velocity <see cref="VelA"/>/<see cref="VelB"/>.
/// </summary>
internal struct SolverContact
{
    public ContactPair? Pair;
    public Vector3 Point;
    public Rigidbody? A;
    public Rigidbody? B;
    public Vector3 VelA;
    public Vector3 VelB;
    public Vector3 RA;
    public Vector3 RB;
    public Vector3 Normal;
    public Vector3 Tangent1;
    public Vector3 Tangent2;

    /// <summary>Angular response of each side per unit impulse along the normal and the tangents.</summary>
    public Vector3 AngNA, AngNB, AngT1A, AngT1B, AngT2A, AngT2B;

    /// <summary>Axis of the relative spin that rolling resistance works against, and each side's response to it.</summary>
    public Vector3 RollAxis, RollA, RollB;
    public float MassRoll;
    public float Rolling;
    public float ImpulseRoll;

    public float MassN;
    public float MassT1;
    public float MassT2;
    public float Separation;
    public float Friction;
    public float ImpulseN;
    public float ImpulseT1;
    public float ImpulseT2;
    public float ImpulsePush;

    /// <summary>A side was moved by its transform since the last step: its overlap is removed at once, not eased out.</summary>
    public bool Placed;
}
