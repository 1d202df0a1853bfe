using System.Text.Json;
using Engine;
using Engine.Storage;

/// <summary>The working game data and its starting values, saved as JSON under "data".</summary>
public class Data
{
    public const string Key = "data";
    private const string Nothing = "null";
    private static readonly JsonSerializerOptions Fields = new() { IncludeFields = true };

    public GameData data = new();
    public GameData initData = new();

    public Data()
    {
    }

    public Data(int value) => Log.Info(value.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Init(GameData d, GameData i)
    {
        data = d;
        initData = i;
        d.mainData = this;
        i.mainData = this;
    }

    public void Save() => Preferences.SetString(Key, JsonSerializer.Serialize(data, Fields));

    /// <summary>The saved data when there is some, else the starting values; a damaged save falls back to the starting values too.</summary>
    public void Load()
    {
        var saved = Preferences.GetString(Key, Nothing);
        if (saved == Nothing || !Overwrite(saved))
            ResetData();
    }

    public void ResetData() => Overwrite(JsonSerializer.Serialize(initData, Fields));

    private bool Overwrite(string json)
    {
        GameData? read;
        try
        {
            read = JsonSerializer.Deserialize<GameData>(json, Fields);
        }
        catch (JsonException ex)
        {
            Log.Warning($"{Key}: the saved game data cannot be read ({ex.Message}); the starting values are used.");
            return false;
        }
        if (read is null)
            return false;
        data.dataName = read.dataName;
        data.levelNum = read.levelNum;
        data.money = read.money;
        return true;
    }
}
