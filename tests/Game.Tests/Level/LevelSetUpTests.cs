/*
 * Checks how a level sets itself up after opening and how swallowed trash moves its progress bar
 * and stars. OpenAt stores the level number and opens the scene, then the tests step past the
 * short wait after which the level takes its first tool. The progress tests replace the trash list
 * of the wind level's first record, call GameStart and switch pieces off to stand for swallowed
 * ones. Without GameStart the scene remains in the Start state, where the bars do not move.
 */
using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class LevelSetUpTests
{
    /// <summary>
    /// The wait of 0.4 s at 60 frames a second. The tests look one frame before and one frame after
    /// it, so the exact frame of the change is left open.
    /// </summary>
    private const int FirstToolFrames = 24;

    /// <summary>
    /// Moves a piece out of the tool's reach and returns it, so that it can be used inside a LINQ
    /// chain.
    /// </summary>
    private static GameObject Far(GameObject piece)
    {
        piece.Transform.Position = new Vector3(100f, 0f, 100f);
        return piece;
    }

    private static PlayScene OpenAt(int savedLevel)
    {
        var p = new PlayScene();
        // The saved number decides which level opens, so it has to be in place before Open.
        PlayerData.intData[GManager.LevelKey, 0] = savedLevel;
        p.Open();
        return p;
    }

    /// <summary>Saved levels of the play scene: Meadow (grass), Garden (grass and water, starting on the washer's tab), Plaza (water and wind), Park (wind), FrozenPond (scraper).</summary>
    [Theory]
    [InlineData(0, ToolType.Grass, false)]
    [InlineData(6, ToolType.Water, true)]
    [InlineData(8, ToolType.Water, true)]
    [InlineData(4, ToolType.Wind, false)]
    [InlineData(5, ToolType.Scrape, false)]
    public void TheLevelShowsItsToolsAndTakesItsFirstToolAfterAMoment(int savedLevel, ToolType first, bool changer)
    {
        using var p = OpenAt(savedLevel);
        var level = GameLevel.instance!;
        var ui = p.Gm.uIItems;

        // After 23 frames no tool state may be set yet. Two more make 25, just past the wait.
        p.Step(FirstToolFrames - 1);
        Assert.Null(p.Gm.currentState);
        p.Step(2);

        Assert.Equal(first, p.Gm.toolType);
        Assert.Equal(changer, level.changer!.GameObject.ActiveSelf);
        Assert.Equal(
            [level.useGrass, level.useWater, level.useWind, level.useScrape],
            new[] { ui.grassChange, ui.waterChange, ui.windChange, ui.scrapeChange }.Select(b => b!.ActiveSelf));
        var bars = p.Gm.otherObjects;
        // The switch sits on each bar's parent, so the parent's state is read and not that of the
        // bar itself.
        Assert.Equal(
            [level.useGrass, level.useWater, level.useWind, level.useScrape],
            new[] { bars.grassProgress, bars.waterProgress, bars.windProgress, bars.scrapeProgress }.Select(b => b!.Transform.Parent!.GameObject.ActiveSelf));
        Assert.Equal(level.useScrape, p.Gm.winterEnv!.ActiveSelf);
    }

    [Fact]
    public void AForcedTabStartsTheLevelByItsClickEvenOverTheFirstTool()
    {
        using var p = OpenAt(6);
        var level = GameLevel.instance!;
        var clicks = 0;
        // Added before the wait runs out, so that the click the level makes by itself is counted.
        level.tab!.onClick.AddListener(() => clicks++);

        p.Step(FirstToolFrames + 1);

        Assert.True(level.useGrass && level.useForce);
        Assert.Equal(1, clicks);
        // The level has grass, which would come first, so the washer's state shows that the forced
        // tab won.
        Assert.Same(p.Gm.waterState, p.Gm.currentState);
    }

    /// <summary>The wind level with ten trash pieces, eight of them swallowed in play.</summary>
    [Theory]
    [InlineData(false, 3)]
    [InlineData(true, 0)]
    public void AStarPaysItsGemsOnceAndNotWhenItWasEarnedBefore(bool earnedBefore, int flyers)
    {
        using var p = OpenAt(4);
        var level = GameLevel.instance!;
        // Far from the blower, so only the test swallows them.
        var pieces = Enumerable.Range(0, 10).Select(i => Far(new GameObject($"Trash{i}")).AddComponent<Trush>()).ToList();
        level.levelProgress.data[0].trushObjects = pieces;
        // Marks the 80 % star as earned before play. It must still light up, but without paying
        // gems.
        level.starWind[0] = earnedBefore;
        p.Step(FirstToolFrames);
        p.Gm.GameStart();
        var bar = p.Gm.otherObjects.windProgress!;

        // Eight of ten pieces give 0.8, which reaches the 80 % star and stays short of the 90 %
        // one.
        foreach (var piece in pieces.Take(8))
            piece.GameObject.SetActive(false);
        p.Step(6);

        Assert.True(level.starWind[0]);
        Assert.False(level.starWind[1]);
        Assert.Equal(0.8f, bar.Get(), 5);
        Assert.True(bar.s8!.isCall);
        Assert.False(bar.s9!.isCall);
        Assert.Equal(flyers, bar.s8.GetComponentsInChildren<StarGem>(includeInactive: true).Count);
        // Wind is the only tool of this level, so the total rate equals that of its single bar.
        Assert.Equal(0.8f, LevelData.instance!.totalRate, 5);
    }

    [Fact]
    public void ALevelWithNothingToCountShowsNoProgressAndIsNotComplete()
    {
        using var p = OpenAt(4);
        // With no pieces the share would be 0 of 0. It has to read as plain 0, neither NaN nor a
        // finished level that offers the next button.
        GameLevel.instance!.levelProgress.data[0].trushObjects = [];
        p.Step(FirstToolFrames);
        p.Gm.GameStart();
        p.Step(3);

        var bar = p.Gm.otherObjects.windProgress!;
        Assert.Equal(0f, bar.Get());
        Assert.False(bar.IsComplete());
        Assert.Equal("0%", bar.text!.Text);
        Assert.Equal(0f, LevelData.instance!.totalRate);
        Assert.False(p.Gm.nextBtnActive);
    }

    [Fact]
    public void InStartTheBarsStayAtZero()
    {
        using var p = OpenAt(4);
        var pieces = new[] { new GameObject("Trash").AddComponent<Trush>() };
        GameLevel.instance!.levelProgress.data[0].trushObjects = [.. pieces];
        p.Step(FirstToolFrames);

        // The only piece is gone, which would be 100 % in play, so a bar still at 0 shows that the
        // Start state holds it back.
        pieces[0].GameObject.SetActive(false);
        p.Step(3);

        Assert.Equal(GState.Start, p.Gm.gState);
        Assert.Equal(0f, p.Gm.otherObjects.windProgress!.Get());
    }
}
