/*
 * Reads the upgrade prices from JSON and rejects incomplete data before CompanyUpgrade indexes it
 * by level. Shared goes through Load to FromJson, which deserializes the text and checks the
 * length of each list. Malformed JSON and wrong counts surface as InvalidDataException naming the
 * source, while file access errors pass through unchanged.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The price lists of the six company upgrades (levels 1 to 6 at indices 0 to 5), authored in
/// Content/CompanyUpgrade.json and loaded once per process.
/// </summary>
[Serializable]
public class CompanyUpgradeScriptable
{
    public const string FileName = "CompanyUpgrade.json";
    public const int Levels = 6;

    /// <summary>
    /// IncludeFields is needed because the lists are fields, and Disallow turns a misspelt list
    /// name into an error.
    /// </summary>
    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
    };

    /// <summary>
    /// Runs on the first read of Shared; if loading throws, Lazy keeps the exception and throws it
    /// again on later reads.
    /// </summary>
    private static readonly Lazy<CompanyUpgradeScriptable> SharedData = new(() => Load(Path.Combine(AppContext.BaseDirectory, "Content", FileName)));

    /// <summary>
    /// A missing list fails the load instead of staying empty. Lists are matched by name, so their
    /// order here is free.
    /// </summary>
    [JsonRequired] public List<int> hireCosts = [];
    [JsonRequired] public List<int> speedCosts = [];
    [JsonRequired] public List<int> capacityCosts = [];
    [JsonRequired] public List<int> yourCapacityCosts = [];
    [JsonRequired] public List<int> collectSpeedCosts = [];
    [JsonRequired] public List<int> workerSpeedCosts = [];

    public static CompanyUpgradeScriptable Shared => SharedData.Value;

    public static CompanyUpgradeScriptable Load(string path) => FromJson(File.ReadAllText(path), path);

    /// <summary>Reads an asset; a list that does not hold six prices is an <see cref="InvalidDataException"/> naming it.</summary>
    public static CompanyUpgradeScriptable FromJson(string json, string source = FileName)
    {
        CompanyUpgradeScriptable? data;
        try
        {
            data = JsonSerializer.Deserialize<CompanyUpgradeScriptable>(json, JsonOptions);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{source}: at {ex.Path ?? "$"}: {ex.Message}", ex);
        }
        // The JSON literal null deserializes to null without an exception.
        if (data is null)
            throw new InvalidDataException($"{source}: the file holds no price lists.");
        Check(data.hireCosts, nameof(hireCosts), source);
        Check(data.speedCosts, nameof(speedCosts), source);
        Check(data.capacityCosts, nameof(capacityCosts), source);
        Check(data.yourCapacityCosts, nameof(yourCapacityCosts), source);
        Check(data.collectSpeedCosts, nameof(collectSpeedCosts), source);
        Check(data.workerSpeedCosts, nameof(workerSpeedCosts), source);
        return data;
    }

    private static void Check(List<int> prices, string name, string source)
    {
        // CompanyUpgrade reads indices 0 to 5, so a shorter list would fail only later, during
        // play.
        if (prices.Count != Levels)
            throw new InvalidDataException($"{source}: {name} holds {prices.Count} prices, not {Levels}.");
    }
}
