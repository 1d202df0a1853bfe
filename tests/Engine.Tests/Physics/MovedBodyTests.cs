/*
 * Moves a dynamic capsule by writing to its transform before each physics step, then checks that
 * the step corrects the position against walls. Walker builds the body, RailAcrossX the obstacle,
 * and Heading and Walk produce the per-step move. The tests cover sliding along a thin rail,
 * standing in a corner and recovering from deep overlap. Limits are written for the capsule's
 * centre plus Radius, which is its surface facing the wall.
 */
using System.Numerics;
using Engine.Physics;

namespace Engine.Tests.Physics;

/// <summary>
/// A dynamic body walked by its transform (like a character moved by translation each
/// physics step) must be stopped by what it walks into and slide along it.
/// </summary>
public sealed class MovedBodyTests : IDisposable
{
    private const float Speed = 6f;
    private const float Radius = 0.45f;
    private const float Height = 2.3f;
    /// <summary>
    /// Walk uses the same step length as the fixture's Steps, so one Walk followed by one step
    /// equals moving at Speed. With 0.02 s that is 0.12 units, more than the rail's 0.08.
    /// </summary>
    private const float Dt = FrameClock.DefaultFixedDeltaTime;

    /// <summary>The near face of the walls; the walker starts half a metre off them and walks towards +x.</summary>
    private const float Face = 3f;

    /// <summary>A fence rail's thickness: less than one step's walk.</summary>
    private const float Rail = 0.08f;

    private readonly PhysicsFixture _f = new();

    public void Dispose() => _f.Dispose();

    private static Rigidbody Walker(Vector3 feet)
    {
        var go = new GameObject("Walker");
        // The transform sits at the capsule's centre, so feet at y = 0 put it at 1.15.
        go.Transform.Position = feet + new Vector3(0f, Height / 2f, 0f);
        var capsule = go.AddComponent<CapsuleCollider>();
        capsule.Radius = Radius;
        capsule.Height = Height;
        var body = go.AddComponent<Rigidbody>();
        // Without this, the push from a low rail could tip the capsule over, and Radius would no
        // longer describe its reach.
        body.Constraints = RigidbodyConstraints.FreezeRotation;
        return body;
    }

    /// <summary>A rail across the walk, its near face at x = <see cref="Face"/>.</summary>
    private static BoxCollider RailAcrossX(bool kinematic)
    {
        // Half the thickness is added to put the near face, not the centre, at Face. The rail
        // covers heights 0.55 to 0.65, where the capsule's side is straight, from 0.45 to 1.85, so
        // contact occurs at the full Radius.
        var rail = PhysicsFixture.Box("Rail", new Vector3(Face + Rail / 2f, 0.6f, 0f), new Vector3(Rail, 0.1f, 40f));
        if (kinematic)
            PhysicsFixture.Body(rail, kinematic: true);
        return rail;
    }

    private static void Walk(Transform t, Vector3 direction, bool byPosition)
    {
        var step = direction * (Speed * Dt);
        if (byPosition)
            t.Position += step;
        else
            t.Translate(step);
    }

    private static Vector3 Heading(float degreesFromWallNormal)
    {
        // Zero degrees heads straight along +x into the rail and 90 would run along it towards +z;
        // 45 splits the step evenly, about 0.71 each way.
        var a = float.DegreesToRadians(degreesFromWallNormal);
        return new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
    }

    public static TheoryData<string, bool, float, bool> Approaches => new()
    {
        // wall, kinematic wall, degrees off the wall's normal, moved by setting the position
        { "thin static rail, head on", false, 0f, false },
        { "thin static rail, slanting", false, 45f, false },
        { "thin static rail, grazing", false, 75f, false },
        { "thin kinematic rail, slanting", true, 45f, false },
        { "thin static rail, placed each step", false, 30f, true },
    };

