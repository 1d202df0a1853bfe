/// <summary>
/// The indices level play reads from the tuning asset, checked once at load. Value tracks are read at
/// every level from 0 to the top (one value more than prices); tool tracks by model (level / 10) and
/// level within the model, up to the top bought level and the boost's highest virtual level; the washer
/// and blower tables per tool model and level within it; truck prices from the first entry on.
/// </summary>
internal static class StoreDataValidation
{
    /// <summary>
    /// Runs the checks in a fixed order and adds each finding to one shared list, so a single call
    /// reports the problems of many fields. An empty list means that the checks passed. Only
    /// lengths and ranges are tested: a null track or table throws here and is not reported.
    /// </summary>
    public static List<string> Problems(StoreData data)
    {
        var problems = new List<string>();

        AtLeast(problems, "trushToMoney", data.trushToMoney, 1);
        AtLeast(problems, "trushMoney", data.trushMoney, 0);
        AtLeast(problems, "scrapeMoney", data.scrapeMoney, 0);
        AtLeast(problems, "money", data.money, 0);
        AtLeast(problems, "gem", data.gem, 0);
        AtLeast(problems, "level", data.level, 0);
        Share(problems, "grassComplete", data.grassComplete);
        Share(problems, "waterComplete", data.waterComplete);
        Share(problems, "scrapeComplete", data.scrapeComplete);
        // NaN makes the comparison false, so the negation reports it; positive infinity passes the
        // comparison and is caught by the finiteness test.
        if (!(data.rotLerp > 0f) || !float.IsFinite(data.rotLerp))
            problems.Add($"rotLerp: {data.rotLerp} must be above 0.");

        ValueTrack(problems, "move", data.move);
        ValueTrack(problems, "stack", data.stack);
        ValueTrack(problems, "trushStack", data.trushStack);
        ValueTrack(problems, "scrapeStack", data.scrapeStack);
        ValueTrack(problems, "moneyBonus", data.moneyBonus);
        ToolTrack(problems, "saw", data.saw);
        ToolTrack(problems, "scrape", data.scrape);
        // The model counts are kept because the washer and blower tables below are indexed by the
        // same models as these tracks.
        var washerModels = ToolTrack(problems, "water", data.water);
        var blowerModels = ToolTrack(problems, "wind", data.wind);

        Washer(problems, data, washerModels);
        Rows(problems, "windRadius.value", data.windRadius.value, blowerModels, StoreData.ToolLevelsPerModel);
        Rows(problems, "windForce.value", data.windForce.value, blowerModels, StoreData.ToolLevelsPerModel);

        // The loop below would pass an empty array without a word, so emptiness needs its own
        // test.
        if (data.workCarPrice.Length == 0)
            problems.Add("workCarPrice: needs at least one price.");
        for (var i = 0; i < data.workCarPrice.Length; i++)
            AtLeast(problems, $"workCarPrice[{i}]", data.workCarPrice[i], 0);
        return problems;
    }

    private static void ValueTrack(List<string> problems, string name, StoreDataInfo track)
    {
        Prices(problems, name, track);
        // With 4 prices the levels run from 0 to 4, so row 0 must hold 5 values.
        var levels = track.price.Length + 1;
        Rows(problems, $"{name}.valueA", track.valueA, 1, levels);
        // GetFloat reads the B table only when isB is set. The check ignores the current A/B mode,
        // so a faulty B table shows up in the default mode too.
        if (track.isB)
            Rows(problems, $"{name}.valueB", track.valueB, 1, levels);
    }

    /// <summary>Checks a tool track and returns how many tool models play can reach.</summary>
    private static int ToolTrack(List<string> problems, string name, StoreDataInfo track)
    {
        Prices(problems, name, track);
        // Both operands are highest level indices, not counts: n prices lead up to level n, while
        // the virtual maximum is exclusive. A short price list therefore still needs rows for the
        // boost.
        var top = Math.Max(track.price.Length, StoreData.MaxVirtualToolLevel - 1);
        // Integer division gives the top level's model index, and 1 makes it a count. At 10 levels
        // per model, a top of 29 needs 3 models and a top of 30 needs 4.
        var models = top / StoreData.ToolLevelsPerModel + 1;
        Rows(problems, $"{name}.valueA", track.valueA, models, StoreData.ToolLevelsPerModel);
        if (track.isB)
            Rows(problems, $"{name}.valueB", track.valueB, models, StoreData.ToolLevelsPerModel);
        return models;
    }

