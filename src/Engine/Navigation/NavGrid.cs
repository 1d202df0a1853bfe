/*
 * Answers point, nearest-cell, path and straight-line queries over a row-major array of cells,
 * where a cell's index is y * Width + x. NavArea paints the cells through the indexer, snaps both
 * path ends with Nearest, tries LineOfSight, and calls FindPath only when the straight line is
 * blocked. FindPath pops cells from the heap and Expand pushes their neighbours. Both work on the
 * same cost, parent and stamp arrays, so a grid can run only one search at a time.
 */
using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A walkability grid on the ground plane with A* search (8 neighbours, no corner cutting) and
/// line-of-sight tests. Search buffers are kept between queries so pathfinding does not allocate.
/// </summary>
internal sealed class NavGrid
{
    /// <summary>
    /// Length of a diagonal step, with path costs counted in cells rather than world units.
    /// </summary>
    private const float Diagonal = 1.41421356f;

    private readonly bool[] _walkable;
    /// <summary>
    /// An entry in the cost or parent array means something only while the cell's visited stamp
    /// equals the current search number.
    /// </summary>
    private readonly float[] _cost;
    private readonly int[] _parent;
    private readonly int[] _visited;
    private readonly int[] _closed;
    private readonly NavHeap _open = new();
    /// <summary>
    /// Raising this number outdates every visited and closed stamp at once, so the arrays need no
    /// clearing. The stamps start at 0 and the first search is 1.
    /// </summary>
    private int _search;

    public NavGrid(Vector2 origin, float cellSize, int width, int height)
    {
        Origin = origin;
        CellSize = cellSize;
        Width = width;
        Height = height;
        var count = width * height;
        // Cells start blocked; an area has to paint its floor before its obstacles.
        _walkable = new bool[count];
        _cost = new float[count];
        _parent = new int[count];
        _visited = new int[count];
        _closed = new int[count];
    }

    public Vector2 Origin { get; }

    public float CellSize { get; }

    public int Width { get; }

    public int Height { get; }

    public bool this[int cell]
    {
        get => _walkable[cell];
        set => _walkable[cell] = value;
    }

    /// <summary>
    /// Floor, unlike a plain cast, sends -0.3 to -1 instead of 0, and the unsigned comparison
    /// rejects negatives and overruns in one test. Points off the grid give -1.
    /// </summary>
    public int CellOf(Vector2 p)
    {
        var x = (int)MathF.Floor((p.X - Origin.X) / CellSize);
        var y = (int)MathF.Floor((p.Y - Origin.Y) / CellSize);
        return (uint)x < (uint)Width && (uint)y < (uint)Height ? y * Width + x : -1;
    }

    public Vector2 CenterOf(int cell) => Origin + new Vector2(cell % Width + 0.5f, cell / Width + 0.5f) * CellSize;

    public bool IsWalkable(Vector2 p)
    {
        var cell = CellOf(p);
        return cell >= 0 && _walkable[cell];
    }

