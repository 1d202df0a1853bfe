/*
 * Files colliders in buckets by the cells their bounds cover, so a box query reads only nearby
 * buckets. _members lists what was inserted, and File also puts each collider either into _large
 * or into its cells. Bookkeeping sits on the collider: StaticSlot is its index in _members,
 * IndexedCells the range it was filed under, QueryStamp the last query that looked at it. A
 * collider must be inserted before Update is called on it, and Update must follow a shape change,
 * as the buckets do not adjust themselves.
 */
namespace Engine.Physics;

/// <summary>
/// Broad phase for colliders without a rigid body: a uniform hash grid. A collider is filed once
/// and refiled only when its placed bounds move to other cells; very large colliders (ground
/// slabs) sit in a short list that every query checks instead of filling hundreds of cells.
/// </summary>
internal sealed class StaticGrid
{
    private const float CellSize = 4f;
    /// <summary>
    /// A range of 4 x 4 x 4 = 64 cells is still filed by cell; 5 x 5 x 3 = 75 goes to _large.
    /// </summary>
    private const long MaxCellsPerCollider = 64;
    private const long MaxCellsPerQuery = 512;

    private readonly Dictionary<long, List<Collider>> _cells = [];
    private readonly List<Collider> _large = [];
    private readonly List<Collider> _members = [];

    /// <summary>
    /// The collider needs its shape built and must not be in the grid already, since its slot is
    /// overwritten here.
    /// </summary>
    public void Insert(Collider c)
    {
        c.StaticSlot = _members.Count;
        _members.Add(c);
        File(c);
    }

    public void Remove(Collider c)
    {
        // A negative slot marks a collider that is not in the grid, so removing it again does
        // nothing.
        if (c.StaticSlot < 0)
            return;
        Unfile(c);
        // The last member fills the gap, so nothing else shifts. If c is itself last, it is
        // written over itself, which is why its slot is set to -1 only at the end.
        var last = _members[^1];
        _members[c.StaticSlot] = last;
        last.StaticSlot = c.StaticSlot;
        _members.RemoveAt(_members.Count - 1);
        c.StaticSlot = -1;
    }

    /// <summary>Refiles a member whose shape changed.</summary>
    public void Update(Collider c)
    {
        // Moves within the same cells need no work, because Consider reads the current bounds from
        // the shape.
        var range = CellRange.Of(c.Shape.Bounds, CellSize);
        if (range == c.IndexedCells)
            return;
        Unfile(c);
        File(c);
    }

    /// <summary>Adds every member whose bounds meet <paramref name="bounds"/> to <paramref name="output"/>, each once.</summary>
    public void Query(Bounds bounds, int stamp, List<Collider> output)
    {
        var range = CellRange.Of(bounds, CellSize);
        // For a range this wide, one pass over the members replaces the cell lookups; it includes
        // the large ones too.
        if (range.Count > MaxCellsPerQuery)
        {
            for (var i = 0; i < _members.Count; i++)
                Consider(_members[i], bounds, stamp, output);
            return;
        }
        for (var i = 0; i < _large.Count; i++)
            Consider(_large[i], bounds, stamp, output);
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (!_cells.TryGetValue(CellRange.Key(x, y, z), out var list))
                        continue;
                    for (var i = 0; i < list.Count; i++)
                        Consider(list[i], bounds, stamp, output);
                }
            }
        }
    }

    /// <summary>
    /// A collider spanning several cells turns up once per cell, and the stamp lets only the first
    /// visit through. Each query therefore needs a stamp not used before, or colliders would be
    /// skipped.
    /// </summary>
    private static void Consider(Collider c, Bounds bounds, int stamp, List<Collider> output)
    {
        if (c.QueryStamp == stamp)
            return;
        c.QueryStamp = stamp;
        if (c.Shape.Bounds.Intersects(bounds))
            output.Add(c);
    }

    private void File(Collider c)
    {
        var range = CellRange.Of(c.Shape.Bounds, CellSize);
        // Remembered so that Unfile finds the same cells after the shape has moved on.
        c.IndexedCells = range;
        if (range.Count > MaxCellsPerCollider)
        {
            _large.Add(c);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    var key = CellRange.Key(x, y, z);
                    if (!_cells.TryGetValue(key, out var list))
                        _cells[key] = list = [];
                    list.Add(c);
                }
            }
        }
    }

    /// <summary>
    /// Works from the stored range, not the current bounds, so it must run before File replaces
    /// that range. Its size test has to match the one in File. Emptied lists stay in the dictionary
    /// for reuse.
    /// </summary>
    private void Unfile(Collider c)
    {
        var range = c.IndexedCells;
        if (range.Count > MaxCellsPerCollider)
        {
            _large.Remove(c);
            return;
        }
        for (var x = range.MinX; x <= range.MaxX; x++)
        {
            for (var y = range.MinY; y <= range.MaxY; y++)
            {
                for (var z = range.MinZ; z <= range.MaxZ; z++)
                {
                    if (_cells.TryGetValue(CellRange.Key(x, y, z), out var list))
                        list.Remove(c);
                }
            }
        }
    }
}
