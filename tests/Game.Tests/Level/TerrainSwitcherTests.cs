/*
 * Checks which child of a terrain root `TerrainSwitcher` leaves active for the saved level. Both
 * tests build the root inactive, attach the switcher and the children, and then activate the root,
 * which is when the switcher does its work. The outcome is read from its `objects` list and the
 * children's own active flags.
 */
using Engine;

namespace Game.Tests;

public class TerrainSwitcherTests
{
    /// <summary>
    /// Children get a terrain entry for the level given (0: no entry); the shown child is the last one
    /// whose entry names the saved level's screen number, else the first.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 3, 3 }, 1)]
    [InlineData(2, new[] { 0, 3, 0 }, 1)]
    [InlineData(2, new[] { 1, 5, 2 }, 0)]
    [InlineData(6, new[] { 2, 7, 7, 1 }, 2)]
    public void TheLaterVariantOfTheSavedLevelShowsElseTheFirst(int saved, int[] entries, int shown)
    {
        using var t = new TestHost();
        // The saved level counts from 0 and the entries from 1: saved 6 looks for 7, found at
        // children 1 and 2, so 2 shows.
        PlayerData.intData[GManager.LevelKey, 0] = saved;
        var root = new GameObject("Terrain");
        root.SetActive(false);
        var switcher = root.AddComponent<TerrainSwitcher>();
        var children = new List<GameObject>();
        foreach (var level in entries)
        {
            var child = new GameObject($"Variant{children.Count}");
            child.Transform.SetParent(root.Transform, false);
            children.Add(child);
            // A child without an entry still has to appear in `switcher.objects`, and can still be
            // the fallback.
            if (level > 0)
                switcher.terrains.Add(new Ter { level = level, terrain = child });
        }

        root.SetActive(true);

        Assert.Equal(children, switcher.objects);
        // Comparing the whole sequence of flags also fails when a second child stays active.
        Assert.Equal(children.Select((_, i) => i == shown), children.Select(c => c.ActiveSelf));
    }

    [Fact]
    public void WithoutEntriesEveryVariantKeepsItsState()
    {
        using var t = new TestHost();
        var root = new GameObject("Terrain");
        root.SetActive(false);
        var switcher = root.AddComponent<TerrainSwitcher>();
        new GameObject("A").Transform.SetParent(root.Transform, false);
        new GameObject("B").Transform.SetParent(root.Transform, false);

        root.SetActive(true);

        Assert.Equal(2, switcher.objects.Count);
        Assert.All(switcher.objects, o => Assert.True(o.ActiveSelf));
    }
}
