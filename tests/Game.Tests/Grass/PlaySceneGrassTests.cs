using System.Numerics;
using Engine;
using Game.Tests.Fixtures;

namespace Game.Tests.Grass;

/// <summary>The grass of the real play scene: the first level's field, counted and mown by the player's saw.</summary>
public class PlaySceneGrassTests
{
    [Fact]
    public void TheFirstLevelsFieldIsCountedAndThePlayersSawMowsIt()
    {
        using var p = new PlayScene();
        p.Open();
        p.Step(40);
        var data = LevelData.instance!;
        var record = Assert.Single(data.gameLevel!.levelProgress.data);
        var field = record.particle!;
        Assert.Equal(record.maxParticleCount, field.part.ParticleCount);
        Assert.InRange(record.maxParticleCount, 20000, 40000);
        Assert.Same(field.part, Assert.Single(data.particle));
        Assert.Equal(record.maxParticleCount, data.totalGrass);
        Assert.Equal(data.totalGrass, data.currentGrass);

        var player = Player.instance!;
        var area = field.Transform.Parent!;
        player.Transform.Position = new Vector3(area.Position.X, player.Transform.Position.Y, area.Position.Z - 2f);
        p.Step(10);

        Assert.True(data.currentGrass < data.totalGrass);
        Assert.Equal(field.part.ParticleCount, data.currentGrass);
        Assert.NotEmpty(player.stacks!.stacks);
    }
}
