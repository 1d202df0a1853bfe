/*
 * Opens the full play scene on a device of each tier and first compares the tier's quality level,
 * effect rate and item value with the builders' constants. It then puts the player into the field
 * and checks that the level's live count follows the particles, and finally sweeps sideways until
 * an item reaches the stack.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Grass;

/// <summary>The grass of the real play scene on each device tier: the first level's field, counted and mown by the player's saw.</summary>
public class PlaySceneGrassTests
{
    [Theory]
    [InlineData(DeviceManager.DeviceType.LowEnd, GrassFieldBuilder.LowEffectRate, GrassStackBuilder.LowMoney)]
    [InlineData(DeviceManager.DeviceType.MiddleEnd, GrassFieldBuilder.MiddleEffectRate, GrassStackBuilder.MiddleMoney)]
    [InlineData(DeviceManager.DeviceType.HighEnd, GrassFieldBuilder.HighEffectRate, GrassStackBuilder.HighMoney)]
    public void TheFirstLevelsFieldIsCountedAndThePlayersSawMowsIt(DeviceManager.DeviceType tier, float effectRate, int itemMoney)
    {
        using var p = new PlayScene(device: TestDevices.Of(tier));
        var gm = p.Open();
        // Gives the field time to fill and count itself, so that the level record, the live
        // particles and both level counters can be compared before any grass is cut.
        p.Step(40);
        Assert.Equal(tier, gm.deviceType.deviceType);
        Assert.Equal((int)tier, QualitySettings.Current.Level);
        Assert.Equal(GManager.TargetFrameRate, Time.TargetFrameRate);
        var data = LevelData.instance!;
        var record = Assert.Single(data.gameLevel!.levelProgress.data);
        var field = record.particle!;
        Assert.Equal(effectRate, field.particleRate);
        Assert.Equal(itemMoney, Player.instance!.stacks!.money);
        Assert.Equal(record.maxParticleCount, field.part.ParticleCount);
        Assert.InRange(record.maxParticleCount, 20000, 40000);
        Assert.Same(field.part, Assert.Single(data.particle));
        Assert.Equal(record.maxParticleCount, data.totalGrass);
        Assert.Equal(data.totalGrass, data.currentGrass);

        var player = Player.instance!;
        var area = field.Transform.Parent!;
        // Only X and Z change, to two units short of the centre of the field's area; the player
        // keeps its own height.
        player.Transform.Position = new Vector3(area.Position.X, player.Transform.Position.Y, area.Position.Z - 2f);
        p.Step(10);

        Assert.True(data.currentGrass < data.totalGrass);
        Assert.Equal(field.part.ParticleCount, data.currentGrass);

        // A cut blade makes an item by chance: a strip of the field is enough to fill some of the stack.
        for (var x = -3f; x <= 3f && player.stacks!.stacks.Count == 0; x += 0.5f)
        {
            // At most 13 positions, from -3 to 3 in half units with ten frames at each. The sweep
            // ends as soon as the stack holds an item, so a lucky first cut skips it entirely.
            player.Transform.Position = new Vector3(area.Position.X + x, player.Transform.Position.Y, area.Position.Z - 2f);
            p.Step(10);
        }
        Assert.NotEmpty(player.stacks!.stacks);
    }
}
