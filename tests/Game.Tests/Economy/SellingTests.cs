/*
 * Runs sales in a small economy scene: items are carried, the player walks to the sell area, and
 * physics steps move the items into the truck and bills onto the pile. With the scene's starting
 * tool the stack drains in batches of ten; with another tool it empties at once and the bills
 * follow in bursts. Other tests cover the full flags, the A/B modes that switch the stack between
 * limited and unlimited, the close-up camera and the truck's variants. Stepping order matters
 * throughout, because entering the area and selling happen on different steps.
 */
using System.Numerics;
using Engine;
using Engine.Particles;

namespace Game.Tests.Economy;

public class SellingTests
{
    private static int OnPile(MoneyStack pile) => pile.moneys.Count;

    [Fact]
    public void StandingInTheSellAreaSellsTenItemsAPhysicsStepAndEachLandsAsABillWorthOne()
    {
        using var s = new EconomyScene();
        var items = s.Carry(25);

        s.WalkTo(s.SellAreaAt);
        // This step only registers the entry: inSellArea turns true while all 25 items are still
        // carried. Selling starts on the next step.
        s.Step();
        Assert.True(s.Area.inSellArea);
        Assert.Equal(25, s.Stack.stacks.Count);
        var left = new List<int>();
        for (var i = 0; i < 3; i++)
        {
            s.Step();
            left.Add(s.Stack.stacks.Count);
        }

        // Ten leave on each step, 25 to 15 to 5, and the last step takes the five that remain.
        Assert.Equal([15, 5, 0], left);
        Assert.Equal(0, s.Stack.currentStack);
        Assert.True(s.Stack.isEmpty);
        // Flying off the top: the last item carried is the first in the truck.
        Assert.Same(s.GrassTarget.Parent, items[^1].Transform.Parent);
        // Items leave the stack before their bills reach the pile, so the count has to be waited
        // for.
        s.StepUntil(() => OnPile(s.Pile) == 25);
        Assert.All(items, item => Assert.False(item.GameObject.ActiveSelf));
        Assert.All(s.Pile.moneys, bill => Assert.Equal(1, bill.money));
        Assert.Equal(25, s.Pile.GetMoneyValue());
    }

    /// <summary>
    /// With sellStep at 30 the flight takes 30/60 = 0.5 seconds: 30 frames of 1/60 or 15 frames of
    /// 1/30. Counting frames alone would make the two rows equal.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 30)]
    [InlineData(1f / 30f, 15)]
    public void AnItemsSellFlightLastsSellStepSixtiethsOfASecondWhateverTheFrameRate(float dt, int frames)
    {
        using var s = new EconomyScene();
        s.Stack.sellStep = 30;
        var item = s.Carry(1)[0];
        s.Host.Step(1, dt);

        s.Stack.StartRoutine(s.Stack.Move(item.GameObject, s.GrassTarget, isCar: true));
        var flown = 0;
        // The item switching itself off marks the end of the flight. The limit of 100 makes a
        // flight that never ends fail the assertion below instead of hanging the run.
        while (item.GameObject.ActiveSelf && flown < 100)
        {
            s.Host.Step(1, dt);
            flown++;
        }

        Assert.Equal(frames, flown);
        Assert.Equal(s.GrassTarget.LocalPosition, item.Transform.LocalPosition);
    }

    [Fact]
    public void WithAnotherToolInUseEverythingSellsAtOnceForTheTierValueInBurstsOfSellNum()
    {
        // Capacity equals the number carried, so the stack starts full and the sale has both full
        // flags to clear.
        using var s = new EconomyScene(capacity: 12);
        var items = s.Carry(12);
        Assert.True(s.Gm.isFull);
        // The tool in use selects the kind of sale: here the whole stack goes at once instead of
        // ten items a step.
        s.Gm.toolType = ToolType.Water;

        s.WalkTo(s.SellAreaAt);
        s.Step(2);

        Assert.Empty(s.Stack.stacks);
        Assert.Equal(0, s.Stack.currentStack);
        Assert.False(s.Stack.isFull);
        Assert.False(s.Gm.isFull);
        Assert.All(items, item => Assert.False(item.GameObject.ActiveSelf));
        var spawned = new List<int> { s.Pile.count };
        for (var i = 0; i < 4; i++)
        {
            s.Step();
            spawned.Add(s.Pile.count);
        }
        // The stack is already empty while the bills still come three at a time. The repeated 12
        // shows that the burst stops once each sold item has its bill.
        Assert.Equal([3, 6, 9, 12, 12], spawned);
        Assert.Null(s.Stack.sellCor);
        s.StepUntil(() => OnPile(s.Pile) == 12);
        // Each bill carries the stack's money value here, unlike the batch sale above, where a
        // bill is worth one.
        Assert.Equal(12 * s.Stack.money, s.Pile.GetMoneyValue());
        Assert.Equal(GrassStackBuilder.LowMoney, s.Stack.money);
    }

