using Engine.Storage;

namespace SpareSavers;

/// <summary>Decimal numbers by key; a write runs no hook.</summary>
public class GMFloatData : GMData<float>
{
    public float this[string name, float defaultValue]
    {
        get => Preferences.GetFloat(name, defaultValue);
        set => Preferences.SetFloat(name, value);
    }
}
