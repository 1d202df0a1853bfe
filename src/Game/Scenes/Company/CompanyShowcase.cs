using Engine;
using Engine.Storage;
using Vorlane;

/// <summary>
/// The developer scene "company": the real play scene that opens straight into a finished company
/// view, every area paid, every helper hired and every upgrade bought, so that the whole yard works
/// at once; after a level the map leads on to the ordinary play scene. It writes that progress into
/// the save it runs with: give it a data folder of its own.
/// </summary>
public static class CompanyShowcase
{
    public const string Name = "company";

    public static readonly string[] Areas = ["CompanyYard", "CompanyCopper", "CompanyVending"];

    public static IReadOnlyList<SceneDefinition> Scenes { get; } =
    [
        new SceneDefinition(Name, Build),
        SceneCatalog.Scenes[1],
        SceneCatalog.Scenes[2],
    ];

    public static void Build(Scene scene)
    {
        WriteFinishedCompany();
        MainSceneBuilder.Build(scene);
        new GameObject("CompanyShowcase").AddComponent<Opener>();
    }

    /// <summary>Every lock paid, every point open, every upgrade row at its last level, the tutorial over.</summary>
    public static void WriteFinishedCompany()
    {
        foreach (var area in Areas)
        {
            PrefsManager.SetInt(area + "level", 0);
            PrefsManager.SetInt(area + "0_Current", int.MaxValue);
        }
        PrefsManager.SetInt("CompanyWorkshoplevel", 1);
        PrefsManager.SetInt("CompanyWorkshop1_Current", int.MaxValue);
        for (var i = 1; i <= 2; i++)
            Preferences.SetInt(BotManager.WorkKey(i), 1);
        Preferences.SetInt(BotManager.DropKey(1), 1);
        PlayerData.intData[CompanyUpgrade.UpgradesKey, 0] = 1;
        for (var row = 0; row < CompanyUpgrade.MaxLevel; row++)
            PlayerData.intData[CompanyUpgrade.LevelKey(row), 0] = CompanyUpgrade.MaxLevel;
        PrefsManager.SetInt(MetaTutorialHook.StepKey, -1);
    }

    /// <summary>Opens the company view on the scene's first frame, once the overlay is in place.</summary>
    private sealed class Opener : Behaviour
    {
        protected override void OnStart() => SkinSceneLoader.instance?.LoadCompany(false);
    }
}
