namespace Game.Tests.Fixtures;

/// <summary>A reference field of <see cref="Owner"/> (a component or a designer-set record) that may be empty, and why.</summary>
internal sealed record UnsetReference(Type Owner, string Field, UnsetKind Kind, string Why)
{
    public override string ToString() => $"{Owner.Name}.{Field}";
}
