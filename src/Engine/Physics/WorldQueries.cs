/*
 * Answers each query in two stages: Gather collects colliders whose bounds meet a box around the
 * query, then an exact shape test decides. Passes filters by layer and trigger before that test.
 * Rays and sweeps go to ShapeCasts, overlaps to ShapeDistance; single-hit queries keep the
 * smallest distance, while buffer queries insert into a sorted span. The candidate and found lists
 * are shared by all queries of an instance, so one query must finish before the next begins.
 */
using System.Numerics;

namespace Engine.Physics;

/// <summary>
/// Ray, sweep and overlap queries over a world's colliders. Results into a caller's buffer are
/// the nearest ones, nearest first, up to the buffer's length: hits by distance along the query,
/// overlaps by the distance between the query's centre and the collider's centre.
/// </summary>
internal sealed class WorldQueries
{
    /// <summary>Queries reaching farther than this are cut there when gathering candidates.</summary>
    private const float MaxReach = 100_000f;

    private readonly PhysicsWorld _world;
    /// <summary>
    /// Refilled by Gather for each query and kept between them to avoid allocating.
    /// </summary>
    private readonly List<Collider> _candidates = [];
    /// <summary>
    /// Filled by CollectOverlaps and emptied by TakeNearest, which must run as a pair.
    /// </summary>
    private readonly List<Collider> _found = [];

