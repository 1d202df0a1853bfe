/*
 * Runs rigid bodies through whole simulations and checks where they end up, when they sleep and
 * wake, and what contacts they report. Tests build a scene with PhysicsFixture's static helpers,
 * which put objects into the host that the _f field created, then advance that host by fixed
 * steps. StepUntil takes a condition and a step budget, and its result tells whether the condition
 * was met in time.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class DynamicsTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Takes the largest vertical share among the three local axes. A box flat on a face has one
    /// axis upright and scores 1, while one balanced on an edge at 45 degrees scores about 0.71.
    /// </summary>
    private static float LargestAxisAlignment(Transform t)
        => new[] { t.Right, t.Up, t.Forward }.Max(axis => MathF.Abs(axis.Y));

    public static TheoryData<string> Shapes => ["tilted box", "sphere", "lying capsule"];

    [Theory]
    [MemberData(nameof(Shapes))]
    public void A_dropped_piece_lands_comes_to_rest_on_the_ground_and_sleeps(string shape)
    {
        PhysicsFixture.Ground();
        Collider piece = shape switch
        {
            "tilted box" => PhysicsFixture.Box("Piece", new Vector3(0f, 3f, 0f), Vector3.One),
            "sphere" => PhysicsFixture.Sphere("Piece", new Vector3(0f, 3f, 0f), 0.5f),
            _ => new GameObject("Piece").AddComponent<CapsuleCollider>(),
        };
        // The capsule does not come from a fixture helper, so it is placed here. Direction 0 lays
        // its long axis along local X, which is why the final check looks at Transform.Right.
        if (piece is CapsuleCollider capsule)
        {
            capsule.Direction = 0;
            capsule.Transform.Position = new Vector3(0f, 3f, 0f);
        }
        // The tilt keeps the piece from starting in its resting pose, so the box has to topple
        // onto a face.
        piece.Transform.EulerAngles = new Vector3(20f, 10f, 30f);
        var body = PhysicsFixture.Body(piece);

        var slept = _f.Host.StepUntil(() => body.IsSleeping, 300, FrameClock.DefaultFixedDeltaTime);

        Assert.True(slept, $"still awake at {body.Position}, v = {body.Velocity}");
        // One height fits all three shapes: half the box's edge, the sphere's radius and the
        // capsule's radius are each 0.5.
        Assert.Equal(0.5f, body.Position.Y, 0.02f);
        Assert.Equal(Vector3.Zero, body.Velocity);
        if (shape == "tilted box")
            Assert.True(LargestAxisAlignment(piece.Transform) > 0.999f, "the box should lie flat on a face");
        if (shape == "lying capsule")
            Assert.True(MathF.Abs(piece.Transform.Right.Y) < 0.01f, "the capsule should lie along the ground");
    }

    [Fact]
    public void A_thrown_spinning_piece_never_sinks_into_the_ground_and_comes_to_rest()
    {
        PhysicsFixture.Ground();
        var piece = PhysicsFixture.Box("Piece", new Vector3(0f, 1f, 0f), new Vector3(0.3f, 0.3f, 0.3f));
        var body = PhysicsFixture.Body(piece);
        // The body has the helper's default mass of 1, so this impulse adds a velocity of 3
        // sideways and 5 upwards.
        body.AddForce(new Vector3(3f, 5f, 0f), ForceMode.Impulse);
        body.AddTorque(new Vector3(1f, 2f, 3f), ForceMode.Impulse);

        var lowest = float.MaxValue;
        var slept = _f.Host.StepUntil(() =>
        {
            // The condition doubles as a probe: it records the lowest point whenever it is
            // evaluated, so a dip that is corrected before the piece rests still fails the test.
            lowest = MathF.Min(lowest, piece.Bounds.Min.Y);
            return body.IsSleeping;
        }, 400, FrameClock.DefaultFixedDeltaTime);

        Assert.True(slept);
        Assert.True(lowest > -0.02f, $"sank to {lowest}");
        Assert.True(body.Position.X > 1f, "the throw should carry it sideways");
    }

    [Theory]
    [InlineData("box")]
    [InlineData("sphere")]
    public void A_fast_small_piece_does_not_pass_through_a_thin_floor(string shape)
    {
        PhysicsFixture.Box("Floor", new Vector3(0f, -0.05f, 0f), new Vector3(10f, 0.1f, 10f));
        Collider piece = shape == "box"
            ? PhysicsFixture.Box("Piece", new Vector3(0f, 5f, 0f), new Vector3(0.2f, 0.2f, 0.2f))
            : PhysicsFixture.Sphere("Piece", new Vector3(0f, 5f, 0f), 0.1f);
        // At 0.02 s a step this is 1.2 units per step, twelve times the floor's thickness. Testing
        // overlap just at the end of a step could miss the floor altogether.
        PhysicsFixture.Body(piece).Velocity = new Vector3(0f, -60f, 0f);

        _f.Steps(60);

        Assert.Equal(0.1f, piece.Transform.Position.Y, 0.01f);
    }

    [Fact]
    public void A_stack_of_boxes_settles_in_place_and_sleeps()
    {
        PhysicsFixture.Ground();
        // The boxes start exactly touching, with small sideways offsets that leave each centre
        // well over the box below, so the stack has no reason to move.
        var start = new[] { new Vector3(0f, 0.5f, 0f), new Vector3(0.1f, 1.5f, 0f), new Vector3(0f, 2.5f, 0.1f) };
        var bodies = start.Select((p, i) => PhysicsFixture.Body(PhysicsFixture.Box($"Box{i}", p, Vector3.One))).ToArray();

        var slept = _f.Host.StepUntil(() => bodies.All(b => b.IsSleeping), 300, FrameClock.DefaultFixedDeltaTime);
        // The extra steps run after the stack sleeps, so slow drift or a late collapse shows up in
        // the distances below.
        _f.Steps(100);

        Assert.True(slept);
        for (var i = 0; i < start.Length; i++)
            Assert.True(Vector3.Distance(start[i], bodies[i].Position) < 0.02f, $"box {i} moved to {bodies[i].Position}");
    }

    [Fact]
    public void A_landing_reports_collision_enter_once_to_both_sides()
    {
        var ground = PhysicsFixture.Ground();
        var log = new List<string>();
        ground.GameObject.AddComponent<ContactRecorder>().Log = log;
        var box = PhysicsFixture.Box("Box", new Vector3(0f, 2f, 0f), Vector3.One);
        var recorder = box.GameObject.AddComponent<ContactRecorder>();
        recorder.Log = log;
        var body = PhysicsFixture.Body(box);

        _f.Host.StepUntil(() => body.IsSleeping, 300, FrameClock.DefaultFixedDeltaTime);

        // Sorting removes the order in which the two sides are told. Comparing the whole list also
        // proves that neither side heard the hit twice.
        Assert.Equal(["Box hit Ground", "Ground hit Box"], log.Order());
        var hit = Assert.Single(recorder.Collisions);
        Assert.Same(ground, hit.Collider);
        Assert.Same(ground.GameObject, hit.GameObject);
        // The ground has a collider but no body, so there is none to report.
        Assert.Null(hit.Rigidbody);
        // The normal points from the other collider towards the one that receives the hook, here
        // upwards from the ground to the box.
        Assert.True(Vector3.Dot(hit.Normal, Vector3.UnitY) > 0.99f, $"normal {hit.Normal}");
        Assert.Equal(0f, hit.Point.Y, 0.05f);
        // Dropped 1.5 m: about 5.4 m/s at impact, the ground rising towards the box.
        Assert.InRange(hit.RelativeVelocity.Y, 4.5f, 6f);
    }

    [Fact]
    public void A_moving_kinematic_blade_hits_each_box_once_and_pushes_them_away()
    {
        PhysicsFixture.Ground();
        var log = new List<string>();
        var boxes = new List<Rigidbody>();
        for (var i = 0; i < 3; i++)
        {
            var box = PhysicsFixture.Box($"Box{i}", new Vector3(0f, 0.25f, -1.5f + 1.5f * i), new Vector3(0.5f, 0.5f, 0.5f));
            box.GameObject.AddComponent<ContactRecorder>().Log = log;
            boxes.Add(PhysicsFixture.Body(box));
        }
        // The blade spans z from -2.5 to 2.5 and so meets all three boxes. Its underside is at
        // 0.1, clear of the ground.
        var blade = PhysicsFixture.Box("Blade", new Vector3(-2f, 0.3f, 0f), new Vector3(0.2f, 0.4f, 5f));
        var bladeRecorder = blade.GameObject.AddComponent<ContactRecorder>();
        bladeRecorder.Log = log;
        PhysicsFixture.Body(blade, kinematic: true);

        // Sixty moves of 0.05 carry the blade's front face from x = -1.9 to 1.1. It reaches the
        // boxes' near faces at -0.25 after about 33 steps.
        for (var step = 0; step < 60; step++)
        {
            blade.Transform.Position += new Vector3(0.05f, 0f, 0f);
            _f.Steps(1);
        }

        // The filters drop the entries for boxes touching the ground, which share this log.
        Assert.Equal(["Blade hit Box0", "Blade hit Box1", "Blade hit Box2"], log.Where(e => e.StartsWith("Blade")).Order());
        Assert.Equal(["Box0 hit Blade", "Box1 hit Blade", "Box2 hit Blade"], log.Where(e => e.EndsWith("hit Blade")).Order());
        Assert.All(boxes, b => Assert.True(b.Position.X > 0.5f, $"{b.Name} at {b.Position}"));
        var boxHit = boxes[0].GetComponent<ContactRecorder>()!.Collisions.Single(c => c.Collider == blade);
        Assert.True(boxHit.Normal.X > 0.9f, $"normal {boxHit.Normal}");
        // No velocity was set on the blade. The 2.5 comes from its transform moving 0.05 in a 0.02
        // s step.
        Assert.Equal(2.5f, boxHit.RelativeVelocity.X, 0.1f);
        Assert.Same(blade.AttachedRigidbody, boxHit.Rigidbody);
    }

    [Fact]
    public void A_sleeping_body_wakes_and_falls_when_its_support_goes()
    {
        var ground = PhysicsFixture.Ground();
        var body = PhysicsFixture.Body(PhysicsFixture.Box("Box", new Vector3(0f, 0.5f, 0f), Vector3.One));
        // The body must be asleep before the support goes, otherwise the fall would not show that
        // it was woken.
        Assert.True(_f.Host.StepUntil(() => body.IsSleeping, 100, FrameClock.DefaultFixedDeltaTime));

        ground.Enabled = false;
        _f.Steps(20);

        Assert.False(body.IsSleeping);
        Assert.True(body.Position.Y < 0f);
    }

    [Fact]
    public void A_body_dropped_onto_a_sleeping_one_wakes_it_and_both_come_to_rest_stacked()
    {
        PhysicsFixture.Ground();
        var lower = PhysicsFixture.Body(PhysicsFixture.Box("Lower", new Vector3(0f, 0.5f, 0f), Vector3.One));
        Assert.True(_f.Host.StepUntil(() => lower.IsSleeping, 100, FrameClock.DefaultFixedDeltaTime));
        var upper = PhysicsFixture.Body(PhysicsFixture.Sphere("Upper", new Vector3(0f, 3f, 0f), 0.5f));

        // Waking is awaited first, because by the time both bodies rest the lower one sleeps again
        // and the wake would go unseen.
        var wokeUp = _f.Host.StepUntil(() => !lower.IsSleeping, 100, FrameClock.DefaultFixedDeltaTime);
        var rested = _f.Host.StepUntil(() => lower.IsSleeping && upper.IsSleeping, 300, FrameClock.DefaultFixedDeltaTime);

        Assert.True(wokeUp);
        Assert.True(rested);
        Assert.Equal(0.5f, lower.Position.Y, 0.02f);
        // The sphere rests on a box 1 high, so its centre is at 1 plus its radius of 0.5.
        Assert.Equal(1.5f, upper.Position.Y, 0.03f);
    }
}
