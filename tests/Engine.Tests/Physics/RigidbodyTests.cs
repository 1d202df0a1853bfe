/*
 * Exercises rigid bodies through forces, constraints, sleep, kinematic moves, collider ownership,
 * copying and refused settings. The static PhysicsFixture helpers place bodies in the world held
 * by _f, and _f.Steps advances that world by 0.02 s a step. A test builds bodies, applies an
 * input, runs a set number of steps and compares velocity or position with a value worked out by
 * hand. xUnit creates a new instance per test case, so the fixture exists before any body is built
 * and is disposed when the case ends.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

public sealed class RigidbodyTests : IDisposable
{
    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    /// <summary>
    /// Gravity is off so that a change in velocity can come only from the force or torque under
    /// test.
    /// </summary>
    private static Rigidbody FloatingCube(float mass = 1f)
    {
        var body = PhysicsFixture.Body(PhysicsFixture.Box("Cube", new Vector3(0f, 10f, 0f), Vector3.One), mass: mass);
        body.UseGravity = false;
        return body;
    }

    /// <summary>
    /// With mass 4 and a 0.02 s step: Impulse gives 2 / 4 = 0.5, VelocityChange gives 2 whatever
    /// the mass, Force gives 100 * 0.02 / 4 = 0.5 and Acceleration gives 10 * 0.02 = 0.2. The first
    /// two show in Velocity at once, the other two only after a step.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 0.5f, true)]
    [InlineData(ForceMode.VelocityChange, 2f, 2f, true)]
    [InlineData(ForceMode.Force, 100f, 0.5f, false)]
    [InlineData(ForceMode.Acceleration, 10f, 0.2f, false)]
    public void Force_modes_change_velocity_by_their_rule(ForceMode mode, float amount, float expectedSpeed, bool atOnce)
    {
        var body = FloatingCube(mass: 4f);

        body.AddForce(new Vector3(amount, 0f, 0f), mode);
        Assert.Equal(atOnce ? expectedSpeed : 0f, body.Velocity.X, 1e-5f);
        _f.Steps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-4f);
        // A second step must add nothing: a continuous force lasts for one step and has to be
        // applied again to go on.
        _f.Steps(1);
        Assert.Equal(expectedSpeed, body.Velocity.X, 1e-4f);
    }

    [Fact]
    public void An_explosion_pushes_bodies_away_weaker_with_distance_and_not_beyond_its_radius()
    {
        var near = FloatingCube();
        var far = PhysicsFixture.Body(PhysicsFixture.Box("Far", new Vector3(0f, 10f, 3f), Vector3.One));
        var outside = PhysicsFixture.Body(PhysicsFixture.Box("Outside", new Vector3(0f, 10f, -6f), Vector3.One));
        // Falloff runs linearly from the blast to the body's centre. Near is 1 away, so it gets 10
        // * (1 - 1/5) = 8. Far is sqrt(10), about 3.16, away and gets about 3.7. Outside is
        // sqrt(37), about 6.08, away, past the radius of 5. No step runs, so gravity on the last
        // two does not enter the result.
        var blast = new Vector3(1f, 10f, 0f);

        foreach (var body in new[] { near, far, outside })
            body.AddExplosionForce(10f, blast, 5f, mode: ForceMode.Impulse);

        Assert.Equal(10f * (1f - 1f / 5f), near.Velocity.Length(), 1e-4f);
        Assert.True(near.Velocity.X < 0f);
        Assert.True(far.Velocity.Length() < near.Velocity.Length() && far.Velocity.Z > 0f);
        Assert.Equal(Vector3.Zero, outside.Velocity);
    }

    [Fact]
    public void Gravity_and_drag_act_on_dynamic_bodies_only()
    {
        var falling = PhysicsFixture.Body(PhysicsFixture.Box("Falling", new Vector3(0f, 100f, 0f), Vector3.One));
        var dragged = PhysicsFixture.Body(PhysicsFixture.Box("Dragged", new Vector3(5f, 100f, 0f), Vector3.One));
        dragged.Drag = 1f;
        var kinematic = PhysicsFixture.Body(PhysicsFixture.Box("Kinematic", new Vector3(10f, 100f, 0f), Vector3.One), kinematic: true);
        kinematic.AddForce(new Vector3(100f, 0f, 0f), ForceMode.Impulse);

        // 50 steps make one second, so the free fall reaches -9.81.
        _f.Steps(50);

        Assert.Equal(-9.81f, falling.Velocity.Y, 0.01f);
        // Velocity is updated before position, so step k moves the body by 9.81 * 0.02 * 0.02 * k,
        // and k sums to 50 * 51 / 2 = 1275: a drop of about 5.003. Moving first would sum to 1225
        // and miss the tolerance by far.
        Assert.Equal(100f - 9.81f * 0.02f * 0.02f * (50 * 51 / 2f), falling.Position.Y, 0.01f);
        // Drag 1 over one second leaves about 1 - 1/e = 0.63 of g; the range leaves room for the
        // way drag is integrated.
        Assert.InRange(dragged.Velocity.Y, -9.81f * 0.7f, -9.81f * 0.5f);
        Assert.Equal(new Vector3(10f, 100f, 0f), kinematic.Position);
        Assert.Equal(Vector3.Zero, kinematic.Velocity);
    }

    [Fact]
    public void Torque_impulse_turns_by_the_inverse_inertia_and_spin_is_clamped()
    {
        var body = FloatingCube();

        // A unit cube of mass 1 has inertia 1/6 about each axis.
        body.AddTorque(new Vector3(0.1f, 0f, 0f), ForceMode.Impulse);
        Assert.Equal(0.6f, body.AngularVelocity.X, 1e-4f);

        // Unclamped this would add 100 * 6 = 600 rad/s. The limit applies to the length of the
        // whole spin vector, including the 0.6 already about X.
        body.AddTorque(new Vector3(0f, 100f, 0f), ForceMode.Impulse);
        Assert.Equal(body.MaxAngularVelocity, body.AngularVelocity.Length(), 1e-3f);
    }

    [Fact]
    public void Frozen_axes_keep_a_body_upright_and_in_its_plane()
    {
        PhysicsFixture.Ground();
        var body = PhysicsFixture.Body(PhysicsFixture.Box("Upright", new Vector3(0f, 0.5f, 0f), Vector3.One));
        body.Constraints = RigidbodyConstraints.FreezeRotation | RigidbodyConstraints.FreezePositionZ;

        // The impulse hits the middle of the top face, half a unit above the centre, so it would
        // tip the box and also push it along Z if those axes were free. Only the slide along X may
        // remain.
        body.AddForceAtPosition(new Vector3(5f, 0f, 5f), body.Position + new Vector3(0f, 0.5f, 0f), ForceMode.Impulse);
        _f.Steps(30);

        Assert.True(body.Position.X > 1f);
        Assert.Equal(0f, body.Position.Z, 1e-5f);
        Assert.Equal(0.5f, body.Position.Y, 0.02f);
        // The dot product is taken without an absolute value, so the rotation must keep the sign
        // of the identity as well as its direction.
        Assert.True(Quaternion.Dot(Quaternion.Identity, body.Rotation) > 0.99999f, $"turned to {body.Rotation}");
    }

    [Fact]
    public void Sleep_holds_a_body_still_until_woken_and_forces_wake_it()
    {
        var body = PhysicsFixture.Body(PhysicsFixture.Box("Box", new Vector3(0f, 10f, 0f), Vector3.One));
        body.Sleep();
        _f.Steps(10);
        Assert.True(body.IsSleeping);
        Assert.Equal(10f, body.Position.Y);

        // The impulse is horizontal, so the later loss of height can only come from gravity acting
        // again. Waking happens in the call itself, before a step.
        body.AddForce(Vector3.UnitX, ForceMode.Impulse);
        Assert.False(body.IsSleeping);
        _f.Steps(10);
        Assert.True(body.Position.Y < 10f);
    }

    [Fact]
    public void Move_position_takes_a_kinematic_body_there_at_the_next_step_and_pushes_what_is_in_the_way()
    {
        PhysicsFixture.Ground();
        var box = PhysicsFixture.Body(PhysicsFixture.Box("Box", new Vector3(1f, 0.5f, 0f), Vector3.One));
        var pusher = PhysicsFixture.Body(PhysicsFixture.Box("Pusher", new Vector3(-1f, 0.5f, 0f), Vector3.One), kinematic: true);

        for (var i = 1; i <= 40; i++)
        {
            pusher.MovePosition(new Vector3(-1f + 0.05f * i, 0.5f, 0f));
            // MovePosition only stores a target: until the step runs, the pusher is still where
            // the previous pass left it.
            Assert.Equal(-1f + 0.05f * (i - 1), pusher.Position.X, 1e-4f);
            _f.Steps(1);
        }

        Assert.Equal(1f, pusher.Position.X, 1e-4f);
        // The pusher ends at x = 1 with its front face at 1.5, so a box of half width 0.5 must
        // have its centre near 2. The 0.01 allows for slight overlap in the contact.
        Assert.True(box.Position.X >= 1.99f, $"box at {box.Position}");
    }

    [Fact]
    public void A_body_added_at_run_time_takes_over_the_colliders_below_it_and_releases_them_when_removed()
    {
        var root = new GameObject("Piece");
        var child = PhysicsFixture.Sphere("Part", new Vector3(0f, 5f, 0f), 0.5f);
        child.Transform.SetParent(root.Transform);
        Assert.Null(child.AttachedRigidbody);

        var body = root.AddComponent<Rigidbody>();
        Assert.Same(body, child.AttachedRigidbody);
        _f.Steps(10);
        Assert.True(child.Transform.Position.Y < 5f);

        EngineObject.Destroy(body);
        _f.Steps(1);
        // Height is read after the step that follows Destroy, so movement up to then does not
        // count; from here on it must not change at all.
        var y = child.Transform.Position.Y;
        _f.Steps(10);
        Assert.Null(child.AttachedRigidbody);
        Assert.Equal(y, child.Transform.Position.Y);
    }

    [Fact]
    public void A_copied_body_keeps_its_settings_and_moves_on_its_own()
    {
        var template = PhysicsFixture.Box("Template", new Vector3(0f, 10f, 0f), Vector3.One, trigger: true);
        var original = PhysicsFixture.Body(template, mass: 3f);
        original.Constraints = RigidbodyConstraints.FreezePositionY;
        original.Velocity = new Vector3(1f, 0f, 0f);

        var copy = EngineObject.Instantiate(template.GameObject, new Vector3(5f, 10f, 0f), Quaternion.Identity);
        var copyBody = copy.GetComponent<Rigidbody>()!;
        // Impulse 3 on the copied mass of 3 gives 1 unit/s, hence z = 1 after 50 steps. The
        // original covers the same distance along X from its own velocity.
        copyBody.AddForce(new Vector3(0f, 0f, 3f), ForceMode.Impulse);
        _f.Steps(50);

        Assert.Equal(3f, copyBody.Mass);
        Assert.True(copy.GetComponent<BoxCollider>()!.IsTrigger);
        Assert.Same(copyBody, copy.GetComponent<BoxCollider>()!.AttachedRigidbody);
        // The copy starts still (velocity is not copied) and is held at its height like the original.
        Assert.True(Vector3.Distance(new Vector3(5f, 10f, 1f), copyBody.Position) < 1e-4f, $"copy at {copyBody.Position}");
        Assert.True(Vector3.Distance(new Vector3(1f, 10f, 0f), original.Position) < 1e-4f, $"original at {original.Position}");
        Assert.Equal(2, _f.World.BodyCount);
    }

    /// <summary>
    /// The entries are delegates, so an object is built only when its case runs, with the fixture
    /// already in place. NaN has its own entry because it fails every ordering comparison and would
    /// slip through a plain "less than or equal to zero" check.
    /// </summary>
    public static TheoryData<string, Action> InvalidValues => new()
    {
        { "mass zero", () => new GameObject().AddComponent<Rigidbody>().Mass = 0f },
        { "mass NaN", () => new GameObject().AddComponent<Rigidbody>().Mass = float.NaN },
        { "negative drag", () => new GameObject().AddComponent<Rigidbody>().Drag = -1f },
        { "negative radius", () => new GameObject().AddComponent<SphereCollider>().Radius = -0.1f },
        { "negative size", () => new GameObject().AddComponent<BoxCollider>().Size = new Vector3(1f, -1f, 1f) },
        { "capsule axis 3", () => new GameObject().AddComponent<CapsuleCollider>().Direction = 3 },
        { "infinite centre", () => new GameObject().AddComponent<BoxCollider>().Center = new Vector3(float.PositiveInfinity, 0f, 0f) },
    };

    /// <summary>
    /// Assert.Throws wants this exact exception type; a base or derived one fails the case. The
    /// string only labels the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(InvalidValues))]
    public void Invalid_values_are_refused(string _, Action set) => Assert.Throws<ArgumentOutOfRangeException>(set);
}
