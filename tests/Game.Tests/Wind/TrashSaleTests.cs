/*
 * Follows a sale from the full bag to the bills on the money pile. With the blower in hand, a sale
 * runs over many frames: the balloon moves to the truck, tips, drains the stack and returns, with
 * Bag.isSelling true until it is home. With another tool the bag empties within the Sell call
 * itself. Bag.a carries the pieces that did not fill a group of 10 from one sale to the next.
 */
using System.Numerics;

namespace Game.Tests.Wind;

public class TrashSaleTests
{
    /// <summary>
    /// Adds both of the pile's lists, so a bill counts whichever of the two holds it at that
    /// moment.
    /// </summary>
    private static int Bills(WindScene s) => s.Pile.moneys.Count + s.Pile.onBezierMoves.Count;

    /// <summary>Walks into the sell area and waits for the balloon to come home.</summary>
    private static void SellWithTheBlower(WindScene s)
    {
        s.Player.Transform.Position = s.Area.Transform.Position;
        s.Step();
        // Without this check the wait below would end at once if no sale had begun.
        Assert.True(s.Bag.isSelling);
        s.StepUntil(() => !s.Bag.isSelling);
        // Leaving the area lets the next call enter it anew, which is what starts another sale.
        s.Player.Transform.Position = WindScene.Away;
        s.Step(2);
    }

    [Fact]
    public void WithTheBlowerInHandTheBalloonFliesIntoTheTruckTipsEmptiesAndComesBack()
    {
        using var s = new WindScene(capacity: 25);
        s.Swallow(25);
        Assert.True(s.Gm.isFull);
        var model = s.Balloon.model!;
        var home = model.Parent;
        var homeAt = model.LocalPosition;

        s.Player.Transform.Position = s.Area.Transform.Position;
        // Local positions can only be compared once the model hangs under the same parent as the
        // target, so the parent is tested first.
        s.StepUntil(() => model.Parent == s.BalloonTarget.Parent && Vector3.Distance(model.LocalPosition, s.BalloonTarget.LocalPosition) < 1e-4f);
        s.StepUntil(() => Vector3.Distance(model.LocalEulerAngles, new Vector3(0f, 0f, 90f)) < 0.5f);
        // The pieces are credited to Bag.a by the time the balloon has tipped, before the wait for
        // an empty stack.
        Assert.Equal(25, s.Bag.a);
        s.StepUntil(() => s.Bag.currentStack == 0);
        s.StepUntil(() => !s.Bag.isSelling);

        Assert.Same(home, model.Parent);
        Assert.Equal(homeAt, model.LocalPosition);
        Assert.Equal(TrashBagBuilder.TopHeights.X, s.Balloon.top!.LocalPosition.Y, 5);
        Assert.True(s.Bag.isEmpty);
        Assert.False(s.Gm.isFull);
        Assert.False(s.Bag.isOff);
        // 25 pieces are two whole groups of 10: floor(2 x 1.5) = 3 bills, and 5 pieces wait for the next sale.
        Assert.Equal(5, s.Bag.a);
        s.StepUntil(() => Bills(s) == 3);
        Assert.All(s.Pile.moneys, bill => Assert.Equal(WindScene.TrushMoney, bill.money));
    }

    /// <summary>
    /// In the first row 25 pieces pay 3 bills and leave 5; 5 + 15 = 20 then pay 3 more, so the
    /// running total is 6 and nothing is left.
    /// </summary>
    [Theory]
    // Sales one after the other: pieces swallowed, bills paid, pieces kept over.
    [InlineData(new[] { 25, 15 }, new[] { 3, 6 }, 0)]
    [InlineData(new[] { 7 }, new[] { 0 }, 7)]
    public void EveryWholeGroupPaysHalfAsMuchAgainAndTheRestWaitsForTheNextSale(int[] sales, int[] billsAfter, int keptAtTheEnd)
    {
        using var s = new WindScene(capacity: 100);
        for (var i = 0; i < sales.Length; i++)
        {
            s.Swallow(sales[i]);
            SellWithTheBlower(s);
            // A fixed wait, unlike a wait for the expected count, also lets a surplus bill show
            // up.
            s.Step(10);
            Assert.Equal(billsAfter[i], Bills(s));
        }
        Assert.Equal(keptAtTheEnd, s.Bag.a);
        if (billsAfter[^1] == 0)
            Assert.False(s.Balloon.trush!.IsPlaying);
    }

    [Fact]
    public void WithAnotherToolInHandTheBagIsSoldAtOnce()
    {
        using var s = new WindScene(capacity: 20);
        s.Swallow(20);
        s.Gm.toolType = ToolType.Grass;
        var modelParent = s.Balloon.model!.Parent;

        // No frame is stepped before the checks below, so the bag must be emptied and its flags
        // reset when Sell returns.
        s.Bag.Sell(s.BalloonTarget, s.Area);

        Assert.Equal(0, s.Bag.currentStack);
        Assert.True(s.Bag.isEmpty);
        Assert.False(s.Bag.isSelling);
        Assert.False(s.Gm.isFull);
        Assert.Equal(0, s.Bag.a);
        Assert.Same(modelParent, s.Balloon.model.Parent);
        s.StepUntil(() => Bills(s) == 3);
    }

    [Fact]
    public void EnteringTheSellAreaAgainWhileASaleRunsDoesNothing()
    {
        using var s = new WindScene(capacity: 100);
        s.Swallow(20);
        s.Player.Transform.Position = s.Area.Transform.Position;
        s.Step();
        Assert.True(s.Bag.isSelling);
        // The balloon is still on its way, so these 10 join the 20 and are sold with them.
        s.Swallow(10);

        s.Bag.Sell(s.BalloonTarget, s.Area);
        s.StepUntil(() => !s.Bag.isSelling);

        // Only the first sale paid: the 30 pieces it found on arrival, floor(3 x 1.5) = 4 bills.
        s.Step(10);
        Assert.Equal(4, Bills(s));
    }

    [Fact]
    public void PiecesSwallowedWhileTheBalloonEmptiesStayInTheBag()
    {
        using var s = new WindScene(capacity: 20);
        s.Swallow(20);
        s.Bag.isInfinity = true;
        s.Player.Transform.Position = s.Area.Transform.Position;
        // The stack drains over several frames; this stops partway, with some pieces gone and some
        // left.
        s.StepUntil(() => s.Bag.currentStack < 20 && s.Bag.currentStack > 0);

        s.Swallow(3);
        s.StepUntil(() => !s.Bag.isSelling);

        // The 20 it tipped out were paid; the 3 swallowed meanwhile wait in the bag for the next sale.
        Assert.Equal(0, s.Bag.a);
        Assert.Equal(3, s.Bag.currentStack);
        Assert.False(s.Bag.isEmpty);
        var (empty, full) = (TrashBagBuilder.TopHeights.X, TrashBagBuilder.TopHeights.Y);
        // The height follows what is left in the bag: 3 of 20 pieces is 0.15 of the way from empty
        // to full.
        Assert.Equal(empty + 3f / 20f * (full - empty), s.Balloon.top!.LocalPosition.Y, 5);
        s.StepUntil(() => Bills(s) == 3);
    }
}
