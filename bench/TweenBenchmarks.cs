/*
 * Sets up 500 transform moves and 500 float tweens that loop back and forth, then times one runner
 * update over them per call; setup must come first, since it creates the host and fetches the
 * runner.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Tweening;

namespace Bench;

/// <summary>Cost of one tween update with 1,000 running tweens: half transform moves, half float value tweens.</summary>
[MemoryDiagnoser]
public class TweenBenchmarks
{
    private const int Count = 1000;
    private const float FrameSeconds = 1f / 60f;

    private readonly float[] _values = new float[Count / 2];
    private EngineHost _host = null!;
    private TweenRunner _runner = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { Seed = 1 });
        for (var i = 0; i < Count / 2; i++)
        {
            var box = new GameObject($"box {i}").Transform;
            box.TweenMove(new Vector3(i, 1f, -i), 1f + i % 7).SetLoops(-1, LoopType.Yoyo);
            // The lambdas run after the loop, when a shared i would be 500, one past the last
            // index of _values.
            var slot = i;
            Tweens.To(() => _values[slot], v => _values[slot] = v, 1f, 0.5f + i % 5).SetEase(Ease.InOutSine).SetLoops(-1, LoopType.Yoyo);
        }
        _runner = Tweens.Runner;
        _host.Step(2, FrameSeconds);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        // Values start at 0, so one still there fails the run.
        WorkCheck.Require(_values.All(v => v > 0f), "a value tween never moved its value");
        _host.Dispose();
    }

    [Benchmark]
    public void UpdateThousandTweens() => _runner.Advance(FrameSeconds, FrameSeconds);
}
