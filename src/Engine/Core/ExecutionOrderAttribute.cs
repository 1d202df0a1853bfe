namespace Engine;

/// <summary>
/// Hooks of lower orders run first within each hook kind (creation, enable, first frame, per frame...);
/// equal orders keep build order. The default is 0.
/// </summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;
}
