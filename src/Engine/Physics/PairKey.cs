namespace Engine.Physics;

/// <summary>Two colliders (lower id first) and whether they meet as a trigger pair.</summary>
internal readonly record struct PairKey(int Low, int High, bool Trigger)
{
    public static PairKey Of(Collider a, Collider b, bool trigger)
        => a.Id < b.Id ? new PairKey(a.Id, b.Id, trigger) : new PairKey(b.Id, a.Id, trigger);
}
