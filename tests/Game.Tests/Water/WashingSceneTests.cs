/*
 * Runs the washer in the real play scene and checks the chain from paint to reward. Patio opens a
 * washing level and returns the scene, the ground's mask and the counter of its red texels. Red on
 * the mask means washed; its share of the ground, divided by the waterComplete share, gives the
 * bar, and the bar drives money, gems and the end of the level. One test washes with the sphere,
 * one paints the mask directly to hit exact shares, and one buys upgrades to follow the change of
 * model.
 */
using System.Numerics;
using Engine;
using Engine.Painting;
using Game.Tests.Fixtures;

namespace Game.Tests.Water;

public class WashingSceneTests
{
    /// <summary>The real play scene on list A's first washing level, started, with the washer out.</summary>
    private static (PlayScene Scene, PaintableTexture Mask, ChannelCounter Counter) Patio()
    {
        var p = new PlayScene();
        // The saved level has to be in place before Open, since the scene picks its level from it;
        // the tool check below confirms that a washing level came up.
        PlayerData.intData[GManager.LevelKey, 0] = 3;
        p.Open();
        p.Step(30);
        Assert.Equal(ToolType.Water, p.Gm.toolType);
        p.Gm.GameStart();
        var record = Assert.Single(GameLevel.instance!.levelProgress.data);
        var counter = Assert.Single(GameLevel.instance.levelProgress.counters);
        return (p, record.texture!, counter);
    }

    /// <summary>Texel centres of <paramref name="mask"/> within <paramref name="radius"/> of <paramref name="centre"/> on the ground.</summary>
    private static int TexelsWithin(PaintableTexture mask, Vector3 centre, float radius)
    {
        var n = 0;
        var rect = mask.LocalRect;
        for (var y = 0; y < mask.Height; y++)
        {
            for (var x = 0; x < mask.Width; x++)
            {
                // The half-texel offset gives the centre. On a mask 4 texels wide over 8 units,
                // texel 0 lies 1 unit from the left edge and texel 3 lies 7 units from it.
                var local = new Vector3(rect.MinX + (x + 0.5f) * rect.SizeX / mask.Width, 0f, rect.MinZ + (y + 0.5f) * rect.SizeZ / mask.Height);
                var world = mask.Transform.TransformPoint(local);
                // Compares squared distances in the XZ plane only, so the height of the centre
                // does not matter, and a texel exactly on the radius is left out.
                if (Vector2.DistanceSquared(new Vector2(world.X, world.Z), new Vector2(centre.X, centre.Z)) < radius * radius)
                    n++;
            }
        }
        return n;
    }

    [Fact]
    public void TheWasherWashesTheDiscWhereItsSphereMeetsTheDirtyGround()
    {
        var (p, mask, counter) = Patio();
        using var scene = p;
        var player = Player.instance!;
        player.Transform.Position = new Vector3(0f, player.Transform.Position.Y, 8f);
        Assert.Equal(0, counter.CountOf(TextureChannel.Red));

        // Standing still: the soft rim washes over the frames until the whole cut disc is bare.
        p.Step(90);

        var sphere = Assert.Single(WaterGun.instance!.sphere);
        var centre = sphere.Transform.Position;
        var height = centre.Y - mask.Transform.Position.Y;
        // The sphere's centre must be off the ground plane, or the cut would equal the full sphere
        // and the test could not tell the two radii apart.
        Assert.InRange(MathF.Abs(height), 0.01f, sphere.WorldRadius * 0.5f);
        // Pythagoras gives the radius of the circle where the ground cuts the sphere: a sphere of
        // radius 1 whose centre is 0.5 away leaves a disc of about 0.87.
        var disc = MathF.Sqrt(sphere.WorldRadius * sphere.WorldRadius - height * height);
        var washed = counter.CountOf(TextureChannel.Red);
        // The outermost 3 percent of the radius may still be unfinished, but no texel beyond the
        // disc may count as washed.
        Assert.InRange(washed, TexelsWithin(mask, centre, disc * 0.97f), TexelsWithin(mask, centre, disc));
        Assert.True(mask.TryGetTexel(centre, out var x, out var y));
        Assert.Equal(1f, mask.GetPixel(x, y).R, 0.01f);
        Assert.True(mask.TryGetTexel(centre + new Vector3(disc * 1.1f, 0f, 0f), out x, out y));
        Assert.Equal(0f, mask.GetPixel(x, y).R);
        Assert.Equal((float)washed / counter.Total / p.Gm.data!.waterComplete, p.Gm.otherObjects.waterProgress!.Get(), 5);
    }

