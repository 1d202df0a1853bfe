using System.Numerics;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Wind;

/// <summary>The blower in the real play scene: the first wind level of list A (the Park, its trash are leaves).</summary>
public class PlaySceneWindTests
{
    private const int ParkLevel = 4;

    /// <summary>The level picks its first tool 0.4 s after it starts.</summary>
    private static readonly int FirstToolFrames = (int)MathF.Ceiling(GameLevel.FirstToolDelay * 60f) + 2;

    [Fact]
    public void TheParksLeavesRegisterTheBlowerSwallowsThoseItReachesAndTheWindBarShowsTheirShare()
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, ParkLevel] = ParkLevel;
        var gm = p.Open();
        p.Step(FirstToolFrames);
        gm.GameStart();
        var level = GameLevel.instance!;
        var record = Assert.Single(level.levelProgress.data);
        var bag = TrushManager.instance!;
        var pieces = record.trushObjects;
        Assert.True(level.isTrushLeaf);
        Assert.InRange(pieces.Count, 100, 250);
        Assert.Equal(pieces.Count, bag.totalNum);
        Assert.Equal(pieces, bag.trushes);
        Assert.Same(bag.balloon!.leafMat, bag.balloon.rend!.SharedMaterial);
        // Each leaf shows one of its looks, never its last; every look is shown somewhere.
        var shown = pieces.Select(piece => Assert.Single(piece.GetComponentsInChildren<MeshRenderer>())).ToList();
        Assert.All(pieces, piece => Assert.False(piece.Transform.GetChild(piece.Transform.ChildCount - 1).GameObject.ActiveSelf));
        Assert.Equal(TrashPieceBuilder.LeafColours.Length, shown.Select(r => r.SharedMaterial).Distinct().Count());
        Assert.Equal(ToolType.Wind, gm.toolType);
        var vacuum = bag.vacuum!;
        Assert.True(vacuum.IsActiveAndEnabled);
        Assert.True(vacuum.part!.IsPlaying);
        Assert.True(bag.balloon.GameObject.ActiveInHierarchy);
        Assert.True(vacuum.radius > 0f && vacuum.power > 0f);

        // Put the mouth right over a few leaves, one at a time.
        var player = Player.instance!;
        var offset = vacuum.target!.Position - player.Transform.Position;
        var targets = pieces.Take(5).ToList();
        foreach (var piece in targets)
        {
            var at = piece.Transform.Position - offset;
            player.Transform.Position = new Vector3(at.X, player.Transform.Position.Y, at.Z);
            p.Step(2);
        }
        // Out on the plaza, away from every leaf, the bar catches up with the last swallow.
        player.Transform.Position = new Vector3(0f, player.Transform.Position.Y, -1f);
        p.Step(3);

        Assert.All(targets, piece => Assert.False(piece.GameObject.ActiveSelf));
        var gone = pieces.Count(piece => !piece.GameObject.ActiveSelf);
        Assert.Equal(gone, bag.currentStack);
        Assert.Equal(pieces.Count - gone, bag.currentNum);
        var bar = gm.otherObjects.windProgress!;
        Assert.True(bar.GameObject.ActiveInHierarchy);
        Assert.Equal((float)gone / pieces.Count, bar.Get(), 5);
    }

    [Fact]
    public void TheBlowerRowsSavedLevelShowsItsPhasesModelPullingWithItsStep()
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = ParkLevel;
        // Level 23 of phases of 10: the third model at its fourth step.
        PlayerData.intData["windLevel", 0] = 23;
        var gm = p.Open();
        p.Step(FirstToolFrames);

        var vacuum = TrushManager.instance!.vacuum!;
        Assert.True(vacuum.IsActiveAndEnabled);
        Assert.Equal("Blower2", vacuum.GameObject.Name);
        Assert.Equal(gm.data!.windRadius.value[2].floaValues[3], vacuum.radius);
        Assert.Equal(gm.data.windForce.value[2].floaValues[3], vacuum.power);
        Assert.Single(gm.otherObjects.wind!.GetComponentsInChildren<Vacuum>());
    }
}
