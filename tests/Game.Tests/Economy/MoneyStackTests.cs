/*
 * Checks the pile's grid, its collection by the player and its clearing at the end of a level.
 * Sent bills fly in, land in moneys and take the next grid slot; collected ones leave moneys from
 * the top, fly to the Collector and are paid as one sum once onBezierMoves is empty. Where flight
 * time matters, tests wait on those two lists instead of counting frames.
 */
using System.Numerics;
using Engine;
using Engine.Physics;

namespace Game.Tests.Economy;

public class MoneyStackTests
{
    private static void AssertNear(Vector3 expected, Vector3 actual)
        => Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");

    private static List<Money> Land(EconomyScene s, int bills)
    {
        var sent = new List<Money>();
        for (var i = 0; i < bills; i++)
            sent.Add(s.SendBill());
        s.StepUntil(() => s.Pile.moneys.Count == bills);
        return sent;
    }

    /// <summary>
    /// The bonus applies to the whole sum, which is then cut to an integer: 7 * 1.5 = 10.5 pays 10,
    /// while seven bills credited one by one would pay 7.
    /// </summary>
    private static int Credited(int value) => (int)(value * EconomyScene.Bonus);

    [Fact]
    public void BillsFillTheGridColumnsAcrossRowsDeepThenTheNextLayerUp()
    {
        using var s = new EconomyScene();
        var pile = s.Pile;
        var start = pile.startPos!.Position;
        var end = pile.endPos!.Position;
        Assert.Equal(MoneyPileBuilder.Rows * MoneyPileBuilder.Columns, pile.pos.Length);
        AssertNear(start, pile.pos[0]);
        AssertNear(new Vector3(end.X, start.Y, end.Z), pile.pos[^1]);
        var stepX = (end.X - start.X) / (pile.col - 1);
        var stepZ = (end.Z - start.Z) / (pile.row - 1);
        // Slots run along x first: index = column + col * row, so column 1 of row 2 is 1 + col *
        // 2.
        AssertNear(new Vector3(start.X + stepX, start.Y, start.Z + 2 * stepZ), pile.pos[1 + pile.col * 2]);

        // Two full layers of 20 and one bill more, so bills[40] opens the third layer.
        var bills = Land(s, 41);

        var layer = new Vector3(0f, pile.yOffset, 0f);
        AssertNear(pile.pos[0], bills[0].Transform.Position);
        AssertNear(pile.pos[19], bills[19].Transform.Position);
        AssertNear(pile.pos[0] + layer, bills[20].Transform.Position);
        AssertNear(pile.pos[0] + 2 * layer, bills[40].Transform.Position);
        Assert.Same(pile.Transform, bills[0].Transform.Parent);
        Assert.Equal(bills, pile.moneys);
        Assert.Equal(41, pile.GetMoneyValue());
    }

    [Fact]
    public void StandingInThePileTakesABatchOfTopBillsEachStepAndCreditsOnceNothingOfThePileFlies()
    {
        using var s = new EconomyScene();
        var bills = Land(s, 7);
        var before = s.Wallet;

        s.WalkTo(EconomyScene.PileAt);
        // The first step takes nothing yet; the second takes the top three of seven and leaves
        // four.
        s.Step();
        Assert.Equal(7, s.Pile.moneys.Count);
        s.Step();
        Assert.Equal(bills[..4], s.Pile.moneys);
        Assert.All(bills[4..], bill => Assert.Same(s.Collector, bill.Transform.Parent));
        s.WalkTo(EconomyScene.Away);
        // A bill sold now is still on its way when the taken ones arrive: nothing is credited until it lands.
        s.Step(10);
        var late = s.SendBill(5);
        s.StepUntil(() => !bills[6].GameObject.ActiveSelf);
        // The three taken bills have arrived and moneyNum holds their sum, but the late bill is
        // still in flight, so the wallet waits.
        Assert.Equal(before, s.Wallet);
        Assert.Equal(3, s.Pile.moneyNum);

        s.StepUntil(() => s.Pile.onBezierMoves.Count == 0);

        Assert.Equal(before + Credited(3), s.Wallet);
        Assert.Equal(0, s.Pile.moneyNum);
        Assert.Same(late, s.Pile.moneys[^1]);
        Assert.Equal(9, s.Pile.GetMoneyValue());
    }

