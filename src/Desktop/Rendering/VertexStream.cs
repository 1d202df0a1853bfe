using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A buffer of vertex or instance data rewritten in the frames it changes. It grows (to the next
/// power of two) when a frame needs more room and is reused otherwise, so steady frames send data
/// without allocating buffers.
/// </summary>
internal sealed unsafe class VertexStream<T> : IDisposable where T : unmanaged
{
    private readonly uint _vao;
    private readonly StreamAttribute[] _attributes;
    private readonly int _divisor;
    private readonly uint[] _vbos = new uint[2];
    private readonly int[] _capacities = new int[2];
    private int _current;

    /// <param name="vao">The vertex array the stream adds its attributes to.</param>
    /// <param name="divisor">0 for data per vertex, 1 for data per instance.</param>
    public VertexStream(uint vao, StreamAttribute[] attributes, int divisor)
    {
        _vao = vao;
        _attributes = attributes;
        _divisor = divisor;
    }

    /// <summary>
    /// Sends <paramref name="items"/> to the GPU. Writes alternate between two buffers, so a frame
    /// never overwrites the data the previous frame may still be drawing from.
    /// </summary>
    public void Write(ReadOnlySpan<T> items)
    {
        if (items.Length == 0)
            return;
        _current ^= 1;
        if (items.Length > _capacities[_current])
        {
            if (_vbos[_current] != 0)
                Rlgl.UnloadVertexBuffer(_vbos[_current]);
            _capacities[_current] = Math.Max(64, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)items.Length));
            _vbos[_current] = Rlgl.LoadVertexBuffer(null, _capacities[_current] * sizeof(T), true);
        }
        fixed (T* data = items)
            Rlgl.UpdateVertexBuffer(_vbos[_current], data, items.Length * sizeof(T), 0);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.EnableVertexBuffer(_vbos[_current]);
        foreach (var a in _attributes)
        {
            Rlgl.SetVertexAttribute(a.Index, a.Size, a.Type, a.Normalized, sizeof(T), a.Offset);
            Rlgl.EnableVertexAttribute(a.Index);
            Rlgl.SetVertexAttributeDivisor(a.Index, _divisor);
        }
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        foreach (var vbo in _vbos)
        {
            if (vbo != 0)
                Rlgl.UnloadVertexBuffer(vbo);
        }
        Array.Clear(_vbos);
    }
}
