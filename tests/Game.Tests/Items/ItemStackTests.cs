/*
 * Tests how the carried stack places its items, when it counts as full, how it moves to a truck's
 * slots and back, and how a sale turns into bills; a last test covers an item's time gate. The
 * tests build an EconomyScene and read the stack, the pile and the game manager from it. Items
 * reach their slots by flights, so a test that checks positions first steps until the list of
 * flights is empty.
 */
using System.Numerics;
using Engine;
using Game.Tests.Economy;

namespace Game.Tests.Items;

public class ItemStackTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0, 0, 0f)]
    [InlineData(3, 3, 0f)]
    [InlineData(4, 0, 0.3f)]
    [InlineData(9, 1, 0.6f)]
    public void SlotsFillOneLayerOfTheSlotTransformsThenTheNextLayerHigher(int item, int slot, float raised)
    {
        // With four slots the slot is the remainder and the layer the quotient: item 9 gives slot
        // 1 and layer 2, raised by 2 x 0.3 = 0.6.
        using var s = new EconomyScene();
        s.Stack.height = 0.3f;
        Assert.Equal(4, s.Stack.pos.Length);

        var (transform, offset) = s.Stack.GetNumPos(item);

        Assert.Same(s.Stack.Transform.GetChild(0).GetChild(slot), transform);
        AssertNear(new Vector3(0f, raised, 0f), offset);
    }

    [Theory]
    [InlineData(5f, 1f, 5)]
    [InlineData(2.5f, 1.5f, 3)]
    [InlineData(1f, 2f, 2)]
    public void TheCapacityIsTheSavedValueTimesTheBoostTruncated(float saved, float boost, int capacity)
    {
        using var s = new EconomyScene(capacity: saved);

        // Set after the scene is built and read without a step, so the capacity must follow the
        // boost at once. 2.5 x 1.5 = 3.75 gives 3.
        MultiplierManager.Instance.capacityParameter = boost;

        Assert.Equal(capacity, s.Stack.maxStack);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheItemThatTakesTheLastPlaceMakesTheStackFullAndSwitchesTheToolsOffUnlessItIsUnlimited(bool unlimited)
    {
        using var s = new EconomyScene(capacity: 5);
        s.Stack.isInfinity = unlimited;

        s.Carry(4);
        Assert.False(s.Stack.isFull);
        Assert.False(s.Stack.Check());
        Assert.False(s.Stack.isEmpty);
        s.Carry(1);

        Assert.True(s.Stack.isFull);
        Assert.True(s.Stack.Check());
        // An unlimited stack still reports itself full; what it leaves out is telling the game
        // manager, whose flag follows the limit.
        Assert.Equal(!unlimited, s.Gm.isFull);
    }

    [Fact]
    public void TakingATrucksSlotsLandsTheItemsInTheAirAtOnceThenFliesEveryItemOntoThemAndBack()
    {
        using var s = new EconomyScene();
        var stack = s.Stack;
        var slotRoot = stack.Transform.GetChild(0);
        var items = new List<StackedItem>();
        for (var i = 0; i < 5; i++)
        {
            var item = new GameObject("Grass").AddComponent<StackedItem>();
            item.Transform.Position = new Vector3(i, 0f, 3f);
            stack.stacks.Add(item);
            var landed = item.Transform;
            // The 0.2 s delay keeps these flights pending when the stack changes slots. The
            // callback sets the parent, so the parent shows below whether a flight was landed or
            // merely dropped.
            stack.AddObjectToBezier(item.Transform, stack.GetPos(), 1f, 2f, 0.2f,
                onComplete: () => landed.SetParent(slotRoot, worldPositionStays: true));
            items.Add(item);
        }
        var truck = new GameObject("TruckSlots").Transform;
        truck.Position = new Vector3(20f, 1f, 0f);
        truck.Rotation = Euler.ToQuaternion(0f, 90f, 0f);
        // Three slots for five items, so the last two must go one layer up.
        for (var i = 0; i < 3; i++)
            EconomyParts.Anchor("Slot", truck, new Vector3(i, 0f, 0f));
        s.Step();

        stack.SetOtherStackPos(truck);

        Assert.All(items, item => Assert.Same(slotRoot, item.Transform.Parent));
        Assert.Equal(5, stack.onBezierMoves.Count);
        // The new flights are in stack order, so an item keeps its number and with it its slot.
        Assert.Equal(items.Select(i => i.Transform), stack.onBezierMoves.Select(f => f.target));
        s.StepUntil(() => stack.onBezierMoves.Count == 0);
        for (var i = 0; i < items.Count; i++)
        {
            // Slots are now looked up among the truck's, which the parent check confirms before
            // the position is compared.
            var (slot, offset) = stack.GetNumPos(i);
            Assert.Same(truck, slot.Parent);
            AssertNear(slot.Position + offset, items[i].Transform.Position);
            Assert.True(MathF.Abs(Quaternion.Dot(truck.Rotation, items[i].Transform.Rotation)) > 0.9999f);
        }
        Assert.Equal(5, stack.currentStack);

        stack.SetInitStackPos(false);
        s.StepUntil(() => stack.onBezierMoves.Count == 0);

        Assert.Same(stack.Transform, stack.tar);
        Assert.Equal(4, stack.pos.Length);
        // Back on four slots of its own, the fifth item sits over the first slot, one layer up.
        AssertNear(slotRoot.GetChild(0).Position + new Vector3(0f, stack.height, 0f), items[4].Transform.Position);
    }

    [Fact]
    public void ABillBurstSpawnsSellNumBillsAFrameThenClearsItsRoutine()
    {
        using var s = new EconomyScene();
        s.Stack.sellNum = 3;

        // The routine runs up to its first pause as it starts, so three bills exist before any
        // frame is stepped.
        s.Stack.sellCor = s.Stack.StartRoutine(s.Stack.SellUnShow(7, 2));
        var spawned = new List<int> { s.Pile.count };
        for (var i = 0; i < 3; i++)
        {
            s.Step();
            spawned.Add(s.Pile.count);
        }

        // Seven bills at three a frame come as 3, 3 and 1; the last step adds none and lets the
        // routine clear its handle.
        Assert.Equal([3, 6, 7, 7], spawned);
        Assert.Null(s.Stack.sellCor);
        s.StepUntil(() => s.Pile.moneys.Count == 7);
        // The pile's count rises as bills appear, its list as they arrive; seven bills worth 2
        // make 14.
        Assert.Equal(14, s.Pile.GetMoneyValue());
    }

    [Fact]
    public void AnItemsTimeGateOpensAtMostOnceEvery50Milliseconds()
    {
        using var s = new EconomyScene();
        var item = new GameObject("Trash").AddComponent<Item>();
        s.Step();

        var opened = 0;
        for (var frame = 0; frame < 60; frame++)
        {
            if (!item.Skipper())
                opened++;
            // Frames of 10 ms put the first one past 50 ms at every sixth frame, so 60 frames open
            // the gate 60 / 6 = 10 times and not 12.
            s.Host.Step(1, 0.01f);
        }

        // 0.6 s of frames: the gate opens on the first frame past each 0.05 s.
        Assert.Equal(10, opened);
        Assert.True(item.SkipFrame);
    }
}
