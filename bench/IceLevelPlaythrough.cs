namespace Bench;

/// <summary>The timed run of the winter level with the most ice pieces; every loose piece's physics is in its frames.</summary>
public static class IceLevelPlaythrough
{
    public const string FullName = "Bench.IceLevelPlaythrough";

    public static bool Run() => LevelPlaythrough.Run(static data =>
    {
        var (saved, name, pieces) = LevelPlaythrough.Most(data, static r => r.iceObjects.Count);
        return (saved, $"Winter level with the most ice: list A level {saved + 1} ({name}), {pieces:N0} pieces");
    });
}
