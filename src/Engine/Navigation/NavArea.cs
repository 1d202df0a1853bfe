using System.Numerics;

namespace Engine.Navigation;

/// <summary>
/// A walkable floor for <see cref="NavAgent"/>s: rectangles and convex polygons on the ground
/// plane at this object's height, minus obstacles (its own shapes and every enabled
/// <see cref="NavObstacle"/>), each grown by <see cref="AgentRadius"/> so agents keep clear of them.
/// Shapes are given in world X and Z (a <see cref="Vector2"/> holds (x, z)). The area is
/// rasterised into square cells of <see cref="CellSize"/>; paths are A* over the cells, pulled
/// straight wherever the line between two points stays on walkable cells. The grid is rebuilt
/// on the next query after a shape changes, or at once by <see cref="Rebuild"/> (call it after
/// moving obstacles).
/// </summary>
public sealed class NavArea : Behaviour
{
    /// <summary>Cells per area beyond which a build is refused (choose a larger cell size).</summary>
    public const int MaxCells = 4_000_000;

    private readonly List<NavShape> _walkable = [];
    private readonly List<NavShape> _obstacles = [];
    [NonSerialized] private readonly List<int> _cells = [];
    [NonSerialized] private readonly List<Vector2> _points = [];
    [NonSerialized] private NavGrid? _grid;
    [NonSerialized] private bool _dirty = true;
    [NonSerialized] private ModuleRegistration<NavSystem, NavArea> _registration;
    private float _cellSize = 0.25f;
    private float _agentRadius = 0.3f;

    /// <summary>Edge length of a grid cell in world units.</summary>
    public float CellSize
    {
        get => _cellSize;
        set
        {
            ArgumentOutOfRangeException.ThrowIfLessThanOrEqual(value, 0f);
            _cellSize = value;
            _dirty = true;
        }
    }

    /// <summary>How far agents keep from obstacles.</summary>
    public float AgentRadius
    {
        get => _agentRadius;
        set
        {
            _agentRadius = MathF.Max(0f, value);
            _dirty = true;
        }
    }

    /// <summary>The floor height: agents on this area walk at this object's world Y.</summary>
    public float Height => Transform.Position.Y;

    public void AddWalkable(NavShape shape) => Change(_walkable, shape);

    public void AddWalkableRectangle(Vector2 center, Vector2 size, float yawDegrees = 0f) => AddWalkable(NavShape.Rectangle(center, size, yawDegrees));

    public void AddWalkablePolygon(ReadOnlySpan<Vector2> convexPoints) => AddWalkable(NavShape.Polygon(convexPoints));

    public void AddObstacle(NavShape shape) => Change(_obstacles, shape);

    public void AddObstacleRectangle(Vector2 center, Vector2 size, float yawDegrees = 0f) => AddObstacle(NavShape.Rectangle(center, size, yawDegrees));

    public void AddObstacleCircle(Vector2 center, float radius) => AddObstacle(NavShape.Circle(center, radius));

    public void AddObstaclePolygon(ReadOnlySpan<Vector2> convexPoints) => AddObstacle(NavShape.Polygon(convexPoints));

    public void ClearWalkable()
    {
        _walkable.Clear();
        _dirty = true;
    }

    public void ClearObstacles()
    {
        _obstacles.Clear();
        _dirty = true;
    }

