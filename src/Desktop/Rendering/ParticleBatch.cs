using Engine.Particles;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One particle system on the GPU: its shape and its instance buffer. The instances are rebuilt
/// only when the system's particles changed (or the density did), so a resting grass field costs
/// one draw call and no upload per frame.
/// </summary>
internal sealed class ParticleBatch : IDisposable
{
    private readonly uint _vao;
    private readonly uint _shapeVbo;
    private readonly InstanceStream<ParticleInstance> _stream;
    private ParticleInstance[] _instances = [];
    private int _version = -1;
    private int _stride = -1;

    public ParticleBatch(GpuVertex[] shape, bool blade, ParticleRenderMode mode, ParticleMeshKind mesh)
    {
        ShapeVertexCount = shape.Length;
        IsBlade = blade;
        Mode = mode;
        MeshKind = mesh;
        _vao = VertexArrays.Create(shape, out _shapeVbo);
        _stream = new InstanceStream<ParticleInstance>(_vao, ParticleInstance.Attributes);
    }

    public bool IsBlade { get; }

    public ParticleRenderMode Mode { get; }

    public ParticleMeshKind MeshKind { get; }

    public int ShapeVertexCount { get; }

    /// <summary>Instances sent in the last refresh.</summary>
    public int Count { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>
    /// Rebuilds the instances from the live particles when they changed. <paramref name="stride"/>
    /// thins the field: only particles whose seed is a multiple of it are kept, a choice that does
    /// not flicker when other particles die and the live list is reordered.
    /// </summary>
    public void Refresh(ParticleSystem system, int stride, Engine.Color tint)
    {
        if (system.Version == _version && stride == _stride)
            return;
        _version = system.Version;
        _stride = stride;
        var particles = system.LiveParticles;
        if (_instances.Length < particles.Length)
            _instances = new ParticleInstance[Math.Max(particles.Length, _instances.Length * 2)];
        var n = 0;
        var overLifetime = system.ColorOverLifetime.Enabled || system.SizeOverLifetime.Enabled;
        foreach (ref readonly var p in particles)
        {
            if (stride > 1 && p.RandomSeed % (uint)stride != 0)
                continue;
            var color = overLifetime ? system.CurrentColor(p) : p.Color;
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            _instances[n++] = new ParticleInstance
            {
                Position = p.Position,
                Size = overLifetime ? system.CurrentSize(p) : p.Size,
                Color = GpuVertex.Pack(color * tint),
                Turn = new System.Numerics.Vector2(cos, sin),
            };
        }
        Count = n;
        _stream.Write(_instances.AsSpan(0, n));
    }

    public void Draw()
    {
        if (Count == 0)
            return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArrayInstanced(0, ShapeVertexCount, Count);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        _stream.Dispose();
        Rlgl.UnloadVertexArray(_vao);
        Rlgl.UnloadVertexBuffer(_shapeVbo);
    }
}
