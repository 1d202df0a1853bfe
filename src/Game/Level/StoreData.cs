using System.Text.Json;
using System.Text.Json.Serialization;

/// <summary>
/// The balance asset of level play, authored in Content/StoreData.json and loaded once per process
/// (<see cref="Shared"/>). Loading validates that every table covers every index play can reach, so a
/// short table fails at start-up with the field named instead of in the middle of a level.
/// </summary>
[Serializable]
public class StoreData
{
    /// <summary>Levels per tool model (the tool tracks' phase length).</summary>
    public const int ToolLevelsPerModel = 10;

    /// <summary>Highest virtual level the item boost shows a tool at, whatever was bought.</summary>
    public const int MaxVirtualToolLevel = 50;

    public const string FileName = "StoreData.json";

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        IncludeFields = true,
        RespectNullableAnnotations = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        Converters = { new Vector3JsonConverter() },
    };

    private static readonly Lazy<StoreData> SharedData = new(() => Load(Path.Combine(AppContext.BaseDirectory, "Content", FileName)));

    [JsonRequired] public int money;
    [JsonRequired] public int gem;
    [JsonRequired] public int level;
    [JsonRequired] public float rotLerp;
    [JsonRequired] public int trushToMoney;
    [JsonRequired] public float grassComplete;
    [JsonRequired] public float waterComplete;
    [JsonRequired] public float scrapeComplete;
    [JsonRequired] public int trushMoney;
    [JsonRequired] public int scrapeMoney;
    [JsonRequired] public StoreDataInfo move = new();
    [JsonRequired] public StoreDataInfo stack = new();
    [JsonRequired] public StoreDataInfo trushStack = new();
    [JsonRequired] public StoreDataInfo scrapeStack = new();
    [JsonRequired] public StoreDataInfo moneyBonus = new();
    [JsonRequired] public StoreDataInfo saw = new();
    [JsonRequired] public StoreDataInfo water = new();
    [JsonRequired] public StoreDataInfo wind = new();
    [JsonRequired] public StoreDataInfo scrape = new();
    [JsonRequired] public UltraVectorValue[] waterSpherePos = [];
    [JsonRequired] public UltraVectorValue[] waterSphereScale = [];
    [JsonRequired] public UltraFloatValue[] waterSphereRadius = [];
    [JsonRequired] public UltraFloatValue[] waterSpherePart = [];
    [JsonRequired] public UltraFloatValue windRadius = new();
    [JsonRequired] public UltraFloatValue windForce = new();
    [JsonRequired] public int[] workCarPrice = [];

    /// <summary>The game's asset, loaded and validated on first use; a broken file throws here every time.</summary>
    public static StoreData Shared => SharedData.Value;

    public static StoreData Load(string path)
    {
        string json;
        try
        {
            json = File.ReadAllText(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            throw new InvalidDataException($"{path}: the tuning asset cannot be read: {ex.Message}", ex);
        }
        return FromJson(json, path);
    }

    /// <summary>Reads and validates an asset; any problem is an <see cref="InvalidDataException"/> naming the field.</summary>
    public static StoreData FromJson(string json, string source = FileName)
    {
        StoreData? data;
        try
        {
            data = JsonSerializer.Deserialize<StoreData>(json, JsonOptions);
        }
        catch (JsonException ex)
        {
            throw new InvalidDataException($"{source}: at {ex.Path ?? "$"}: {ex.Message}", ex);
        }
        if (data is null)
            throw new InvalidDataException($"{source}: the file holds no tuning asset.");
        var problems = StoreDataValidation.Problems(data);
        if (problems.Count > 0)
            throw new InvalidDataException($"{source} is invalid:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", problems));
        return data;
    }

    /// <summary>Editor action: writes the start values into the store (not the stack and bonus tracks' levels).</summary>
    public void SetData()
    {
        PlayerData.intData["money", 0] = money;
        PlayerData.intData["gems", 0] = gem;
        PlayerData.intData["move", 0] = move.level;
        PlayerData.intData["stack", 0] = stack.level;
        PlayerData.intData["mownLevel", 0] = saw.level;
        PlayerData.intData["waterLevel", 0] = water.level;
        PlayerData.intData["windLevel", 0] = wind.level;
        PlayerData.intData["scrapeLevel", 0] = scrape.level;
        PlayerData.intData["level", 0] = level;
    }
}
