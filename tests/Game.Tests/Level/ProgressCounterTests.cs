/*
 * Checks the fraction of work done that `ProgressSaver.Counter` returns for a tool. The savers are
 * built directly with hand-made data, but a `TestHost` comes first because grass fields and ice
 * pieces are engine objects. `Field` supplies the particle system behind the grass case.
 */
using Engine;
using Engine.Particles;

namespace Game.Tests;

public class ProgressCounterTests
{
    /// <summary>
    /// With emission off and a lifetime of 1000, the live count stays at `live` while the test
    /// reads it.
    /// </summary>
    private static GrassManager Field(int live, int none)
    {
        var go = new GameObject("Field");
        var system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.MaxParticles = 2000;
        system.Main.StartLifetime = 1000f;
        system.Emission.Enabled = false;
        var field = go.AddComponent<GrassManager>();
        system.Emit(live);
        field.Cou = none;
        return field;
    }

    /// <summary>
    /// Before the restore the 100 lost blades leave the total: 1 - 450/900 = 0.5. After it the full
    /// 1000 counts: 1 - 450/1000 = 0.55.
    /// </summary>
    [Theory]
    [InlineData(false, 0.5f)]
    [InlineData(true, 0.55f)]
    public void GrassLeavesOutTheBladesLostToNoneUntilTheFieldsWereRestored(bool restored, float expected)
    {
        using var t = new TestHost();
        var saver = new ProgressSaver
        {
            grassInited = restored,
            data = [new ProgressData { tool = ToolType.Grass, maxParticleCount = 1000, particle = Field(450, 100) }],
        };

        Assert.Equal(expected, saver.Counter(ToolType.Grass), 5);
    }

    /// <summary>
    /// Pieces 0, 1 and 2 each meet one condition, 3 and 4 meet none: 3/5 = 0.6.
    /// </summary>
    [Fact]
    public void IcePiecesCountWhenGoneBrokenLooseOrOnTheStack()
    {
        using var t = new TestHost();
        var stack = new GameObject("IceStack").Transform;
        var pieces = Enumerable.Range(0, 5).Select(i => new GameObject($"Ice{i}").AddComponent<ScrapeChild>()).ToList();
        pieces[0].GameObject.SetActive(false);
        pieces[1].isUsed = true;
        pieces[2].Transform.SetParent(stack, false);
        var saver = new ProgressSaver { iceStack = stack, data = [new ProgressData { tool = ToolType.Scrape, iceObjects = pieces }] };

        Assert.Equal(0.6f, saver.Counter(ToolType.Scrape), 5);
    }

    [Fact]
    public void AToolWithNothingToCountHasDoneNothing()
    {
        using var t = new TestHost();
        var saver = new ProgressSaver { data = [new ProgressData { tool = ToolType.Grass }, new ProgressData { tool = ToolType.Wind }] };

        // Grass and Wind have empty entries; the other three values have no entry, which must give
        // 0 rather than throw.
        foreach (var tool in new[] { ToolType.Grass, ToolType.Wind, ToolType.Scrape, ToolType.Water, (ToolType)7 })
            Assert.Equal(0f, saver.Counter(tool));
    }
}
