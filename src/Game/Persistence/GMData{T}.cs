using Engine.Storage;

/// <summary>A saver with a name list under "GMs-" + the value type's short name + "Names".</summary>
public abstract class GMData<T> : DataParent<T>
{
    /// <summary>Deletes every key named in the saver's comma-separated name list, then empties the list.</summary>
    public void Clear()
    {
        var listKey = "GMs-" + typeof(T).Name + "Names";
        foreach (var name in Preferences.GetString(listKey, "").Split(','))
            Preferences.DeleteKey(name);
        Preferences.SetString(listKey, "");
    }
}
