/*
 * Tests contacts between particle systems and collider shapes, mostly on fields of motionless
 * blades laid out on a grid. The grid makes the outcome countable: a test works out from plain
 * geometry which blades a shape reaches, steps the simulation, and compares survivors and reported
 * events with that. Volumes act on a field during a step, so they are placed or moved first, and
 * blade positions needed later are saved before the step that removes them. Contacts are read
 * through hit recorders attached to the field or to the collider, except where allocations are
 * measured.
 */
using System.Globalization;
using System.Numerics;
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleCollisionTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });

    public void Dispose() => _host.Dispose();

    /// <summary>A resting field of blades on a grid with the given spacing, centred on the system's origin.</summary>
    private static ParticleSystem MakeField(int side, float spacing, bool kill = true)
    {
        // The maximum is set before the blades are handed over, because SetParticles drops what
        // exceeds it. A zero rate keeps the system from adding particles of its own.
        var system = new GameObject("Grass").AddComponent<ParticleSystem>();
        system.Main.MaxParticles = side * side;
        system.Emission.RateOverTime = 0f;
        system.Collision.Enabled = true;
        system.Collision.KillOnContact = kill;
        var blades = new Particle[side * side];
        var offset = (side - 1) * spacing * 0.5f;
        for (var i = 0; i < blades.Length; i++)
        {
            // The remainder gives the column and the whole-number division the row. Side 41 at
            // spacing 0.25 has offset 5, so the blades run from -5 to 5 on both axes with one at
            // the origin.
            var position = new Vector3(i % side * spacing - offset, 0f, i / side * spacing - offset);
            // With no velocity and an endless lifetime, a blade can vanish only through a contact,
            // so a drop in the count is the number of kills.
            blades[i] = new Particle { Position = position, RemainingLifetime = float.PositiveInfinity, StartLifetime = float.PositiveInfinity, Size = 1f, RandomSeed = (uint)i };
        }
        system.SetParticles(blades);
        return system;
    }

    private static ParticleColliderVolume MakeVolume(string name, ParticleColliderKind kind, Vector3 position)
    {
        var volume = new GameObject(name).AddComponent<ParticleColliderVolume>();
        volume.Kind = kind;
        volume.Transform.Position = position;
        return volume;
    }

    /// <summary>
    /// Transforms local positions into a new array, so the result stays valid after the field loses
    /// blades. It holds for systems that simulate in local space, as the fields here do.
    /// </summary>
    private static Vector3[] WorldPositions(ParticleSystem system)
        => [.. system.LiveParticles.ToArray().Select(p => system.Transform.TransformPoint(p.Position))];

    /// <summary>
    /// Clamping t to 0..1 makes points beyond an end measure to that end, which gives the rounded
    /// caps of a sweep or a capsule. The ends must differ, as t divides by the squared length.
    /// </summary>
    private static float DistanceToSegment(Vector3 p, Vector3 a, Vector3 b)
    {
        var ab = b - a;
        var t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector3.Distance(p, a + ab * t);
    }

    [Fact]
    public void A_fast_saw_kills_exactly_the_blades_along_its_path_with_one_event_each()
    {
        var field = MakeField(side: 41, spacing: 0.25f);
        // A moved and turned field checks that the sweep is handled in the right space, as blades
        // are stored locally while the saw is in world space.
        field.Transform.Position = new Vector3(30f, 1f, -4f);
        field.Transform.EulerAngles = new Vector3(0f, 30f, 0f);
        var recorder = field.GameObject.AddComponent<ParticleHitRecorder>();
        var before = WorldPositions(field);
        // At z 0.13 no blade lies exactly on the edge of the cut. The saw runs 0.2 above the
        // blades, so it reaches sqrt(0.36 - 0.04) = 0.57 to each side: rows -0.25 to 0.5, four
        // rows of 41, 164 blades.
        var start = field.Transform.TransformPoint(new Vector3(-6f, 0.2f, 0.13f));
        var end = field.Transform.TransformPoint(new Vector3(6f, 0.2f, 0.13f));
        var saw = MakeVolume("Saw", ParticleColliderKind.Sphere, start);
        saw.Radius = 0.6f;
        var sawSide = saw.GameObject.AddComponent<ParticleHitRecorder>();

        // 1.5 units a frame: more than the saw's width, so only the sweep catches every blade.
        const int frames = 8;
        // The first step only puts the saw at the start; the eight after it each sweep one stretch
        // of the path.
        for (var i = 0; i <= frames; i++)
        {
            saw.Transform.Position = Vector3.Lerp(start, end, i / (float)frames);
            _host.Step(1);
        }

        var expectedCut = before.Where(p => DistanceToSegment(p, start, end) <= 0.6f).ToHashSet();
        var events = recorder.Calls.SelectMany(c => c.Events).ToList();
        Assert.NotEmpty(expectedCut);
        Assert.Equal(expectedCut.Count, events.Count);
        Assert.All(events, e => Assert.Contains(expectedCut, p => Vector3.Distance(p, e.Intersection) < 1e-4f));
        // An equal number of events alone could hide one blade reported twice and another missed;
        // distinct places rule that out.
        Assert.Equal(expectedCut.Count, events.Select(e => e.Intersection).Distinct().Count());
        Assert.All(recorder.Calls, c => Assert.Equal("Saw", c.Other));
        Assert.Equal(before.Length - expectedCut.Count, field.ParticleCount);
        var left = WorldPositions(field);
        Assert.DoesNotContain(left, p => DistanceToSegment(p, start, end) <= 0.6f);
        // The field and the saw are each told of a contact, so both recorders must have been
        // called equally often.
        Assert.Equal(recorder.Calls.Count, sawSide.Calls.Count);
        Assert.All(sawSide.Calls, c => Assert.Equal("Grass", c.Other));
    }

    /// <summary>
    /// Treats a long jump as a teleport: the 8 units between the two places must stay uncut.
    /// </summary>
    [Fact]
    public void A_jump_longer_than_the_sweep_limit_cuts_only_at_the_new_place()
    {
        var field = MakeField(side: 41, spacing: 0.25f);
        var saw = MakeVolume("Saw", ParticleColliderKind.Sphere, new Vector3(-4f, 0f, 0f));
        saw.Radius = 0.3f;
        _host.Step(1);
        var afterFirst = field.ParticleCount;

        saw.Transform.Position = new Vector3(4f, 0f, 0f);
        _host.Step(1);

        // Radius 0.3 on a 0.25 grid reaches the centre blade and its four neighbours, but not the
        // diagonal ones at 0.35, so 5 fall at each place.
        Assert.Equal(41 * 41 - 5, afterFirst);
        Assert.Equal(afterFirst - 5, field.ParticleCount);
    }

    [Fact]
    public void Contacts_are_reported_per_object_so_a_ground_named_none_is_told_apart()
    {
        var field = MakeField(side: 21, spacing: 0.5f);
        var recorder = field.GameObject.AddComponent<ParticleHitRecorder>();
        var ground = MakeVolume("none", ParticleColliderKind.Box, new Vector3(-3f, 0f, 0f));
        // A width of 2.1 around x -3 spans -4.05 to -1.95, which takes in five columns at spacing
        // 0.5, and five rows likewise: 25 blades. The saw's 0.3 reaches only the blade at its
        // centre.
        ground.Size = new Vector3(2.1f, 1f, 2.1f);
        var saw = MakeVolume("Saw", ParticleColliderKind.Sphere, new Vector3(3f, 0f, 0f));
        saw.Radius = 0.3f;

        _host.Step(1);

        var call = Assert.Single(recorder.Calls, c => c.Other == "none");
        Assert.Equal(25, call.Events.Length);
        // The name is only a label; the owner reference is what identifies the object that was
        // hit.
        Assert.All(call.Events, e => Assert.Same(ground.GameObject, e.ColliderOwner));
        var sawCall = Assert.Single(recorder.Calls, c => c.Other == "Saw");
        Assert.Single(sawCall.Events);
        Assert.Equal(new Vector3(3f, 0f, 0f), sawCall.Events[0].Intersection);
        Assert.Equal(441 - 26, field.ParticleCount);
        // The live count seen during the saw's call already lacks the blades killed by both
        // colliders, so dead particles are removed before contacts are reported.
        Assert.Equal(441 - 26, sawCall.LiveParticles);
    }

    public static TheoryData<string, ParticleColliderKind> ShapeKinds => new()
    {
        { "sphere", ParticleColliderKind.Sphere },
        { "tilted capsule", ParticleColliderKind.Capsule },
        { "turned box", ParticleColliderKind.Box },
    };

    [Theory]
    [MemberData(nameof(ShapeKinds))]
    public void Each_shape_kind_kills_the_blades_inside_it(string name, ParticleColliderKind kind)
    {
        var field = MakeField(side: 41, spacing: 0.1f);
        var before = WorldPositions(field);
        // An off-grid centre and a tilt keep blades from sitting exactly on a surface, where
        // rounding would decide. Radius, height and size are set for every kind, though a kind
        // uses only its own.
        var volume = MakeVolume(name, kind, new Vector3(0.27f, 0.1f, -0.33f));
        volume.Radius = 0.4f;
        volume.Height = 2.2f;
        volume.Size = new Vector3(1.3f, 0.5f, 0.7f);
        volume.Transform.EulerAngles = new Vector3(70f, 35f, 0f);

        _host.Step(1);

        // Decides independently of the engine which blades are inside. The capsule's height
        // includes its caps, so its inner segment reaches 2.2 / 2 - 0.4 = 0.7 each way from the
        // centre. The box is tested in its own space against half its size.
        Func<Vector3, bool> inside = kind switch
        {
            ParticleColliderKind.Sphere => p => Vector3.Distance(p, volume.Transform.Position) <= 0.4f,
            ParticleColliderKind.Capsule => p => DistanceToSegment(p, volume.Transform.TransformPoint(new Vector3(0f, -0.7f, 0f)), volume.Transform.TransformPoint(new Vector3(0f, 0.7f, 0f))) <= 0.4f,
            _ => p =>
            {
                var local = volume.Transform.InverseTransformPoint(p);
                return MathF.Abs(local.X) <= 0.65f && MathF.Abs(local.Y) <= 0.25f && MathF.Abs(local.Z) <= 0.35f;
            },
        };
        var expectedLeft = before.Where(p => !inside(p)).ToList();
        // Guards the comparison itself: the shape has to catch some blades but far from all 1,681.
        Assert.InRange(before.Length - expectedLeft.Count, 10, 400);
        Assert.Equal(expectedLeft.Count, field.ParticleCount);
        Assert.All(WorldPositions(field), p => Assert.False(inside(p)));
    }

    [Fact]
    public void An_added_source_is_asked_with_the_field_bounds_and_its_shapes_cut()
    {
        var field = MakeField(side: 11, spacing: 0.2f);
        field.Transform.Position = new Vector3(0f, 2f, 0f);
        var recorder = field.GameObject.AddComponent<ParticleHitRecorder>();
        var blade = new GameObject("Blade");
        // The capsule lies along the row at z 0 and extends past both ends. Its radius of 0.05 is
        // well below the 0.2 spacing, so it takes just the 11 blades of that row.
        var source = new FixedShapeSource(ParticleColliderShape.Capsule(blade, 0, new Vector3(-2f, 2f, 0f), new Vector3(2f, 2f, 0f), 0.05f));
        var world = _host.GetModule<ParticleWorld>();
        world.AddSource(source);

        _host.Step(1);
        // Removed before the second step, so a single recorded question proves that the source is
        // no longer asked.
        world.RemoveSource(source);
        _host.Step(1);

        var asked = Assert.Single(source.Asked);
        // The bounds enclose blade positions in world space, without adding their size: 11 blades
        // at 0.2 span -1 to 1, at the field's height of 2.
        Assert.Equal(new ParticleBounds(new Vector3(-1f, 2f, -1f), new Vector3(1f, 2f, 1f)), asked);
        var call = Assert.Single(recorder.Calls);
        Assert.Equal(("Blade", 11), (call.Other, call.Events.Length));
        Assert.Equal(121 - 11, field.ParticleCount);
    }

    [Fact]
    public void Shapes_on_layers_outside_the_mask_are_ignored()
    {
        var field = MakeField(side: 11, spacing: 0.2f);
        // The mask admits layer 8 only, so the sphere on layer 9 goes unnoticed although it sits
        // in the middle of the field.
        field.Collision.CollidesWith = LayerMask.Of(8);
        var other = MakeVolume("Other", ParticleColliderKind.Sphere, Vector3.Zero);
        other.GameObject.Layer = 9;
        var recorder = field.GameObject.AddComponent<ParticleHitRecorder>();

        _host.Step(2);
        Assert.Empty(recorder.Calls);
        Assert.Equal(121, field.ParticleCount);

        // A layer changed between steps has to count in the next one, with the collider otherwise
        // untouched.
        other.GameObject.Layer = 8;
        _host.Step(1);
        Assert.NotEmpty(recorder.Calls);
    }

    [Fact]
    public void Without_kill_resting_blades_report_each_step_and_stay()
    {
        var field = MakeField(side: 11, spacing: 0.2f, kill: false);
        var recorder = field.GameObject.AddComponent<ParticleHitRecorder>();
        // Radius 0.25 at spacing 0.2 touches the centre blade and four neighbours; the diagonals
        // are 0.28 away. These five survive and so are reported again in each step.
        MakeVolume("Brush", ParticleColliderKind.Sphere, Vector3.Zero).Radius = 0.25f;

        _host.Step(3);

        Assert.Equal(3, recorder.Calls.Count);
        Assert.All(recorder.Calls, c => Assert.Equal(5, c.Events.Length));
        Assert.Equal(121, field.ParticleCount);
    }

    [Fact]
    public void Falling_particles_bounce_off_a_floor_instead_of_passing_through()
    {
        var rain = new GameObject("Rain").AddComponent<ParticleSystem>();
        rain.Main.SimulationSpace = ParticleSimulationSpace.World;
        rain.Main.GravityModifier = 1f;
        rain.Main.StartSpeed = 0f;
        rain.Main.StartLifetime = 10f;
        rain.Shape.Type = ParticleShapeType.Circle;
        rain.Shape.Radius = 0.5f;
        rain.Emission.RateOverTime = 0f;
        rain.Collision.Enabled = true;
        rain.Collision.Bounce = 0.5f;
        rain.Transform.Position = new Vector3(0f, 2f, 0f);
        var recorder = rain.GameObject.AddComponent<ParticleHitRecorder>();
        // Centred at -0.5 with height 1, the box has its top at y 0, the level the drops must not
        // sink below.
        var floor = MakeVolume("Floor", ParticleColliderKind.Box, new Vector3(0f, -0.5f, 0f));
        floor.Size = new Vector3(4f, 1f, 4f);
        rain.Emit(20);

        // Two seconds at 60 frames a second: enough to fall 2 units and bounce, and well short of
        // the 10-second lifetime, so the count stays at 20.
        _host.Step(120);

        Assert.Equal(20, rain.ParticleCount);
        Assert.All(rain.LiveParticles.ToArray(), p => Assert.True(p.Position.Y >= -1e-3f, $"fell through to {p.Position.Y}"));
        var first = recorder.Calls[0].Events[0];
        Assert.Equal(Vector3.UnitY, first.Normal);
        // A fall of 2 units ends at about 6.3 units a second, so the event carries the speed of
        // impact and not the halved one after the bounce.
        Assert.True(first.Velocity.Y < -5f);
    }

    /// <summary>
    /// No collider exists in this test, so sorting cannot have been set off by one. Doing it early
    /// keeps its cost out of the frame of first contact.
    /// </summary>
    [Fact]
    public void A_field_is_sorted_for_collisions_the_step_after_it_comes_to_rest_not_when_a_collider_first_reaches_it()
    {
        var field = MakeField(side: 20, spacing: 0.2f);
        var world = _host.GetModule<ParticleWorld>();
        Assert.False(field.HasGrid);

        world.Step(1f / 60f);
        Assert.True(field.HasGrid);

        // New particles make it sort again, once they rest; a moving system is never sorted.
        field.Main.MaxParticles++;
        // Zero speed lets the added particle rest at once, so a single step is enough to sort the
        // field again.
        field.Main.StartSpeed = new MinMax(0f, 0f);
        field.Emit(1);
        Assert.False(field.HasGrid);
        world.Step(1f / 60f);
        Assert.True(field.HasGrid);
        var spray = new GameObject("Spray").AddComponent<ParticleSystem>();
        spray.Collision.Enabled = true;
        spray.Main.StartSpeed = new MinMax(2f, 2f);
        spray.Emit(10);
        world.Step(1f / 60f);
        // Two steps, since a resting field would have been sorted after the first; the moving
        // spray must still have no grid.
        world.Step(1f / 60f);
        Assert.False(spray.HasGrid);
    }

    [Fact]
    public void A_step_over_a_large_field_allocates_nothing_once_warm()
    {
        // The warm-up mows a first field along the very path measured on a second one, so buffers
        // that grow with the number of contacts have grown before the measurement, whatever ran before.
        var warmUp = MakeField(side: 100, spacing: 0.2f);
        var field = MakeField(side: 100, spacing: 0.2f);
        // A disabled recorder keeps its own growing lists out of the measurement.
        field.GameObject.AddComponent<ParticleHitRecorder>().Enabled = false;
        var saws = new[] { MakeVolume("Saw", ParticleColliderKind.Sphere, new Vector3(-10f, 0f, -3f)), MakeVolume("Saw", ParticleColliderKind.Capsule, new Vector3(-10f, 0f, 3f)) };
        var world = _host.GetModule<ParticleWorld>();
        var events = new List<ParticleCollisionEvent>(64);
        // The saws' place depends only on the frame number, so both fields are mowed along the
        // same path. Reading the events into one reused list puts that call under measurement too.
        void Frame(ParticleSystem system, int i)
        {
            foreach (var saw in saws)
                saw.Transform.Position = new Vector3(-10f + 0.05f * i, 0f, saw.Transform.Position.Z);
            world.Step(1f / 60f);
            system.GetCollisionEvents(saws[0].GameObject, events);
        }
        // Only one field is active at a time, so the warm-up cannot cut the blades meant for the
        // measured run.
        field.GameObject.SetActive(false);
        for (var i = 0; i < 100; i++)
            Frame(warmUp, i);
        field.GameObject.SetActive(true);
        warmUp.GameObject.SetActive(false);
        Frame(field, 0);

        // Starts at frame 1, because frame 0 has already run to bring this field into use. The run
        // cannot be repeated on the same field, as the blades it mows are gone.
        var allocated = AllocationMeter.Measure(() =>
        {
            for (var i = 1; i < 100; i++)
                Frame(field, i);
        });

        Assert.Equal(0, allocated);
        // Shows that blades were cut, so the zero above is not that of an idle step.
        Assert.True(field.ParticleCount < 10000);
    }
}
