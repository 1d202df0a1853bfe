/*
 * Walks a grass field through its life: it fills with standing particles, a clearing window
 * removes those under the minecart's ground, the rest become the level's total, and a later cut
 * lowers the current count and plays effects. The steps matter, because the total stays 0 until
 * the window closes; tests therefore run 30 steps of 1/60 s before relying on it. Init must be
 * called before the first step.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;
using DeviceType = DeviceManager.DeviceType;

namespace Game.Tests.Grass;

public class GrassFieldTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void AFieldFillsItsAreaThenCountsWhatTheMinecartGroundLeaves()
    {
        GrassManager field = null!;
        BoxCollider ground = null!;
        using var w = new GrassWorld(build: w =>
        {
            field = w.Field(new Vector2(2f, 1f), 50f);
            // The cart's track covers the left half of the field.
            ground = new GameObject(GrassManager.NoCutName) { Layer = GrassLayers.Cutter }.AddComponent<BoxCollider>();
            ground.Transform.Position = new Vector3(-0.5f, 0f, 0f);
            ground.Size = new Vector3(1f, 0.2f, 1.4f);
            // Starts disabled, so finding it enabled at step 20 proves that the field opened the
            // clearing window itself.
            ground.Enabled = false;
        });
        Minecart.instance = new GameObject("cart").AddComponent<Minecart>();
        Minecart.instance.ground = ground.GameObject;
        field.Init();

        w.Step(2, Dt);
        Assert.Equal(100, field.part.ParticleCount);
        Assert.Equal(0f, field.part.Emission.RateOverTime);
        Assert.All(field.part.LiveParticles.ToArray(), p =>
        {
            Assert.True(MathF.Abs(p.Position.X) <= 1f && MathF.Abs(p.Position.Z) <= 0.5f && p.Position.Y == 0f);
            // Blades never move or expire by themselves, so the particle count can only fall
            // through clearing or cutting.
            Assert.True(float.IsPositiveInfinity(p.RemainingLifetime) && p.Velocity == Vector3.Zero);
        });
        Assert.Same(field.part, Assert.Single(w.LevelData.particle));
        Assert.Same(field.GetComponent<ParticleRenderer>(), Assert.Single(w.LevelData.partRend));
        Assert.NotNull(field.cutter);

        // Step 20 falls inside the window: the ground is on and nothing is counted yet. Ten steps
        // later it is off again and the total is set.
        w.Step(18, Dt);
        Assert.True(ground.Enabled);
        Assert.Equal(0, w.LevelData.totalGrass);

        w.Step(10, Dt);
        Assert.False(ground.Enabled);
        // Cou holds the number of cleared blades. Half of the 100 random positions should lie on
        // the track, about 50 with a standard deviation of 5, so 30 to 70 allows four deviations.
        Assert.InRange(field.Cou, 30, 70);
        Assert.Equal(100 - field.Cou, field.part.ParticleCount);
        Assert.Equal(100 - field.Cou, w.LevelData.totalGrass);
        // Clearing is no cut: the count stands and nothing flew to the stack.
        Assert.Equal(w.LevelData.totalGrass, w.LevelData.currentGrass);
        Assert.Empty(w.Stack.stacks);
        Assert.Empty(w.Holder.part.items);
    }

    [Fact]
    public void WithoutAMinecartTheFieldIsStillCounted()
    {
        GrassManager field = null!;
        using var w = new GrassWorld(build: w => field = w.Field(new Vector2(1f, 1f), 40f));
        field.Init();

        w.Step(30, Dt);

        Assert.Equal(40, w.LevelData.totalGrass);
        Assert.Equal(40, w.LevelData.currentGrass);
    }

    [Theory]
    [InlineData(DeviceType.LowEnd, true, GrassFieldBuilder.LowEffectRate)]
    [InlineData(DeviceType.MiddleEnd, false, GrassFieldBuilder.MiddleEffectRate)]
    [InlineData(DeviceType.HighEnd, false, GrassFieldBuilder.HighEffectRate)]
    public void TheDeviceTierPicksTheEffectChanceAndHidesDetailBelowItsMarker(DeviceType tier, bool hidden, float effectRate)
    {
        GrassManager detail = null!;
        // The field is marked for the middle tier and up. A low-end device hides it and leaves it
        // out of both total and renderer list, while the middle tier itself still shows it.
        using var w = new GrassWorld(tier, w => detail = w.Field(new Vector2(1f, 1f), 20f, DeviceType.MiddleEnd));
        detail.Init();

        w.Step(30, Dt);

        Assert.Equal(!hidden, detail.GameObject.ActiveSelf);
        Assert.Equal(hidden ? 0 : 20, w.LevelData.totalGrass);
        Assert.Equal(hidden ? 0 : 1, w.LevelData.partRend.Count);
        if (!hidden)
            Assert.Equal(effectRate, detail.particleRate);
    }

    [Fact]
    public void TenBladesCutInOneStepUseEffectSlotsZeroToNine()
    {
        GrassManager field = null!;
        using var w = new GrassWorld(build: w => field = w.Field(new Vector2(1f, 1f), 10f));
        // The world defaults to the high-end tier, so this is the rate that applies; at 1 every
        // cut blade plays an effect.
        field.highParticleRate = 1f;
        field.Init();
        var cuts = 0;
        field.onCut = () => cuts++;
        var saw = GrassWorld.Sphere("Blade", new Vector3(0f, 0f, 50f), 1f);
        w.Step(30, Dt);
        // Positions are copied before the cut, since the particles are gone after it and the
        // effects must appear where they stood.
        var blades = field.part.LiveParticles.ToArray().Select(p => p.Position).ToHashSet();

        saw.Transform.Position = Vector3.Zero;
        w.Step(1, Dt);

        Assert.Equal(10, cuts);
        Assert.Equal(0, field.part.ParticleCount);
        Assert.Equal(w.LevelData.totalGrass - 10, w.LevelData.currentGrass);
        var effects = w.Holder.part.items;
        Assert.Equal(10, effects.Count);
        Assert.All(effects, e =>
        {
            Assert.True(e.IsPlaying);
            Assert.Contains(e.Transform.Position, blades);
        });
        // Ten different positions show that each cut took its own effect slot; a slot reused
        // within the step would have moved an earlier effect.
        Assert.Equal(10, effects.Select(e => e.Transform.Position).Distinct().Count());
    }
}
