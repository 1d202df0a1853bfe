namespace Game.Tests.Fixtures;

/// <summary>A scene singleton inside a namespace, for the full type name in log lines.</summary>
public class NamespacedManager : Singleton<NamespacedManager>
{
}
