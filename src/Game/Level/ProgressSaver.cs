using Engine;
using Engine.Painting;
using Vorlane;

/// <summary>
/// A level's cleanable areas, its dirt and box spawners and the share of each tool's work that is
/// done; it saves them all, restores them and clears them when the level is won.
/// </summary>
[Serializable]
public class ProgressSaver
{
    /// <summary>The grass fields were restored from saved progress, so their "none" blades no longer count.</summary>
    public bool grassInited;

    public ProgressData[] data = [];

    /// <summary>The scrap stack's parent: ice pieces under it count as collected.</summary>
    public Transform? iceStack;

    public SpawnTrash[] dirtSpawner = [];

    public SpawnObject[] chestSpawner = [];

    /// <summary>The coverage counters of the washing.</summary>
    public ChannelCounter[] counters = [];

    [NonSerialized] private MaskWriter? _masks;

    /// <summary>Encodes the areas' masks off the main thread.</summary>
    public MaskWriter Masks => _masks ??= new MaskWriter();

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

    /// <summary>The grass blades the store holds as standing, of the fields' full count: "N of M grass blades standing".</summary>
    public string StoredGrassBlades()
    {
        var standing = 0;
        var full = 0;
        foreach (var record in data)
        {
            if (record.tool != ToolType.Grass)
                continue;
            standing += PrefsManager.GetInt(record.progressName + ProgressData.GrassCount, record.maxParticleCount);
            full += record.maxParticleCount;
        }
        return $"{standing} of {full} grass blades standing";
    }

    private static float Share(int part, int whole) => whole == 0 ? 0f : (float)part / whole;

    public static string DirtKey(int level, int i) => level + "_WaterTrash_" + i;

    public static string BoxKey(int level, int j) => level + "_BoxObj_" + j;

    public static string EndedKey(int level) => level + "_Ended";

    private static int Level => GameLevel.instance.Alive() ? GameLevel.instance.Transform.GetSiblingIndex() : 0;

    public void Save()
    {
        foreach (var record in data)
            record.Save(Masks);
        var n = Level;
        for (var i = 0; i < dirtSpawner.Length; i++)
            dirtSpawner[i].Save(DirtKey(n, i));
        for (var j = 0; j < chestSpawner.Length; j++)
            chestSpawner[j].Save(BoxKey(n, j));
        PrefsManager.SetBool(EndedKey(n), GameLevel.instance.Alive() && GameLevel.instance.ended);
    }

    /// <summary>
    /// Restores the areas, then the spawners. An area or spawner whose saved text cannot be read is
    /// logged and saved again from the scene (a spawner after generating afresh), so the bad text is
    /// replaced and the rest of the level still restores.
    /// </summary>
    public void Load()
    {
        foreach (var record in data)
        {
            try
            {
                record.Load();
            }
            catch (Exception ex) when (IsReadError(ex))
            {
                Log.Error($"{ex.Message} \n {record.progressName} restored from the scene because of failed to load!");
                record.Save(Masks);
            }
        }
        var n = Level;
        for (var i = 0; i < dirtSpawner.Length; i++)
            LoadSpawner(dirtSpawner[i].Load, dirtSpawner[i].Generate, dirtSpawner[i].Save, DirtKey(n, i), " waterTrash Generated because of failed to load!");
        for (var j = 0; j < chestSpawner.Length; j++)
            LoadSpawner(chestSpawner[j].Load, chestSpawner[j].Generate, chestSpawner[j].Save, BoxKey(n, j), " chestSpawn Generated because of failed to load!");
    }

    private static void LoadSpawner(Action<string> load, Action generate, Action<string> save, string key, string logTail)
    {
        try
        {
            load(key);
        }
        catch (Exception ex) when (IsReadError(ex))
        {
            Log.Error(ex.Message + " \n" + logTail);
            generate();
            save(key);
        }
    }

    private static bool IsReadError(Exception ex)
        => ex is FormatException or OverflowException or SpawnLoadException or PaintTextureFormatException;

    /// <summary>Loads the saved masks into the areas' paint textures again.</summary>
    public void Apply()
    {
        foreach (var record in data)
        {
            try
            {
                record.Apply();
            }
            catch (Exception ex) when (IsReadError(ex))
            {
                Log.Error($"{ex.Message} \n {record.progressName} mask not applied.");
            }
        }
    }

    /// <summary>A fresh level: every dirt spawner, then every box spawner, places its content.</summary>
    public void Generate()
    {
        foreach (var spawner in dirtSpawner)
            spawner.Generate();
        foreach (var spawner in chestSpawner)
            spawner.Generate();
    }

    /// <summary>Deletes everything the active level saved.</summary>
    public void Clear()
    {
        Masks.Drop();
        foreach (var record in data)
            record.Clear();
        var n = Level;
        for (var i = 0; i < dirtSpawner.Length; i++)
            dirtSpawner[i].Clear(DirtKey(n, i));
        for (var j = 0; j < chestSpawner.Length; j++)
            chestSpawner[j].Clear(BoxKey(n, j));
        PrefsManager.DeleteKey(EndedKey(n));
        PrefsManager.DeleteKey(GameLevel.ProgressSavedKey);
        foreach (var star in GameLevel.StarKeys)
            PrefsManager.DeleteKey(star + n);
    }
}
