/*
 * Covers SpawnObject, which scatters boxes in a rectangle, and the restoring of dirt and ice from
 * saved texts. The placement tests build a small spawner by hand inside a TestHost. The damage
 * tests save a real level, overwrite one text with a broken one, restart and check three things:
 * the failure is logged, the affected part is rebuilt with valid data stored again, and the rest
 * of the level is still restored.
 */
using System.Numerics;
using Engine;
using Engine.Storage;
using Vorlane;

namespace Game.Tests.Progress;

/// <summary>Dirt and box spawners: fresh placement, restore, and damaged saved texts that regenerate without leaving anything behind.</summary>
public class SpawnerTests
{
    private const int Patio = 3;
    private const int FrozenPond = 5;

    /// <summary>
    /// The two transforms mark opposite corners of a square with side across, starting at the
    /// origin. The caller must have a TestHost open.
    /// </summary>
    private static SpawnObject Boxes(Vector2 numRange, float dis, float across)
    {
        var prefab = new GameObject("Crate").AddComponent<Box>();
        prefab.model = new GameObject("Model");
        prefab.model.Transform.SetParent(prefab.Transform);
        var spawner = new GameObject("Boxes").AddComponent<SpawnObject>();
        spawner.tr1 = new GameObject("A").Transform;
        spawner.tr2 = new GameObject("B").Transform;
        spawner.tr2.Position = new Vector3(across, 0f, across);
        spawner.prefab = prefab;
        spawner.numRange = numRange;
        spawner.dis = dis;
        spawner.parent = spawner.Transform;
        return spawner;
    }

    /// <summary>
    /// The top of the range is excluded, so 2 to 5 gives 2, 3 or 4. When both ends are equal, that
    /// number is used instead of an empty range.
    /// </summary>
    [Theory]
    [InlineData(2f, 5f, new[] { 2, 3, 4 })]
    [InlineData(3f, 3f, new[] { 3 })]
    public void TheBoxCountRunsUpToButNotIncludingTheTop(float from, float to, int[] counts)
    {
        using var t = new TestHost();
        var spawner = Boxes(new Vector2(from, to), 1f, 40f);
        var seen = new HashSet<int>();

        // If the three counts are about equally likely, the chance of missing one in 60 rounds is
        // negligible. Using the same spawner throughout also shows that Generate replaces the
        // earlier boxes, since the counts would otherwise pile up.
        for (var i = 0; i < 60; i++)
        {
            spawner.Generate();
            seen.Add(spawner.boxes.Count);
            Assert.All(spawner.boxes, a => Assert.All(spawner.boxes.Where(b => b != a),
                b => Assert.True(Vector3.Distance(a.Transform.Position, b.Transform.Position) >= 1f)));
        }

        Assert.Equal(counts, seen.Order());
    }

    [Fact]
    public void ABoxThatCannotBePlacedIsGivenUpWithALogLine()
    {
        using var t = new TestHost();
        using var log = Log.Capture();
        // A 1 x 1 rectangle holds one box when they must stand 5 apart.
        var spawner = Boxes(new Vector2(4f, 5f), 5f, 1f);

        // A range from 4 to 5 always asks for four. The diagonal is only about 1.41, so no second
        // spot can be 5 away from the first box, and the search must end instead of looping
        // forever.
        spawner.Generate();

        Assert.Single(spawner.boxes);
        Assert.Contains(log.Messages, m => m.Contains("placed 1 of 4 boxes"));
    }

    /// <summary>
    /// Each row spoils another of the dirt's texts in its own way: a component that is not a
    /// number, a list that parses but covers only two pieces, and an index too large for an int.
    /// </summary>
    public static TheoryData<string, string> DamagedDirt => new()
    {
        { SpawnTrash.PosKey, "V3A|//|1|//|x|//|3" },
        { SpawnTrash.SpawnKey, "BOA|//|True|++|True" },
        { SpawnTrash.IndexKey, "IA|//|1|++|99999999999" },
    };

    [Theory]
    [MemberData(nameof(DamagedDirt))]
    public void DamagedDirtIsGeneratedAfreshWithNoPieceLeftOverAndTheTextReplaced(string key, string damaged)
    {
        using var s = new ProgressScene(Patio);
        var mask = s.Record(ToolType.Water).texture!;
        // A washed pixel serves as a witness that the water mask is restored even though the dirt
        // is not.
        mask.SetPixel(0, 0, Color.Red);
        s.LoseFocus();
        var name = ProgressSaver.DirtKey(s.N, 0);
        // Overwritten after the focus loss, because that save would replace the damaged text with
        // a good one.
        Preferences.SetString(name + key, damaged);

        using var log = Log.Capture();
        s.Restart();

        var spawner = s.Saver.dirtSpawner[0];
        Assert.Contains(log.Messages, m => m.EndsWith(" \n waterTrash Generated because of failed to load!"));
        Assert.Equal(spawner.num, spawner.dirt.Count);
        // Inactive pieces are counted too, so any created before the failure and left under the
        // parent would show up here.
        Assert.Equal(spawner.num, spawner.trashParent!.GetComponentsInChildren<DirtObject>(includeInactive: true).Count);
        Assert.All(spawner.dirt, d => Assert.True(d.alive));
        // No further save is requested, so full-length arrays prove that the regenerated dirt was
        // written back during the restart.
        Assert.Equal(spawner.num, PrefsManager.GetBoolArray(name + SpawnTrash.SpawnKey, null).Length);
        Assert.Equal(spawner.num, PrefsManager.GetVector3Array(name + SpawnTrash.PosKey, null).Length);
        // The rest of the level still came back.
        Assert.Equal(Color.Red, s.Record(ToolType.Water).texture!.GetPixel(0, 0));
    }

    [Fact]
    public void ADamagedIceTextLeavesTheRestOfTheLevelRestoredAndIsReplaced()
    {
        using var s = new ProgressScene(FrozenPond);
        var boxes = s.Saver.chestSpawner[0].boxes.Select(b => b.Transform.Position).ToArray();
        // The broken box and the star are witnesses: both must survive the failure in the ice
        // text.
        s.Saver.chestSpawner[0].boxes[0].Break();
        s.Level.starScrape[0] = true;
        s.LoseFocus();
        var key = s.Record(ToolType.Scrape).progressName + ProgressData.ScrapeSnowLocP;
        // The vector has two components instead of three, which makes the read throw a
        // FormatException.
        Preferences.SetString(key, "V3A|//|0|//|0");

        using var log = Log.Capture();
        s.Restart();

        Assert.Contains(log.Messages, m => m.Contains("restored from the scene because of failed to load!"));
        var restored = s.Saver.chestSpawner[0].boxes;
        Assert.Equal(boxes.Length, restored.Count);
        Assert.All(boxes.Zip(restored), p => Assert.True(Vector3.Distance(p.First, p.Second.Transform.Position) < 1e-4f));
        Assert.False(restored[0].GameObject.ActiveSelf);
        Assert.All(restored.Skip(1), b => Assert.True(b.GameObject.ActiveSelf));
        Assert.Equal([true, false, false], s.Level.starScrape);
        // The bad text has been replaced by one with a position for every piece of ice.
        Assert.Equal(s.Record(ToolType.Scrape).iceObjects.Count, PrefsManager.GetVector3Array(key, null).Length);
    }
}
