/*
 * Checks how a money credit is worked out: the amount times a bonus factor times a boost, cut to a
 * whole number. WithBonusTable loads the store data from the content folder and swaps in a known
 * row, so the expected numbers do not depend on tuning. The saved bonus level picks the factor
 * from that row.
 */
namespace Game.Tests;

public class MoneyBonusTests
{
    private static StoreData WithBonusTable(params float[] row)
    {
        var data = StoreData.FromJson(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "Content", StoreData.FileName)));
        data.moneyBonus.valueA = [new FloatValue { floaValues = row }];
        return data;
    }

    /// <summary>
    /// Single precision matters for 5 x 1.4f: the float product rounds to 7, while a double product
    /// would stay just below and be cut to 6. A negative amount passes through unscaled.
    /// </summary>
    [Theory]
    [InlineData(7, 1.3f, 1f, 9)]
    [InlineData(5, 1.4f, 1f, 7)]
    [InlineData(10, 1f, 1.5f, 15)]
    [InlineData(-100, 1.3f, 1.5f, -100)]
    [InlineData(0, 1.3f, 2f, 0)]
    public void ACreditIsBonusTimesBoostInSinglePrecisionTruncated(int num, float bonus, float boost, int expected)
    {
        using var t = new TestHost();
        var data = WithBonusTable(bonus);

        Assert.Equal(expected, MoneyBonus.Delta(num, useBonus: true, data, boost));
    }

    [Fact]
    public void TheBonusIsLeftOutWhenNotAskedFor()
    {
        using var t = new TestHost();
        var data = WithBonusTable(3f);

        Assert.Equal(7, MoneyBonus.Delta(7, useBonus: false, data, 1f));
    }

    /// <summary>
    /// The row has indexes 0 to 2, so level 25 reads index 2 and level -3 reads index 0.
    /// </summary>
    [Theory]
    [InlineData(1, 1.1f)]
    [InlineData(2, 1.2f)]
    [InlineData(25, 1.2f)]
    [InlineData(-3, 1f)]
    public void TheSavedBonusLevelReadsTheTableClampedToItsEnds(int savedLevel, float expected)
    {
        using var t = new TestHost();
        var data = WithBonusTable(1f, 1.1f, 1.2f);
        PlayerData.intData[MoneyBonus.LevelKey, 0] = savedLevel;

        Assert.Equal(expected, MoneyBonus.Factor(data));
        Assert.Equal((int)(10 * expected), MoneyBonus.Delta(10, useBonus: true, data, 1f));
    }
}
