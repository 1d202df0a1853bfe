namespace Engine;

/// <summary>A module that keeps a list of the enabled components of one kind.</summary>
internal interface IComponentList<in T>
    where T : Component
{
    void Add(T component);

    void Remove(T component);
}
