/// <summary>The currency of a mission's reward.</summary>
public enum MoneyType
{
    Money = 0,
    Gem = 1,
}
