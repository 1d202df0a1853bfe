using System.Numerics;
using Engine.Particles;
using Raylib_cs;

namespace Desktop.Rendering;

/// <summary>
/// A grass field on the GPU: one blade triangle for every so many live particles, written out as
/// plain vertices (a software rasteriser runs one long vertex run much faster than as many tiny
/// instances). Rebuilt only when the particles (or the density) changed, so a resting field costs
/// one draw call and no upload.
/// </summary>
internal sealed class GrassBatch : IDisposable
{
    private readonly uint _vao;
    private readonly VertexStream<GrassVertex> _stream;
    private GrassVertex[] _vertices = [];
    private int _version = -1;
    private int _stride = -1;

    public GrassBatch()
    {
        _vao = Rlgl.LoadVertexArray();
        _stream = new VertexStream<GrassVertex>(_vao, GrassVertex.Attributes, divisor: 0);
    }

    /// <summary>Blades sent in the last refresh.</summary>
    public int Count { get; private set; }

    public long LastUsedFrame { get; set; }

    /// <summary>
    /// Rebuilds the blades from the live particles when they changed. Only particles whose seed is a
    /// multiple of <paramref name="stride"/> get a blade: a choice that does not flicker when other
    /// particles die and the live list is reordered.
    /// </summary>
    public void Refresh(ParticleSystem system, int stride, Engine.Color tint)
    {
        if (system.Version == _version && stride == _stride)
            return;
        _version = system.Version;
        _stride = stride;
        var particles = system.LiveParticles;
        if (_vertices.Length < particles.Length * 3)
            _vertices = new GrassVertex[Math.Max(particles.Length * 3, _vertices.Length * 2)];
        var n = 0;
        foreach (ref readonly var p in particles)
        {
            if (p.RandomSeed % (uint)stride != 0)
                continue;
            var (sin, cos) = MathF.SinCos(p.Rotation * (MathF.PI / 180f));
            var blade = new GrassVertex
            {
                Root = p.Position,
                Height = system.CurrentSize(p),
                Color = GpuVertex.Pack(system.CurrentColor(p) * tint),
                Turn = new Vector2(cos, sin),
            };
            var at = n * 3;
            _vertices[at] = blade with { Corner = new Vector2(-1f, 0f) };
            _vertices[at + 1] = blade with { Corner = new Vector2(1f, 0f) };
            _vertices[at + 2] = blade with { Corner = new Vector2(0f, 1f) };
            n++;
        }
        Count = n;
        _stream.Write(_vertices.AsSpan(0, n * 3));
    }

    public void Draw()
    {
        if (Count == 0)
            return;
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArray(0, Count * 3);
        Rlgl.DisableVertexArray();
    }

    public void Dispose()
    {
        _stream.Dispose();
        Rlgl.UnloadVertexArray(_vao);
    }
}
