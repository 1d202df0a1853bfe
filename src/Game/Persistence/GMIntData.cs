using Engine.Storage;

/// <summary>Whole numbers by key; a write ignores the default it is given.</summary>
public class GMIntData : GMData<int>
{
    public int this[string name, int defaultValue]
    {
        get => Preferences.GetInt(name, defaultValue);
        set
        {
            Preferences.SetInt(name, value);
            Set(name);
        }
    }
}
