using Engine;
using Engine.Storage;
using Vorlane;

/// <summary>Shows the one child of its place that the saved "VendingAreaLevel" names.</summary>
public class AreaLevelSave : Behaviour
{
    public const string Key = "VendingAreaLevel";

    protected override void OnStart()
    {
        var shown = Preferences.GetInt(Key, 0);
        for (var i = 0; i < Transform.ChildCount; i++)
            Transform.GetChild(i).GameObject.SetActive(i == shown);
    }

    public void SetInt(int i)
    {
        Preferences.SetInt(Key, i);
        PrefsManager.AddName(Key, Prefs.EType.Int);
    }
}
