namespace Bench;

/// <summary>The timed run of the trash level with the most pieces.</summary>
public static class TrashLevelPlaythrough
{
    public const string FullName = "Bench.TrashLevelPlaythrough";

    public static bool Run() => LevelPlaythrough.Run(static data =>
    {
        var (saved, name, pieces) = LevelPlaythrough.Most(data, static r => r.trushObjects.Count);
        return (saved, $"Trash level with the most pieces: list A level {saved + 1} ({name}), {pieces:N0} pieces");
    });
}
