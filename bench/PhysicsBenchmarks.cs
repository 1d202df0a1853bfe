/*
 * Setup builds the yard, checks its collider count, runs 200 steps so that the loose pieces drop
 * and meet things, and then checks that none fell through the ground. Both benchmarks go through
 * Advance, which moves the paddle and the carrier, optionally wakes the pieces, and simulates one
 * fixed step. The step counter carries on from warm-up into the measured calls, so the carrier
 * starts those part of the way along its path.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Physics;

namespace Bench;

/// <summary>
/// One physics step of a walled yard: 300 colliders (ground, walls, 223 static posts, 20 static
/// trigger pads, a kinematic paddle, a kinematic carrier, 50 dynamic boxes and balls). The paddle
/// spins and the carrier walks through the pads, so pieces keep being pushed and triggers keep
/// firing; "Awake" also keeps every body from sleeping, the worst case.
/// </summary>
[MemoryDiagnoser]
public class PhysicsBenchmarks
{
    private EngineHost _host = null!;
    private PhysicsWorld _world = null!;
    private readonly List<Rigidbody> _pieces = [];
    private Transform _paddle = null!;
    private Transform _carrier = null!;
    private int _tick;

    [GlobalSetup]
    public void Setup()
    {
        _host = new EngineHost(new EngineHostOptions { Seed = 1 });
        _world = _host.GetModule<PhysicsWorld>();
        // Seeded before the pieces are placed, so their random positions repeat from run to run.
        Rng.Seed(1);
        // Centred at -0.5 and 1 high, so its top is at y = 0, the level the fall check below
        // relies on.
        Box("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(60f, 1f, 60f));
        Box("WallN", new Vector3(0f, 1f, 15f), new Vector3(30f, 2f, 0.5f));
        Box("WallS", new Vector3(0f, 1f, -15f), new Vector3(30f, 2f, 0.5f));
        Box("WallE", new Vector3(15f, 1f, 0f), new Vector3(0.5f, 2f, 30f));
        Box("WallW", new Vector3(-15f, 1f, 0f), new Vector3(0.5f, 2f, 30f));
        for (var i = 0; i < 223; i++)
        {
            // Fifteen posts to a row, 1.85 apart: post 16 is column 1, row 1, at (-11.15, -11.15).
            var x = -13f + (i % 15) * 1.85f;
            var z = -13f + (i / 15) * 1.85f;
            // Clears the middle for the paddle, which reaches about 2.5 from its centre. The nine
            // posts there move beyond the north wall, for example from z = -1.9 to 26.1, still on
            // the ground and still in the collider count.
            if (MathF.Abs(x) < 3f && MathF.Abs(z) < 3f)
                z += 28f;
            Box($"Post{i}", new Vector3(x, 0.5f, z), new Vector3(0.3f, 1f, 0.3f));
        }
        // The pads lie from x = -12 to 10.8 along z = 5, the line the carrier follows.
        for (var i = 0; i < 20; i++)
            Box($"Pad{i}", new Vector3(-12f + i * 1.2f, 0.5f, 5f), new Vector3(1f, 1f, 1f)).IsTrigger = true;
        for (var i = 0; i < 50; i++)
        {
            var p = new Vector3(Rng.Range(-10f, 10f), 1f + Rng.Range(0f, 2f), Rng.Range(-10f, 10f));
            var go = new GameObject($"Piece{i}");
            go.Transform.Position = p;
            if (i % 2 == 0)
                go.AddComponent<BoxCollider>().Size = new Vector3(0.4f, 0.3f, 0.5f);
            else
                go.AddComponent<SphereCollider>().Radius = 0.25f;
            _pieces.Add(go.AddComponent<Rigidbody>());
        }
        _paddle = Kinematic("Paddle", new Vector3(0f, 0.5f, 0f), new Vector3(5f, 0.6f, 0.3f));
        _carrier = Kinematic("Carrier", new Vector3(-12f, 1f, 5f), new Vector3(0.8f, 2f, 0.8f));
        // 1 ground + 4 walls + 223 posts + 20 pads + 50 pieces + 2 kinematic bodies = 300. Adding
        // or removing a collider means changing this check too.
        if (_world.ColliderCount != 300)
            throw new InvalidOperationException($"Expected 300 colliders, got {_world.ColliderCount}.");
        for (var i = 0; i < 200; i++)
            Advance(wake: true);
        // Measure a working scene, not one whose pieces fell through the floor.
        foreach (var piece in _pieces)
        {
            if (piece.Position.Y < 0f)
                throw new InvalidOperationException($"{piece.Name} fell through the ground to {piece.Position}.");
        }
        Console.WriteLine($"// Pairs in touch after warm-up: {_world.PairCount}");
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void StepAwake() => Advance(wake: true);

    [Benchmark]
    public void StepSettling() => Advance(wake: false);

    private void Advance(bool wake)
    {
        _tick++;
        _paddle.Rotate(new Vector3(0f, 4f, 0f));
        // Worked out from the tick rather than added up: x goes from -12 to 11.96 in 600 steps,
        // then jumps back to -12.
        _carrier.Position = new Vector3(-12f + (_tick % 600) * 0.04f, 1f, 5f);
        if (wake)
        {
            // Must come before Simulate, so that pieces which fell asleep take part in this step.
            foreach (var piece in _pieces)
                piece.WakeUp();
        }
        _world.Simulate(FrameClock.DefaultFixedDeltaTime);
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    /// <summary>
    /// Built on Box, so each call adds exactly one collider. The transform is returned because
    /// Advance moves the body through it.
    /// </summary>
    private static Transform Kinematic(string name, Vector3 position, Vector3 size)
    {
        var box = Box(name, position, size);
        box.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        return box.Transform;
    }
}
