/*
 * Loads the boot, map and developer scenes and the levels of both lists, and lets SceneWiring
 * collect designer references that are unset and not excused in UnsetReferences. One SceneWiring
 * instance serves the whole run, because it also notes which excuses were used. Problems are
 * gathered and reported together at the end, and an excuse that was never needed fails the test as
 * well.
 */
using Engine.Sdk;
using Game.Tests.Fixtures;

namespace Game.Tests;

/// <summary>Every real scene and every level of both level lists is built with all its designer references set.</summary>
public class SceneWiringTests
{
    /// <summary>
    /// Used only in the failure messages, to point to the file that holds the excuses.
    /// </summary>
    private const string AllowFile = "tests/Game.Tests/Fixtures/UnsetReferences.cs";

    [Fact]
    public void EveryRealSceneAndEveryLevelOfBothListsHasItsDesignerReferencesSet()
    {
        var wiring = new SceneWiring(UnsetReferences.All);
        CheckBootAndMap(wiring);
        CheckDeveloperScenes(wiring);
        foreach (var (mode, list, order) in new[] { (ABManager.ABValue.Default, "A", LevelCatalog.OrderA), (ABManager.ABValue.Mode1, "B", LevelCatalog.OrderB) })
        {
            for (var level = 0; level < order.Length; level++)
            {
                using var p = new PlayScene();
                // Level and mode must be in place before Open, which builds the level they select.
                PlayerData.intData[GManager.LevelKey, 0] = level;
                ABManager.AbValue = mode;
                p.Open();
                // References may be filled during play, so the check waits a second and a half.
                p.Step(90);
                var data = LevelData.instance!;
                // Confirms that the intended list and level were loaded; otherwise the same level
                // could be checked repeatedly under different names.
                Assert.Same(list == "A" ? data.aLevel[level] : data.bLevel[level], data.gameLevel);
                wiring.Check(p.Host.Host, $"level {level + 1} of list {list}");
            }
        }

        Assert.True(wiring.Problems.Count == 0,
            $"{wiring.Problems.Count} designer references left unset:\n{string.Join("\n", wiring.Problems.Take(40).Select(p => $"{p.Key} (first in {p.Value})"))}\n"
            + "Set each in the scene builder that makes the object (src/Game/Scenes). Only if the behaviour works without it "
            + $"(or fills it itself, or play fills it), add Entry(typeof(Owner), nameof(Owner.field), <kind>, \"why\") to {AllowFile}.");
        // Valid only after all scenes have been checked, since an excuse may be needed in just one
        // of them.
        var stale = UnsetReferences.All.Where(a => !wiring.Used.Contains(a)).Select(a => a.ToString()).ToList();
        Assert.True(stale.Count == 0, $"Set in every scene and level now, so take them out of {AllowFile}: {string.Join(", ", stale)}");
    }

    private static void CheckDeveloperScenes(SceneWiring wiring)
    {
        foreach (var name in new[] { DeveloperScenes.Template, DeveloperScenes.Office, DeveloperScenes.PrefsDemo })
        {
            // Each developer scene gets a host with its own scene list, separate from the game's
            // catalog.
            using var t = new TestHost([.. DeveloperScenes.ScenesFor(name)]);
            t.Step(120);
            wiring.Check(t.Host, name);
        }
    }

    private static void CheckBootAndMap(SceneWiring wiring)
    {
        // The SDK is never made ready here, so the map is loaded directly after boot has been
        // checked.
        var sdk = new FakePublisherSdk();
        using var t = new TestHost(sdk, [.. SceneCatalog.Scenes]);
        t.Step(5);
        wiring.Check(t.Host, "boot");
        t.Host.Scenes.Load(SceneCatalog.Map);
        t.Step(30);
        Assert.Equal(SceneCatalog.Map, t.Active.Name);
        wiring.Check(t.Host, "map");
    }
}