    public WorldQueries(PhysicsWorld world) => _world = world;

    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggers triggers)
    {
        hit = default;
        if (!TryDirection(direction, maxDistance, out var dir))
            return false;
        // Capping the reach keeps the box finite: an infinite distance times a zero direction
        // component would be NaN. The exact test still receives the full maxDistance.
        Gather(Bounds.FromMinMax(origin, origin + dir * MathF.Min(maxDistance, MaxReach)));
        var best = float.PositiveInfinity;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            // On equal distances the earlier candidate stays, as only a strictly nearer one
            // replaces it.
            if (!Passes(c, mask, triggers) || !ShapeCasts.Ray(c.Shape, origin, dir, maxDistance, out var d, out var n) || d >= best)
                continue;
            best = d;
            hit = new RaycastHit(origin + dir * d, n, d, c);
        }
        return best < float.PositiveInfinity;
    }

    public int RaycastAll(Vector3 origin, Vector3 direction, Span<RaycastHit> results, float maxDistance, int mask, QueryTriggers triggers)
    {
        // The empty buffer is turned away here because InsertByDistance reads the last slot once
        // the buffer is full.
        if (results.Length == 0 || !TryDirection(direction, maxDistance, out var dir))
            return 0;
        Gather(Bounds.FromMinMax(origin, origin + dir * MathF.Min(maxDistance, MaxReach)));
        var count = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (Passes(c, mask, triggers) && ShapeCasts.Ray(c.Shape, origin, dir, maxDistance, out var d, out var n))
                count = InsertByDistance(results, count, new RaycastHit(origin + dir * d, n, d, c));
        }
        return count;
    }

    /// <summary>
    /// Like Raycast, but with the swept shape's whole path as the gathering box and the contact
    /// point supplied by the sweep.
    /// </summary>
    public bool Cast(in WorldShape swept, Vector3 direction, out RaycastHit hit, float maxDistance, int mask, QueryTriggers triggers)
    {
        hit = default;
        if (!TryDirection(direction, maxDistance, out var dir))
            return false;
        GatherSweep(swept, dir, maxDistance);
        var best = float.PositiveInfinity;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (!Passes(c, mask, triggers) || !Sweep(swept, dir, maxDistance, c, out var candidate) || candidate.Distance >= best)
                continue;
            best = candidate.Distance;
            hit = candidate;
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>
    /// Entries of the buffer past the returned count are left untouched.
    /// </summary>
    public int CastAll(in WorldShape swept, Vector3 direction, Span<RaycastHit> results, float maxDistance, int mask, QueryTriggers triggers)
    {
        if (results.Length == 0 || !TryDirection(direction, maxDistance, out var dir))
            return 0;
        GatherSweep(swept, dir, maxDistance);
        var count = 0;
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (Passes(c, mask, triggers) && Sweep(swept, dir, maxDistance, c, out var hit))
                count = InsertByDistance(results, count, hit);
        }
        return count;
    }

    /// <summary>
    /// The result is the number written, which is less than the number of overlaps when the buffer
    /// is too short.
    /// </summary>
    public int Overlap(in WorldShape query, Span<Collider> results, int mask, QueryTriggers triggers)
    {
        if (results.Length == 0)
            return 0;
        CollectOverlaps(query, mask, triggers);
        return TakeNearest(query.Center, results);
    }

    public Collider[] OverlapAll(in WorldShape query, int mask, QueryTriggers triggers)
    {
        CollectOverlaps(query, mask, triggers);
        // Sized to the number found, so TakeNearest drops nothing and only sorts.
        var results = new Collider[_found.Count];
        TakeNearest(query.Center, results);
        return results;
    }

    /// <summary>Moves the nearest found colliders into <paramref name="results"/>, nearest first.</summary>
    private int TakeNearest(Vector3 center, Span<Collider> results)
    {
        var capacity = Math.Min(results.Length, _found.Count);
        // Up to 256 floats, 1 KB, go on the stack; larger buffers use the heap so that a big
        // request cannot exhaust the stack.
        Span<float> distances = capacity <= 256 ? stackalloc float[capacity] : new float[capacity];
        var filled = 0;
        for (var i = 0; i < _found.Count; i++)
        {
            var c = _found[i];
            var d = Vector3.DistanceSquared(c.Shape.Center, center);
            // Once full, a collider no nearer than the farthest kept one is skipped. Capacity is
            // zero only when nothing was found, and then the loop does not run.
            if (filled == capacity && d >= distances[filled - 1])
                continue;
            // Takes a new slot, or the farthest one's when full, and shifts larger entries up.
            // With squared distances 1, 4, 9 in three slots, a 2 moves the 4 over the 9 and leaves
            // 1, 2, 4.
            var at = filled < capacity ? filled++ : filled - 1;
            while (at > 0 && distances[at - 1] > d)
            {
                distances[at] = distances[at - 1];
                results[at] = results[at - 1];
                at--;
            }
            distances[at] = d;
            results[at] = c;
        }
        // Lets go of the collider references until the next overlap query.
        _found.Clear();
        return filled;
    }

    private void CollectOverlaps(in WorldShape query, int mask, QueryTriggers triggers)
    {
        Gather(query.Bounds);
        _found.Clear();
        for (var i = 0; i < _candidates.Count; i++)
        {
            var c = _candidates[i];
            if (Passes(c, mask, triggers) && ShapeDistance.Overlaps(query, c.Shape))
                _found.Add(c);
        }
    }

    /// <summary>
    /// Hands over the ends and radius of the swept shape, which describe a rounded segment, and
    /// packs the outcome into a hit on c.
    /// </summary>
    private static bool Sweep(in WorldShape swept, Vector3 dir, float maxDistance, Collider c, out RaycastHit hit)
    {
        if (!ShapeCasts.Sweep(swept.P0, swept.P1, swept.Radius, dir, maxDistance, c.Shape, out var distance, out var point, out var normal))
        {
            hit = default;
            return false;
        }
        hit = new RaycastHit(point, normal, distance, c);
        return true;
    }

    private void GatherSweep(in WorldShape swept, Vector3 dir, float maxDistance)
    {
        var bounds = swept.Bounds;
        // The motion is a straight line, so a box around the first and last positions covers
        // everything between.
        bounds.Encapsulate(swept.Translated(dir * MathF.Min(maxDistance, MaxReach)).Bounds);
        Gather(bounds);
    }

    /// <summary>Registered colliders whose bounds meet <paramref name="bounds"/>: statics from the grid, movers by a scan.</summary>
    private void Gather(Bounds bounds)
    {
        // Sync comes first, before the grid and the movers are read. The list is cleared here
        // because Query only appends to it.
        _world.Sync();
        _candidates.Clear();
        _world.Grid.Query(bounds, _world.NextQueryStamp(), _candidates);
        var movers = _world.Movers;
        for (var i = 0; i < movers.Count; i++)
        {
            if (movers[i].Shape.Bounds.Intersects(bounds))
                _candidates.Add(movers[i]);
        }
    }

    /// <summary>
    /// The layer is a bit index: layer 3 passes when the mask contains 8. Triggers pass only under
    /// QueryTriggers.Collide.
    /// </summary>
    private static bool Passes(Collider c, int mask, QueryTriggers triggers)
        => (mask & (1 << c.GameObject.Layer)) != 0 && (triggers == QueryTriggers.Collide || !c.IsTrigger);

    /// <summary>
    /// Scales the direction to unit length so that distances along it are world units. A direction
    /// of almost no length and a negative or NaN distance are refused; zero and infinity are
    /// accepted.
    /// </summary>
    private static bool TryDirection(Vector3 direction, float maxDistance, out Vector3 dir)
    {
        var length = direction.Length();
        dir = length > 1e-9f ? direction / length : Vector3.Zero;
        return length > 1e-9f && maxDistance >= 0f && !float.IsNaN(maxDistance);
    }

    /// <summary>Keeps the buffer sorted by distance, dropping the farthest when full; returns the new count.</summary>
    private static int InsertByDistance(Span<RaycastHit> results, int count, RaycastHit hit)
    {
        // When full, a hit at the same distance as the last one is dropped; below, equal distances
        // keep their order of arrival. With 2, 5, 8 in three slots, a hit at 4 leaves 2, 4, 5.
        if (count == results.Length && hit.Distance >= results[count - 1].Distance)
            return count;
        var at = count < results.Length ? count++ : count - 1;
        while (at > 0 && results[at - 1].Distance > hit.Distance)
        {
            results[at] = results[at - 1];
            at--;
        }
        results[at] = hit;
        return count;
    }
}
