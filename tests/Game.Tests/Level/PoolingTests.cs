/*
 * Checks the rules by which Pooling and GManager.MiniPooling hand out copies of a template. Pool
 * and EffectPool build small pools whose template comes from Shelved, so no play scene is needed.
 * A plain object is free again once it is inactive, an effect once it has stopped playing. A limit
 * makes an effect pool reuse its first effect, while a pool of plain objects grows past it.
 */
using Engine;
using Engine.Particles;

namespace Game.Tests.Level;

public class PoolingTests
{
    /// <summary>
    /// With max left at 0 the pools in these tests simply grow when their objects are busy.
    /// </summary>
    private static Pooling Pool(GameObject template, int max = 0)
    {
        var pool = new GameObject("pool").AddComponent<Pooling>();
        pool.prefab = template;
        pool.max = max;
        return pool;
    }

    /// <summary>
    /// The template itself stays switched on and is inactive only through its parent. A copy placed
    /// under an active pool is therefore live without further calls.
    /// </summary>
    private static GameObject Shelved(string name)
    {
        var shelf = new GameObject("shelf");
        shelf.SetActive(false);
        var template = new GameObject(name);
        template.Transform.SetParent(shelf.Transform, false);
        return template;
    }

    [Fact]
    public void APoolHandsOutInactiveObjectsAgainAndGrowsOnlyWhenAllAreBusy()
    {
        using var t = new TestHost();
        var pool = Pool(Shelved("bill"));

        var first = pool.GetPoolingObject();
        var second = pool.GetPoolingObject();
        Assert.NotSame(first, second);
        Assert.True(first.ActiveInHierarchy);
        Assert.Same(pool.Transform, first.Transform.Parent);

        first.SetActive(false);
        // Switching an object off is all it takes to give it back. The pool's list keeps its order
        // and gains no entry.
        Assert.Same(first, pool.GetPoolingObject());
        Assert.True(first.ActiveInHierarchy);
        Assert.Equal([first, second], pool.pool);

        // Both objects are active again, so the third request has to add a new one.
        Assert.NotSame(first, pool.GetPoolingObject());
        Assert.Equal(3, pool.pool.Count);
    }

    /// <summary>
    /// The effect emits for 0.1 s and its particles live 0.1 s, so it is over after about 0.2 s. It
    /// does not play by itself, so a test decides with Play when it is busy.
    /// </summary>
    private static Pooling EffectPool(int max = 0)
    {
        var template = Shelved("effect");
        var system = template.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.Looping = false;
        system.Main.Duration = 0.1f;
        system.Main.StartLifetime = 0.1f;
        return Pool(template, max);
    }

    [Fact]
    public void AtItsLimitAnEffectPoolRestartsItsFirstEffectWhileOtherPoolsStillGrow()
    {
        using var t = new TestHost();
        var effects = EffectPool(max: 2);
        var first = effects.GetPoolingObject<ParticleSystem>();
        first.Play();
        effects.GetPoolingObject<ParticleSystem>().Play();
        // Both effects are playing and the limit of two is reached, so the first is handed out
        // again although it is still busy.
        Assert.Same(first, effects.GetPoolingObject<ParticleSystem>());
        Assert.Equal(2, effects.pool.Count);

        // A bill handed out twice would be paid twice or lost.
        var bills = Pool(Shelved("bill"), max: 2);
        var held = new[] { bills.GetPoolingObject(), bills.GetPoolingObject() };
        Assert.DoesNotContain(bills.GetPoolingObject(), held);
        Assert.Equal(3, bills.pool.Count);
    }

    [Fact]
    public void AnEffectIsFreeOnceItStopsPlayingEvenWhileItsObjectIsActive()
    {
        using var t = new TestHost();
        var pool = EffectPool();

        var first = pool.GetPoolingObject<ParticleSystem>();
        first.Play();
        var second = pool.GetPoolingObject<ParticleSystem>();
        Assert.NotSame(first, second);
        second.Play();

        // Half a second outlasts the effect. Nobody switches its object off, so only the end of
        // playing can have freed it.
        t.Step(30);
        Assert.False(first.IsPlaying);
        Assert.True(first.GameObject.ActiveInHierarchy);
        Assert.Same(first, pool.GetPoolingObject<ParticleSystem>());
    }

    [Fact]
    public void TheMiniPoolGrowsToTheLargestIndexAskedForAndKeepsEachInstance()
    {
        using var t = new TestHost();
        var template = Shelved("effect").AddComponent<ParticleSystem>();
        var parent = new GameObject("effects").Transform;
        var mini = new GManager.MiniPooling<ParticleSystem> { prefab = template, parent = parent };

        // Index 4 needs five entries, so the missing ones from 0 to 4 are created in one call,
        // each under the parent.
        var fifth = mini.Get(4);
        Assert.Equal(5, mini.items.Count);
        Assert.Same(mini.items[4], fifth);
        Assert.Equal(5, parent.ChildCount);

        // An index already covered returns the stored instance. Callers can rely on getting the
        // same effect for the same index.
        Assert.Same(mini.items[2], mini.Get(2));
        Assert.Equal(5, mini.items.Count);
    }
}
