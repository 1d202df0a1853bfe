namespace Core.Manager;

/// <summary>An ending component with a result record and no behaviour of its own.</summary>
public class AdvancedLevelEnding : EzExtensions<LevelManager>
{
    public (int, int, int, int) CompleteTupleData;

    protected override void OnStart() => CompleteTupleData = (0, 0, 0, 0);
}
