/*
 * Tests how particle systems create, age, move and drop particles when no colliders are involved.
 * A test configures a system, then either emits directly or lets the host's steps emit by rate and
 * burst, and checks the count or the particles themselves. Expected values rest on a default step
 * of 1/60 second, so frame counts stand for times: 30 steps are half a second. Tests that count
 * particles exactly mostly set the rate to zero, because a system otherwise adds its own while the
 * host steps.
 */
using System.Globalization;
using System.Numerics;
using Engine.Painting;
using Engine.Particles;

namespace Engine.Tests.Particles;

public sealed class ParticleEmissionTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Particles start motionless and live for ever unless a test says otherwise, so counts change
    /// only through what that test sets.
    /// </summary>
    private static ParticleSystem MakeSystem(int max = 1000)
    {
        var system = new GameObject("Effect").AddComponent<ParticleSystem>();
        system.Main.MaxParticles = max;
        system.Main.StartSpeed = 0f;
        system.Main.StartLifetime = float.PositiveInfinity;
        system.Shape.Type = ParticleShapeType.Box;
        return system;
    }

    [Fact]
    public void Fills_up_to_the_maximum_and_a_zero_rate_stops_new_particles()
    {
        var field = MakeSystem(max: 500);
        // 6,000 a second is 100 a frame, so 500 are reached in about five frames; the three steps
        // after that show that the limit holds.
        field.Emission.RateOverTime = 6000f;

        Assert.True(_host.StepUntil(() => field.ParticleCount == 500, maxFrames: 30));
        _host.Step(3);
        Assert.Equal(500, field.ParticleCount);

        field.Emission.RateOverTime = 0f;
        var kept = new Particle[500];
        field.GetParticles(kept);
        // Hands back only the first 400, which leaves room for 100 more. With the rate at zero
        // that room must stay empty, while the system still counts as playing.
        field.SetParticles(kept, 400);
        _host.Step(30);

        Assert.Equal(400, field.ParticleCount);
        Assert.True(field.IsPlaying);
    }

    [Fact]
    public void Bursts_fire_at_their_time_and_a_one_shot_system_stops_when_its_particles_die()
    {
        var effect = MakeSystem();
        effect.Main.Looping = false;
        effect.Main.Duration = 1f;
        effect.Main.StartLifetime = 0.5f;
        effect.Emission.RateOverTime = 0f;
        // Times fall between frames: after 16 steps (0.27 s) both bursts have fired. After 36 (0.6
        // s) the first five have outlived their 0.5 seconds and seven remain. After 96 (1.6 s) the
        // 1-second duration is over and the rest have died, which ends playing.
        effect.Emission.Bursts = [new ParticleBurst(0f, 5), new ParticleBurst(0.25f, 7)];

        _host.Step(1);
        Assert.Equal(5, effect.ParticleCount);
        _host.Step(15);
        Assert.Equal(12, effect.ParticleCount);
        _host.Step(20);
        Assert.Equal(7, effect.ParticleCount);
        Assert.True(effect.IsPlaying);
        _host.Step(60);
        Assert.Equal(0, effect.ParticleCount);
        Assert.False(effect.IsPlaying);
    }

    [Fact]
    public void A_looping_system_fires_its_bursts_every_cycle()
    {
        var effect = MakeSystem();
        effect.Main.Duration = 0.5f;
        effect.Emission.RateOverTime = 0f;
        effect.Emission.Bursts = [new ParticleBurst(0.1f, 3)];

        // One second covers two cycles of 0.5, with bursts at 0.1 and 0.6. Nothing dies, so 2 * 3
        // particles remain.
        _host.Step(60);

        Assert.Equal(6, effect.ParticleCount);
    }

    /// <summary>
    /// At one pixel per unit the 8 x 8 mask covers -4 to 4 on both axes. Column 0 lies at the
    /// lowest x and row 0 at the lowest z, so the first row is z -4 to -3.
    /// </summary>
    public static TheoryData<string, int, int, bool, float, float, float, float> MaskCases => new()
    {
        // name, passing columns below, passing rows below, pass below, min x, max x, min z, max z
        { "left half", 4, 8, false, -4f, 0f, -4f, 4f },
        { "first row", 8, 1, false, -4f, 4f, -4f, -3f },
        { "inverted: all but first row", 8, 1, true, -4f, 4f, -3f, 4f },
    };

    [Theory]
    [MemberData(nameof(MaskCases))]
    public void A_mask_shape_emits_only_over_passing_texels(string name, int columns, int rows, bool passBelow, float minX, float maxX, float minZ, float maxZ)
    {
        var rgba = new byte[8 * 8 * 4];
        for (var y = 0; y < rows; y++)
        {
            // Only the alpha byte, the fourth of each texel, is set, as that is the channel the
            // mask reads here.
            for (var x = 0; x < columns; x++)
                rgba[(y * 8 + x) * 4 + 3] = 255;
        }
        var field = MakeSystem(max: 3000);
        field.Emission.RateOverTime = 0f;
        var mask = new ParticleMask(rgba, 8, 8, TextureChannel.Alpha, 0.5f, passBelow);
        // Inverting swaps the two sets: with one row of 8 filled, 64 - 8 = 56 texels pass.
        Assert.Equal(passBelow ? 64 - columns * rows : columns * rows, mask.PassingTexelCount);
        field.Shape.SetMask(mask, pixelsPerUnit: 1f);

        field.Emit(3000);

        var particles = field.LiveParticles;
        Assert.Equal(3000, particles.Length);
        foreach (var p in particles)
        {
            Assert.InRange(p.Position.X, minX, maxX);
            Assert.InRange(p.Position.Z, minZ, maxZ);
            Assert.Equal(0f, p.Position.Y);
        }
        // Staying in range would also hold if the particles were bunched together, so some must
        // lie within half a unit of either end in x.
        Assert.True(particles.ToArray().Any(p => p.Position.X < minX + 0.5f) && particles.ToArray().Any(p => p.Position.X > maxX - 0.5f), name);
    }

    /// <summary>
    /// With nowhere to place a particle, both the direct call and the stepped emission must end
    /// without one.
    /// </summary>
    [Fact]
    public void A_mask_with_no_passing_texel_emits_nothing()
    {
        var field = MakeSystem();
        field.Shape.SetMask(new ParticleMask(new byte[4 * 4 * 4], 4, 4), pixelsPerUnit: 4f);

        field.Emit(100);
        _host.Step(10);

        Assert.Equal(0, field.ParticleCount);
    }

    /// <summary>
    /// Motionless particles must age too. Ten are emitted at frame 0 and five at frame 30; by frame
    /// 63 the first have passed their one second, while the others are 0.55 old with 0.45 left.
    /// </summary>
    [Fact]
    public void Resting_particles_still_die_on_time_and_late_ones_keep_their_own_lifetime()
    {
        var effect = MakeSystem();
        effect.Emission.RateOverTime = 0f;
        effect.Main.StartLifetime = 1f;
        effect.Emit(10);

        _host.Step(30);
        effect.Emit(5);
        Assert.Equal(15, effect.ParticleCount);
        _host.Step(33);
        Assert.Equal(5, effect.ParticleCount);
        Assert.All(effect.LiveParticles.ToArray(), p => Assert.InRange(p.RemainingLifetime, 0.4f, 0.5f));
        _host.Step(30);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Simulation_space_decides_whether_particles_follow_the_system()
    {
        var local = MakeSystem();
        var world = MakeSystem();
        world.Main.SimulationSpace = ParticleSimulationSpace.World;
        foreach (var system in new[] { local, world })
        {
            system.Emission.RateOverTime = 0f;
            // Without a shape a particle starts at the system's origin and moves along its z axis:
            // 2 units a second for half a second gives z 1.
            system.Shape.Enabled = false;
            system.Main.StartSpeed = 2f;
            system.Transform.Position = new Vector3(10f, 0f, 0f);
            system.Emit(1);
        }

        _host.Step(30);
        local.Transform.Position = new Vector3(20f, 0f, 0f);
        world.Transform.Position = new Vector3(20f, 0f, 0f);

        var expected = new Vector3(10f, 0f, 1f);
        // Stored positions are in the system's simulation space. The world particle stays at x 10
        // when its system moves, while the local one keeps (0, 0, 1) and so is carried 10 units
        // along.
        Assert.True(Vector3.Distance(expected, world.LiveParticles[0].Position) < 1e-3f);
        Assert.True(Vector3.Distance(expected, local.Transform.TransformPoint(local.LiveParticles[0].Position)) > 9f);
        Assert.True(Vector3.Distance(new Vector3(0f, 0f, 1f), local.LiveParticles[0].Position) < 1e-3f);
    }

    [Fact]
    public void Gravity_pulls_particles_down_in_world_space()
    {
        var effect = MakeSystem();
        effect.Emission.RateOverTime = 0f;
        effect.Shape.Enabled = false;
        effect.Main.GravityModifier = 1f;
        // Turning the system by 90 degrees sets its own down apart from the world's. Gravity
        // applied in local space would move the particle along world x instead.
        effect.Transform.EulerAngles = new Vector3(0f, 0f, 90f);
        effect.Emit(1);

        _host.Step(60);

        var worldPosition = effect.Transform.TransformPoint(effect.LiveParticles[0].Position);
        // One second of free fall is about 4.9 units, and the range allows for the error of
        // stepping.
        Assert.InRange(worldPosition.Y, -5.2f, -4.7f);
        Assert.InRange(MathF.Abs(worldPosition.X) + MathF.Abs(worldPosition.Z), 0f, 1e-3f);
    }

    [Fact]
    public void Pause_freezes_and_stop_keeps_or_clears_particles()
    {
        var effect = MakeSystem();
        effect.Main.StartLifetime = 1f;
        effect.Emission.RateOverTime = 60f;
        _host.Step(30);
        var count = effect.ParticleCount;

        effect.Pause();
        // Two seconds is twice the lifetime, so every particle would have died if ageing went on
        // during the pause.
        _host.Step(120);
        Assert.Equal(count, effect.ParticleCount);
        Assert.False(effect.IsPlaying);

        effect.Play();
        effect.Stop();
        _host.Step(1);
        // Stopping ends emission but lets particles live on. The count may not rise, and a drop of
        // up to two is tolerated.
        Assert.InRange(effect.ParticleCount, count - 2, count);
        Assert.False(effect.IsPlaying);

        effect.Stop(clear: true);
        Assert.Equal(0, effect.ParticleCount);
    }

    [Fact]
    public void Set_particles_drops_dead_ones_caps_at_the_maximum_and_changes_the_version()
    {
        var field = MakeSystem(max: 3);
        var version = field.Version;
        Particle Alive(float x) => new() { Position = new Vector3(x, 0f, 0f), RemainingLifetime = 9f, StartLifetime = 9f, Size = 1f };

        // The dead particle is dropped before the limit applies and takes up no place: 1, 2 and 3
        // are kept in order, and 4 is one too many.
        field.SetParticles([Alive(1f), new Particle { RemainingLifetime = 0f }, Alive(2f), Alive(3f), Alive(4f)]);

        Assert.NotEqual(version, field.Version);
        var back = new Particle[10];
        Assert.Equal(3, field.GetParticles(back));
        Assert.Equal([1f, 2f, 3f], back.Take(3).Select(p => p.Position.X));
    }

    [Fact]
    public void Lowering_the_maximum_removes_the_excess()
    {
        var field = MakeSystem(max: 100);
        field.Emit(100);

        // Takes effect on assignment, as no step runs before the count is read.
        field.Main.MaxParticles = 40;

        Assert.Equal(40, field.ParticleCount);
        Assert.Equal(40, field.LiveParticles.Length);
    }

    [Fact]
    public void Colour_and_size_over_lifetime_follow_the_normalised_age()
    {
        var effect = MakeSystem();
        effect.Main.StartLifetime = 2f;
        effect.Main.StartColor = Color.White;
        effect.Main.StartSize = 2f;
        effect.ColorOverLifetime.Enabled = true;
        effect.ColorOverLifetime.Color = new Gradient(Color.Red, Color.Blue.WithAlpha(0f));
        effect.SizeOverLifetime.Enabled = true;
        // After one of two seconds the age is 0.5: half red, half blue, half alpha, and a start
        // size of 2 scaled by 0.5 to 1. One frame is only 1/120 of the life, which the tolerances
        // below cover.
        effect.SizeOverLifetime.Size = ParticleCurve.Linear(1f, 0f);
        effect.Emission.RateOverTime = 0f;
        effect.Emit(1);

        _host.Step(60);

        var p = effect.LiveParticles[0];
        var color = effect.CurrentColor(p);
        Assert.Equal(0.5f, color.R, 0.02f);
        Assert.Equal(0.5f, color.B, 0.02f);
        Assert.Equal(0.5f, color.A, 0.02f);
        Assert.Equal(1f, effect.CurrentSize(p), 0.04f);
    }

    [Fact]
    public void A_cloned_system_has_its_own_settings_and_particles()
    {
        var original = MakeSystem();
        original.Emit(10);

        var copy = EngineObject.Instantiate(original.GameObject, null, false).GetComponent<ParticleSystem>()!;
        copy.Main.StartSpeed = 14f;
        // Adding to the copy's list shows whether the clone shares it with the original; a shared
        // list would make the original's bursts non-empty.
        copy.Emission.Bursts.Add(new ParticleBurst(0f, 1));

        Assert.Equal(0f, original.Main.StartSpeed.Min);
        Assert.Empty(original.Emission.Bursts);
        // Live particles are not cloned, only settings: the copy starts empty while the original
        // keeps its ten.
        Assert.Equal(0, copy.ParticleCount);
        Assert.Equal(10, original.ParticleCount);
    }
}
