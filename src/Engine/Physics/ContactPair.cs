using System.Numerics;

namespace Engine.Physics;

/// <summary>Two colliders in touch, kept from the step they met until the step they part. Pooled.</summary>
internal sealed class ContactPair
{
    public Collider A = null!;
    public Collider B = null!;
    public bool IsTrigger;
    public PairKey Key;
    public int LastSeenStep;
    public bool IsNew;

    /// <summary>Set when the pair left the active set; later events of this step are dropped.</summary>
    public bool Removed;

    /// <summary>Exit hooks follow only an enter hook that was delivered.</summary>
    public bool EnterDelivered;

    /// <summary>The objects of the bodies each side moved with when last seen; they hear the events too.</summary>
    public GameObject? BodyObjectA;
    public GameObject? BodyObjectB;

    /// <summary>Contact details for the collision-enter hook (normal from A to B, velocity of B relative to A).</summary>
    public Vector3 Point;
    public Vector3 Normal;
    public Vector3 RelativeVelocity;

    /// <summary>Last step's contact points and impulses, to warm-start the solver on lasting contacts.</summary>
    public readonly Vector3[] CachedPoints = new Vector3[Narrowphase.MaxContacts];
    public readonly float[] CachedNormalImpulses = new float[Narrowphase.MaxContacts];
    public readonly Vector3[] CachedFrictionImpulses = new Vector3[Narrowphase.MaxContacts];
    public int CachedCount;
    public int CachedStep;

    public void Reset(Collider a, Collider b, bool trigger, PairKey key, int step)
    {
        A = a;
        B = b;
        IsTrigger = trigger;
        Key = key;
        LastSeenStep = step;
        IsNew = true;
        Removed = false;
        EnterDelivered = false;
        BodyObjectA = null;
        BodyObjectB = null;
        Point = Normal = RelativeVelocity = Vector3.Zero;
        CachedCount = 0;
        CachedStep = 0;
    }

    /// <summary>The impulses of last step's contact nearest to <paramref name="point"/>, if one is close enough to be the same.</summary>
    public bool TryGetCached(Vector3 point, out float normalImpulse, out Vector3 frictionImpulse)
    {
        const float SamePointSquared = 0.05f * 0.05f;
        var best = -1;
        var bestDistance = SamePointSquared;
        for (var i = 0; i < CachedCount; i++)
        {
            var d = Vector3.DistanceSquared(CachedPoints[i], point);
            if (d < bestDistance)
            {
                bestDistance = d;
                best = i;
            }
        }
        normalImpulse = best >= 0 ? CachedNormalImpulses[best] : 0f;
        frictionImpulse = best >= 0 ? CachedFrictionImpulses[best] : Vector3.Zero;
        return best >= 0;
    }

    /// <summary>Records one of this step's contacts; the first record of a step replaces last step's.</summary>
    public void Cache(int step, Vector3 point, float normalImpulse, Vector3 frictionImpulse)
    {
        if (CachedStep != step)
        {
            CachedStep = step;
            CachedCount = 0;
        }
        if (CachedCount == CachedPoints.Length)
            return;
        CachedPoints[CachedCount] = point;
        CachedNormalImpulses[CachedCount] = normalImpulse;
        CachedFrictionImpulses[CachedCount] = frictionImpulse;
        CachedCount++;
    }

    public bool Involves(Collider c) => A == c || B == c;
}
