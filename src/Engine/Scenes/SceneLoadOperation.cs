namespace Engine;

/// <summary>
/// A background load. Progress climbs over a few frames and holds at 0.9 while
/// <see cref="AllowSceneActivation"/> is false; once allowed, the scene activates at the end of a frame
/// and progress becomes 1.
/// </summary>
public sealed class SceneLoadOperation
{
    internal SceneLoadOperation(SceneDefinition definition, int buildIndex, LoadSceneMode mode)
    {
        Definition = definition;
        BuildIndex = buildIndex;
        Mode = mode;
    }

    internal SceneDefinition Definition { get; }
    internal int BuildIndex { get; }
    internal LoadSceneMode Mode { get; }
    internal int FramesLoaded { get; set; }

    public bool AllowSceneActivation { get; set; } = true;

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }

    public event Action<SceneLoadOperation>? Completed;

    internal void Complete()
    {
        Progress = 1f;
        IsDone = true;
        Hooks.Raise(Completed, this, "Scene load completion");
    }
}
