namespace Bench;

/// <summary>The timed run of the grass level of list A with the most blades (the first of equals).</summary>
public static class GrassLevelPlaythrough
{
    public const string FullName = "Bench.GrassLevelPlaythrough";

    public static bool Run() => LevelPlaythrough.Run("blades", MostBlades);

    private static (int Saved, string Name, int Blades) MostBlades(LevelData data)
    {
        var best = (Saved: -1, Name: "", Blades: -1);
        for (var i = 0; i < data.aLevel.Count; i++)
        {
            var blades = 0;
            foreach (var record in data.aLevel[i].levelProgress.data)
            {
                if (record.tool == ToolType.Grass)
                    blades += record.maxParticleCount;
            }
            if (blades > best.Blades)
                best = (i, data.aLevel[i].Name, blades);
        }
        return best;
    }
}
