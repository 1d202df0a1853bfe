using Engine;

/// <summary>The stand-alone scenes a developer opens by name instead of the game: the template framework's level, the office prototype, the finished company view and the typed store's demo game.</summary>
public static class DeveloperScenes
{
    public const string Template = "template";
    public const string Office = "office";
    public const string PrefsDemo = "prefs-demo";

    /// <summary>The build list for a developer scene name, the scene asked for first; nothing for another name.</summary>
    public static IReadOnlyList<SceneDefinition> ScenesFor(string? scene) => scene switch
    {
        Template => TemplateScenes.Build,
        Office => [new SceneDefinition(OfficeSceneBuilder.Name, OfficeSceneBuilder.Build)],
        CompanyShowcase.Name => CompanyShowcase.Scenes,
        PrefsDemo => [new SceneDefinition(PrefsDemoSceneBuilder.Name, PrefsDemoSceneBuilder.Build)],
        _ => [],
    };
}
