namespace Bench;

/// <summary>The timed run of the trash level of list A with the most pieces (the first of equals).</summary>
public static class TrashLevelPlaythrough
{
    public const string FullName = "Bench.TrashLevelPlaythrough";

    public static bool Run() => LevelPlaythrough.Run("trash pieces", MostPieces);

    private static (int Saved, string Name, int Pieces) MostPieces(LevelData data)
    {
        var best = (Saved: -1, Name: "", Pieces: -1);
        for (var i = 0; i < data.aLevel.Count; i++)
        {
            var pieces = 0;
            foreach (var record in data.aLevel[i].levelProgress.data)
                pieces += record.trushObjects.Count;
            if (pieces > best.Pieces)
                best = (i, data.aLevel[i].Name, pieces);
        }
        return best;
    }
}