    /// <summary>The walkable point nearest to <paramref name="p"/> within <paramref name="maxDistance"/>, searched ring by ring.</summary>
    public bool Nearest(Vector2 p, float maxDistance, out Vector2 nearest)
    {
        nearest = p;
        if (IsWalkable(p))
            return true;
        // Search outward from the grid cell nearest to p; o is how far p lies outside the grid.
        var cx = Math.Clamp((int)MathF.Floor((p.X - Origin.X) / CellSize), 0, Width - 1);
        var cy = Math.Clamp((int)MathF.Floor((p.Y - Origin.Y) / CellSize), 0, Height - 1);
        var o = Vector2.Distance(p, Vector2.Clamp(p, Origin, Origin + new Vector2(Width, Height) * CellSize));
        var best = float.MaxValue;
        // The cap lets an unlimited maxDistance end: the start cell is inside the grid, so Width +
        // Height rings cover it all. The minimum is taken before the cast so that a huge float
        // never reaches int.
        var maxRing = (int)MathF.Min((maxDistance + o) / CellSize + 2f, Width + Height);
        for (var ring = 0; ring <= maxRing; ring++)
        {
            // A ring cannot beat the best found once its closest possible cell is farther.
            if (best < float.MaxValue && (ring - 1) * CellSize - o > MathF.Sqrt(best))
                break;
            for (var dy = -ring; dy <= ring; dy++)
            {
                // The top and bottom rows of a ring are scanned in full, the rows between only at
                // their two ends, so no cell is visited twice.
                var step = Math.Abs(dy) == ring ? 1 : 2 * ring;
                for (var dx = -ring; dx <= ring; dx += Math.Max(step, 1))
                {
                    var (x, y) = (cx + dx, cy + dy);
                    if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || !_walkable[y * Width + x])
                        continue;
                    var min = Origin + new Vector2(x, y) * CellSize;
                    // The 1% inset keeps the result off the cell's border, where rounding could
                    // place it in a blocked neighbour.
                    var inCell = Vector2.Clamp(p, min + new Vector2(CellSize * 0.01f), min + new Vector2(CellSize * 0.99f));
                    var d = Vector2.DistanceSquared(p, inCell);
                    if (d < best)
                    {
                        best = d;
                        nearest = inCell;
                    }
                }
            }
        }
        // Squaring float.MaxValue gives infinity, which accepts whatever was found.
        return best < float.MaxValue && best <= maxDistance * maxDistance;
    }

    /// <summary>
    /// Cells from <paramref name="start"/> to <paramref name="goal"/>, start excluded. When the goal
    /// cannot be reached the path leads to the reachable cell closest to it, and false is returned.
    /// </summary>
    public bool FindPath(int start, int goal, List<int> cells)
    {
        cells.Clear();
        _search++;
        _open.Clear();
        _cost[start] = 0f;
        _parent[start] = -1;
        _visited[start] = _search;
        _open.Push(start, Heuristic(start, goal));
        var closest = start;
        var closestH = Heuristic(start, goal);
        var found = false;
        while (_open.TryPop(out var cell))
        {
            // Expand pushes a cell again when it finds a cheaper way instead of updating the old
            // entry, so later copies are dropped here.
            if (_closed[cell] == _search)
                continue;
            _closed[cell] = _search;
            if (cell == goal)
            {
                found = true;
                break;
            }
            // Remembers the expanded cell nearest the goal by heuristic, as the fallback end if
            // the heap runs dry.
            var h = Heuristic(cell, goal);
            if (h < closestH)
            {
                closestH = h;
                closest = cell;
            }
            Expand(cell, goal);
        }
        var end = found ? goal : closest;
        // Parents lead backwards from the end, hence the reversal. The list stays empty when the
        // end is the start itself.
        for (var c = end; c != start; c = _parent[c])
            cells.Add(c);
        cells.Reverse();
        return found;
    }

    private void Expand(int cell, int goal)
    {
        var x = cell % Width;
        var y = cell / Width;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                if (dx == 0 && dy == 0)
                    continue;
                var (nx, ny) = (x + dx, y + dy);
                if ((uint)nx >= (uint)Width || (uint)ny >= (uint)Height)
                    continue;
                var next = ny * Width + nx;
                if (!_walkable[next] || _closed[next] == _search)
                    continue;
                // A diagonal step needs both cells beside it open, or the agent would clip a
                // blocked corner.
                if (dx != 0 && dy != 0 && (!_walkable[y * Width + nx] || !_walkable[ny * Width + x]))
                    continue;
                var cost = _cost[cell] + (dx != 0 && dy != 0 ? Diagonal : 1f);
                // The stamp is tested first because a cost left by an earlier search must not be
                // compared.
                if (_visited[next] == _search && cost >= _cost[next])
                    continue;
                _visited[next] = _search;
                _cost[next] = cost;
                _parent[next] = cell;
                _open.Push(next, cost + Heuristic(next, goal));
            }
        }
    }

    /// <summary>
    /// Length of the shortest 8-way route on an open grid, so it does not overestimate. For dx 5
    /// and dy 2 it gives 5 + 0.414 * 2 = 5.83: two diagonal steps and three straight ones.
    /// </summary>
    private float Heuristic(int a, int b)
    {
        var dx = Math.Abs(a % Width - b % Width);
        var dy = Math.Abs(a / Width - b / Width);
        return Math.Max(dx, dy) + (Diagonal - 1f) * Math.Min(dx, dy);
    }

    /// <summary>Whether every cell the segment passes through is walkable.</summary>
    public bool LineOfSight(Vector2 from, Vector2 to)
    {
        var a = (from - Origin) / CellSize;
        var b = (to - Origin) / CellSize;
        var x = (int)MathF.Floor(a.X);
        var y = (int)MathF.Floor(a.Y);
        var endX = (int)MathF.Floor(b.X);
        var endY = (int)MathF.Floor(b.Y);
        var d = b - a;
        var stepX = Math.Sign(d.X);
        var stepY = Math.Sign(d.Y);
        // Share of the segment needed to cross one cell on this axis; an axis without movement
        // gets a value that is never the smaller.
        var tDeltaX = stepX != 0 ? MathF.Abs(1f / d.X) : float.MaxValue;
        var tDeltaY = stepY != 0 ? MathF.Abs(1f / d.Y) : float.MaxValue;
        // Share of the segment up to the first cell border. From a.X = 2.25 with d.X = 4, it is (3
        // - 2.25) * 0.25 = 0.1875.
        var tMaxX = stepX > 0 ? (x + 1 - a.X) * tDeltaX : stepX < 0 ? (a.X - x) * tDeltaX : float.MaxValue;
        var tMaxY = stepY > 0 ? (y + 1 - a.Y) * tDeltaY : stepY < 0 ? (a.Y - y) * tDeltaY : float.MaxValue;
        // Bounds the walk if rounding makes it miss the end cell; the line then counts as blocked.
        var guard = Math.Abs(endX - x) + Math.Abs(endY - y) + 2;
        while (guard-- > 0)
        {
            if ((uint)x >= (uint)Width || (uint)y >= (uint)Height || !_walkable[y * Width + x])
                return false;
            if (x == endX && y == endY)
                return true;
            if (MathF.Abs(tMaxX - tMaxY) < 1e-6f)
            {
                // Through a corner exactly: both side cells must be open, as for a diagonal step.
                if (!Open(x + stepX, y) || !Open(x, y + stepY))
                    return false;
                x += stepX;
                y += stepY;
                tMaxX += tDeltaX;
                tMaxY += tDeltaY;
                // A corner crossing makes two moves, so it uses up two counts.
                guard--;
            }
            else if (tMaxX < tMaxY)
            {
                x += stepX;
                tMaxX += tDeltaX;
            }
            else
            {
                y += stepY;
                tMaxY += tDeltaY;
            }
        }
        return false;
    }

    private bool Open(int x, int y) => (uint)x < (uint)Width && (uint)y < (uint)Height && _walkable[y * Width + x];
}
