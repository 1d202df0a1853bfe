/*
 * Measures the managed memory allocated per frame while the washer sprays a dirty area, which must
 * be zero after warm-up. One area and one washer are built without the full scene, and Spray moves
 * the washer and steps the engine.
 */
using System.Numerics;
using Engine;
using Engine.Painting;

namespace Game.Tests.Water;

public class WashingFrameCostTests
{
    [Fact]
    public void TheWasherSprayingAcrossTheDirtAllocatesNothingPerFrameOnceWarm()
    {
        using var t = new TestHost();
        var level = new GameObject("Level").AddComponent<GameLevel>();
        var area = new GameObject("Area").Transform;
        area.Position = new Vector3(0f, 0f, 10f);
        WashingLevelBuilder.AddArea(new ProgressData { tool = ToolType.Water }, level, area, new Vector2(14f, 13f), seed: 1);
        // Hides the loose dirt pieces so that the measured frames cover washing the ground only.
        area.Find("DirtPieces")!.GameObject.SetActive(false);
        var counter = Assert.Single(level.levelProgress.counters);
        var washer = new GameObject("Washer").Transform;
        WasherBuilder.Build(washer, StoreData.Shared);
        var frame = 0;

        // Lanes across the dirt at the height the player carries its tools, each over fresh dirt.
        void Spray(int frames)
        {
            // The frame counter outlives the call, so later sprays continue the path: frame 119 is
            // at x = 5.9, frame 120 returns to -6 one lane further, at z = 5.8.
            for (var i = 0; i < frames; i++, frame++)
            {
                washer.Position = new Vector3(-6f + frame % 120 * 0.1f, CharacterBuilder.RootHeight - 0.25f, 5f + frame / 120 * 0.8f);
                t.Step();
            }
        }

        // Long enough for the hot paths to be compiled at their final tier.
        Spray(300);
        var washed = counter.CountOf(TextureChannel.Red);
        var allocated = AllocationMeter.Fewest(() => Spray(60));

        Assert.True(counter.CountOf(TextureChannel.Red) > washed + 1000, $"{washed} texels washed, then {counter.CountOf(TextureChannel.Red)}");
        Assert.Equal(0, allocated);
    }
}