    [Fact]
    public void ASaleThatMeetsARunningBillBurstIsStillPaid()
    {
        using var s = new EconomyScene();
        s.Gm.toolType = ToolType.Wind;
        s.Carry(5);
        s.Stack.Sell(s.GrassTarget, s.Area);
        // The bill routine of the first sale has to be running still, or the second sale would not
        // meet it and the test would prove nothing.
        Assert.NotNull(s.Stack.sellCor);

        s.Carry(4);
        s.Stack.Sell(s.GrassTarget, s.Area);

        // Both conditions are needed: the routine must have finished, and the bills of both sales,
        // 5 + 4, must have landed.
        s.StepUntil(() => s.Stack.sellCor is null && OnPile(s.Pile) == 9);
        Assert.Equal(9 * s.Stack.money, s.Pile.GetMoneyValue());
    }

    /// <summary>
    /// The number carried may exceed the capacity: in the first Mode1 row three items on a capacity
    /// of 1 simply count as full.
    /// </summary>
    [Theory]
    [InlineData(1f, ABManager.ABValue.Default, 3, 1)]
    [InlineData(5f, ABManager.ABValue.Default, 3, 5)]
    [InlineData(1f, ABManager.ABValue.Mode1, 2, 3)]
    [InlineData(2f, ABManager.ABValue.Mode2, 2, 2)]
    public void AfterASaleTheToolsComeBackOnOnceTheStackHasRoom(float capacity, ABManager.ABValue mode, int level, int carried)
    {
        using var s = new EconomyScene(capacity, mode, level);
        s.Carry(carried);
        s.Gm.GameStart();
        // The first A/B levels start unlimited and become limited, with one slot more, once their grass is gone.
        s.Step();
        Assert.False(s.Stack.isInfinity);
        Assert.True(s.Gm.isFull);
        Assert.True(s.Stack.isFull);

        s.WalkTo(s.SellAreaAt);
        s.Step(3);

        Assert.Empty(s.Stack.stacks);
        Assert.Equal(0, s.Stack.currentStack);
        Assert.False(s.Stack.isFull);
        Assert.False(s.Gm.isFull);
    }

    [Fact]
    public void OnTheSecondABLevelTheStackIsLimitedAt2500BladesUnlimitedAgainByASaleAndLimitedOnceTheGrassIsGone()
    {
        using var s = new EconomyScene(capacity: 1f, mode: ABManager.ABValue.Mode1, level: 1);
        // The field starts above the 2500 mark, so the stack is unlimited and three items on a
        // capacity of 1 do not count as full.
        var blades = GrassField(s, 3000);
        s.Carry(3);
        s.Gm.GameStart();
        s.Step();
        Assert.True(s.Stack.isInfinity);
        Assert.False(s.Gm.isFull);

        // Dropping to exactly 2500 is enough to enter phase 1. The three items already carried
        // then exceed the capacity, and the game is full at once.
        KeepBlades(blades, 2500);
        s.Step();
        Assert.Equal(1, s.Stack.phase);
        Assert.False(s.Stack.isInfinity);
        Assert.True(s.Gm.isFull);

        s.WalkTo(s.SellAreaAt);
        s.Step(2);
        Assert.Empty(s.Stack.stacks);
        Assert.True(s.Stack.isInfinity);
        Assert.False(s.Gm.isFull);
        // The player leaves the sell area before the grass is cleared, so the last phase change is
        // seen apart from any sale.
        s.WalkTo(EconomyScene.Away);

        KeepBlades(blades, 0);
        s.Step();
        Assert.Equal(2, s.Stack.phase);
        Assert.False(s.Stack.isInfinity);
        // Nothing was picked up since the sale, yet currentStack reads 1 once the grass is gone.
        Assert.Equal(1, s.Stack.currentStack);
    }

