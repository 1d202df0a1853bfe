/*
 * Checks ice levels in the full play scene, from the counted pieces through to the scrape bar and
 * the ice signs. Each test stores a level position in PlayerData, opens a PlayScene, steps forty
 * frames and then reads the live objects through their static instances. The position has to be
 * stored before Open, so that the scene comes up on that level. Two tests walk the player over the
 * ice in small jumps, and the third breaks the pieces directly.
 */
using System.Numerics;
using Game.Tests.Fixtures;

namespace Game.Tests.Scrape;

/// <summary>The ice of the real play scene: the first winter level's sheets, broken by the player's scraper and shown on the scrape bar.</summary>
public class PlaySceneScrapeTests
{
    [Fact]
    public void TheFirstWinterLevelsIceIsCountedBrokenByTheScraperPickedUpAndShownOnTheScrapeBar()
    {
        using var p = new PlayScene();
        // The saved number is a position in OrderA, not a level number, so level 5 has to be
        // looked up there first.
        PlayerData.intData[GManager.LevelKey, 0] = LevelCatalog.OrderA.ToList().IndexOf(5);
        p.Open();
        p.Step(40);
        var gm = p.Gm;
        var level = GameLevel.instance!;
        Assert.True(level.useScrape);
        Assert.Equal(ToolType.Scrape, gm.toolType);
        Assert.True(gm.winterEnv!.ActiveSelf);
        Assert.True(gm.otherObjects.scrapeProgress!.Transform.Parent!.GameObject.ActiveSelf);
        var stack = ScrapeCollect.instance!;
        var pieces = Assert.Single(level.levelProgress.data).iceObjects;
        Assert.Equal(pieces.Count, stack.totalNum);
        Assert.Equal(stack.totalNum, stack.currentNum);
        Assert.InRange(stack.totalNum, 100, 400);
        var blade = stack.scrape!;
        Assert.True(blade.IsActiveAndEnabled);
        Assert.InRange(blade.Transform.Position.Y, 0.02f, 0.2f);

        gm.GameStart();
        var player = Player.instance!;
        var start = pieces[0].Transform.Position;
        // Starts 2.5 behind the first piece along Z and keeps the player's own height, so the
        // blade stays at its working level.
        player.Transform.Position = new Vector3(start.X, player.Transform.Position.Y, start.Z - 2.5f);
        // Steps before each move of 0.6, so the stepped positions run from 2.5 behind the first
        // piece to 4.1 past it.
        for (var i = 0; i < 12; i++)
        {
            p.Step(10);
            player.Transform.Position += new Vector3(0f, 0f, 0.6f);
        }

        var broken = pieces.Count(x => x.isUsed);
        // The upper bound leaves at least one piece whole, so the level's ice is not finished
        // while the bar is compared.
        Assert.InRange(broken, 5, pieces.Count - 1);
        Assert.Equal(stack.totalNum - broken, stack.currentNum);
        Assert.NotEmpty(stack.stacks);
        var share = (float)broken / pieces.Count;
        Assert.Equal(share, gm.otherObjects.scrapeProgress.Get(), 3);
    }

    public static TheoryData<int> WinterLevelsOfListA()
    {
        var levels = new TheoryData<int>();
        for (var saved = 0; saved < LevelCatalog.OrderA.Length; saved++)
        {
            // Adds the position in the list, because the theory stores it as the saved level; the
            // plan itself is found through OrderA.
            if (LevelCatalog.Plans[LevelCatalog.OrderA[saved]].Scrape)
                levels.Add(saved);
        }
        return levels;
    }

    [Theory]
    [MemberData(nameof(WinterLevelsOfListA))]
    public void EveryWinterLevelHasItsIceAScrapeSellTargetAndABladeThatBreaksItOnceTheScraperIsPicked(int saved)
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = saved;
        p.Open();
        p.Step(40);
        var gm = p.Gm;
        var level = GameLevel.instance!;
        // The filter lets a level hold records for other tools too, as long as exactly one is for
        // scraping.
        var record = Assert.Single(level.levelProgress.data, r => r.tool == ToolType.Scrape);
        Assert.NotEmpty(record.iceObjects);
        Assert.Equal(record.iceObjects.Count, ScrapeCollect.instance!.totalNum);
        Assert.NotNull(TrushCar.instance!.current!.scrapeChild);
        Assert.True(gm.winterEnv!.ActiveSelf);

        gm.GameStart();
        // A level with several tools need not begin with the scraper, so it is picked explicitly
        // before the walk.
        gm.ChangeToScrape();
        var player = Player.instance!;
        var start = record.iceObjects[0].Transform.Position;
        player.Transform.Position = new Vector3(start.X, player.Transform.Position.Y, start.Z - 2.5f);
        for (var i = 0; i < 6; i++)
        {
            p.Step(10);
            player.Transform.Position += new Vector3(0f, 0f, 0.6f);
        }
        Assert.Contains(record.iceObjects, piece => piece.isUsed);
    }

    [Fact]
    public void BreakingTheLastPieceTakesTheLevelsIceSignsAwayAtOnce()
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = LevelCatalog.OrderA.ToList().IndexOf(5);
        p.Open();
        p.Step(40);
        p.Gm.GameStart();
        p.Step();
        var level = GameLevel.instance!;
        Assert.NotEmpty(level.scrapeItems);
        var pieces = level.levelProgress.data[0].iceObjects;

        // Breaks with no push or spin and leaves the last piece whole; the signs must still stand
        // after a further frame.
        foreach (var piece in pieces.Take(pieces.Count - 1))
            piece.Break(0f, 0f, piece.Transform.Position);
        p.Step();
        Assert.All(level.scrapeItems, sign => Assert.True(sign.ActiveSelf));

        // No frame is stepped after this break, so the signs must go within the call itself.
        pieces[^1].Break(0f, 0f, pieces[^1].Transform.Position);
        Assert.All(level.scrapeItems, sign => Assert.False(sign.ActiveSelf));
    }
}
