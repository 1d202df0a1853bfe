/*
 * Keeps cells and their keys in two parallel arrays laid out as a binary tree, with the smallest
 * key at index 0 and the children of i at 2i + 1 and 2i + 2. Push moves a new entry up from the
 * end, and TryPop refills the root from the last entry. The same cell may be held several times
 * under different keys.
 */
namespace Engine.Navigation;

/// <summary>A binary min-heap of cells by priority; stale entries are skipped by the caller.</summary>
internal sealed class NavHeap
{
    private int[] _cells = new int[256];
    private float[] _keys = new float[256];
    private int _count;

    /// <summary>
    /// Keeps the grown arrays for the next search.
    /// </summary>
    public void Clear() => _count = 0;

    public void Push(int cell, float key)
    {
        if (_count == _cells.Length)
        {
            Array.Resize(ref _cells, _count * 2);
            Array.Resize(ref _keys, _count * 2);
        }
        // Larger parents slide down into the gap, and the new entry is written once, where it
        // stops.
        var i = _count++;
        while (i > 0)
        {
            var parent = (i - 1) / 2;
            if (_keys[parent] <= key)
                break;
            _cells[i] = _cells[parent];
            _keys[i] = _keys[parent];
            i = parent;
        }
        _cells[i] = cell;
        _keys[i] = key;
    }

    public bool TryPop(out int cell)
    {
        if (_count == 0)
        {
            cell = -1;
            return false;
        }
        cell = _cells[0];
        var lastCell = _cells[--_count];
        var lastKey = _keys[_count];
        var i = 0;
        while (true)
        {
            var child = 2 * i + 1;
            if (child >= _count)
                break;
            // The smaller child must move up, or it would end below a larger key.
            if (child + 1 < _count && _keys[child + 1] < _keys[child])
                child++;
            if (_keys[child] >= lastKey)
                break;
            _cells[i] = _cells[child];
            _keys[i] = _keys[child];
            i = child;
        }
        _cells[i] = lastCell;
        _keys[i] = lastKey;
        return true;
    }
}
