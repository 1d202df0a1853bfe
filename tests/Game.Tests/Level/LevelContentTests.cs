/*
 * Opens the real play scene and checks the content of its two level lists, aLevel and bLevel,
 * instead of playing it. The first test looks at the order and variety of tools in the lists. The
 * second walks through each distinct level and compares its tool flags with the areas, progress
 * records, spots, listeners and counters hanging on it. Both read LevelData.instance, which they
 * use only after PlayScene.Open, and both turn a level's flags into an array through Tools.
 */
using Game.Tests.Fixtures;

namespace Game.Tests;

public class LevelContentTests
{
    /// <summary>
    /// The order must follow the numbers of ToolType, because the wiring test indexes this array
    /// with (int)t. A level with grass and water gives [true, true, false, false].
    /// </summary>
    private static bool[] Tools(GameLevel l) => [l.useGrass, l.useWater, l.useWind, l.useScrape];

    [Fact]
    public void BothListsOpenWithThreeGrassLevelsAndTheWasherAndCoverEveryToolAloneAndInPairs()
    {
        using var p = new PlayScene();
        p.Open();
        var data = LevelData.instance!;

        foreach (var list in new[] { data.aLevel, data.bLevel })
        {
            Assert.True(list.Count >= 8);
            Assert.All(list.Take(3), l => Assert.Equal([true, false, false, false], Tools(l)));
            Assert.True(list[3].OnlyWater());
        }
        // Each level becomes a four-digit key in the order of Tools, so grass with water reads
        // "1100". The ten wanted keys are the four single tools and the six possible pairs.
        var kinds = data.aLevel.Select(l => string.Concat(Tools(l).Select(b => b ? '1' : '0'))).ToHashSet();
        var wanted = new[] { "1000", "0100", "0010", "0001", "1100", "1010", "1001", "0110", "0101", "0011" };
        Assert.All(wanted, k => Assert.Contains(k, kinds));
    }

    [Fact]
    public void EveryLevelHasItsAreasRecordsSpotsAndStartWiring()
    {
        using var p = new PlayScene();
        p.Open();
        var data = LevelData.instance!;
        // A level standing in both lists must be visited once, or its record names would count as
        // duplicates below.
        var levels = data.aLevel.Concat(data.bLevel).Distinct().ToList();
        var names = new HashSet<string>();

        foreach (var level in levels)
        {
            var used = ToolLook.All.Where(t => Tools(level)[(int)t]).ToArray();
            var areas = level.GameObject.GetComponentsInChildren<ToolArea>(includeInactive: true);
            // Compares sequences, so the areas must also stand in the order of ToolLook.All and no
            // tool may have two areas.
            Assert.Equal(used, areas.Select(a => a.tool));
            Assert.All(areas, a => Assert.Contains(a.progress, level.levelProgress.data));
            Assert.All(areas, a => Assert.Equal(LevelSpots.AreaName(a.tool), a.Name));
            // HashSet.Add returns false for a known name. The set outlives the loop, so a record
            // name must be unique across levels and not just within one.
            Assert.All(level.levelProgress.data, r => Assert.True(names.Add(r.progressName)));

            var spots = level.Transform.Find(LevelSpots.Spots)!;
            foreach (var spot in new[] { LevelSpots.SellTruck, LevelSpots.MoneyPile, LevelSpots.UpgradePad, LevelSpots.WorkTruck, LevelSpots.Owner })
                Assert.NotNull(spots.Find(spot));
            Assert.NotNull(level.minecartPos);
            Assert.NotNull(level.chestPos);
            Assert.NotNull(level.kirakira);
            Assert.NotNull(level.changer);
            Assert.Equal(level.useForce, level.tab is not null);
            // Load (which also places a fresh level's dirt pieces and boxes) and Apply.
            Assert.Equal(2, level.aEnable.ListenerCount);
            Assert.Equal(level.useWater ? areas.Count(a => a.tool == ToolType.Water) : 0, level.levelProgress.dirtSpawner.Length);
            Assert.Equal(areas.Count(a => a.tool is ToolType.Grass or ToolType.Scrape), level.levelProgress.chestSpawner.Length);

            var washing = areas.Where(a => a.tool == ToolType.Water).Select(a => a.progress!.texture).ToArray();
            Assert.All(washing, mask => Assert.NotNull(mask));
            // The order counts here too: the counters must watch the masks in the order of the
            // washing areas.
            Assert.Equal(washing, level.levelProgress.counters.Select(c => c.Texture));
        }
        // The four tools' area lists together must account for each record once, with none left
        // out or listed twice.
        Assert.Equal(levels.Sum(l => l.levelProgress.data.Length), LevelsBuilder.AreasOf(data, ToolType.Grass).Count
            + LevelsBuilder.AreasOf(data, ToolType.Water).Count + LevelsBuilder.AreasOf(data, ToolType.Wind).Count
            + LevelsBuilder.AreasOf(data, ToolType.Scrape).Count);
    }
}
