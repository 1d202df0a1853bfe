using Engine.Storage;

namespace SpareSavers;

/// <summary>Texts by key; a write runs no hook.</summary>
public class GMStringData : GMData<string>
{
    public string this[string name, string defaultValue]
    {
        get => Preferences.GetString(name, defaultValue);
        set => Preferences.SetString(name, value);
    }
}
