/*
 * Pairs each listed static field with either an action that puts it back or a reason to leave it
 * alone. Both lists are built once, when the class is initialised, through the two private
 * helpers; building them only creates delegates, so no game state changes until ResetAll walks the
 * first list and runs its actions. The second list is plain data with no actions, and ResetAll
 * does not touch it. Fields are named with nameof or, in other entries, by a string literal; the
 * compiler does not check a literal, so renaming such a field means editing its entry by hand.
 */
namespace Game.Tests.Fixtures;

/// <summary>
/// The game's process-wide state in one place: every static field that play can change, with the value
/// a fresh process has, and the statics that rightly outlive a test. <see cref="TestHost"/> puts the
/// first list back after every test; GameStaticsTests fails on a static field found in neither list.
/// </summary>
internal static class GameStatics
{
    /// <summary>Put back after every test, in this order.</summary>
    public static IReadOnlyList<GameStatic> Resets { get; } =
    [
        // The components that keep themselves in a static when created; the host's objects are gone with it.
        Reset(typeof(GManager), nameof(GManager.instance), static () => GManager.instance = null!),
        Reset(typeof(SceneSwtich), nameof(SceneSwtich.instance), static () => SceneSwtich.instance = null),
        Reset(typeof(GameLevel), nameof(GameLevel.instance), static () => GameLevel.instance = null),
        Reset(typeof(LevelData), nameof(LevelData.instance), static () => LevelData.instance = null),
        Reset(typeof(Player), nameof(Player.instance), static () => Player.instance = null),
        Reset(typeof(InputConroller), nameof(InputConroller.instance), static () => InputConroller.instance = null),
        Reset(typeof(Minecart), nameof(Minecart.instance), static () => Minecart.instance = null),
        Reset(typeof(CameraFollow), nameof(CameraFollow.instance), static () => CameraFollow.instance = null),
        Reset(typeof(MoneyStack), nameof(MoneyStack.instance), static () => MoneyStack.instance = null),
        Reset(typeof(Sell), nameof(Sell.instance), static () => Sell.instance = null),
        Reset(typeof(TrushCar), nameof(TrushCar.instance), static () => TrushCar.instance = null),
        Reset(typeof(TutorMaker), nameof(TutorMaker.Instance), static () => TutorMaker.Instance = null),
        Reset(typeof(TrushManager), nameof(TrushManager.instance), static () => TrushManager.instance = null),
        Reset(typeof(ScrapeCollect), nameof(ScrapeCollect.instance), static () => ScrapeCollect.instance = null),
        Reset(typeof(WorkCarManager), nameof(WorkCarManager.instance), static () => WorkCarManager.instance = null),
        Reset(typeof(Owner), nameof(Owner.instance), static () => Owner.instance = null),
        Reset(typeof(Tutorial), nameof(Tutorial.Instance), static () => Tutorial.Instance = null),
        Reset(typeof(Arrow), nameof(Arrow.instance), static () => Arrow.instance = null),
        Reset(typeof(ChangeParticleSize), nameof(ChangeParticleSize.instance), static () => ChangeParticleSize.instance = null),
        Reset(typeof(Pooler), nameof(Pooler.Instance), static () => Pooler.Instance = null),
        Reset(typeof(WaterGun), nameof(WaterGun.instance), static () => WaterGun.instance = null),
        Reset(typeof(Scraper), nameof(Scraper.instance), static () => Scraper.instance = null),
        Reset(typeof(UpgradeGround), nameof(UpgradeGround.instance), static () => UpgradeGround.instance = null),
        Reset(typeof(_0._1._6.CompanyManager), nameof(_0._1._6.CompanyManager.Instance), static () => _0._1._6.CompanyManager.Instance = null),
        Reset(typeof(MachineManager), nameof(MachineManager.Instance), static () => MachineManager.Instance = null),
        Reset(typeof(BotManager), nameof(BotManager.Instance), static () => BotManager.Instance = null),
        Reset(typeof(CompanyUpgrade), nameof(CompanyUpgrade.Instance), static () => CompanyUpgrade.Instance = null),
        Reset(typeof(SkinSceneLoader), nameof(SkinSceneLoader.instance), static () => SkinSceneLoader.instance = null),
        Reset(typeof(SkinManager), nameof(SkinManager.instance), static () => SkinManager.instance = null),
        Reset(typeof(SkinCollectr), nameof(SkinCollectr.instance), static () => SkinCollectr.instance = null),
        Reset(typeof(TutorialCaller), nameof(TutorialCaller.Instance), static () => TutorialCaller.Instance = null),

        // Flags, counters and hooks of the game's services.
        Reset(typeof(ABManager), nameof(ABManager.AbValue), static () => ABManager.AbValue = ABManager.ABValue.Default),
        Reset(typeof(ABManager), nameof(ABManager.OnAbLevelStart), static () => ABManager.OnAbLevelStart = null),
        Reset(typeof(ABManager), nameof(ABManager.OnAbGameStart), static () => ABManager.OnAbGameStart = null),
        Reset(typeof(Singleton), nameof(Singleton.Quitting), static () => Singleton.Quitting = false),
        Reset(typeof(AdManager), nameof(AdManager.CalledOnce), static () => AdManager.CalledOnce = false),
        Reset(typeof(InterstitialManager), nameof(InterstitialManager._time), static () => InterstitialManager._time = 0f),
        Reset(typeof(InputRelease), nameof(InputRelease.InputResetHook), static () => InputRelease.InputResetHook = null),
        Reset(typeof(PlatformHooks), nameof(PlatformHooks.SetVSyncCount), static () => PlatformHooks.SetVSyncCount = static _ => { }),
        Reset(typeof(PlatformHooks), nameof(PlatformHooks.GuiLabel), static () => PlatformHooks.GuiLabel = null),
        Reset(typeof(_0._1._6.Area), nameof(_0._1._6.Area.checkName), static () => _0._1._6.Area.checkName = ""),
        Reset(typeof(MetaTutorialHook), nameof(MetaTutorialHook.Next), static () => MetaTutorialHook.Next = null),
        Reset(typeof(StickoryControls.StickoryInputManager), "s_instance", StickoryControls.StickoryInputManager.Reset),

        // The template framework's level and loading state.
        Reset(typeof(Core.Manager.LevelManager), nameof(Core.Manager.LevelManager.LevelIndex), static () => Core.Manager.LevelManager.LevelIndex = 0),
        Reset(typeof(Core.Manager.LoadManager), nameof(Core.Manager.LoadManager.NowLoading), static () => Core.Manager.LoadManager.NowLoading = false),
        Reset(typeof(Core.Manager.LoadManager), nameof(Core.Manager.LoadManager.OnPreStart), static () => Core.Manager.LoadManager.OnPreStart = null),
        Reset(typeof(Core.Manager.LoadManager), nameof(Core.Manager.LoadManager.OnCurStart), static () => Core.Manager.LoadManager.OnCurStart = null),
        Reset(typeof(Core.Manager.LoadManager), nameof(Core.Manager.LoadManager.OnPostStart), static () => Core.Manager.LoadManager.OnPostStart = null),
        // Its own reset puts all four back.
        Reset(typeof(Core.Manager.MoneySystem), nameof(Core.Manager.MoneySystem.Money), Core.Manager.MoneySystem.ResetStatics),
        Reset(typeof(Core.Manager.MoneySystem), nameof(Core.Manager.MoneySystem.Test), Core.Manager.MoneySystem.ResetStatics),
        Reset(typeof(Core.Manager.MoneySystem), nameof(Core.Manager.MoneySystem.TestMoney), Core.Manager.MoneySystem.ResetStatics),
        Reset(typeof(Core.Manager.MoneySystem), "_onChangeCoin", Core.Manager.MoneySystem.ResetStatics),

        // Outlines, transition panels and the shop panel; each own reset puts all its statics back.
        Reset(typeof(Outline), "registeredMeshes", Outline.ResetStatics),
        Reset(typeof(Outline), nameof(Outline.NeedUpdate), Outline.ResetStatics),
        Reset(typeof(SwitchPanel), nameof(SwitchPanel.instance), static () => SwitchPanel.instance = null),
        Reset(typeof(FingerPointer), nameof(FingerPointer.Instance), static () => FingerPointer.Instance = null),
        Reset(typeof(MapHeartPart), nameof(MapHeartPart.instance), static () => MapHeartPart.instance = null),
        Reset(typeof(Shop), nameof(Shop.Inst), Shop.ResetStatics),
        Reset(typeof(Shop), nameof(Shop.IsOpen), Shop.ResetStatics),
        Reset(typeof(Shop), nameof(Shop._onClick), Shop.ResetStatics),
        Reset(typeof(Shop), nameof(Shop.OnUpgrade), Shop.ResetStatics),
        Reset(typeof(Shop), nameof(Shop._onActivateDecor), Shop.ResetStatics),
        Reset(typeof(Shop), nameof(Shop.OnShopInit), Shop.ResetStatics),
        Reset(typeof(Shop), nameof(Shop.OnRefresh), Shop.ResetStatics),
        Reset(typeof(Shop), nameof(Shop.OnShopStart), Shop.ResetStatics),
    ];

