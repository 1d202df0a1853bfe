using Engine;
using Engine.Painting;

/// <summary>
/// A level's cleanable areas and the share of each tool's work that is done. Saving and restoring
/// are filled in with per-level progress saving; until then nothing is saved to clear.
/// </summary>
[Serializable]
public class ProgressSaver
{
    /// <summary>The grass fields were restored from saved progress, so their "none" blades no longer count.</summary>
    public bool grassInited;

    public ProgressData[] data = [];

    /// <summary>The scrap stack's parent: ice pieces under it count as collected.</summary>
    public Transform? iceStack;

    /// <summary>The coverage counters of the washing.</summary>
    public ChannelCounter[] counters = [];

    /// <summary>Sets up every grass field of the level, in record order.</summary>
    public void GrassApply()
    {
        foreach (var record in data)
        {
            if (record.tool == ToolType.Grass && record.particle.Alive())
                record.particle.Init();
        }
    }

    /// <summary>
    /// The done share of <paramref name="tool"/>'s work, unclamped. A tool with nothing to count has
    /// done nothing (0), rather than an undefined share.
    /// </summary>
    public float Counter(ToolType tool) => tool switch
    {
        ToolType.Grass => GrassShare(),
        ToolType.Water => LevelData.instance.Alive() ? LevelData.instance.GetFixedValue() : 0f,
        ToolType.Wind => WindShare(),
        ToolType.Scrape => ScrapeShare(),
        _ => 0f,
    };

    private float GrassShare()
    {
        var live = 0;
        var total = 0;
        foreach (var record in data)
        {
            total += record.maxParticleCount;
            var field = record.particle;
            if (!field.Alive())
                continue;
            if (field.part.Alive())
                live += field.part.ParticleCount;
            if (record.tool == ToolType.Grass && !grassInited)
                total -= field.Cou;
        }
        return total == 0 ? 0f : 1f - (float)live / total;
    }

    private float WindShare()
    {
        var gone = 0;
        var total = 0;
        foreach (var record in data)
        {
            foreach (var piece in record.trushObjects)
            {
                total++;
                if (piece.Alive() && !piece.GameObject.ActiveSelf)
                    gone++;
            }
        }
        return Share(gone, total);
    }

    private float ScrapeShare()
    {
        var done = 0;
        var total = 0;
        foreach (var record in data)
        {
            foreach (var piece in record.iceObjects)
            {
                total++;
                if (!piece.Alive())
                    continue;
                if (!piece.GameObject.ActiveSelf || piece.isUsed || (iceStack.Alive() && piece.Transform.IsChildOf(iceStack)))
                    done++;
            }
        }
        return Share(done, total);
    }

    private static float Share(int part, int whole) => whole == 0 ? 0f : (float)part / whole;

    public void Clear()
    {
    }
}
