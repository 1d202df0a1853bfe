namespace Engine.UI;

/// <summary>Keeps its object out of its parent's layout group: it stays where it is put.</summary>
public sealed class UILayoutIgnore : Component
{
}
