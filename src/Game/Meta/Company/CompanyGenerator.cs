namespace _0._1._6;

/// <summary>Makes junk from nothing while its stacks hold fewer than <see cref="MaxCount"/> items.</summary>
public class CompanyGenerator : CompanyMachine<VoidOutput, JunkOutput>
{
    public int MaxCount;

    public override bool DoMachine() => StackedCount() < MaxCount;
}
