using Engine.Storage;

/// <summary>Decimal numbers by key; a write ignores the default it is given.</summary>
public class GMFloatData : GMData<float>
{
    public float this[string name, float defaultValue]
    {
        get => Preferences.GetFloat(name, defaultValue);
        set
        {
            Preferences.SetFloat(name, value);
            Set(name);
        }
    }
}
