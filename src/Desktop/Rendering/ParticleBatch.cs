/*
 * Keeps a fixed shape and a stream of per-particle data under one vertex array, so a particle
 * system draws in one instanced call. Refresh packs the live particles into a reused array and
 * uploads them; Draw then repeats the shape Count times with the shader and uniforms its caller
 * has already set. ParticlePass refreshes billboards in its opaque pass but draws them in the
 * blended one.
 */
using Engine.Particles;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// One billboard or mesh particle system on the GPU: its shape and its instance buffer, rebuilt
/// only when the system's particles changed.
/// </summary>
internal sealed class ParticleBatch : IDisposable
{
    private readonly uint _vao;
    private readonly uint _shapeVbo;
    private readonly VertexStream<ParticleInstance> _stream;
    private ParticleInstance[] _instances = [];
    private int _version = -1;

    public ParticleBatch(GpuVertex[] shape, ParticleRenderMode mode, ParticleMeshKind mesh)
    {
        ShapeVertexCount = shape.Length;
        Mode = mode;
        MeshKind = mesh;
        _vao = VertexArrays.Create(shape, out _shapeVbo);
        // Divisor 1 advances these attributes once per particle, while the shape's advance per
        // vertex.
        _stream = new VertexStream<ParticleInstance>(_vao, ParticleInstance.Attributes, divisor: 1);
    }

    /// <summary>
    /// Fixed with the shape: ParticlePass replaces the batch when the renderer's mode or mesh
    /// differs.
    /// </summary>
    public ParticleRenderMode Mode { get; }

    public ParticleMeshKind MeshKind { get; }

    public int ShapeVertexCount { get; }

    /// <summary>Instances sent in the last refresh.</summary>
    public int Count { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>Rebuilds the instances from the live particles when they changed.</summary>
    public void Refresh(ParticleSystem system, Engine.Color tint)
    {
        if (system.Version == _version)
            return;
        _version = system.Version;
        var particles = system.LiveParticles;
        // Grows at least twofold: 100 slots and 120 particles give 200.
        if (_instances.Length < particles.Length)
            _instances = new ParticleInstance[Math.Max(particles.Length, _instances.Length * 2)];
        var n = 0;
        var overLifetime = system.ColorOverLifetime.Enabled || system.SizeOverLifetime.Enabled;
        foreach (ref readonly var p in particles)
        {
            var color = overLifetime ? system.CurrentColor(p) : p.Color;
            // Degrees to radians; a rotation of 90 is stored as about (0, 1).
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            _instances[n++] = new ParticleInstance
            {
                Position = p.Position,
                Size = overLifetime ? system.CurrentSize(p) : p.Size,
                Color = GpuVertex.Pack(color * tint),
                Turn = new System.Numerics.Vector2(cos, sin),
            };
        }
        // The array may be longer than n, so only the filled part is sent.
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
