namespace _0._1._6;

/// <summary>Turns junk that carriers feed it into minerals.</summary>
public class CompanyToCopper : CompanyMachine<JunkOutput, MineralOutput>
{
}
