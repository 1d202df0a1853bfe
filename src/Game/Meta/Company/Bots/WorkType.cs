/// <summary>The production phase of a work point.</summary>
public enum WorkType
{
    Phase1 = 0,
    Phase2 = 1,
    Phase3 = 2,
}