    /// <summary>Statics that hold the same for any test, with the reason.</summary>
    public static IReadOnlyList<GameStatic> Kept { get; } =
    [
        Keep(typeof(Singleton<>), "Lock", "a lock object, never replaced"),
        Keep(typeof(Singleton<>), "_instance", "cached with the host it was found under; another host looks again"),
        Keep(typeof(Singleton<>), "_instanceHost", "the host the cached manager belongs to"),
        Keep(typeof(PlayerData), nameof(PlayerData.intData), "stateless: reads and writes the running host's store"),
        Keep(typeof(PlayerData), nameof(PlayerData.floatData), "stateless: reads and writes the running host's store"),
        Keep(typeof(PlayerData), nameof(PlayerData.stringData), "stateless: reads and writes the running host's store"),
        Keep(typeof(StoreData), "SharedData", "the tuning file, read once per process and only read after"),
        Keep(typeof(StoreData), "JsonOptions", "reading options, never changed"),
        Keep(typeof(Vorlane.PrefsManager), "TypeWords", "a fixed table of the save file's type words"),
        Keep(typeof(GameLevel), nameof(GameLevel.StarKeys), "a fixed table of the save file's star keys"),
        Keep(typeof(GrassValueHold), "s_holds", "values held per material; a material of a finished host is collected with it"),
        Keep(typeof(SceneCatalog), nameof(SceneCatalog.Scenes), "the fixed build list"),
        Keep(typeof(ProgressBae), "s_marks", "a fixed table"),
        Keep(typeof(UpgradePanelBuilder), "Pages", "a fixed table"),
        Keep(typeof(ToolModelsBuilder), "SawPhaseColours", "a fixed table"),
        Keep(typeof(ToolLook), nameof(ToolLook.All), "a fixed table"),
        Keep(typeof(RideTexts), "Countdowns", "fixed texts made from their number"),
        Keep(typeof(RideTexts), "SecondsLeft", "fixed texts made from their number"),
        Keep(typeof(LevelCatalog), nameof(LevelCatalog.Plans), "the fixed level plans"),
        Keep(typeof(LevelCatalog), nameof(LevelCatalog.OrderA), "a fixed table"),
        Keep(typeof(LevelCatalog), nameof(LevelCatalog.OrderB), "a fixed table"),
        Keep(typeof(LevelsBuilder), "SawRadius", "a fixed table"),
        Keep(typeof(TutorialBuilder), "DefaultGuides", "a fixed table"),
        Keep(typeof(TutorialBuilder), "AbGuides", "a fixed table"),
        Keep(typeof(LevelsBuilder), "SawValue", "a fixed table"),
        Keep(typeof(LevelsBuilder), "SawCentre", "a fixed table"),
        Keep(typeof(TerrainBuilder), "Variants", "a fixed table"),
        Keep(typeof(WasherBuilder), "Tanks", "a fixed table"),
        Keep(typeof(ScraperBuilder), nameof(ScraperBuilder.BladeWidths), "a fixed table"),
        Keep(typeof(ScrapeChild), "s_near", "a scratch buffer, filled and read within one call"),
        Keep(typeof(TrashPieceBuilder), nameof(TrashPieceBuilder.LeafColours), "a fixed table"),
        Keep(typeof(TrashPieceBuilder), "LitterColours", "a fixed table"),
        Keep(typeof(PieceMeshes), "s_crumple", "a shared mesh, built once and never changed, like the engine's primitives"),
        Keep(typeof(PieceMeshes), "s_prism", "a shared mesh, built once and never changed, like the engine's primitives"),
        Keep(typeof(PieceMeshes), "s_leaf", "a shared mesh, built once and never changed, like the engine's primitives"),
        Keep(typeof(PieceMeshes), "s_round", "a shared mesh, built once and never changed, like the engine's primitives"),
        Keep(typeof(PieceMeshes), "IcosahedronFaces", "a fixed table"),
        Keep(typeof(TemplateScenes), nameof(TemplateScenes.Build), "the template's fixed build list"),
        Keep(typeof(Data), "Fields", "writing options, never changed"),
        Keep(typeof(TestH), "s_add", "a function that adds, made once"),
        Keep(typeof(MissionPlans), nameof(MissionPlans.Targets), "a fixed table"),
        Keep(typeof(MissionsBuilder), "Shirts", "a fixed table"),
        Keep(typeof(MapPieces), "HouseRoofs", "a fixed table"),
        Keep(typeof(CompanyUpgrade), nameof(CompanyUpgrade.RowNames), "a fixed table"),
        Keep(typeof(CompanyUpgrade), nameof(CompanyUpgrade.Placements), "a fixed table"),
        Keep(typeof(CompanyUpgradeScriptable), "SharedData", "the price file, read once per process and only read after"),
        Keep(typeof(CompanyUpgradeScriptable), "JsonOptions", "reading options, never changed"),
        Keep(typeof(CompanyUpgradePanelBuilder), nameof(CompanyUpgradePanelBuilder.Captions), "a fixed table"),
        Keep(typeof(CompanyShowcase), nameof(CompanyShowcase.Areas), "a fixed table"),
        Keep(typeof(CompanyShowcase), nameof(CompanyShowcase.Scenes), "the developer scene's fixed build list"),
        Keep(typeof(SkinLooks), nameof(SkinLooks.All), "a fixed table"),
        Keep(typeof(SkinLooks), nameof(SkinLooks.Collection), "a fixed list"),
        Keep(typeof(CompanyTutorialBuilder), "Steps", "a fixed table"),
    ];