    /// <summary>
    /// The first argument just labels the case in the test output.
    /// </summary>
    [Theory]
    [MemberData(nameof(Approaches))]
    public void A_body_walked_by_its_transform_stops_at_a_thin_rail_and_slides_along_it(string _, bool kinematic, float angle, bool byPosition)
    {
        PhysicsFixture.Ground();
        var rail = RailAcrossX(kinematic);
        var body = Walker(new Vector3(Face - Radius - 0.5f, 0f, 0f));
        var t = body.Transform;
        var heading = Heading(angle);
        // The part of each step that runs parallel to the rail, which contact must leave
        // untouched: at 45 degrees about 0.085 of the 0.12.
        var along = heading.Z * Speed * Dt;
        var restY = t.Position.Y;
        var pinned = new List<float>();
        var steps = new List<float>();

        for (var i = 0; i < 150; i++)
        {
            // Read before the walk, so the difference below covers both the move and the physics
            // step's correction.
            var before = t.Position;
            Walk(t, heading, byPosition);
            _f.Steps(1);
            var p = t.Position;
            Assert.True(p.X + Radius <= Face + 0.02f, $"step {i}: through the rail at x = {p.X}");
            Assert.Equal(restY, p.Y, 0.01f);
            // The first 50 steps leave room for the approach. Even at 75 degrees, closing the 0.5
            // gap at about 0.031 a step takes 17.
            if (i >= 50)
            {
                pinned.Add(p.X);
                steps.Add(p.Z - before.Z);
            }
        }

        // Pressed against the rail, steady, sliding at the speed along it.
        Assert.True(pinned.Min() + Radius >= Face - 0.03f, $"held off the rail at x = {pinned.Min()}");
        Assert.True(pinned.Max() - pinned.Min() < 0.005f, $"jitters over {pinned.Max() - pinned.Min()}");
        foreach (var dz in steps)
            Assert.Equal(along, dz, 0.02f * Speed * Dt);
        Assert.Equal(new Vector3(Face + Rail / 2f, 0.6f, 0f), rail.Transform.Position);

        // Walking away is not held back.
        var from = t.Position;
        for (var i = 0; i < 10; i++)
        {
            Walk(t, -Vector3.UnitX, byPosition);
            _f.Steps(1);
        }
        Assert.Equal(from.X - 10 * Speed * Dt, t.Position.X, 0.01f);
    }

    [Fact]
    public void A_body_walked_into_a_corner_stays_in_it_without_shaking()
    {
        PhysicsFixture.Ground();
        RailAcrossX(kinematic: false);
        // This second rail has its near face at z = Face, forming a corner with the first.
        PhysicsFixture.Box("Side", new Vector3(0f, 0.6f, Face + Rail / 2f), new Vector3(40f, 0.1f, Rail));
        var body = Walker(new Vector3(Face - Radius - 0.5f, 0f, Face - Radius - 0.5f));
        var t = body.Transform;
        var seen = new List<Vector3>();

        for (var i = 0; i < 150; i++)
        {
            // At 40 degrees every step presses into both rails, so a correction for one must not
            // push the body through the other.
            Walk(t, Heading(40f), byPosition: false);
            _f.Steps(1);
            Assert.True(t.Position.X + Radius <= Face + 0.02f && t.Position.Z + Radius <= Face + 0.02f, $"step {i}: out at {t.Position}");
            if (i >= 100)
                seen.Add(t.Position);
        }

        Assert.All(seen, p => Assert.True(Vector3.Distance(seen[0], p) < 0.005f, $"shakes: {p} against {seen[0]}"));
        Assert.True(seen[0].X + Radius > Face - 0.03f && seen[0].Z + Radius > Face - 0.03f, $"held off the corner at {seen[0]}");
    }

    [Fact]
    public void A_body_placed_deep_in_a_wall_is_pushed_out_of_it_within_a_few_steps()
    {
        PhysicsFixture.Ground();
        // The wall is 1 thick and centred half a unit beyond Face, so its near face is at Face.
        PhysicsFixture.Box("Wall", new Vector3(Face + 0.5f, 1f, 0f), new Vector3(1f, 2f, 40f));
        var body = Walker(Vector3.Zero);
        _f.Steps(5);

        // From x = 0 this puts the centre at 2.85 and the capsule's surface 0.3 inside the wall.
        body.Transform.Position += new Vector3(Face - Radius + 0.3f, 0f, 0f);
        _f.Steps(5);

        Assert.Equal(Face - Radius, body.Position.X, 0.02f);
        // Leaving 0.3 of overlap within five steps means about 3 units per second, and that speed
        // must not remain in the body afterwards.
        Assert.True(body.Velocity.Length() < 0.5f, $"thrown out at {body.Velocity}");
    }
}
