namespace Bench;

/// <summary>The timed run of the grass level with the most blades.</summary>
public static class GrassLevelPlaythrough
{
    public const string FullName = "Bench.GrassLevelPlaythrough";

    public static bool Run() => LevelPlaythrough.Run(static data =>
    {
        var (saved, name, blades) = LevelPlaythrough.Most(data, static r => r.tool == ToolType.Grass ? r.maxParticleCount : 0);
        return (saved, $"Grass level with the most blades: list A level {saved + 1} ({name}), {blades:N0} blades");
    }, steadyWithoutAllocation: true);
}
