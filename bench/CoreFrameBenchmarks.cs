using BenchmarkDotNet.Attributes;
using Engine;

namespace Bench;

/// <summary>The engine's own cost of one frame: 5,000 objects, each with one per-frame behaviour.</summary>
[MemoryDiagnoser]
public class CoreFrameBenchmarks
{
    private EngineHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Log.ToConsole = false;
        _host = new EngineHost(new EngineHostOptions
        {
            Seed = 1,
            Scenes = [new SceneDefinition("Bench", BuildScene)],
        });
        _host.Start();
        _host.Step(10);
    }

    private static void BuildScene(Scene scene)
    {
        for (var i = 0; i < 5000; i++)
            new GameObject($"o{i}").AddComponent<Spinner>();
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void OnFrame()
        {
            _angle += Time.DeltaTime;
            Transform.LocalPosition = new System.Numerics.Vector3(_angle, 0, 0);
        }
    }
}