    private static void Prices(List<string> problems, string name, StoreDataInfo track)
    {
        for (var i = 0; i < track.price.Length; i++)
            AtLeast(problems, $"{name}.price[{i}]", track.price[i], 0);
        // A level equal to the price count is valid: with 5 prices, level 5 means that every step
        // is bought.
        if (track.level < 0 || track.level > track.price.Length)
            problems.Add($"{name}.level: {track.level} lies outside 0 to {track.price.Length} (the top level).");
    }

    /// <summary>
    /// Both sizes are minimums, so surplus rows and values pass.
    /// </summary>
    private static void Rows(List<string> problems, string name, FloatValue[] rows, int rowCount, int valuesPerRow)
    {
        if (rows.Length < rowCount)
        {
            problems.Add($"{name}: {rows.Length} rows, {rowCount} needed.");
            // Going on would index past the end of the short table.
            return;
        }
        for (var i = 0; i < rowCount; i++)
        {
            var values = rows[i].floaValues.Length;
            if (values < valuesPerRow)
                problems.Add($"{name}[{i}].floaValues: {values} values, {valuesPerRow} needed.");
        }
    }

    /// <summary>
    /// Works in three stages, each guarding the indexing of the next: models per table, steps per
    /// model, then entries per step.
    /// </summary>
    private static void Washer(List<string> problems, StoreData data, int models)
    {
        const int steps = StoreData.ToolLevelsPerModel;
        // The single | evaluates all four calls, so every short table is reported at once; ||
        // would stop at the first.
        if (!Models(problems, "waterSpherePos", data.waterSpherePos.Length, models)
            | !Models(problems, "waterSphereScale", data.waterSphereScale.Length, models)
            | !Models(problems, "waterSphereRadius", data.waterSphereRadius.Length, models)
            | !Models(problems, "waterSpherePart", data.waterSpherePart.Length, models))
            return;
        for (var m = 0; m < models; m++)
        {
            var positions = data.waterSpherePos[m].value;
            var scales = data.waterSphereScale[m].value;
            var radii = data.waterSphereRadius[m].value;
            var parts = data.waterSpherePart[m].value;
            if (!Steps(problems, $"waterSpherePos[{m}].value", positions.Length)
                | !Steps(problems, $"waterSphereScale[{m}].value", scales.Length)
                | !Steps(problems, $"waterSphereRadius[{m}].value", radii.Length)
                | !Steps(problems, $"waterSpherePart[{m}].value", parts.Length))
                continue;
            // Every step lays out the same paint spheres of the model: one position, scale and radius each.
            var spheres = positions[0].value.Length;
            // Step 0 of the positions sets the count for the model. If it has 3 and step 2 has 4
            // scales, the scales are reported.
            if (spheres == 0)
                problems.Add($"waterSpherePos[{m}].value[0].value: the model needs at least one paint sphere.");
            for (var s = 0; s < steps; s++)
            {
                SphereCount(problems, $"waterSpherePos[{m}].value[{s}].value", positions[s].value.Length, spheres);
                SphereCount(problems, $"waterSphereScale[{m}].value[{s}].value", scales[s].value.Length, spheres);
                SphereCount(problems, $"waterSphereRadius[{m}].value[{s}].floaValues", radii[s].floaValues.Length, spheres);
                // WaterGun reads only the first value, so further ones are accepted.
                if (parts[s].floaValues.Length == 0)
                    problems.Add($"waterSpherePart[{m}].value[{s}].floaValues: needs the jet's length factor.");
            }
        }

        static bool Models(List<string> problems, string name, int count, int needed)
        {
            if (count >= needed)
                return true;
            problems.Add($"{name}: {count} washer models, {needed} needed.");
            return false;
        }

        static bool Steps(List<string> problems, string name, int count)
        {
            if (count >= steps)
                return true;
            problems.Add($"{name}: {count} levels, {steps} needed.");
            return false;
        }

        // Unlike the minimum checks, this wants an exact match, so surplus entries are reported
        // too.
        static void SphereCount(List<string> problems, string name, int count, int spheres)
        {
            if (count != spheres)
                problems.Add($"{name}: {count} entries, the model has {spheres} paint spheres.");
        }
    }

    private static void AtLeast(List<string> problems, string name, int value, int min)
    {
        if (value < min)
            problems.Add($"{name}: {value} is below {min}.");
    }

    private static void Share(List<string> problems, string name, float value)
    {
        // The negated range also reports NaN; 0 fails and 1 passes.
        if (!(value > 0f && value <= 1f))
            problems.Add($"{name}: {value} must lie above 0 and at most 1.");
    }
}