    /// <summary>Builds the grid now from the shapes and the enabled obstacles.</summary>
    public void Rebuild()
    {
        _dirty = false;
        if (_walkable.Count == 0)
        {
            _grid = null;
            return;
        }
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var s in _walkable)
        {
            min = Vector2.Min(min, s.Min);
            max = Vector2.Max(max, s.Max);
        }
        var width = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / _cellSize));
        var height = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / _cellSize));
        if ((long)width * height > MaxCells)
            throw new InvalidOperationException($"Nav area '{Name}' would need {(long)width * height} cells; use a larger cell size than {_cellSize}.");
        var grid = new NavGrid(min, _cellSize, width, height);
        foreach (var s in _walkable)
            Paint(grid, s, 0f, true);
        foreach (var s in _obstacles)
            Paint(grid, s, _agentRadius, false);
        if (_registration.Module is { } system)
        {
            foreach (var obstacle in system.Obstacles)
            {
                if (obstacle.IsActiveAndEnabled)
                    Paint(grid, obstacle.Footprint(), _agentRadius, false);
            }
        }
        _grid = grid;
    }

    public bool IsWalkable(Vector3 position) => Grid?.IsWalkable(Flat(position)) ?? false;

    /// <summary>The walkable point nearest to <paramref name="position"/>, at floor height, if one lies within <paramref name="maxDistance"/>.</summary>
    public bool SamplePosition(Vector3 position, float maxDistance, out Vector3 nearest)
    {
        nearest = position;
        var grid = Grid;
        if (grid is null || !grid.Nearest(Flat(position), maxDistance, out var p))
            return false;
        nearest = new Vector3(p.X, Height, p.Y);
        return true;
    }

    /// <summary>Whether an agent can walk straight from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public bool LineOfSight(Vector3 from, Vector3 to) => Grid?.LineOfSight(Flat(from), Flat(to)) ?? false;

    /// <summary>
    /// Fills <paramref name="corners"/> with the turning points from <paramref name="from"/> (left out)
    /// to <paramref name="to"/>, both first moved onto the area. When <paramref name="to"/> cannot be
    /// reached the path ends at the reachable point closest to it and false is returned.
    /// </summary>
    public bool FindPath(Vector3 from, Vector3 to, List<Vector3> corners)
    {
        corners.Clear();
        var grid = Grid;
        if (grid is null || !grid.Nearest(Flat(from), float.MaxValue, out var start) || !grid.Nearest(Flat(to), float.MaxValue, out var goal))
            return false;
        if (grid.LineOfSight(start, goal))
        {
            corners.Add(Lift(goal));
            return true;
        }
        var reached = grid.FindPath(grid.CellOf(start), grid.CellOf(goal), _cells);
        _points.Clear();
        _points.Add(start);
        for (var i = 0; i < _cells.Count; i++)
            _points.Add(grid.CenterOf(_cells[i]));
        if (reached)
            _points[^1] = goal;
        PullStraight(grid, corners);
        return reached;
    }

    // Greedy: from each corner, walk along the cell path while the straight line stays walkable.
    private void PullStraight(NavGrid grid, List<Vector3> corners)
    {
        var at = 0;
        while (at < _points.Count - 1)
        {
            var next = at + 1;
            while (next + 1 < _points.Count && grid.LineOfSight(_points[at], _points[next + 1]))
                next++;
            corners.Add(Lift(_points[next]));
            at = next;
        }
    }

    internal void MarkDirty() => _dirty = true;

    private NavGrid? Grid
    {
        get
        {
            if (_dirty)
                Rebuild();
            return _grid;
        }
    }

    private void Change(List<NavShape> shapes, NavShape shape)
    {
        shapes.Add(shape);
        _dirty = true;
    }

    private static void Paint(NavGrid grid, NavShape shape, float grow, bool walkable)
    {
        var cs = grid.CellSize;
        var x0 = Math.Max(0, (int)MathF.Floor((shape.Min.X - grow - grid.Origin.X) / cs));
        var y0 = Math.Max(0, (int)MathF.Floor((shape.Min.Y - grow - grid.Origin.Y) / cs));
        var x1 = Math.Min(grid.Width - 1, (int)MathF.Floor((shape.Max.X + grow - grid.Origin.X) / cs));
        var y1 = Math.Min(grid.Height - 1, (int)MathF.Floor((shape.Max.Y + grow - grid.Origin.Y) / cs));
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var cell = y * grid.Width + x;
                if (shape.DistanceOutside(grid.CenterOf(cell)) <= grow)
                    grid[cell] = walkable;
            }
        }
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Z);

    private Vector3 Lift(Vector2 p) => new(p.X, Height, p.Y);

    // Registered from creation on, so agents warped in the enable hooks of the same load find it.
    protected internal override void OnCreate() => Register();

    protected internal override void OnEnable() => Register();

    private void Register()
    {
        _registration.Register(this);
        _dirty = true;
    }

    protected internal override void OnDisable() => _registration.Unregister(this);

    protected internal override void OnDestroy() => _registration.Unregister(this);
}
