/*
 * Checks which physics colliders kill particles on contact. The test lays a 21 x 21 grid of
 * particles that never expire, adds a ground on another layer, a trigger on the masked layer and a
 * solid saw, then steps the saw along the z = 0 row and counts the survivors.
 */
using System.Globalization;
using System.Numerics;
using Engine.Particles;
using Engine.Physics;

namespace Engine.Tests.Particles;

public sealed class PhysicsColliderParticleTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_moving_physics_collider_cuts_blades_and_triggers_and_other_layers_do_not()
    {
        Layers.Define(9, "saw");
        var field = new GameObject("Grass").AddComponent<ParticleSystem>();
        field.Main.MaxParticles = 21 * 21;
        field.Emission.RateOverTime = 0f;
        field.Collision.Enabled = true;
        field.Collision.KillOnContact = true;
        field.Collision.CollidesWith = LayerMask.GetMask("saw");
        var blades = new Particle[21 * 21];
        // The remainder picks x and the quotient z, both from -5 to 5 in steps of 0.5: i = 220
        // gives 10 and 10, the blade at the origin.
        for (var i = 0; i < blades.Length; i++)
            blades[i] = new Particle { Position = new Vector3(i % 21 * 0.5f - 5f, 0f, i / 21 * 0.5f - 5f), RemainingLifetime = float.PositiveInfinity, StartLifetime = float.PositiveInfinity, Size = 1f };
        field.SetParticles(blades);

        var ground = new GameObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(20f, 0.2f, 20f);
        var pad = new GameObject("Pad") { Layer = 9 }.AddComponent<SphereCollider>();
        pad.IsTrigger = true;
        pad.Radius = 2f;
        var saw = new GameObject("Saw") { Layer = 9 }.AddComponent<SphereCollider>();
        saw.Radius = 0.3f;
        saw.Transform.Position = new Vector3(-5f, 0f, 0f);
        _host.Step(1);
        var afterFirst = field.ParticleCount;

        // The stops are whole units, so the blade at x = -4.5 lies 0.5 from the nearest one,
        // beyond the saw's 0.3 radius, yet it must be cut too.
        for (var i = 1; i <= 10; i++)
        {
            saw.Transform.Position = new Vector3(-5f + i, 0f, 0f);
            _host.Step(1);
        }

        Assert.Equal(21 * 21 - 1, afterFirst);
        Assert.Equal(21 * 21 - 21, field.ParticleCount);
        Assert.All(field.LiveParticles.ToArray(), p => Assert.NotEqual(0f, p.Position.Z));
    }
}
