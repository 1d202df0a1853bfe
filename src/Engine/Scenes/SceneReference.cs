namespace Engine;

/// <summary>A designer's reference to a scene of the build list, by name.</summary>
public sealed class SceneReference(string name)
{
    public string Name { get; } = name;

    /// <summary>The scene's index in the running host's build list; -1 when it is not in the build.</summary>
    public int BuildIndex => EngineHost.Require().Scenes.IndexOf(Name);
}
