/*
 * Checks how the running level turns progress into rewards and hands the cutting point and saw
 * shape to the grass shader. The washing tests start from WashingLevel, set a share on the
 * counter, step a frame and read the gems, money and end effects. The grass tests add a renderer
 * with their own material to partRend, change LevelData and read the material's properties back.
 * State is shared through LevelData.instance, GameLevel.instance and PlayerData, so the scene has
 * to be open before the first two are used.
 */
using System.Numerics;
using Engine;
using Engine.Rendering;
using Game.Tests.Fixtures;

namespace Game.Tests;

public class LevelDataTests
{
    /// <summary>The real play scene on the washing-only level, with one coverage counter that counts as done at 100 %.</summary>
    private static (PlayScene Scene, WashCounter Wash) WashingLevel()
    {
        var p = new PlayScene();
        // Written before Open, so that the scene opens on this saved level.
        PlayerData.intData[GManager.LevelKey, 0] = 3;
        p.Open();
        var wash = new WashCounter();
        // The washing reads the red count whatever channel the counter itself reports.
        wash.Counter.Channel = Engine.Painting.TextureChannel.Green;
        GameLevel.instance!.levelProgress.counters = [wash.Counter];
        p.Step();
        // With the end at the full share, the steps up to 0.85 give only the gems on the way and
        // do not end the level.
        LevelData.instance!.endedValue = 1f;
        // The level takes up the washer 0.4 s after it starts.
        p.Step(30);
        Assert.Equal(ToolType.Water, p.Gm.toolType);
        // The scene is handed over still open, so the caller has to dispose it.
        return (p, wash);
    }

    [Fact]
    public void EachFifthOfTheWashingGivesAGemInTurnAndTheEndSparklesWithItsOwnGem()
    {
        var (p, wash) = WashingLevel();
        using var scene = p;
        var data = LevelData.instance!;
        var level = GameLevel.instance!;
        var flyers = p.Gm.gemTarget!;
        var money = PlayerData.intData["money", 0];

        // The expected number is the running total: 0.25 brings the first gem, 0.45 the second,
        // 0.65 the third and 0.85 the fourth. The full share adds none here, since the end gem
        // goes to diamondParent and is counted apart.
        var steps = new (float Share, int Gems)[] { (0.15f, 0), (0.25f, 1), (0.45f, 2), (0.65f, 3), (0.85f, 4), (1f, 4) };
        foreach (var (share, gems) in steps)
        {
            wash.Wash(share);
            p.Step();
            Assert.Equal(gems, data.getDia);
            Assert.Equal(gems, flyers.ChildCount);
        }

        Assert.True(level.ended);
        Assert.True(data.endPlayed);
        Assert.True(level.kirakira!.IsPlaying);
        Assert.True(p.Gm.otherObjects.groundCleaner!.ActiveSelf);
        Assert.Equal(1, data.diamondParent!.ChildCount);
        // One payment for each change of the whole percent, whatever the step.
        var perChange = MoneyBonus.Delta(data.moneyPerPercent, useBonus: true, p.Gm.data, 1f);
        // The shares rise by 15, 10, 20, 20, 20 and 15 points, yet each rise pays the same amount,
        // so six steps pay six times.
        Assert.Equal(money + steps.Length * perChange, PlayerData.intData["money", 0]);
    }

    [Fact]
    public void AValueThatJumpsPastAWindowGivesNoGemThenOrLater()
    {
        var (p, wash) = WashingLevel();
        using var scene = p;

        // The jump from 0.1 to 0.5 skips the first gem's turn. The gems come strictly in order, so
        // 0.65 and 0.85, which pay the third and fourth gem in a steady wash, give nothing here.
        foreach (var share in new[] { 0.1f, 0.5f, 0.65f, 0.85f })
        {
            wash.Wash(share);
            p.Step();
        }

        Assert.Equal(0, LevelData.instance!.getDia);
        Assert.Equal(0, p.Gm.gemTarget!.ChildCount);
    }

