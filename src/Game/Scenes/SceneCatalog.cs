using Engine;

/// <summary>The build list: the boot scene first, then the play scene, then the map scene.</summary>
public static class SceneCatalog
{
    public const string Boot = "Boot";
    public const string Main = "Main";
    public const string Map = GManager.MapScene;

    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new SceneDefinition(Boot, BootSceneBuilder.Build),
        new SceneDefinition(Main, MainSceneBuilder.Build),
        new SceneDefinition(Map, MapSceneBuilder.Build),
    ];
}
