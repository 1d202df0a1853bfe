/*
 * Checks that a money pool at its cap, with its bills all lying on the pile, makes a new bill
 * instead of taking one back.
 */
namespace Game.Tests.Economy;

public class MoneyPoolTests
{
    [Fact]
    public void ACappedMoneyPoolWhoseBillsAreAllInUseHandsOutANewOne()
    {
        using var s = new EconomyScene();
        s.Bills.max = 3;
        var onPile = new List<Money> { s.SendBill(), s.SendBill(), s.SendBill() };
        s.StepUntil(() => s.Pile.moneys.Count == 3);

        var fourth = s.SendBill(7);

        Assert.DoesNotContain(fourth, onPile);
        s.StepUntil(() => s.Pile.moneys.Count == 4);
        // Three bills of 1 and one of 7.
        Assert.Equal(10, s.Pile.GetMoneyValue());
    }
}
