/*
 * Checks that a washer model takes its spheres and jet from the tuning tables in StoreData,
 * indexed by phase and then by step. WasherBuilder makes one model per phase under a common root,
 * and Set lays a model out for a step. Enabling a model makes it the shared WaterGun.instance and
 * repeats the layout for the step it last had.
 */
using System.Numerics;
using Engine;
using Engine.Painting;

namespace Game.Tests.Water;

public class WaterGunTests
{
    private static readonly StoreData Data = StoreData.Shared;

    /// <summary>The washer's phase models as the player carries them, every one shown.</summary>
    private static WaterGun[] Washer()
    {
        var models = WasherBuilder.Build(new GameObject("Washer").Transform, Data);
        // Showing the models in order leaves the last one as WaterGun.instance, because the latest
        // to be enabled takes over.
        foreach (var model in models)
            model.GameObject.SetActive(true);
        return models;
    }

    /// <summary>
    /// Pairs of phase and step, including the first step 0 and the last step 9 of a model.
    /// </summary>
    public static TheoryData<int, int> Steps => new() { { 0, 0 }, { 0, 9 }, { 1, 4 }, { 3, 0 }, { 4, 9 } };

    [Theory]
    [MemberData(nameof(Steps))]
    public void SetLaysEverySphereAndTheJetOutByTheTuningTablesOfItsStep(int phase, int step)
    {
        using var t = new TestHost();
        var gun = Washer()[phase];
        var jet = gun.waterParticle!.Transform;
        // Read before Set, because the expected length is built from the jet's own z scale.
        var z = jet.LocalScale.Z;
        var n = Data.water.GetValue(phase, step);

        gun.Set(n, step);

        Assert.Equal(Data.waterSpherePos[phase].value[step].value.Length, gun.sphere.Length);
        for (var i = 0; i < gun.sphere.Length; i++)
        {
            var sphere = gun.sphere[i];
            Assert.Equal(Data.waterSphereRadius[phase].value[step].floaValues[i], sphere.Radius);
            Assert.Equal(Data.waterSpherePos[phase].value[step].value[i], sphere.Transform.LocalPosition);
            Assert.Equal(Data.waterSphereScale[phase].value[step].value[i], sphere.Transform.LocalScale);
        }
        // With z = 0.5, n = 1.2 and a table part of 2, the length is 0.5 * 1.0 * 2 = 1. Only x
        // takes the length; y is set equal to z.
        var length = z * (n - 0.2f) * Data.waterSpherePart[phase].value[step].floaValues[0];
        Assert.Equal(new Vector3(length, z, z), jet.LocalScale);

        // The jet's length follows its unchanged z: the same call again changes nothing.
        gun.Set(n, step);
        Assert.Equal(new Vector3(length, z, z), jet.LocalScale);
        Assert.Equal(step, gun.ss);
    }

    [Fact]
    public void AScaleValueOfOneFifthHasNoJetAndEnablingLaysTheModelOutAtItsCurrentStep()
    {
        using var t = new TestHost();
        var models = Washer();
        var gun = models[2];
        Assert.Same(models[^1], WaterGun.instance);

        // The length has the factor n - 0.2, so 0.2 brings it to zero whatever the table holds;
        // step 3 is remembered for the later enable.
        gun.Set(0.2f, 3);
        Assert.Equal(0f, gun.waterParticle!.Transform.LocalScale.X);

        gun.GameObject.SetActive(false);
        // The positions are spoiled while the model is inactive, so only the layout done on
        // enabling can bring back the table's values.
        foreach (var sphere in gun.sphere)
            sphere.Transform.LocalPosition = Vector3.Zero;
        gun.GameObject.SetActive(true);

        Assert.Same(gun, WaterGun.instance);
        Assert.Equal(gun.sphere.Length, gun.init.Length);
        Assert.Equal(Data.waterSpherePos[2].value[3].value[1], gun.sphere[1].Transform.LocalPosition);
    }

    [Fact]
    public void OnlyTheFirstPhaseShowsAndEachModelWashesOnlyTheRedOfTheMask()
    {
        using var t = new TestHost();
        var root = new GameObject("Washer");
        var models = WasherBuilder.Build(root.Transform, Data);

        Assert.Equal(Data.waterSpherePos.Length, models.Length);
        Assert.All(models, m => Assert.Same(root.Transform, m.Transform.Parent));
        Assert.Equal([true, false, false, false, false], models.Select(m => m.GameObject.ActiveSelf));
        // Four of the models are inactive here, and a search without includeInactive would skip
        // their spheres.
        Assert.All(models.SelectMany(m => m.GetComponentsInChildren<PaintSphere>(includeInactive: true)),
            s => Assert.Equal(PaintChannels.Red, s.Channels));
    }
}
