using System.Numerics;
using Engine;

namespace Game.Tests.Grass;

public class GrassFrameCostTests
{
    [Fact]
    public void ALargeFieldBeingMownAllocatesNothingPerFrameOnceWarm()
    {
        GrassManager field = null!;
        Transform tool = null!;
        using var w = new GrassWorld(build: w =>
        {
            field = w.Field(new Vector2(20f, 20f), GrassFieldBuilder.DefaultDensity);
            // Cut-grass items stay on the stack for good, so their pool grows by design; leave them out here.
            field.rate = 0f;
            tool = new GameObject("GrassTool").Transform;
            SawBuilder.Build(tool, SawModel.ForPhase(2));
        });
        field.Init();
        // Warm means every pooled cut effect has held its most particles once.
        for (var i = 0; i < 128; i++)
        {
            var effect = w.Holder.part.Get(i);
            effect.Emit(effect.Main.MaxParticles);
        }
        void Mow(int frames)
        {
            for (var i = 0; i < frames; i++)
            {
                tool.Position += new Vector3(0f, 0f, 0.1f);
                w.Step();
            }
        }
        // Warm up by mowing a full lane of the field, then measure an equal lane beside it: buffers
        // that grow with the contacts of a step have met their largest step before the measurement.
        tool.Position = new Vector3(-6f, 0f, -15f);
        Mow(120);
        tool.Position = new Vector3(6f, 0f, -11f);
        Mow(5);
        var standing = field.part.ParticleCount;

        var allocated = AllocationMeter.Fewest(() => Mow(60));

        Assert.Equal(GrassFieldBuilder.BladeCount(new Vector2(20f, 20f), GrassFieldBuilder.DefaultDensity), w.LevelData.totalGrass);
        Assert.True(field.part.ParticleCount < standing - 500);
        Assert.Equal(0, allocated);
    }
}
