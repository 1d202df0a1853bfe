/*
 * Changes a level in the real play scene, has it saved, loads the scene again on the same store
 * and compares the result, one test for each kind of work. LoseFocus triggers the save in most
 * tests; others rely on the level saving by itself during a step. Objects fetched before a restart
 * belong to the old scene, so records, masks and spawners have to be fetched again afterwards. The
 * win test checks the opposite case, that nothing saved for the level remains.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Vorlane;

namespace Game.Tests.Progress;

/// <summary>A level left unfinished comes back as it was, in the real play scene; winning it clears what it saved.</summary>
public class ProgressSavingTests
{
    /// <summary>
    /// These are values for GManager.LevelKey. Saved keys carry s.N instead, the level's sibling
    /// index in the scene.
    /// </summary>
    private const int Meadow = 0;
    private const int Patio = 3;
    private const int Park = 4;
    private const int FrozenPond = 5;

    [Fact]
    public void AMownLawnComesBackWithItsBladeCountOnlyWhereGrassWasLeft()
    {
        using var s = new ProgressScene(Meadow);
        var record = s.Record(ToolType.Grass);
        var part = record.particle!.part;
        // Mow the left half.
        var left = part.LiveParticles.ToArray().Where(b => b.Position.X >= 0f).ToArray();
        part.SetParticles(left);
        // Marks one star, to show that stars are restored along with the lawn.
        s.Level.starGrass[0] = true;
        var before = s.Saver.Counter(ToolType.Grass);

        s.LoseFocus();

        Assert.Equal(s.N, PrefsManager.GetInt(GameLevel.ProgressSavedKey, -1));
        Assert.Equal(left.Length, PrefsManager.GetInt(record.progressName + ProgressData.GrassCount, 0));
        s.Restart();
        record = s.Record(ToolType.Grass);
        part = record.particle!.part;
        Assert.True(s.Saver.grassInited);
        // The particle limit must equal the saved count as well; otherwise the lawn could fill up
        // again beyond what was left.
        Assert.Equal(left.Length, part.Main.MaxParticles);
        Assert.Equal(left.Length, part.ParticleCount);
        // Where grass stood is known only to the resolution of the mask, so a blade may come back
        // up to one texel across the mowing line at x = 0.
        var texel = 1f / GrassMask.TexelsPerUnit;
        Assert.All(part.LiveParticles.ToArray(), b => Assert.True(b.Position.X >= -texel, $"a blade at x {b.Position.X} on the mown half"));
        Assert.Equal(before, s.Saver.Counter(ToolType.Grass), 2);
        Assert.Equal([true, false, false], s.Level.starGrass);
    }

    /// <summary>
    /// Each cut of 6% passes the 5% mark, so one step must save without a focus loss. The second
    /// round shows that the mark is measured from the restored lawn and not from a full one.
    /// </summary>
    [Fact]
    public void MowingATwentiethOfTheLawnSavesAtOnceOnAFreshLevelAndAgainOnceRestored()
    {
        using var s = new ProgressScene(Meadow);
        var record = s.Record(ToolType.Grass);

        var standing = Mow(record, 0.06f);
        s.Step();

        Assert.Equal(s.N, PrefsManager.GetInt(GameLevel.ProgressSavedKey, -1));
        Assert.Equal(standing, PrefsManager.GetInt(record.progressName + ProgressData.GrassCount, 0));

        s.Restart();
        record = s.Record(ToolType.Grass);
        standing = Mow(record, 0.06f);
        s.Step();

        Assert.Equal(standing, PrefsManager.GetInt(record.progressName + ProgressData.GrassCount, 0));
    }

    /// <summary>Cuts <paramref name="share"/> of the area's full blade count from its lawn; returns the blades left.</summary>
    private static int Mow(ProgressData record, float share)
    {
        var part = record.particle!.part;
        var blades = part.LiveParticles.ToArray();
        // The share is taken from the full blade count, not from what still stands, so a cut on a
        // restored lawn removes as many blades as the first one did.
        var left = blades[(int)(record.maxParticleCount * share)..];
        part.SetParticles(left);
        return left.Length;
    }

    [Fact]
    public void WashedGroundAndWashedDirtPiecesComeBackAsTheyWere()
    {
        using var s = new ProgressScene(Patio);
        var mask = s.Record(ToolType.Water).texture!;
        // Red counts as washed. Painting half the width gives a partial result that can be told
        // apart from both untouched and finished ground.
        for (var x = 0; x < mask.Width / 2; x++)
        {
            for (var y = 0; y < mask.Height; y++)
                mask.SetPixel(x, y, Color.Red);
        }
        var spawner = s.Saver.dirtSpawner[0];
        spawner.dirt[0].Fly();
        // Gives the flying piece a second before the positions are noted, so that the recorded
        // state is not taken at the start of its flight.
        s.Step(60);
        var places = spawner.dirt.Select(d => (d.Transform.LocalPosition, d.mySelectedIndex, d.alive)).ToArray();
        var washed = s.Saver.Counter(ToolType.Water);
        // Guards the comparison further down: with progress near 0 or 1, a failed restore might go
        // unnoticed.
        Assert.InRange(washed, 0.3f, 0.9f);

        s.LoseFocus();
        s.Restart();

        mask = s.Record(ToolType.Water).texture!;
        Assert.Equal(Color.Red, mask.GetPixel(0, 0));
        Assert.NotEqual(Color.Red, mask.GetPixel(mask.Width - 1, 0));
        Assert.Equal(washed, s.Saver.Counter(ToolType.Water), 3);
        spawner = s.Saver.dirtSpawner[0];
        Assert.Equal(places.Length, spawner.dirt.Count);
        for (var i = 0; i < places.Length; i++)
        {
            var piece = spawner.dirt[i];
            Assert.True(Vector3.Distance(places[i].LocalPosition, piece.Transform.LocalPosition) < 1e-3f);
            Assert.Equal(places[i].alive, piece.alive);
            Assert.Equal(places[i].alive, piece.GameObject.ActiveSelf);
            // The look of a washed piece is hidden, so its index is compared only for living
            // pieces.
            if (places[i].alive)
                Assert.Equal(places[i].mySelectedIndex, piece.mySelectedIndex);
        }
    }

    [Fact]
    public void SwallowedTrashStaysSwallowed()
    {
        using var s = new ProgressScene(Park);
        var trash = s.Record(ToolType.Wind).trushObjects;
        // Three scattered gaps show that each object is restored by its position in the list and
        // not merely by a count.
        foreach (var i in new[] { 0, 2, 5 })
            trash[i].GameObject.SetActive(false);

        s.LoseFocus();
        s.Restart();

        trash = s.Record(ToolType.Wind).trushObjects;
        Assert.Equal([false, true, false, true, true, false], trash.Take(6).Select(t => t.GameObject.ActiveSelf));
        Assert.Equal(3f / trash.Count, s.Saver.Counter(ToolType.Wind), 4);
    }

    [Fact]
    public void BrokenIceStaysBrokenAndLoosePiecesAreNotWholeIceAgain()
    {
        using var s = new ProgressScene(FrozenPond);
        var record = s.Record(ToolType.Scrape);
        var block = record.scrapeBlock[0].Transform;
        // Swapping which of the two children is active puts the block in its broken state. Block 1
        // stays untouched as the control.
        block.GetChild(0).GameObject.SetActive(true);
        block.GetChild(1).GameObject.SetActive(false);
        var pieces = record.iceObjects;
        // A piece can leave the whole ice in three ways: used up, moved to the stack, or switched
        // off. The three must come back inactive, while the fourth piece, left alone, stays
        // active.
        pieces[0].isUsed = true;
        pieces[1].Transform.SetParent(record.iceStack, worldPositionStays: true);
        pieces[2].GameObject.SetActive(false);
        var before = s.Saver.Counter(ToolType.Scrape);

        s.LoseFocus();
        s.Restart();

        record = s.Record(ToolType.Scrape);
        block = record.scrapeBlock[0].Transform;
        Assert.True(block.GetChild(0).GameObject.ActiveSelf);
        Assert.False(block.GetChild(1).GameObject.ActiveSelf);
        Assert.True(record.scrapeBlock[1].Transform.GetChild(1).GameObject.ActiveSelf);
        Assert.Equal([false, false, false, true], record.iceObjects.Take(4).Select(p => p.GameObject.ActiveSelf));
        Assert.Equal(before, s.Saver.Counter(ToolType.Scrape), 4);
    }

    [Fact]
    public void AnotherLevelStartsFreshAndLeavesTheStoredOneAlone()
    {
        using var s = new ProgressScene(Park);
        s.Record(ToolType.Wind).trushObjects[0].GameObject.SetActive(false);
        // Noted before the switch, because s.N follows whichever level is loaded.
        var stored = s.N;
        s.LoseFocus();

        // The level is chosen when the scene starts, so the new value must be set before the
        // restart.
        PlayerData.intData[GManager.LevelKey, 0] = Meadow;
        s.Restart();

        Assert.NotEqual(stored, s.N);
        Assert.False(s.Saver.grassInited);
        Assert.Equal(stored, PrefsManager.GetInt(GameLevel.ProgressSavedKey, -1));
        // Star keys end in the level number, which lets the stored level's data survive while
        // another one is played.
        Assert.True(Preferences.HasKey(GameLevel.StarKeys[(int)ToolType.Wind] + stored));
    }

    [Theory]
    [InlineData(Meadow)]
    [InlineData(Patio)]
    [InlineData(FrozenPond)]
    public void WinningClearsEveryKeyTheLevelSaved(int savedLevel)
    {
        using var s = new ProgressScene(savedLevel);
        // Names already registered at the start are not the level's to clear, so they are set
        // aside and must still exist after the win.
        var before = PrefsManager.GetNames().ToHashSet();
        s.Level.ended = true;
        s.LoseFocus();
        // Makes sure the save added names; without this the checks after the win could pass with
        // nothing to clear.
        Assert.True(PrefsManager.GetNames().Length > before.Count);

        s.Gm.GameWin();

        Assert.Equal(before.Order(), PrefsManager.GetNames().Where(before.Contains).Order());
        Assert.Empty(PrefsManager.GetNames().Except(before));
        Assert.False(Preferences.HasKey(GameLevel.ProgressSavedKey));
    }

    [Fact]
    public void AnEndedLevelComesBackEndedWithItsStars()
    {
        using var s = new ProgressScene(Park);
        s.Level.ended = true;
        s.Level.starWind[0] = true;
        // The star was set before this step, so the save that follows the change of ended includes
        // it.
        s.Step();

        // Becoming able to end is itself saved, without a focus loss.
        s.Host.Scenes.Load(SceneCatalog.Main);
        s.Step();

        Assert.True(s.Level.ended);
        Assert.Equal([true, false, false], s.Level.starWind);
    }
}
