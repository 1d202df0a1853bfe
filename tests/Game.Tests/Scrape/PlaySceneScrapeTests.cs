using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Scrape;

/// <summary>The ice of the real play scene: the first winter level's sheets, broken by the player's scraper and shown on the scrape bar.</summary>
public class PlaySceneScrapeTests
{
    [Fact]
    public void TheFirstWinterLevelsIceIsCountedBrokenByTheScraperPickedUpAndShownOnTheScrapeBar()
    {
        using var p = new PlayScene();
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
        player.Transform.Position = new Vector3(start.X, player.Transform.Position.Y, start.Z - 2.5f);
        for (var i = 0; i < 12; i++)
        {
            p.Step(10);
            player.Transform.Position += new Vector3(0f, 0f, 0.6f);
        }

        var broken = pieces.Count(x => x.isUsed);
        Assert.InRange(broken, 5, pieces.Count - 1);
        Assert.Equal(stack.totalNum - broken, stack.currentNum);
        Assert.NotEmpty(stack.stacks);
        var share = (float)broken / pieces.Count;
        Assert.Equal(share, gm.otherObjects.scrapeProgress.Get(), 3);
    }
}
