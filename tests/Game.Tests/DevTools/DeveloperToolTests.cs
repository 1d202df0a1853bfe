/*
 * Exercises small developer helpers: file access, screenshots, a table dump, renaming, size
 * factors, a pointer marker and saved data. The tests that touch the disk pass the temporary
 * folder in _dir to the host as its data folder and use paths relative to it. xUnit makes a new
 * instance of the class for each test, so each has its own folder, and Dispose removes it
 * afterwards. The host is a using local and is therefore closed before the folder goes.
 */
using System.Numerics;
using Engine;
using Engine.Input;
using Engine.Rendering;
using Engine.UI;
using Vorlane;

namespace Game.Tests.DevTools;

public sealed class DeveloperToolTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tidyland-tools-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void FilesAreFoundByExactExtensionAndAMissingFileReadsEmpty()
    {
        using var t = TestHost.WithDataFolder(_dir);
        Directory.CreateDirectory(Path.Combine(_dir, "pics", "sub"));
        foreach (var name in new[] { "pics/a.png", "pics/sub/b.png", "pics/c.PNG" })
            File.WriteAllText(Path.Combine(_dir, name), "x");

        // Separators are unified and the names sorted, as neither is the same on each platform.
        // The upper-case .PNG must be missing because the extension match is case-sensitive.
        var found = IO.GetFiles("pics", [".png"]).Select(f => f.Replace('\\', '/')).Order().ToArray();

        Assert.Equal(["pics/a.png", "pics/sub/b.png"], found);
        Assert.Equal("", IO.ReadFile("nothing/here.txt"));
        // Reading a missing file must not create its folder as a side effect.
        Assert.False(Directory.Exists(Path.Combine(_dir, "nothing")));
    }

    [Theory]
    [InlineData("../escape.txt")]
    [InlineData("a/../../escape.txt")]
    [InlineData("/tmp/escape.txt")]
    public void NoToolWritesOutsideTheDataFolder(string path)
    {
        using var t = TestHost.WithDataFolder(_dir);

        Assert.Throws<UnauthorizedAccessException>(() => IO.CrtFile(path, "x"));
        // Path.Combine drops _dir when the second path is rooted, and GetFullPath resolves the
        // dots, so this looks at the very place where a write would have landed.
        Assert.False(File.Exists(Path.GetFullPath(Path.Combine(_dir, path))));
    }

    [Fact]
    public void AScreenshotMakesItsFolderAndAsksForAFileInIt()
    {
        using var t = TestHost.WithDataFolder(_dir);

        Core.Manager.Extension.Screenshot("Shots/Day1", "menu");

        Assert.True(Directory.Exists(Path.Combine(_dir, "Shots", "Day1")));
        Assert.Equal([Path.Combine(_dir, "Shots", "Day1", "menu.png")], t.Host.GetModule<ScreenCaptures>().TakeRequests());
    }

    [Fact]
    public void TheScraperTableIsDumpedOnlyIntoAnExistingFolder()
    {
        using var t = TestHost.WithDataFolder(_dir);
        var dump = new GameObject("dump").AddComponent<Test1>();
        dump.data = StoreData.Shared;

        dump.GetData();
        Assert.False(File.Exists(Path.Combine(_dir, Test1.DumpPath)));
        Directory.CreateDirectory(Path.Combine(_dir, Path.GetDirectoryName(Test1.DumpPath)!));
        dump.GetData();

        var lines = File.ReadAllLines(Path.Combine(_dir, Test1.DumpPath));
        var rows = StoreData.Shared.scrape.GetFloat();
        // Each row is written as one line per value and then a blank line, hence the +1. The first
        // blank sits at the index equal to the first row's value count.
        Assert.Equal(rows.Sum(r => r.floaValues.Length + 1), lines.Length);
        Assert.Equal("", lines[rows[0].floaValues.Length]);
    }

    [Fact]
    public void NamesAreCutFromBothEndsDownTheTree()
    {
        using var t = new TestHost();
        var root = new GameObject("a_Tree(1)");
        var child = new GameObject("b_Leaf(2)");
        child.Transform.SetParent(root.Transform, false);
        var edit = root.AddComponent<NameEdit>();
        // Two characters go from the front and three from the back: a_Tree(1) becomes Tree(1),
        // then Tree. The child is cut too, though Set is called on the root alone.
        edit.start = 2;
        edit.end = 3;

        edit.Set();

        Assert.Equal("Tree", root.Name);
        Assert.Equal("Leaf", child.Name);
    }

    [Fact]
    public void SizeFactorsRunFromTheRootOfTheSmallestToJustBelowTheLargest()
    {
        using var t = new TestHost();
        var data = new GameObject("data").AddComponent<TestData>();
        data.scales = [new Vector2(1f, 2f)];
        data.scaleV = [4f];
        // The 9s are filler that SetFloat must overwrite. The first result is sqrt(1 / 4) = 0.5;
        // the last is sqrt(1.9 / 4) = sqrt(0.475), a tenth of the range short of the largest size,
        // 2.
        data.floatValues = [new UltraFloatValue { value = [.. Enumerable.Range(0, 10).Select(_ => new FloatValue { floaValues = [9f] })] }];

        data.SetFloat();

        Assert.Equal(0.5f, data.floatValues[0].value[0].floaValues[0], 5);
        Assert.Equal(MathF.Sqrt(0.475f), data.floatValues[0].value[9].floaValues[0], 5);
    }

    [Fact]
    public void TheFingerFollowsThePointerOverTheCanvasScaleAndShowsWhetherItIsPressed()
    {
        using var t = new TestHost();
        var canvas = RectTransform.Create("canvas");
        canvas.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        var go = RectTransform.Create("finger", canvas.Transform).GameObject;
        go.AddComponent<UIImage>();
        var finger = go.AddComponent<FingerPointer>();
        finger.touch = "hand";
        finger.idle = "touch";

        t.Host.GetModule<InputState>().InjectPointer(true, 400f, 300f);
        t.Step();
        // Screen pixels are divided by the canvas scale of 2: 400 and 300 become 200 and 150.
        Assert.Equal(new Vector2(200f, 150f), finger.rectTransform!.AnchoredPosition);
        Assert.Equal("hand", finger.FingerImage!.SpriteName);

        finger.guide = false;
        t.Host.GetModule<InputState>().InjectPointer(false, 400f, 300f);
        t.Step();
        Assert.False(finger.FingerImage.Enabled);
        Assert.Equal("touch", finger.FingerImage.SpriteName);
    }

    [Fact]
    public void GameDataLoadsItsStartingValuesUntilSavedAndADamagedSaveFallsBackToThem()
    {
        using var t = new TestHost();
        var data = new Data();
        data.Init(new GameData { money = 5 }, new GameData { levelNum = 1, money = 100 });

        data.Load();
        Assert.Equal((1, 100), (data.data.levelNum, data.data.money));
        // If Load handed out initData itself, this edit would spoil it, and the checks after
        // ResetData would see 250 instead of 100.
        data.data.money = 250;
        data.Save();
        data.data.money = 0;
        data.Load();
        Assert.Equal(250, data.data.money);
        data.data.money = 7;
        data.ResetData();
        Assert.Equal(100, data.data.money);
        Assert.Equal(100, data.initData.money);

        t.Host.Store.SetString(Data.Key, "{not json");
        data.data.money = 3;
        data.Load();
        Assert.Equal(100, data.data.money);
    }

    [Fact]
    public void TheSpareSaversWriteWithoutHooksAndClearWipesEveryKey()
    {
        using var t = new TestHost();
        var spare = new GMPlayerData();
        spare.intData["coins", 0] = 3;
        PlayerData.intData[GManager.LevelKey, 0] = 2;
        PrefsManager.SetBool("flag", true);
        // The second index is the default for a missing key, so reading 3 and not 9 proves that
        // the write was stored.
        Assert.Equal(3, spare.intData["coins", 9]);

        // Called on the spare saver, yet the level written through PlayerData must go too.
        spare.Clear();

        Assert.False(t.Host.Store.HasKey("coins"));
        Assert.False(t.Host.Store.HasKey(GManager.LevelKey));
        Assert.False(t.Host.Store.HasKey("VorlaneFrameworkPlayerPrefsKeys"));
    }
}
