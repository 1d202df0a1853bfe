/*
 * Checks that the pooler grows on demand, reuses objects in a fixed order and keeps track of which
 * ones are out. Objects are taken with GetFromPooled and given back with ToMainPool under the same
 * pool index.
 */
using System.Numerics;
using Engine;

namespace Game.Tests.Company;

public class PoolerTests
{
    [Fact]
    public void APoolGrowsWhenEmptyAndHandsBackItsObjectsInOrderOfMaking()
    {
        using var t = new TestHost();
        var pooler = CompanyFixture.Pools(initialSize: 1);
        var parent = new GameObject("stack").Transform;

        var first = pooler.GetFromPooled(1, new Vector3(1f, 2f, 3f), parent);
        // The pool was made with one object and that one is out, so this call has to create
        // another.
        var second = pooler.GetFromPooled(1, Vector3.Zero, null);
        Assert.NotSame(first, second);
        Assert.Same(parent, first.Transform.Parent);
        Assert.Equal(new Vector3(1f, 2f, 3f), first.Transform.Position);
        Assert.True(first.ActiveInHierarchy);

        pooler.ToMainPool(1, first);
        pooler.ToMainPool(1, second);
        Assert.False(first.ActiveSelf);
        Assert.Same(pooler.Transform, first.Transform.Parent);
        Assert.Same(first, pooler.GetFromPooled(1, Vector3.Zero, null));
        Assert.Same(second, pooler.GetFromPooled(1, Vector3.Zero, null));
        // Four requests were served by two objects, so reuse did not enlarge the pool.
        Assert.Equal(2, pooler.pools[1]._pool.Count);
    }

    [Fact]
    public void AnObjectOutOfItsPoolIsNeverHandedOutTwiceAndGivingItBackTwiceCountsOnce()
    {
        using var t = new TestHost();
        var pooler = CompanyFixture.Pools(initialSize: 1);
        var hidden = new GameObject("disabled parent");
        var taken = pooler.GetFromPooled(2, Vector3.Zero, hidden.Transform);
        // Hiding the parent makes the taken object inactive in the hierarchy. A pooler that took
        // inactive to mean free would hand it out again.
        hidden.SetActive(false);

        // Out and inactive under a hidden parent: still out.
        Assert.NotSame(taken, pooler.GetFromPooled(2, Vector3.Zero, null));

        pooler.ToMainPool(2, taken);
        pooler.ToMainPool(2, taken);
        Assert.Single(pooler.pools[2]._deActivePool, taken);
        // Another pool's object, or one never handed out, is left alone.
        var stranger = new GameObject("stranger");
        pooler.ToMainPool(2, stranger);
        Assert.DoesNotContain(stranger, pooler.pools[2]._deActivePool);
        // Still active, so the refused return did not switch the object off as a normal one does.
        Assert.True(stranger.ActiveSelf);
    }
}