    [Fact]
    public void ALevelThatMayAlreadyEndSparklesButGetsNoEndGem()
    {
        var (p, wash) = WashingLevel();
        using var scene = p;
        // Set before the wash reaches the end. The end effects still play, but the gem belongs
        // only to the moment when ended turns true.
        GameLevel.instance!.ended = true;

        wash.Wash(1f);
        p.Step();

        Assert.True(LevelData.instance!.endPlayed);
        Assert.Equal(0, LevelData.instance.diamondParent!.ChildCount);
    }

    [Theory]
    [InlineData(2, ToolType.Grass, true)]
    [InlineData(0, ToolType.Grass, false)]
    [InlineData(2, ToolType.Water, false)]
    public void TheGrassCuttingPointIsTheCuttersMeanOnlyWhileTheSawIsOut(int cutters, ToolType tool, bool cutting)
    {
        using var p = new PlayScene();
        p.Open();
        var material = new Material("Grass");
        var renderer = new GameObject("Field").AddComponent<Engine.Particles.ParticleRenderer>();
        renderer.SharedMaterial = material;
        var data = LevelData.instance!;
        data.partRend.Add(renderer);
        // Half a second lets the level take up its first tool, which would otherwise replace the
        // tool set below.
        p.Step(30);

        var positions = new[] { new Vector3(1f, 0f, 2f), new Vector3(3f, 0f, 4f) };
        data.cut = [.. positions.Take(cutters).Select(Cutter)];
        p.Gm.toolType = tool;
        p.Step();

        // The mean of (1, 0, 2) and (3, 0, 4) is (2, 0, 3). Without cutters there is nothing to
        // average, and with another tool the cutters do not count, so both cases expect NoCut.
        var expected = cutting ? new Vector4(2f, 0f, 3f, 0f) : LevelData.NoCut;
        Assert.Equal(expected, material.GetVector(ShaderProperties.TargetPosition));
    }

    [Fact]
    public void TheSawModelReachesTheShaderNextFrameExceptWhileTheGrassTruckCuts()
    {
        using var p = new PlayScene();
        p.Open();
        var material = new Material("Grass");
        var renderer = new GameObject("Field").AddComponent<Engine.Particles.ParticleRenderer>();
        renderer.SharedMaterial = material;
        var data = LevelData.instance!;
        data.partRend.Add(renderer);
        p.Step();

        // SetRadius only notes the model. The material still holds 0 right after the call and gets
        // the values during the next step.
        data.SetRadius(2);
        Assert.Equal(0f, material.GetFloat(ShaderProperties.Radius));
        p.Step();
        Assert.Equal(data.radius[2], material.GetFloat(ShaderProperties.Radius));
        Assert.Equal(new Vector4(data.center[2], 0f), material.GetVector(ShaderProperties.TargetOffsetPos));
        Assert.Equal(data.values[2], material.GetFloat(ShaderProperties.Value));

        // While the truck cuts, its own radius and value hold. The later SetRadius(1) is
        // remembered but must not reach the shader, even after two frames.
        data.CarRadius(3f, 0.7f);
        data.SetRadius(1);
        p.Step(2);
        Assert.Equal(3f, material.GetFloat(ShaderProperties.Radius));
        Assert.Equal(0.7f, material.GetFloat(ShaderProperties.Value));

        // Has to be set before OffCar, which writes to the material at once, with no step between.
        // The radius goes back to model 1, the last one asked for, while the full state makes the
        // value 0 instead of that model's own.
        p.Gm.isFull = true;
        data.OffCar();
        Assert.False(data.grassCar);
        Assert.Equal(data.radius[1], material.GetFloat(ShaderProperties.Radius));
        Assert.Equal(0f, material.GetFloat(ShaderProperties.Value));
    }

    private static Cutter Cutter(Vector3 at)
    {
        var go = new GameObject("Cutter");
        go.Transform.Position = at;
        return go.AddComponent<Cutter>();
    }
}
