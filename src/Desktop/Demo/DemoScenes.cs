using Engine;

namespace Desktop.Demo;

/// <summary>
/// The renderer's debug scenes: "demo-world" shows everything the scene pass draws; "demo-world-plain"
/// is the same world without grass, painting and particles, the baseline of the render benchmark.
/// </summary>
public static class DemoScenes
{
    public const string World = "demo-world";
    public const string Plain = "demo-world-plain";


    /// <summary>The scene a benchmark of <paramref name="name"/> compares against, if it has one.</summary>
    public static string? BaselineOf(string? name) => name == World ? Plain : null;

    /// <summary>
    /// The scene list for a --scene name: both demo scenes, the one asked for first (build index 0 is
    /// what the host starts on); nothing for another name.
    /// </summary>
    public static IReadOnlyList<SceneDefinition> ScenesFor(string? scene)
    {
        var world = new SceneDefinition(World, _ => DemoWorld.Build(full: true));
        var plain = new SceneDefinition(Plain, _ => DemoWorld.Build(full: false));
        return scene switch
        {
            World => [world, plain],
            Plain => [plain, world],
            _ => [],
        };
    }
}
