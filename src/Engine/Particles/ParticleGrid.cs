using System.Numerics;

namespace Engine.Particles;

/// <summary>
/// A uniform grid over resting particles, by index, so a shape tests only the particles of the cells
/// it covers. Cells hold runs of a shared slot array; removing a particle swaps it out of its run,
/// so killing particles keeps the grid valid without a rebuild.
/// </summary>
internal sealed class ParticleGrid
{
    private const int TargetPerCell = 8;
    private const int MaxCellsPerAxis = 1024;

    private int[] _cellStart = [];
    private int[] _cellCount = [];
    private int[] _cellFill = [];
    private int[] _slots = [];
    private int[] _slotOf = [];
    private int[] _cellOf = [];
    private ParticleBounds _bounds = ParticleBounds.Empty;
    private Vector3 _origin;
    private Vector3 _cellsPerUnit;
    private int _nx;
    private int _ny;
    private int _nz;

    /// <summary>Sorts <paramref name="particles"/> into cells over <paramref name="bounds"/>.</summary>
    public void Build(ReadOnlySpan<Particle> particles, in ParticleBounds bounds)
    {
        var n = particles.Length;
        ChooseCells(n, bounds);
        var cells = _nx * _ny * _nz;
        Ensure(ref _cellStart, cells);
        Ensure(ref _cellCount, cells);
        Ensure(ref _cellFill, cells);
        Ensure(ref _slots, n);
        Ensure(ref _slotOf, n);
        Ensure(ref _cellOf, n);
        Array.Clear(_cellCount, 0, cells);

        for (var i = 0; i < n; i++)
        {
            var cell = CellOf(particles[i].Position);
            _cellOf[i] = cell;
            _cellCount[cell]++;
        }
        var start = 0;
        for (var c = 0; c < cells; c++)
        {
            _cellStart[c] = start;
            _cellFill[c] = start;
            start += _cellCount[c];
        }
        for (var i = 0; i < n; i++)
        {
            var slot = _cellFill[_cellOf[i]]++;
            _slots[slot] = i;
            _slotOf[i] = slot;
        }
    }

    /// <summary>The cells that overlap <paramref name="local"/>; false when none does.</summary>
    public bool TryGetCells(in ParticleBounds local, out GridRange range)
    {
        var min = Cell(local.Min);
        var max = Cell(local.Max);
        range = new GridRange(min.X, min.Y, min.Z, max.X, max.Y, max.Z);
        return _bounds.Intersects(local);
    }

    public int CellIndex(int x, int y, int z) => (z * _ny + y) * _nx + x;

    public int CellStart(int cell) => _cellStart[cell];

    /// <summary>Live particles in the cell; read it again after removing one.</summary>
    public int CellCount(int cell) => _cellCount[cell];

    public int ParticleAt(int slot) => _slots[slot];

    /// <summary>Takes particle <paramref name="index"/> out of its cell; the cell's last particle takes its slot.</summary>
    public void Remove(int index)
    {
        var cell = _cellOf[index];
        var slot = _slotOf[index];
        var last = _cellStart[cell] + --_cellCount[cell];
        var moved = _slots[last];
        _slots[slot] = moved;
        _slotOf[moved] = slot;
    }

    /// <summary>Particle <paramref name="from"/> now lives at index <paramref name="to"/>.</summary>
    public void Renumber(int from, int to)
    {
        var slot = _slotOf[from];
        _slots[slot] = to;
        _slotOf[to] = slot;
        _cellOf[to] = _cellOf[from];
    }

    private void ChooseCells(int n, in ParticleBounds bounds)
    {
        var extent = Vector3.Max(bounds.Max - bounds.Min, Vector3.Zero);
        var targetCells = Math.Max(1, n / TargetPerCell);
        var volume = 1f;
        var axes = 0;
        for (var a = 0; a < 3; a++)
        {
            if (extent[a] > 1e-4f)
            {
                volume *= extent[a];
                axes++;
            }
        }
        var cellSize = axes == 0 ? 1f : MathF.Pow(volume / targetCells, 1f / axes);
        _bounds = bounds;
        _origin = bounds.Min;
        _nx = AxisCells(extent.X, cellSize, out var x);
        _ny = AxisCells(extent.Y, cellSize, out var y);
        _nz = AxisCells(extent.Z, cellSize, out var z);
        _cellsPerUnit = new Vector3(x, y, z);
    }

    private static int AxisCells(float extent, float cellSize, out float cellsPerUnit)
    {
        if (extent <= 1e-4f || cellSize <= 0f)
        {
            cellsPerUnit = 0f;
            return 1;
        }
        var count = (int)Math.Clamp(MathF.Ceiling(extent / cellSize), 1f, MaxCellsPerAxis);
        cellsPerUnit = count / extent;
        return count;
    }

    private int CellOf(Vector3 position)
    {
        var c = Cell(position);
        return CellIndex(c.X, c.Y, c.Z);
    }

    private (int X, int Y, int Z) Cell(Vector3 position)
    {
        var p = (position - _origin) * _cellsPerUnit;
        return (Clamp(p.X, _nx), Clamp(p.Y, _ny), Clamp(p.Z, _nz));
    }

    private static int Clamp(float value, int count) => value <= 0f ? 0 : value >= count ? count - 1 : (int)value;

    private static void Ensure(ref int[] array, int length)
    {
        if (array.Length < length)
            array = new int[Math.Max(length, array.Length * 2)];
    }
}
