using Engine;

/// <summary>
/// The template framework's own two scenes, a developer's stand-alone build list: a loading scene that
/// loads the level behind a stepped bar, and a level with its menu, run, end panel and coin counter.
/// </summary>
public static class TemplateScenes
{
    public const string Loading = "TemplateLoading";
    public const string Level = "TemplateLevel";

    public static IReadOnlyList<SceneDefinition> Build { get; } =
    [
        new SceneDefinition(Loading, TemplateLoadingBuilder.Build),
        new SceneDefinition(Level, TemplateLevelBuilder.Build),
    ];
}
