/*
 * Two benchmarks share one grass field and two saws but prepare them differently. The crossing one
 * refills the field and puts the saws back before each iteration, because its steps use the grass
 * up. The other fills the field once in its global setup and keeps the saws far off. Both move the
 * saws a little and then step the particle world once per call.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Particles;

namespace Bench;

/// <summary>
/// One particle step over a grass field of 50,000 resting blades: two saws crossing it, and no
/// collider near it. Each crossing iteration starts from the full field, so the saws always cut
/// fresh grass.
/// </summary>
// Iterations are short, so warm up long enough for the JIT to reach its optimised code.
[MemoryDiagnoser]
[InvocationCount(200)]
[WarmupCount(300)]
public class ParticleBenchmarks
{
    /// <summary>
    /// Side * Side is 50,176 blades, spaced about 0.112 apart over 25 x 25 units.
    /// </summary>
    private const int Side = 224;
    private const float Spacing = 25f / Side;
    /// <summary>
    /// Tied to the 200 invocations of an iteration: 200 * 0.1 moves a saw 20 units on each axis,
    /// from -10 to 10 across the field. Changing either number changes how much grass a crossing
    /// meets.
    /// </summary>
    private const float Step = 0.1f;

    private EngineHost _host = null!;
    private ParticleWorld _world = null!;
    private ParticleSystem _field = null!;
    private ParticleColliderVolume _sawA = null!;
    private ParticleColliderVolume _sawB = null!;
    private Particle[] _blades = [];

    [GlobalSetup(Target = nameof(TwoSawsCrossing))]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { Seed = 1 });
        _world = _host.GetModule<ParticleWorld>();
        _field = new GameObject("Grass").AddComponent<ParticleSystem>();
        _field.Transform.Position = new Vector3(5f, 0f, -3f);
        _field.Main.MaxParticles = Side * Side;
        // With no emission, the field holds just the blades that SetParticles puts in.
        _field.Emission.RateOverTime = 0f;
        _field.Collision.Enabled = true;
        _field.Collision.KillOnContact = true;
        _field.GameObject.AddComponent<BladeCutCounter>();
        _blades = new Particle[Side * Side];
        for (var i = 0; i < _blades.Length; i++)
        {
            // Column is i % Side and row is i / Side: blade 225 is column 1, row 1, at about
            // (-12.39, 0, -12.39). Subtracting 12.5 centres the grid on the field's own origin.
            var position = new Vector3(i % Side * Spacing - 12.5f, 0f, i / Side * Spacing - 12.5f);
            // An infinite lifetime keeps blades from running out of time, so contact is what
            // removes them.
            _blades[i] = new Particle { Position = position, RemainingLifetime = float.PositiveInfinity, StartLifetime = float.PositiveInfinity, Size = 1f };
        }
        _sawA = MakeSaw("SawA");
        _sawB = MakeSaw("SawB");
    }

    [GlobalCleanup(Target = nameof(TwoSawsCrossing))]
    public void CleanupAfterCutting()
    {
        WorkCheck.Require(_field.GetComponent<BladeCutCounter>()!.Cut > 0, "the saws cut no blade");
        _host.Dispose();
    }

    [GlobalCleanup(Target = nameof(NoColliderNear))]
    public void Cleanup() => _host.Dispose();

    [IterationSetup(Target = nameof(TwoSawsCrossing))]
    public void RestoreFieldWithSawsAtItsEdge()
    {
        // _blades serves as the template of the full field for each refill.
        _field.SetParticles(_blades);
        _sawA.Transform.Position = _field.Transform.TransformPoint(new Vector3(-10f, 0.1f, -10f));
        _sawB.Transform.Position = _field.Transform.TransformPoint(new Vector3(10f, 0.1f, -10f));
        // This step runs outside the timing, so the first measured call does not carry the work of
        // taking in the refilled field and the moved saws.
        _world.Step(1f / 60f);
    }

    /// <summary>Nothing is cut here, so the field is made once and stays warm.</summary>
    [GlobalSetup(Target = nameof(NoColliderNear))]
    public void SetupWithSawsAway()
    {
        Setup();
        _field.SetParticles(_blades);
        // The field ends near z = 9.4, and the benchmark moves these saws along x only, so they
        // stay clear of it however many calls are made.
        _sawA.Transform.Position = new Vector3(0f, 0f, 100f);
        _sawB.Transform.Position = new Vector3(0f, 0f, 120f);
        _world.Step(1f / 60f);
    }

    [Benchmark]
    public void TwoSawsCrossing()
    {
        _sawA.Transform.Position += new Vector3(Step, 0f, Step);
        _sawB.Transform.Position += new Vector3(-Step, 0f, Step);
        _world.Step(1f / 60f);
    }

    [Benchmark]
    public void NoColliderNear()
    {
        _sawA.Transform.Position += new Vector3(Step, 0f, 0f);
        _sawB.Transform.Position -= new Vector3(Step, 0f, 0f);
        _world.Step(1f / 60f);
    }

    private static ParticleColliderVolume MakeSaw(string name)
    {
        var saw = new GameObject(name).AddComponent<ParticleColliderVolume>();
        saw.Radius = 0.6f;
        return saw;
    }
}
