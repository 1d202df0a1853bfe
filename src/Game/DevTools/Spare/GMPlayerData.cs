using Engine.Storage;

/// <summary>A second, asset-held set of value savers over the preference store.</summary>
public class GMPlayerData
{
    // The spare savers, not the game's own of the same names.
    public SpareSavers.GMIntData intData = new();
    public SpareSavers.GMFloatData floatData = new();
    public SpareSavers.GMStringData stringData = new();

    /// <summary>Deletes every key of the store, every part's progress with it; nothing in the game calls it.</summary>
    public void Clear() => Preferences.DeleteAll();
}