    /// <summary>
    /// Builds a field whose blade count changes only when the test says so: emission is off, the
    /// blades do not move, and a lifetime of 1000 outlasts the run. MaxParticles is set before Emit
    /// so that the cap allows all the blades. The field replaces the level's whole progress data,
    /// so it has to be in place before GameStart.
    /// </summary>
    private static ParticleSystem GrassField(EconomyScene s, int blades)
    {
        var go = new GameObject("GrassField");
        var system = go.AddComponent<ParticleSystem>();
        system.Main.MaxParticles = blades;
        system.Main.StartLifetime = 1000f;
        system.Main.StartSpeed = 0f;
        system.Emission.Enabled = false;
        var field = go.AddComponent<GrassManager>();
        GameLevel.instance!.levelProgress.data = [new ProgressData { tool = ToolType.Grass, particle = field }];
        system.Emit(blades);
        return system;
    }

    /// <summary>
    /// Keeps the first blades of the system and drops the rest by writing back a shortened copy.
    /// The count must not exceed the present ParticleCount, or AsSpan throws; zero clears the
    /// field.
    /// </summary>
    private static void KeepBlades(ParticleSystem system, int blades)
    {
        var kept = new Particle[system.ParticleCount];
        system.GetParticles(kept);
        system.SetParticles(kept.AsSpan(0, blades));
    }

    [Fact]
    public void AStackIsSoldOnlyToThePlayerAndTheCloseUpCameraFollowsTheSaleInTheABModes()
    {
        using var s = new EconomyScene(mode: ABManager.ABValue.Mode1, level: 5);
        s.Carry(3);
        // A kinematic body with a box collider stands where the player would, so the area is
        // touched by something that is not the player. After three steps the stack must be
        // untouched.
        var stranger = new GameObject("Cart");
        stranger.AddComponent<Engine.Physics.Rigidbody>().IsKinematic = true;
        stranger.AddComponent<Engine.Physics.BoxCollider>();
        stranger.Transform.Position = s.SellAreaAt + new Vector3(0f, 0.5f, 0f);
        s.Step(3);
        Assert.Equal(3, s.Stack.stacks.Count);
        Assert.False(s.Area.inSellArea);

        s.WalkTo(s.SellAreaAt);
        s.Step();
        // The camera takes over on the step that registers the entry, one step before the items
        // leave.
        Assert.Equal(Sell.CloseUpPriority, s.Area.cam!.Priority);
        s.Step();
        Assert.Empty(s.Stack.stacks);

        s.WalkTo(EconomyScene.Away);
        s.Step();
        Assert.Equal(0, s.Area.cam.Priority);
        Assert.False(s.Area.inSellArea);
    }

    /// <summary>
    /// The variant name joins the tools that are on, in the order grass, wind, scrape, and becomes
    /// "All" with the three together. Water is on in each row and never shows in the name. The leaf
    /// look is expected exactly where wind is on.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, "All", true)]
    [InlineData(true, true, false, "GrassTrush", true)]
    [InlineData(true, false, true, "GrassScrape", false)]
    [InlineData(true, false, false, "Grass", false)]
    [InlineData(false, true, true, "TrushScrape", true)]
    [InlineData(false, true, false, "Trush", true)]
    [InlineData(false, false, true, "Scrape", false)]
    public void TheTruckShowsTheVariantOfTheLevelsToolsAndOnlyATrashLoadTakesTheLeafLook(bool grass, bool wind, bool scrape,
        string variant, bool leafLooked)
    {
        using var s = new EconomyScene();
        var truck = s.Truck;
        // Switched off first, so the "Grass" row passes only if Set itself turns the variant on.
        truck.grass!.GameObject.SetActive(false);

        truck.Set(grass, useWater: true, wind, scrape, isLeaf: true);

        Assert.Equal(variant, truck.current!.Name);
        Assert.True(truck.current.GameObject.ActiveSelf);
        Assert.True(truck.GameObject.ActiveSelf);
        // A variant without a leaf object counts as not having the leaf look. Where there is a
        // trash load, it must show exactly when the leaves do not.
        Assert.Equal(leafLooked, truck.current.leaf?.ActiveSelf ?? false);
        if (truck.current.trush is { } load)
            Assert.Equal(!leafLooked, load.ActiveSelf);
    }

    [Fact]
    public void ALevelThatSellsNothingHidesTheWholeTruck()
    {
        using var s = new EconomyScene();

        // Water alone leaves nothing to sell, so no variant is chosen and the truck itself is
        // switched off.
        s.Truck.Set(useGrass: false, useWater: true, useWind: false, useScrape: false, isLeaf: true);

        Assert.Null(s.Truck.current);
        Assert.False(s.Truck.GameObject.ActiveSelf);
    }
}
