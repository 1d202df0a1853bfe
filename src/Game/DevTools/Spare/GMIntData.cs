using Engine.Storage;

namespace SpareSavers;

/// <summary>Whole numbers by key; unlike the game's savers, a write runs no hook.</summary>
public class GMIntData : GMData<int>
{
    public int this[string name, int defaultValue]
    {
        get => Preferences.GetInt(name, defaultValue);
        set => Preferences.SetInt(name, value);
    }
}