    /// <summary>
    /// Works on static fields alone and takes no host, so it can be called whether or not a scene
    /// was ever opened. The fields belong to the whole process: calling this while another test is
    /// still running would clear that test's managers, hooks and counters too. The values written
    /// are the ones spelled out in the entries, not a snapshot taken earlier, so when a field's
    /// starting value changes in the game its entry has to change with it.
    /// PlatformHooks.SetVSyncCount, for instance, gets a delegate that does nothing, while
    /// PlatformHooks.GuiLabel gets null.
    /// </summary>
    public static void ResetAll()
    {
        // Runs one action per entry, not per type, so a reset method shared by several fields runs
        // once for each of them: MoneySystem.ResetStatics four times, Shop.ResetStatics eight
        // times and Outline.ResetStatics twice in one pass. Such a method must therefore give the
        // same result when repeated. Nothing is caught here: an action that throws ends the loop,
        // and the entries after it keep the values the test left. The null-forgiving mark is only
        // for the compiler; it holds because entries made by the Reset helper carry an action,
        // whereas a Keep entry placed in this list would compile and then throw here.
        foreach (var entry in Resets)
            entry.Reset!();
    }

    /// <summary>
    /// Makes an entry with an action and no reason, the form the loop in ResetAll relies on. The
    /// action is stored and not run. The field name serves only to identify the entry and plays no
    /// part in the reset, so the name and the assignment inside the action must be kept in step by
    /// hand: an entry named for one field whose action sets another would still compile. The name
    /// inside the loop, entry.Reset, is the record's stored action and not this method. An entry
    /// for GManager's instance field prints as GManager.instance, without the namespace.
    /// </summary>
    private static GameStatic Reset(Type owner, string field, Action reset) => new(owner, field, reset, null);

    /// <summary>
    /// Makes an entry with a reason and a null action, the reverse of Reset, so exactly one of the
    /// two is filled in entries from either helper. A field belongs here only while its reason
    /// stays true: a table that play starts to write to, or a cache that starts to carry values
    /// from one test into the next, has to move to the other list with an action. The owner may be
    /// an open generic type: typeof(Singleton&lt;&gt;) names the field once for the generic
    /// definition, although each closed type, such as Singleton&lt;PlainManager&gt;, has its own
    /// copy at run time. The non-generic Singleton is a separate type with its own entry in Resets.
    /// </summary>
    private static GameStatic Keep(Type owner, string field, string why) => new(owner, field, null, why);
}
