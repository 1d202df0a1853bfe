namespace Game.Tests.Fixtures;

/// <summary>
/// One static field of the game (a static property by its own name): how a test puts it back, or why
/// it rightly lives for the whole process.
/// </summary>
internal sealed record GameStatic(Type Owner, string Field, Action? Reset, string? WhyKept)
{
    public override string ToString() => $"{Owner.Name}.{Field}";
}
