using Engine;

/// <summary>The level's saved progress and its cleanable areas. Filled in with per-level progress saving; until then nothing is saved to clear.</summary>
[Serializable]
public class ProgressSaver
{
    /// <summary>Designer-set: the level's cleanable areas.</summary>
    public ProgressData[] data = [];

    /// <summary>Sets up every grass field of the level, in record order.</summary>
    public void GrassApply()
    {
        foreach (var record in data)
        {
            if (record.tool == ToolType.Grass && record.particle.Alive())
                record.particle.Init();
        }
    }

    public void Clear()
    {
    }
}
