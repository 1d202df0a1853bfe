/*
 * Setup builds a scene of spinning objects, tweens some of them and steps the host a little; the
 * benchmark then runs one host frame per call. Cleanup checks that both kinds of work really
 * happened before it disposes of the host.
 */
using BenchmarkDotNet.Attributes;
using System.Numerics;
using Engine;
using Engine.Tweening;

namespace Bench;

/// <summary>The engine's own cost of one frame: 5,000 objects with one per-frame behaviour each, and 1,000 running tweens.</summary>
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
        var roots = _host.Scenes.ActiveScene!.GetRootGameObjects();
        // Only the first 1,000 roots are tweened; the scene must hold at least that many.
        for (var i = 0; i < 1000; i++)
            roots[i].Transform.TweenScale(new Vector3(2f), 1f).SetLoops(-1, LoopType.Yoyo);
        _host.Step(10);
    }

    private static void BuildScene(Scene scene)
    {
        for (var i = 0; i < 5000; i++)
            new GameObject($"o{i}").AddComponent<Spinner>();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        var roots = _host.Scenes.ActiveScene!.GetRootGameObjects();
        // The last root has no tween, so its movement must come from Spinner; the first root is a
        // tweened one.
        WorkCheck.Require(roots[^1].Transform.LocalPosition.X > 0f, "the behaviours never ran their frame hooks");
        WorkCheck.Require(roots[0].Transform.LocalScale != Vector3.One, "the tweens never scaled their objects");
        _host.Dispose();
    }

    [Benchmark]
    public void Frame() => _host.RunFrame(1f / 60f);

    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected internal override void OnFrame()
        {
            // The angle grows with each frame's time, so the position written below keeps
            // changing.
            _angle += Time.DeltaTime;
            Transform.LocalPosition = new Vector3(_angle, 0, 0);
        }
    }
}
