namespace _0._1._6;

/// <summary>Turns junk that carriers feed it into money.</summary>
public class CompanyToMoney : CompanyMachine<JunkOutput, MoneyOutput>
{
}
