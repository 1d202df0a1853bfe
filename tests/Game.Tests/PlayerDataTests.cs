/*
 * Checks the saved values that PlayerData keeps by key on top of Preferences: reading with a
 * default, writing and clearing. The second index is the default, which counts only when a key is
 * read and absent.
 */
using Engine.Storage;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class PlayerDataTests
{
    [Fact]
    public void AReadOfAnAbsentKeyGivesTheDefaultAndStoresNothing()
    {
        using var t = new TestHost();

        Assert.Equal(0, PlayerData.intData["level", 0]);
        Assert.Equal(1.5f, PlayerData.floatData["move-value", 1.5f]);
        Assert.Equal("normal", PlayerData.stringData["skin", "normal"]);
        Assert.False(Preferences.HasKey("level") || Preferences.HasKey("move-value") || Preferences.HasKey("skin"));
    }

    [Fact]
    public void AWriteIgnoresItsDefaultAndRunsTheWriteHook()
    {
        using var t = new TestHost();
        var saver = new RecordingIntData();

        saver["gems", 7] = 5;

        // The recorder and PlayerData.intData share one storage. Neither the 7 from the write nor
        // the defaults 0 and 9 show up, because the key now exists.
        Assert.Equal(5, PlayerData.intData["gems", 0]);
        Assert.Equal(5, PlayerData.intData["gems", 9]);
        Assert.Equal(["gems"], saver.written);
    }

    [Fact]
    public void ClearDeletesOnlyListedKeysAndEmptiesTheLists()
    {
        using var t = new TestHost();
        PlayerData.intData["money", 0] = 40;
        PlayerData.intData["a", 0] = 1;
        // The list is set by hand to name only "a", so "money" is not listed and must survive.
        Preferences.SetString("GMs-Int32Names", "a");

        PlayerData.Clear();

        Assert.Equal(40, PlayerData.intData["money", 0]);
        Assert.False(Preferences.HasKey("a"));
        // The lists must exist and be empty: a deleted list would return "absent" instead.
        foreach (var list in new[] { "GMs-Int32Names", "GMs-SingleNames", "GMs-StringNames" })
            Assert.Equal("", Preferences.GetString(list, "absent"));
    }
}