    [Fact]
    public void ABillTakenFreesTheTopSlotForTheNextBill()
    {
        using var s = new EconomyScene();
        s.Pile.getMoneyNum = 1;
        Land(s, 3);

        s.WalkTo(EconomyScene.PileAt);
        // The second of these steps takes a single bill, so slot 2 is free again.
        s.Step(2);
        s.WalkTo(EconomyScene.Away);
        var next = s.SendBill();
        s.StepUntil(() => s.Pile.moneys.Count == 3);

        AssertNear(s.Pile.pos[2], next.Transform.Position);
    }

    [Fact]
    public void OnlyThePlayerCollectsThePile()
    {
        using var s = new EconomyScene();
        Land(s, 4);
        // It has a body and a collider inside the pile, as the player does, but it is not the
        // player.
        var cart = new GameObject("Cart");
        cart.AddComponent<Rigidbody>().IsKinematic = true;
        cart.AddComponent<BoxCollider>();
        cart.Transform.Position = EconomyScene.PileAt + new Vector3(0f, 0.5f, 0f);

        s.Step(5);
        Assert.Equal(4, s.Pile.moneys.Count);

        s.WalkTo(EconomyScene.PileAt);
        s.Step(3);
        Assert.Empty(s.Pile.moneys);
    }

    [Fact]
    public void TheEndCollectionFliesThePileToThePlayerABatchAFrameThenWinsOnceAndTheLastBatchIsCreditedAfter()
    {
        using var s = new EconomyScene(level: 3);
        Land(s, 7);
        s.Gm.GameStart();
        var before = s.Wallet;

        s.Pile.GameOver();
        var left = new List<int> { s.Pile.moneys.Count };
        // The limit of ten entries ends the loop if the win does not come.
        while (s.Gm.gState != GState.End && left.Count < 10)
        {
            s.Step();
            left.Add(s.Pile.moneys.Count);
        }
        var routine = s.Pile.corr;
        // A second call must not start a new routine, or the level could go up twice.
        s.Pile.GameOver();

        // GameOver takes three of the seven at once, then each frame takes a batch: 4, 1, 0. The
        // win comes in the frame after the pile is empty.
        Assert.Equal([4, 1, 0, 0], left);
        Assert.Same(routine, s.Pile.corr);
        Assert.Equal(4, PlayerData.intData[GManager.LevelKey, 0]);
        Assert.Equal(before, s.Wallet);
        s.StepUntil(() => s.Pile.onBezierMoves.Count == 0);
        Assert.Equal(before + Credited(7), s.Wallet);
        Assert.Equal(4, PlayerData.intData[GManager.LevelKey, 0]);
    }

    [Fact]
    public void TheEndCollectionOfAnEmptyPileWinsInTheSameFrame()
    {
        using var s = new EconomyScene();

        // No step follows: with nothing to take, the routine runs to its end inside the call.
        s.Pile.GameOver();

        Assert.Equal(GState.End, s.Gm.gState);
        Assert.NotNull(s.Pile.corr);
        Assert.False(s.Pile.corr.IsRunning);
    }

    [Fact]
    public void BillsStillFlyingIntoThePileWhenTheLevelIsWonArePaid()
    {
        using var s = new EconomyScene();
        Land(s, 2);
        var before = s.Wallet;
        // Two bills of 1 on the pile and two of 4 in flight make 10, paid as 15. The late ones do
        // not hold back the win, yet they are still paid.
        s.SendBill(4);
        s.SendBill(4);

        s.Pile.GameOver();
        s.Step();
        Assert.Equal(GState.End, s.Gm.gState);
        s.StepUntil(() => s.Pile.onBezierMoves.Count == 0);

        Assert.Empty(s.Pile.moneys);
        Assert.Equal(0, s.Pile.count);
        Assert.Equal(before + Credited(10), s.Wallet);
    }
}