    [Fact]
    public void WashedRowsFillTheBarPayEveryPercentAndDropAGemInEachFifthThenTheGroundSparkles()
    {
        var (p, mask, counter) = Patio();
        using var scene = p;
        var data = LevelData.instance!;
        var level = GameLevel.instance!;
        var bar = p.Gm.otherObjects.waterProgress!;
        var done = p.Gm.data!.waterComplete;
        var money = PlayerData.intData["money", 0];
        var perPercent = MoneyBonus.Delta(data.moneyPerPercent, useBonus: true, p.Gm.data, 1f);
        var rowsWashed = 0;
        var paid = 0;

        foreach (var (value, gems) in new[] { (0.1f, 0), (0.3f, 1), (0.5f, 2), (0.7f, 3), (0.9f, 4) })
        {
            // Rounding up ensures the bar reaches the value. For example, 0.1 of a 0.85 goal on
            // 100 rows is 8.5, so 9 rows are washed and the bar reads about 0.106.
            var rows = (int)MathF.Ceiling(value * done * mask.Height);
            for (; rowsWashed < rows; rowsWashed++)
            {
                for (var x = 0; x < mask.Width; x++)
                    mask.SetPixel(x, rowsWashed, mask.GetPixel(x, rowsWashed) with { R = 1f });
            }
            p.Step();
            // Money is paid once per step in which the percentage rises, not per percent skipped:
            // the jump from 0.1 to 0.3 adds a single perPercent.
            paid++;

            var share = (float)rows / mask.Height;
            Assert.Equal(share, (float)counter.CountOf(TextureChannel.Red) / counter.Total, 5);
            Assert.Equal(share / done, bar.Get(), 5);
            Assert.Equal((int)MathF.Floor(share / done * 100f), data.value);
            Assert.Equal(gems, data.getDia);
            Assert.Equal(gems, p.Gm.gemTarget!.ChildCount);
            Assert.Equal(money + paid * perPercent, PlayerData.intData["money", 0]);
            // The bar at 80 % runs the first completion phase, which lets the level end.
            Assert.Equal(value >= MainSceneBuilder.CompleteNextButton, level.ended);
        }

        for (; rowsWashed < (int)MathF.Ceiling(done * mask.Height); rowsWashed++)
        {
            for (var x = 0; x < mask.Width; x++)
                mask.SetPixel(x, rowsWashed, Color.Red);
        }
        p.Step();

        // Rounding the rows up can carry the share slightly past the goal, yet the bar must read
        // exactly 1.
        Assert.Equal(1f, bar.Get());
        Assert.True(level.ended);
        Assert.True(level.kirakira!.IsPlaying);
        Assert.True(p.Gm.otherObjects.groundCleaner!.ActiveSelf);
        // The level could already end, so the finished washing brings no gem of its own.
        Assert.Equal(0, data.diamondParent!.ChildCount);
        Assert.Equal(4, data.getDia);
    }

    [Fact]
    public void ABoughtWasherStepLaysTheShownModelOutByItsTablesAndAPhaseChangeShowsTheNextModel()
    {
        var (p, _, _) = Patio();
        using var scene = p;
        var row = p.Gm.upgrades.Single(u => u.dataName == "waterLevel");
        var data = p.Gm.data!;

        row.Up();
        p.Step();

        var gun = WaterGun.instance!;
        Assert.Equal(1, gun.ss);
        Assert.Equal(data.water.GetValue(0, 1), gun.s);
        Assert.Equal(data.waterSphereRadius[0].value[1].floaValues[0], Assert.Single(gun.sphere).Radius);

        // The tenth step is the second model's first: it grows in and takes over the washing.
        for (var level = 2; level <= StoreData.ToolLevelsPerModel; level++)
            row.Up();
        p.Step(120);

        Assert.NotSame(gun, WaterGun.instance);
        // The instance now belongs to the second model, recognisable by its two spheres where the
        // first had one.
        Assert.Equal(2, WaterGun.instance!.sphere.Length);
        Assert.Equal(0, WaterGun.instance.ss);
        Assert.False(gun.IsActiveAndEnabled);
    }
}
