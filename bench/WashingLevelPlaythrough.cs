namespace Bench;

/// <summary>The timed run of the washing level with the most dirt; the washer paints its mask and re-counts it every frame.</summary>
public static class WashingLevelPlaythrough
{
    public const string FullName = "Bench.WashingLevelPlaythrough";

    public static bool Run() => LevelPlaythrough.Run(static data =>
    {
        var (saved, name, texels) = LevelPlaythrough.Most(data, static r => r.tool == ToolType.Water && r.texture is { } mask ? mask.Width * mask.Height : 0);
        return (saved, $"Washing level with the most dirt: list A level {saved + 1} ({name}), {texels:N0} mask texels");
    });
}
