/*
 * Opens the play scene on a grass, a trash and an ice level and checks the sign tile on the truck.
 * The signs light through the Bling value of each tool's first material, which Full and NotFull on
 * the game manager drive. A step must follow each call before the value is read.
 */
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests.Economy;

/// <summary>The tool signs on the sell truck of the real play scene light while the stacks are full.</summary>
public class ToolSignTests
{
    private const int StartFrames = 40;

    /// <summary>Saved levels: Meadow (grass), Park (trash), FrozenPond (ice).</summary>
    [Theory]
    [InlineData(0, ToolType.Grass)]
    [InlineData(4, ToolType.Wind)]
    [InlineData(5, ToolType.Scrape)]
    public void OnlyTheSignOfTheLevelsToolShinesOnItsTruckWhileTheStacksAreFull(int savedLevel, ToolType tool)
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = savedLevel;
        p.Open();
        p.Step(StartFrames);
        var data = LevelData.instance!;
        var signs = new Dictionary<ToolType, ItemMesh>
        {
            [ToolType.Grass] = data.grassItem!, [ToolType.Wind] = data.vacuumItem!, [ToolType.Scrape] = data.scrapeItem!,
        };
        var tiles = TrushCar.instance!.current!.GameObject.GetComponentsInChildren<MeshRenderer>()
            .Where(r => r.GameObject.Name == "Tile").Select(r => r.SharedMaterial).ToList();
        // One tile is expected, sharing the tool's own material, so a change to that material
        // shows on the truck.
        Assert.Equal([signs[tool].mat[0]], tiles);

        p.Gm.Full();
        p.Step();
        Assert.All(signs, s => Assert.Equal(s.Key == tool ? 1f : 0f, s.Value.mat[0].GetFloat(ShaderProperties.Bling)));

        p.Gm.NotFull();
        p.Step();
        Assert.All(signs, s => Assert.Equal(0f, s.Value.mat[0].GetFloat(ShaderProperties.Bling)));
    }
}
