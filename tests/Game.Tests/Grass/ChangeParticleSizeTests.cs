/*
 * Follows one Change(2) call through the green effect pool: the prefab, an effect already handed
 * out, one held by the level holder and one taken afterwards must all end at a start speed of 14.
 */
using Engine.Particles;

namespace Game.Tests.Grass;

public class ChangeParticleSizeTests
{
    [Fact]
    public void AtSawPhaseTwoEveryEffectOfThePoolAndEveryNewOneStartsAtFourteen()
    {
        using var w = new GrassWorld();
        var pool = w.Pools.greenPart!;
        var sizer = ChangeParticleSize.instance!;
        Assert.Same(sizer.o, pool.prefab);
        Assert.Same(pool.Transform, sizer.o!.Transform.Parent);
        Assert.Equal(10f, sizer.o.GetComponent<ParticleSystem>()!.Main.StartSpeed.Min);
        var first = pool.GetPoolingObject<ParticleSystem>();
        first.Play();
        var cutEffect = w.Holder.part.Get(0);

        sizer.Change(2);
        // Played again after the change, to show that a restart does not bring back the earlier
        // speed.
        first.Play();
        var later = pool.GetPoolingObject<ParticleSystem>();

        Assert.NotSame(first, later);
        Assert.All(new[] { sizer.o.GetComponent<ParticleSystem>()!, first, cutEffect, later }, e => Assert.Equal(new MinMax(14f), e.Main.StartSpeed));
    }
}
