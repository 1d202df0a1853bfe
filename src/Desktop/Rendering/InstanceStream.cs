using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// The per-instance buffer of an instanced draw, rewritten each frame it changes. It grows (to the
/// next power of two) when a frame needs more room and is reused otherwise, so steady frames send
/// data without allocating buffers.
/// </summary>
internal sealed unsafe class InstanceStream<T> : IDisposable where T : unmanaged
{
    private readonly uint _vao;
    private readonly InstanceAttribute[] _attributes;
    private uint _vbo;
    private int _capacity;

    /// <param name="vao">The vertex array holding the instanced shape; the stream adds its attributes to it.</param>
    public InstanceStream(uint vao, InstanceAttribute[] attributes)
    {
        _vao = vao;
        _attributes = attributes;
    }

    /// <summary>Sends <paramref name="instances"/> to the GPU, growing the buffer when needed.</summary>
    public void Write(ReadOnlySpan<T> instances)
    {
        if (instances.Length == 0)
            return;
        if (instances.Length > _capacity)
            Grow(instances.Length);
        fixed (T* data = instances)
            Rlgl.UpdateVertexBuffer(_vbo, data, instances.Length * sizeof(T), 0);
    }

    private void Grow(int needed)
    {
        var capacity = Math.Max(64, (int)System.Numerics.BitOperations.RoundUpToPowerOf2((uint)needed));
        Rlgl.EnableVertexArray(_vao);
        if (_vbo != 0)
            Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = Rlgl.LoadVertexBuffer(null, capacity * sizeof(T), true);
        foreach (var a in _attributes)
        {
            Rlgl.SetVertexAttribute(a.Index, a.Size, a.Type, a.Normalized, sizeof(T), a.Offset);
            Rlgl.EnableVertexAttribute(a.Index);
            Rlgl.SetVertexAttributeDivisor(a.Index, 1);
        }
        Rlgl.DisableVertexArray();
        _capacity = capacity;
    }

    public void Dispose()
    {
        if (_vbo != 0)
            Rlgl.UnloadVertexBuffer(_vbo);
        _vbo = 0;
    }
}
