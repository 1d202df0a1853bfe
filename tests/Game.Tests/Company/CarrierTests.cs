/*
 * Tests PlayerManager as a carrier: picking up stacked items, feeding a converter, and turning
 * money and minerals into currency. BotFixture supplies the pools, capacities and converter, and
 * must be built before the carrier so that these exist when it starts. Items are taken from the
 * pools by number, 1 for junk, 2 for money and 3 for minerals, in the order set by
 * CompanyFixture.Pools.
 */
using System.Numerics;
using Engine;
using Engine.Input;

namespace Game.Tests.Company;

public class CarrierTests
{
    /// <summary>
    /// The height between carried items; PlayerCarrier gives it to the carrier and the position
    /// check uses the same value.
    /// </summary>
    private const float Offset = 0.4f;

    /// <summary>The company player's carrier without navigation, standing at <paramref name="at"/> facing +z.</summary>
    private static PlayerManager PlayerCarrier(Vector3 at)
    {
        var go = new GameObject("CompanyPlayer") { Tag = "Player" };
        // Kept inactive until the carrying point and offset are set, so the components start with
        // both in place.
        go.SetActive(false);
        go.Transform.Position = at;
        go.AddComponent<CompanyPlayer>();
        var carrier = go.AddComponent<PlayerManager>();
        carrier.paperPlace = Shapes.Empty(go.Transform, "Back", new Vector3(0f, 1f, -0.4f)).Transform;
        carrier.stackOffset = Offset;
        go.SetActive(true);
        return carrier;
    }

    [Fact]
    public void ACarrierPicksUpStackedJunkUpToItsCapacityEachOneStepHigherOnItsBack()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 0, capacity: 3);
        var loose = f.Stacked<JunkOutput>(1, 1, new Vector3(-1f, 0f, 12f));
        // Stacked marks its items as ready for pickup; clearing the flag leaves this one in reach
        // but not collectable.
        loose[0].stacked = false;
        var stack = f.Stacked<JunkOutput>(1, 5, new Vector3(1f, 0f, 12f));
        var carrier = PlayerCarrier(new Vector3(0f, 0f, 10f));
        t.Step(30);

        Assert.Equal(3, carrier.junk.Count);
        Assert.DoesNotContain(loose[0], carrier.junk);
        // Item n sits at n * 0.4 above the carrying point: 0, 0.4 and 0.8.
        for (var n = 0; n < 3; n++)
            Assert.Equal(new Vector3(0f, Offset * n, 0f), carrier.junk[n].Transform.LocalPosition);
        // Picking an item up clears its stacked flag, so 5 - 3 = 2 still carry it.
        Assert.Equal(2, stack.Count(j => j.stacked));
    }

    [Fact]
    public void OnlyACarrierStandingStillFeedsAConverterAndItHandsTheTopItemOverFirst()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 0, capacity: 3);
        // This is the same spot as BotFixture.DropAt, in front of the converter, so being in reach
        // is settled and only the key decides whether items are handed over.
        var carrier = PlayerCarrier(new Vector3(0f, 0f, -3f));
        t.Host.GetModule<InputState>().InjectKey(Key.D, true);
        t.Step(20);
        f.Stacked<JunkOutput>(1, 3, new Vector3(0f, 0f, -4f));
        t.Step(40);
        Assert.Equal(3, carrier.junk.Count);
        Assert.Empty(f.Converter.InputStacks);

        // Remembered before the key is released, because the list shrinks from its end once the
        // handover starts.
        var top = carrier.junk[^1];
        t.Host.GetModule<InputState>().InjectKey(Key.D, false);
        t.Step(30);
        Assert.True(f.Converter.InputStacks.Count + f.Converter.Inputs.Count + f.Converter.Processes.Count > 0);
        Assert.DoesNotContain(top, carrier.junk);
        t.Step(60);
        Assert.Empty(carrier.junk);
    }

    [Fact]
    public void ThePlayerCollectsStackedMoneyAndMineralsIntoTheirCurrenciesAndABotNeverDoes()
    {
        using var t = new TestHost();
        var f = new BotFixture(bots: 1, capacity: 3);
        var money = f.Stacked<MoneyOutput>(2, 2, new Vector3(0f, 0f, 12f));
        money[0].cost = 15;
        money[1].cost = 15;
        var copper = f.Stacked<MineralOutput>(3, 1, new Vector3(1f, 0f, 12f));
        copper[0].type = MineralType.Copper;
        copper[0].cost = 5;
        var unstacked = f.Stacked<MoneyOutput>(2, 1, new Vector3(-1f, 0f, 12f));
        unstacked[0].stacked = false;
        unstacked[0].cost = 100;

        // A bot beside the same stacks leaves them alone.
        f.Manager.bots[0].Transform.Position = new Vector3(0f, 0f, 10f);
        t.Step(30);
        Assert.All(money, m => Assert.True(m.stacked));

        PlayerCarrier(new Vector3(0f, 0f, 10f));
        t.Step(40);
        // Two items of 15 make 30. The loose item worth 100 would show up here if it were
        // collected.
        Assert.Equal(30, PlayerData.intData["money", 0]);
        Assert.Equal(5, PlayerData.intData["copper", 0]);
        Assert.All(money, m => Assert.False(m.GameObject.ActiveSelf));
        // Collected money goes back to its pool for reuse and is not destroyed.
        Assert.Contains(money[0].GameObject, f.Pooler.pools[2]._deActivePool);
        Assert.True(unstacked[0].GameObject.ActiveSelf);
    }
}
