using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Painting;

namespace Bench;

/// <summary>One paint frame: two soft spheres moving over a 1024 x 1024 ground with a red counter.</summary>
[MemoryDiagnoser]
public class PaintBenchmarks
{
    private EngineHost _host = null!;
    private PaintWorld _world = null!;
    private PaintSphere _left = null!;
    private PaintSphere _right = null!;
    private ChannelCounter _counter = null!;
    private float _z;

    /// <summary>Sphere radius in world units over a 20 x 20 ground (51 texels a unit).</summary>
    [Params(1f, 2f)]
    public float Radius { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { Seed = 1 });
        _world = _host.GetModule<PaintWorld>();
        var ground = new GameObject("Ground");
        var texture = ground.AddComponent<PaintableTexture>();
        texture.FillColor = Color.Black;
        texture.LocalRect = SurfaceRect.Centered(20f, 20f);
        texture.Resize(1024, 1024);
        _counter = ground.AddComponent<ChannelCounter>();
        _counter.Threshold = 0.5f;
        _left = MakeSphere(Radius);
        _right = MakeSphere(Radius);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        WorkCheck.Require(_counter.Ratio > 0f, "the spheres painted no texel");
        _host.Dispose();
    }

    [Benchmark]
    public float TwoSpheresAndCounter()
    {
        // Sweep back and forth so the spheres keep reaching texels that still change.
        _z = _z > 9f ? -9f : _z + 0.05f;
        _left.Transform.Position = new Vector3(-4f, 0f, _z);
        _right.Transform.Position = new Vector3(4f, 0.3f, -_z);
        _left.Color = _z > 0f ? Color.Red : Color.Black;
        _right.Color = _left.Color;
        _world.Step();
        return _counter.Ratio;
    }

    private static PaintSphere MakeSphere(float radius)
    {
        var sphere = new GameObject("Jet").AddComponent<PaintSphere>();
        sphere.Radius = radius;
        sphere.Channels = PaintChannels.Red;
        sphere.Strength = 0.5f;
        sphere.Hardness = 0.5f;
        return sphere;
    }
}
