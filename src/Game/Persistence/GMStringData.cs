using Engine.Storage;

/// <summary>Texts by key; a write ignores the default it is given.</summary>
public class GMStringData : GMData<string>
{
    public string this[string name, string defaultValue]
    {
        get => Preferences.GetString(name, defaultValue);
        set
        {
            Preferences.SetString(name, value);
            Set(name);
        }
    }
}
