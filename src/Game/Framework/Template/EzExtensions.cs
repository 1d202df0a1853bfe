using Engine;

namespace Core.Manager;

/// <summary>A component that works for one of the template's singleton managers.</summary>
public abstract class EzExtensions<T> : Behaviour where T : Singleton<T>
{
    protected T BaseInstance => Singleton<T>.Instance;
}
