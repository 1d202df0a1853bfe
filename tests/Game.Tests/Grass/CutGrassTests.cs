/*
 * Checks what a cut blade of grass leaves behind: how many items reach the stack, which colour of
 * pool they come from, and how one item flies to its slot. The first two tests let a field fill
 * and count itself while a sphere waits far away, then move the sphere over the field so that a
 * single step cuts everything. The last test needs no field; it takes an item straight from the
 * pool and times its flight.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Grass;

public class CutGrassTests
{
    private const float Dt = 1f / 60f;

    [Fact]
    public void ADesignerRateOfPointFourGivesAnItemForSixtyPercentOfTheCutBlades()
    {
        GrassManager field = null!;
        using var w = new GrassWorld(build: w =>
        {
            field = w.Field(new Vector2(2f, 2f), 125f);
            field.rate = 0.4f;
        });
        field.Init();
        // Waits 50 units away during the count. Once at the origin, radius 2 reaches past the
        // field's corners, which lie about 1.41 from the centre, so all 2 x 2 x 125 = 500 blades
        // fall in one step.
        var saw = GrassWorld.Sphere("Blade", new Vector3(0f, 0f, 50f), 2f);
        w.Step(30, Dt);

        saw.Transform.Position = Vector3.Zero;
        w.Step(1, Dt);

        Assert.Equal(0.6f, field.rate, 1e-6f);
        Assert.Equal(500, w.LevelData.totalGrass - w.LevelData.currentGrass);
        // Each blade draws its own chance, so 500 x 0.6 gives about 300 items with a standard
        // deviation near 11; the range allows roughly four deviations either way.
        Assert.InRange(w.Stack.stacks.Count, 255, 345);
        var items = w.Pools.grasGreenCut!.pool;
        Assert.Equal(w.Stack.stacks.Count, items.Count);
        Assert.All(items, go =>
        {
            Assert.Same(w.Holder.Transform, go.Transform.Parent);
            Assert.Equal(0.16f, go.Transform.Position.Y, 1e-5f);
            var yaw = Euler.FromQuaternion(go.Transform.Rotation).Y;
            Assert.Equal(MathF.Round(yaw), yaw, 1e-2f);
        });
    }

    [Theory]
    [InlineData(2, ABManager.ABValue.Mode1, true)]
    [InlineData(2, ABManager.ABValue.Default, false)]
    [InlineData(3, ABManager.ABValue.Mode2, false)]
    public void TheThirdLevelOfTheABModesTakesTheOrangePools(int savedLevel, ABManager.ABValue mode, bool orange)
    {
        GrassManager field = null!;
        using var w = new GrassWorld(build: w =>
        {
            // Saved levels count from zero, so 2 is the third level. Level and mode are stored
            // before Init, and the field's pools are checked only after the cut.
            PlayerData.intData[GManager.LevelKey, 0] = savedLevel;
            ABManager.AbValue = mode;
            field = w.Field(new Vector2(1f, 1f), 30f);
            // With both rates at 1 nothing is left to chance: 1 x 1 x 30 blades must give exactly
            // 30 items.
            field.rate = 1f;
            field.highParticleRate = 1f;
        });
        field.Init();
        var saw = GrassWorld.Sphere("Blade", new Vector3(0f, 0f, 50f), 1f);
        w.Step(30, Dt);

        saw.Transform.Position = Vector3.Zero;
        w.Step(1, Dt);

        var effects = orange ? w.Pools.orangePart! : w.Pools.greenPart!;
        var items = orange ? w.Pools.grasOrangeCut! : w.Pools.grasGreenCut!;
        Assert.Same(effects, field.partPooling);
        Assert.Same(items, field.grassPooling);
        Assert.Equal(30, items.pool.Count);
        Assert.Empty((orange ? w.Pools.grasGreenCut! : w.Pools.grasOrangeCut!).pool);
        var colour = orange ? PoolsBuilder.Orange : PoolsBuilder.Green;
        // The expected alpha is copied in, so only red, green and blue are compared.
        Assert.All(w.Holder.part.items, e => Assert.Equal(colour, e.ColorOverLifetime.Color.Evaluate(0f) with { A = colour.A }));
    }

    [Fact]
    public void ACutGrassItemWaitsItsDelayWhereItWasCutThenFliesOntoItsSlotInHalfASecond()
    {
        // An eighth of a second is exact in binary, so the 0.25 s delay is exactly two steps and
        // the half-second flight four, with no rounding drift.
        const float step = 0.125f;
        using var w = new GrassWorld();
        w.Step(1, step);
        var item = w.Pools.grasGreenCut!.GetPoolingObject<CuttedGrass>();
        Assert.Equal(CuttedGrassBuilder.PickUpDelay, item.pickUpDelay);
        item.pickUpDelay = 0.25f;
        var cutAt = new Vector3(2f, 0.16f, 3f);
        item.Transform.Position = cutAt;

        item.PickUp();
        w.Step(2, step);
        Assert.Equal(cutAt, item.Transform.Position);
        // The stack lists the item from the moment of pick-up, while it still lies where it was
        // cut; the pool stays its parent until it lands.
        Assert.Same(item, Assert.Single(w.Stack.stacks));

        w.Step(3, step);
        Assert.NotEqual(cutAt, item.Transform.Position);
        Assert.Same(w.Pools.grasGreenCut.Transform, item.Transform.Parent);

        w.Step(2, step);
        Assert.Equal(w.Stack.pos[0].Position, item.Transform.Position);
        Assert.Same(w.Stack.Transform.GetChild(0), item.Transform.Parent);
    }
}
