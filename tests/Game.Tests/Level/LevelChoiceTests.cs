/*
 * Checks how LevelData picks the level to play from the saved counter and the AB mode, and which
 * fence goes with it. LevelList builds a scene with two lists of levels; the mode and counter are
 * set before Open, which makes the choice.
 */
using Engine;
using Game.Tests.Fixtures;
using static ABManager;

namespace Game.Tests;

public class LevelChoiceTests
{
    /// <summary>
    /// The index is the saved level modulo the list's length: 7 in five A levels gives 2, and 3 in
    /// three B levels wraps to 0. The new fence shows only in the Mode2 row with level 2.
    /// </summary>
    [Theory]
    [InlineData(ABValue.Default, 7, 'A', 2, true, false, "LevelA")]
    [InlineData(ABValue.Default, 0, 'A', 0, true, false, "LevelA")]
    [InlineData(ABValue.Mode2, 2, 'B', 2, false, true, "LevelB")]
    [InlineData(ABValue.Mode2, 3, 'B', 0, true, false, "LevelB")]
    [InlineData(ABValue.Mode1, 4, 'B', 1, true, false, "LevelB")]
    public void TheSavedLevelPicksFromTheModesListAroundItsEndAndSetsTheFences(
        ABValue mode, int saved, char list, int index, bool oldFence, bool newFence, string line)
    {
        var levels = new LevelList { ACount = 5, BCount = 3 };
        using var t = LevelList.Host(levels);
        using var log = Log.Capture();
        AbValue = mode;
        PlayerData.intData[GManager.LevelKey, 0] = saved;

        levels.Open(t);

        var chosen = (list == 'A' ? levels.A : levels.B)[index];
        Assert.Same(chosen, levels.Data.gameLevel);
        Assert.Same(chosen, GameLevel.instance);
        // Covers both lists, so every level but the chosen one must be inactive.
        Assert.Equal([chosen], levels.A.Concat(levels.B).Where(l => l.GameObject.ActiveSelf));
        Assert.Equal(oldFence, levels.OldFence.ActiveSelf);
        Assert.Equal(newFence, levels.NewFence.ActiveSelf);
        Assert.Contains(line, log.Messages);
    }

    [Fact]
    public void WithDebugTheSceneKeepsItsOwnLevel()
    {
        var levels = new LevelList { ACount = 3, Debug = true, DebugIndex = 1 };
        using var t = LevelList.Host(levels);
        // Would pick index 2 without debug, so ending on index 1 proves the saved level is
        // ignored.
        PlayerData.intData[GManager.LevelKey, 0] = 2;

        levels.Open(t);

        Assert.Same(levels.A[1], levels.Data.gameLevel);
        Assert.Equal([false, true, false], levels.A.Select(l => l.GameObject.ActiveSelf));
    }

    [Fact]
    public void AnEmptyListIsReportedAtLoadAndTheSceneRunsOnWithoutALevel()
    {
        var levels = new LevelList { ACount = 0, BCount = 2 };
        using var t = LevelList.Host(levels);
        using var log = Log.Capture();
        PlayerData.intData[GManager.LevelKey, 0] = 3;

        levels.Open(t);
        // Runs a few frames to show that the per-frame work copes with a null gameLevel.
        t.Step(3);

        Assert.Contains(log.Entries, e => e.Level == LogLevel.Error && e.Message.StartsWith(LevelData.EmptyListError, StringComparison.Ordinal));
        Assert.Null(levels.Data.gameLevel);
        Assert.Equal(0f, levels.Data.totalRate);
    }
}
