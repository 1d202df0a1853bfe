using Engine;

/// <summary>
/// An upgrade row of the upgrade panel: one track of the tuning asset, whose level is saved under the
/// track's key. When the row starts, a <see cref="StoreType.Float"/> row saves its value at that level
/// under the key followed by "-value" (the walking speed and the grass stack's capacity read it).
/// Buying, the row's texts and the tool models are filled in with the upgrade pad.
/// </summary>
public class Upgrade : Behaviour
{
    public const string ValueSuffix = "-value";

    /// <summary>The three stack tracks count their levels in phases of this many.</summary>
    public const int StackLevelsPerPhase = 20;

    public enum StoreType
    {
        /// <summary>The level picks a tool model and its size.</summary>
        Object = 0,

        /// <summary>The level picks a value that is saved as a float.</summary>
        Float = 1,
    }

    /// <summary>Designer-set: the track's key, also the saved key of its level.</summary>
    public string dataName = "";

    /// <summary>Designer-set: the level when nothing is saved under <see cref="dataName"/>.</summary>
    public int defaultValue;

    public StoreType storeType;

    /// <summary>Levels per phase; 20 for the stack tracks.</summary>
    public int dataNum = 10;

    /// <summary>Designer-set: the tuning asset.</summary>
    public StoreData? data;

    /// <summary>The track's value table (row = phase, column = level within it), set when created.</summary>
    public FloatValue[] floatValue = [];

    /// <summary>The track's price list, set when created; <c>price[n]</c> buys level n + 1.</summary>
    public int[] price = [];

    /// <summary>The current level, counted from 0; loaded when created.</summary>
    public int level;

    protected override void OnCreate()
    {
        if (Track() is { } track)
        {
            floatValue = track.GetFloat();
            price = track.price;
        }
        if (dataName is "stack" or "trush-stack" or "scrape-stack")
            dataNum = StackLevelsPerPhase;
        level = PlayerData.intData[dataName, defaultValue];
    }

    protected override void OnStart()
    {
        if (GManager.instance.Alive())
            GManager.instance.upgrades.Add(this);
        if (storeType == StoreType.Float)
            SaveValue();
    }

    public void CheckCanBuy()
    {
    }

    /// <summary>Saves the value at <see cref="level"/> for its readers; a table without that level leaves the saved value as it is.</summary>
    private void SaveValue()
    {
        if (floatValue.Length == 0 || level < 0 || level >= floatValue[0].floaValues.Length)
            return;
        PlayerData.floatData[dataName + ValueSuffix, 1f] = floatValue[0].floaValues[level];
        if (Player.instance.Alive())
            Player.instance.ReloadData();
    }

    /// <summary>The tuning track named by <see cref="dataName"/>; any other name has no table and no prices.</summary>
    private StoreDataInfo? Track() => data is null ? null : dataName switch
    {
        "move" => data.move,
        "stack" => data.stack,
        "trush-stack" => data.trushStack,
        "scrape-stack" => data.scrapeStack,
        "money-bonus" => data.moneyBonus,
        "mownLevel" => data.saw,
        "waterLevel" => data.water,
        "windLevel" => data.wind,
        "scrapeLevel" => data.scrape,
        _ => null,
    };
}
