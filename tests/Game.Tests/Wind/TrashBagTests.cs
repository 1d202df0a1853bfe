/*
 * Checks how the bag's counters, full flags, balloon height and money value follow the number of
 * swallowed pieces. Each test builds its own WindScene, whose constructor already puts the blower
 * in hand, and disposes it at the end. Swallow calls Bag.Remove directly, so most tests fill the
 * bag without placing pieces. Heights are compared with TrashBagBuilder.TopHeights, where X is the
 * empty height and Y the full one.
 */
using System.Numerics;

namespace Game.Tests.Wind;

public class TrashBagTests
{
    [Fact]
    public void PiecesRegisterAsTheyStartAndEachSwallowCountsUntilTheFullBagSwitchesTheToolsOff()
    {
        using var s = new WindScene(capacity: 3);
        s.Piece(WindScene.Away + new Vector3(5f, 0f, 5f));
        s.Piece(WindScene.Away + new Vector3(6f, 0f, 5f));
        s.Step();
        Assert.Equal((2, 2), (s.Bag.totalNum, s.Bag.currentNum));

        s.Swallow(2);
        Assert.Equal((2, 0, 2), (s.Bag.totalNum, s.Bag.currentNum, s.Bag.currentStack));
        Assert.False(s.Bag.isFull);
        Assert.True(s.Bag.CanVacuum());

        // Only two pieces were placed, yet the third Remove still adds to the stack; it reaches
        // the capacity of 3 and sets the flags at once, with no frame in between.
        s.Swallow(1);
        Assert.True(s.Bag.isFull);
        Assert.True(s.Gm.isFull);
        Assert.True(s.Bag.isOff);
        Assert.False(s.Bag.CanVacuum());
        Assert.False(s.Vacuum.part!.IsPlaying);
    }

    [Fact]
    public void DuringATruckRideTheBagKeepsSwallowingPastItsCapacityAndTheBalloonStaysAtItsFullHeight()
    {
        using var s = new WindScene(capacity: 3);
        // With isInfinity set, the bag's own isFull still rises but the manager's does not, so the
        // blower stays usable.
        s.Bag.isInfinity = true;

        s.Swallow(5);

        Assert.True(s.Bag.isFull);
        Assert.False(s.Gm.isFull);
        Assert.True(s.Bag.CanVacuum());
        Assert.Equal(TrashBagBuilder.TopHeights.Y, s.Balloon.top!.LocalPosition.Y, 5);
    }

    [Theory]
    [InlineData(0, 0f)]
    [InlineData(15, 0.5f)]
    [InlineData(30, 1f)]
    public void TheBalloonsTopRisesWithTheFill(int swallowed, float share)
    {
        using var s = new WindScene(capacity: 30);
        s.Swallow(swallowed);

        var (empty, full) = (TrashBagBuilder.TopHeights.X, TrashBagBuilder.TopHeights.Y);
        Assert.Equal(empty + share * (full - empty), s.Balloon.top!.LocalPosition.Y, 5);
    }

    [Fact]
    public void ABagThatHoldsNothingShowsItsBalloonFullRatherThanANumberThatIsNone()
    {
        // The fill share here would be 0 / 0, NaN in floats; the top must rest at the empty height
        // until a piece arrives.
        using var s = new WindScene(capacity: 0);
        Assert.Equal(TrashBagBuilder.TopHeights.X, s.Balloon.top!.LocalPosition.Y, 5);

        s.Swallow(1);

        Assert.Equal(TrashBagBuilder.TopHeights.Y, s.Balloon.top.LocalPosition.Y, 5);
        Assert.True(s.Gm.isFull);
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(9, 0)]
    [InlineData(10, WindScene.TrushMoney)]
    [InlineData(29, 2 * WindScene.TrushMoney)]
    public void TheBagIsWorthItsWholeGroupsOfPieces(int carried, int value)
    {
        using var s = new WindScene(capacity: 100);
        s.Swallow(carried);

        Assert.Equal(value, s.Bag.GetMoneyValue());
    }

    [Fact]
    public void TheWinPaysTheBagsWholeGroupsAndNotThePiecesLeftFromEarlierSales()
    {
        using var s = new WindScene(capacity: 100);
        // If these 7 counted, 32 pieces would make three groups and pay 12; the bag's own 25 pay 2
        // x 4 = 8.
        s.Bag.a = 7;
        s.Swallow(25);
        var before = PlayerData.intData["money", 0];

        s.Gm.GameWin();

        Assert.Equal(before + 2 * WindScene.TrushMoney, PlayerData.intData["money", 0]);
    }

    [Fact]
    public void TheLeafLevelsBagTakesTheLeafLookAndSpill()
    {
        using var s = new WindScene(leaves: true);

        Assert.Same(s.Balloon.leafMat, s.Balloon.rend!.SharedMaterial);
        Assert.Same(s.Balloon.leaf, s.Balloon.part);
        Assert.Same(s.Balloon.Transform.GetChild(1), s.Balloon.joint);
    }
}
