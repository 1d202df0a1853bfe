/*
 * Holds the table of exceptions that SceneWiring takes as its allowed list. SceneWiring turns the
 * entries into a dictionary keyed by owner type and field name, then looks up a field there
 * whenever it finds it null or pointing at a destroyed object. A match marks the entry as used
 * instead of reporting a problem, except that an OwnHooks entry stops excusing the field once its
 * component is active and enabled. Optional, Play and Pending excuse it in either state, so
 * choosing one of them over OwnHooks loosens the check. The table is built once, when the class is
 * initialised, and keeps no other state.
 */
using static Game.Tests.Fixtures.UnsetKind;

namespace Game.Tests.Fixtures;

/// <summary>
/// The reference fields of the game's behaviours that a built scene may leave empty. Every other public
/// reference field (an object, a component, or a list of them, also inside designer-set records) must be
/// set by the scene builders: SceneWiringTests builds every scene and level and fails on any other.
/// </summary>
internal static class UnsetReferences
{
    /// <summary>
    /// The pair of owner and field must be unique: a second entry with the same pair makes
    /// ToDictionary throw when a SceneWiring is constructed, even if its kind or reason differs. An
    /// owner may recur with other fields, as ProgressData does with texture, particle and iceStack,
    /// and the order of entries has no effect on the lookup. For example, an empty
    /// FollowInCanvas.cam passes on an inactive object but is reported on a running one, while an
    /// empty Player.car, being Play, passes on both. For a list field one entry covers all its
    /// empty elements, because the index is not part of the key.
    /// </summary>
    public static IReadOnlyList<UnsetReference> All { get; } =
    [
        Entry(typeof(CustomButton), nameof(CustomButton.fade), Optional, "a pressed overlay only some buttons have"),
        Entry(typeof(FollowInCanvas), nameof(FollowInCanvas.cam), OwnHooks, "the main camera, taken when started"),
        Entry(typeof(MachineOutput), nameof(MachineOutput.col), Optional, "the void input of generators is never carried and has no collider"),
        Entry(typeof(MachineOutput), nameof(MachineOutput.rb), Optional, "the void input of generators is never carried and has no body"),
        Entry(typeof(BotManager), nameof(BotManager.jobStartPosition), Optional, "not read"),
        Entry(typeof(BotManager), nameof(BotManager.jobEndPosition), Optional, "not read"),
        Entry(typeof(_0._1._6.CompanyMachine<VoidOutput, JunkOutput>), "conversionText", Optional, "only the converters show their count"),
        Entry(typeof(_0._1._6.CompanyMachine<VoidOutput, MoneyOutput>), "conversionText", Optional, "only the converters show their count"),
        Entry(typeof(SkinSceneLoader), nameof(SkinSceneLoader.bg), Optional, "the main screen has no backdrop image to put away"),
        Entry(typeof(SceneSwtich), nameof(SceneSwtich.progress), Optional, "the loading bar is optional"),
        Entry(typeof(CuttedGrass), nameof(CuttedGrass.changeUI), Optional, "not used by the item itself"),
        Entry(typeof(MoveToTaeget), nameof(MoveToTaeget.rect), OwnHooks, "its own rect, taken when created"),
        Entry(typeof(SetScreenPosition), nameof(SetScreenPosition.c), OwnHooks, "the main camera, taken when started"),
        Entry(typeof(Star), nameof(Star.rect), OwnHooks, "its own rect, taken when created"),
        Entry(typeof(Star), nameof(Star.img), OwnHooks, "its own image, taken when created"),
        Entry(typeof(ProgressBae), nameof(ProgressBae.s8), OwnHooks, "the stars are found among its children when created"),
        Entry(typeof(ProgressBae), nameof(ProgressBae.s9), OwnHooks, "the stars are found among its children when created"),
        Entry(typeof(ProgressBae), nameof(ProgressBae.s10), OwnHooks, "the stars are found among its children when created"),
        Entry(typeof(ProgressBae), nameof(ProgressBae.shiny), OwnHooks, "found among its children when created"),
        Entry(typeof(GrassManager), nameof(GrassManager.part), OwnHooks, "its own particle system, taken when created"),
        Entry(typeof(GrassManager), nameof(GrassManager.gManager), OwnHooks, "taken when the level sets the field up"),
        Entry(typeof(GrassManager), nameof(GrassManager.cutter), OwnHooks, "a copy of the level's cutter, made when the level sets the field up"),
        Entry(typeof(GrassManager), nameof(GrassManager.partPooling), OwnHooks, "chosen by the A/B mode when the level sets the field up"),
        Entry(typeof(GrassManager), nameof(GrassManager.grassPooling), OwnHooks, "chosen by the A/B mode when the level sets the field up"),
        Entry(typeof(BezierManager), nameof(BezierManager.tar), Play, "the flights' target, set when a stack aims its flights"),
        Entry(typeof(TrushManager), nameof(TrushManager.vacuum), Play, "the vacuum in use, set when it swallows"),
        Entry(typeof(ShowDust), nameof(ShowDust.gManager), OwnHooks, "taken when started"),
        Entry(typeof(ProgressData), nameof(ProgressData.texture), Optional, "only a washed area has a dirt mask"),
        Entry(typeof(ScrapeCollect), nameof(ScrapeCollect.bar), Optional, "taken when started, on a level that uses the scraper"),
        Entry(typeof(ScrapeCollect), nameof(ScrapeCollect.scrape), Play, "the blade in use, set when the scraper is taken"),
        Entry(typeof(Sell), nameof(Sell.level), OwnHooks, "the active level, taken before the first frame"),
        Entry(typeof(ProgressData), nameof(ProgressData.particle), Optional, "only a grass area has a grass field"),
        Entry(typeof(ProgressSaver), nameof(ProgressSaver.iceStack), Optional, "only a level with ice has an ice stack"),
        Entry(typeof(ProgressData), nameof(ProgressData.iceStack), Optional, "only an ice area has an ice stack"),
        Entry(typeof(GameLevel), nameof(GameLevel.tab), Optional, "only a level that starts by a tab click has one"),
        Entry(typeof(TrushCar), nameof(TrushCar.current), Play, "the variant in use; none when the level sells nothing"),
        Entry(typeof(Sell), nameof(Sell.c), Play, "the truck variant taken when the player enters"),
        Entry(typeof(Player), nameof(Player.car), Play, "the truck ridden last"),
        Entry(typeof(Minecart), nameof(Minecart.level), OwnHooks, "the active level, taken before the first frame"),
        Entry(typeof(Arrow), nameof(Arrow.target), Play, "the thing pointed at, set by each pointing"),
        Entry(typeof(TutorMaker), nameof(TutorMaker.skinHide), Optional, "the start screen's Skins button stays in every mode, so Default players reach the skins view before their first win"),
        Entry(typeof(TabManager), nameof(TabManager.rect), OwnHooks, "its own rect, taken before the first frame"),
        Entry(typeof(TabManager), nameof(TabManager.content), Optional, "a panel without pages (the tool bar) has none"),
        Entry(typeof(TabManager), nameof(TabManager.contentBackground), Optional, "a panel without pages (the tool bar) has none"),
        Entry(typeof(TabManager), nameof(TabManager.tab), Optional, "a panel without tabs (the owner's missions) has none"),
        Entry(typeof(TabManager), nameof(TabManager.layout), Optional, "a panel without tabs (the owner's missions) has none"),
        Entry(typeof(Owner), nameof(Owner.ani), OwnHooks, "the shown look's animator, found among its children before the first frame"),
        Entry(typeof(MissionBtn), nameof(MissionBtn.endBtn), Optional, "only an owner-panel row has a copy on the end panel; the owner sets it when it makes the rows"),
        Entry(typeof(Tabs), nameof(Tabs.thisOutline), Optional, "the tool bar's tabs tint only the bar"),
        Entry(typeof(Tabs), nameof(Tabs.thisMain), Optional, "the tool bar's tabs tint only the bar"),
        Entry(typeof(Tabs), nameof(Tabs.otherOutline1), Optional, "the tool bar's tabs tint only the bar"),
        Entry(typeof(Tabs), nameof(Tabs.otherOutline2), Optional, "the tool bar's tabs tint only the bar"),
        Entry(typeof(Upgrade), nameof(Upgrade.phaseText), Optional, "only a tool row writes \"Max\" on its phase bar"),
        Entry(typeof(WorkCarManager), nameof(WorkCarManager.current), OwnHooks, "the mower truck, taken when created"),
        Entry(typeof(WorkCar), nameof(WorkCar.water), Optional, "only the washer truck has a jet"),
        Entry(typeof(WorkCar), nameof(WorkCar.vacuum), Optional, "only the blower truck has a blower"),
        Entry(typeof(WorkCar), nameof(WorkCar.topHead), Optional, "only the blower truck has a bag"),
        Entry(typeof(WorkCar), nameof(WorkCar.rend), Optional, "only the blower truck has a bag"),
        Entry(typeof(WorkCar), nameof(WorkCar.trushMat), Optional, "only the blower truck has a bag"),
        Entry(typeof(WorkCar), nameof(WorkCar.leafMat), Optional, "only the blower truck has a bag"),
        Entry(typeof(TrushMarChild), nameof(TrushMarChild.trush), Optional, "only the truck's variants that carry trash have a trash load"),
        Entry(typeof(TrushMarChild), nameof(TrushMarChild.leaf), Optional, "only the truck's variants that carry trash have a leaf load"),
        Entry(typeof(Balloon), nameof(Balloon.joint), OwnHooks, "the balloon's second child, taken when started"),
        Entry(typeof(Balloon), nameof(Balloon.part), OwnHooks, "the leaf or the trash spill, chosen when started"),
        Entry(typeof(Item), nameof(Item.outline), Optional, "no code reads it; the pieces go without an outline, which would double their draws"),
    ];

    /// <summary>
    /// The owner must be the type that declares the field, since the lookup uses the field's
    /// DeclaringType. Naming a derived class still compiles with nameof, yet such an entry matches
    /// nothing and the empty field is reported. A closed generic type counts as its own owner, so
    /// the CompanyMachine entries for JunkOutput and MoneyOutput excuse only their own pair of type
    /// arguments. Their field name is a plain string, which the compiler does not check, so
    /// renaming conversionText means changing it here by hand. SceneWiring decides by the kind
    /// alone; the reason text is for readers and does not alter the result.
    /// </summary>
    private static UnsetReference Entry(Type owner, string field, UnsetKind kind, string why) => new(owner, field, kind, why);
}
