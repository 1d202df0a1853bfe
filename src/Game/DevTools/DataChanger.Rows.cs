/*
 * Builds the tuning panel's rows, each pairing a function that shows a value as text with one that
 * parses an edit and returns false when it refuses it. BuildRows fixes their order, and OnStart
 * matches them to the list's children by index, so a row moved or inserted here shifts the fields
 * of the rows after it. The helpers look their value up anew at each call, so a row shows what is
 * current.
 */
using System.Numerics;

public partial class DataChanger
{
    private const int TableValues = 10;
    private const int WaterSteps = 10;
    private const int SpheresPerStep = 2;
    private const int ScrapeRows = 5;

    /// <summary>The 164 rows in their order: saved integers, asset numbers, then the table and vector families.</summary>
    public static TuningRow[] BuildRows(StoreData data)
    {
        // 14 single rows come first, then 20 move and stack rows, 80 sphere rows and 50 scrape
        // rows. The sum of 164 must agree with RowCount, because OnStart binds no row beyond it.
        var rows = new List<TuningRow>(RowCount)
        {
            Saved("ChangeVersion", "AB_value"),
            Saved("ChangeMoney", "money"),
            Saved("ChangeGem", "gems"),
            new("ChangeLevel", () => TuningText.Int(PlayerData.intData[GManager.LevelKey, 0] + 1), text => SetLevel(text)),
            Saved("ChangeSaw", "mownLevel"),
            Saved("ChangeWater", "waterLevel"),
            Saved("ChangeWind", "windLevel"),
            Saved("ChangeScrape", "scrapeLevel"),
            Number("ChangeRotLerp", () => data.rotLerp, v => data.rotLerp = v, 0f, float.MaxValue),
            Number("ChangeGrassComplete", () => data.grassComplete, v => data.grassComplete = v, 0f, 1f),
            Number("ChangeWaterComplete", () => data.waterComplete, v => data.waterComplete = v, 0f, 1f),
            Number("ChangeScrapeComplete", () => data.scrapeComplete, v => data.scrapeComplete = v, 0f, 1f),
            Saved("ChangeMoveLevel", "move"),
            Saved("ChangeStackLevel", "stack"),
        };
        for (var j = 0; j < TableValues; j++)
            rows.Add(Table($"ChangeMove{j + 1}", data.move, 0, j));
        for (var j = 0; j < TableValues; j++)
            rows.Add(Table($"ChangeStack{j + 1}", data.stack, 0, j));
        // The 40 sizes fill indices 34 to 73 and the 40 positions 74 to 113.
        Spheres(rows, "Size", data.waterSphereScale);
        Spheres(rows, "Pos", data.waterSpherePos);
        for (var l = 0; l < ScrapeRows; l++)
        {
            // The row's index is 114 + 10 * l + j, so Lv5Phase10, with l = 4 and j = 9, lands on
            // 163, the last.
            for (var j = 0; j < TableValues; j++)
                rows.Add(Table($"ChangeScraperLv{l + 1}Phase{j + 1}", data.scrape, l, j));
        }
        return [.. rows];
    }

    /// <summary>A saved integer; none goes below zero.</summary>
    private static TuningRow Saved(string name, string key) => new(
        name,
        () => TuningText.Int(PlayerData.intData[key, 0]),
        text =>
        {
            if (!TuningText.TryInt(text, out var value) || value < 0)
                return false;
            PlayerData.intData[key, 0] = value;
            return true;
        });

    /// <summary>Levels are shown and typed from 1 while "level" counts from 0; 0 and below are refused.</summary>
    private static bool SetLevel(string text)
    {
        if (!TuningText.TryInt(text, out var shown) || shown < 1)
            return false;
        // Typing 7 stores 6, which the row shows as 7 again; no upper limit is tested here.
        PlayerData.intData[GManager.LevelKey, 0] = shown - 1;
        return true;
    }

    /// <summary>
    /// Both bounds are allowed: with 0 to 1, the values 0 and 1 pass, while 1.5 is refused before
    /// set is called.
    /// </summary>
    private static TuningRow Number(string name, Func<float> get, Action<float> set, float min, float max) => new(
        name,
        () => TuningText.Float(get()),
        text =>
        {
            if (!TuningText.TryFloat(text, out var value) || value < min || value > max)
                return false;
            set(value);
            return true;
        });

    /// <summary>Value j of row i of the track's active table (the B table in the A/B modes when the track has one).</summary>
    private static TuningRow Table(string name, StoreDataInfo track, int i, int j) => new(
        name,
        () => Has(track, i, j) ? TuningText.Float(track.GetValue(i, j)) : "",
        text =>
        {
            // The cell is tested at each edit as well as at each show, because the active table
            // may have another shape by then.
            if (!Has(track, i, j) || !TuningText.TryFloat(text, out var value) || value < 0f)
                return false;
            track.Set(i, j, value);
            return true;
        });

    /// <summary>
    /// Rows may differ in length, so j is tested against its own row, and only after i is known to
    /// be in range.
    /// </summary>
    private static bool Has(StoreDataInfo track, int i, int j)
    {
        var rows = track.GetFloat();
        return i < rows.Length && j < rows[i].floaValues.Length;
    }

    /// <summary>The two washer models' sphere vectors of every step: entry 0 rows first, then entry 1.</summary>
    private static void Spheres(List<TuningRow> rows, string what, UltraVectorValue[] entries)
    {
        for (var e = 0; e < 2; e++)
        {
            for (var p = 0; p < WaterSteps; p++)
            {
                // With "Size", e = 1, p = 2 and s = 0 give ChangeLv2WaterPhase3Size1.
                for (var s = 0; s < SpheresPerStep; s++)
                    rows.Add(Vector($"ChangeLv{e + 1}WaterPhase{p + 1}{what}{s + 1}", entries, e, p, s));
            }
        }
    }

    /// <summary>A sphere vector; a model with fewer spheres than the row names shows nothing and takes nothing.</summary>
    private static TuningRow Vector(string name, UltraVectorValue[] entries, int e, int p, int s) => new(
        name,
        () => Spheres(entries, e, p) is { } step && s < step.Length ? TuningText.Vector(step[s]) : "",
        text =>
        {
            if (Spheres(entries, e, p) is not { } step || s >= step.Length || !TuningText.TryVector(text, out var v))
                return false;
            // Writes into the array the lookup returned. No range is tested here, unlike the table
            // rows with their floor of 0.
            step[s] = v;
            return true;
        });

    /// <summary>
    /// Null stands for a missing entry or step, which the callers turn into an empty text or a
    /// refusal.
    /// </summary>
    private static Vector3[]? Spheres(UltraVectorValue[] entries, int e, int p)
        => e < entries.Length && p < entries[e].value.Length ? entries[e].value[p].value : null;
}
