/// <summary>The production phase of a drop point.</summary>
public enum DropType
{
    Phase1 = 0,
    Phase2 = 1,
    Phase3 = 2,
}
