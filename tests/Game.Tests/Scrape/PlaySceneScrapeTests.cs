using System.Numerics;
using Engine;
using Game.Tests.Fixtures;
using Xunit.Abstractions;

namespace Game.Tests.Scrape;

public class PlaySceneScrapeTests(ITestOutputHelper output)
{
    [Fact]
    public void Explore()
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = 5;
        p.Open();
        p.Step(40);
        var gm = p.Gm;
        gm.GameStart();
        var level = GameLevel.instance!;
        var stack = ScrapeCollect.instance!;
        output.WriteLine($"{level.Name} tool {gm.toolType} total {stack.totalNum} current {stack.currentNum} max {stack.maxStack} scrape {stack.scrape?.Name}");
        var blade = stack.scrape!;
        output.WriteLine($"stack enabled {stack.Enabled} bar {stack.bar?.Name}");
        output.WriteLine($"blade at {blade.Transform.Position} active {blade.IsActiveAndEnabled}");
        var player = Player.instance!;
        var area = level.levelProgress.data[0];
        var first = area.iceObjects[0];
        output.WriteLine($"first piece at {first.Transform.Position}");
        player.Transform.Position = new Vector3(first.Transform.Position.X, player.Transform.Position.Y, first.Transform.Position.Z - 2.5f);
        for (var i = 0; i < 12; i++)
        {
            p.Step(10);
            player.Transform.Position += new Vector3(0f, 0f, 0.6f);
            output.WriteLine($"frame {i}: current {stack.currentNum} loose {stack.items.Count} carried {stack.stacks.Count} slot {stack.currentStack} bar {gm.otherObjects.scrapeProgress!.Get():F3} blade {blade.Transform.Position}");
        }
        foreach (var piece in stack.items)
            output.WriteLine($"loose {piece.Transform.Position} d {Vector3.Distance(piece.Transform.Position, stack.Transform.Position):F2}");
        output.WriteLine($"stack at {stack.Transform.Position}");
    }
}
