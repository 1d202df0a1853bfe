/// <summary>
/// The money arithmetic of the wallet: the bought money bonus and the amount a credit adds.
/// A saved bonus level past the table (a table shortened after the level was bought, or a value edited
/// by hand) reads the table's last entry instead of failing the credit.
/// </summary>
public static class MoneyBonus
{
    public const string LevelKey = "money-bonus";

    /// <summary>Row 0 of the bonus track's active table at the saved bonus level (clamped into the row).</summary>
    public static float Factor(StoreData data)
    {
        var row = data.moneyBonus.GetFloat()[0].floaValues;
        var level = Math.Clamp(PlayerData.intData[LevelKey, 0], 0, row.Length - 1);
        return row[level];
    }

    /// <summary>
    /// What a credit of <paramref name="num"/> adds: for a gain, num × bonus (when used) × the money boost,
    /// in single precision and truncated toward zero (7 × 1.3 gives 9); a debit or zero as it is.
    /// </summary>
    public static int Delta(int num, bool useBonus, StoreData data, float moneyParameter)
    {
        if (num <= 0)
            return num;
        var b = useBonus ? Factor(data) : 1f;
        var product = (float)((float)(num * b) * moneyParameter);
        return (int)product;
    }
}
