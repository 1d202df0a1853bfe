using System.Numerics;
using Engine.Input;
using Engine.Physics;
using Game.Tests.Fixtures;
using static ABManager;

namespace Game.Tests.Level;

/// <summary>
/// The real play scene: however long the player is steered at the fence it stays inside, and its
/// body still meets the trigger zones it walks into.
/// </summary>
public class PlayAreaTests
{
    private static readonly Vector2 Touch = new(270f, 300f);
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    /// <summary>A little give for the contact's slop and float error.</summary>
    private const float Give = 0.02f;

    public static TheoryData<string, ABValue, float, float, bool, bool> Drags => new()
    {
        // what, A/B mode (Default shows the old fence, Mode2 the new one), screen drag, held at x, held at z
        { "east at the old fence", ABValue.Default, 1f, 0f, true, false },
        { "south at the new fence", ABValue.Mode2, 0f, -1f, false, true },
        { "slanting west at the old fence, sliding north into the far corner", ABValue.Default, -1f, 1f, true, true },
        { "slanting south-east at the new fence, sliding into the near corner", ABValue.Mode2, 1f, -0.6f, true, true },
    };

    private static PlayScene Open()
    {
        var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = 0;
        p.Open();
        p.Step(OverlayFrames);
        PlayScene.PassDoors();
        return p;
    }

    [Theory]
    [MemberData(nameof(Drags))]
    public void APlayerSteeredAtTheFenceStopsAtItAndSlidesAlongItWithoutEverLeaving(
        string what, ABValue mode, float dragX, float dragY, bool heldAtX, bool heldAtZ)
    {
        AbValue = mode;
        using var p = Open();
        var data = LevelData.instance!;
        Assert.Equal(mode == ABValue.Default, data.oldFence!.ActiveSelf);
        Assert.Equal(mode != ABValue.Default, data.newFence!.ActiveSelf);
        var player = Player.instance!.Transform;
        var radius = player.GetComponent<CapsuleCollider>()!.Radius;
        var low = FenceBuilder.Min + new Vector2(FenceBuilder.PostHalfWidth + radius);
        var high = FenceBuilder.Max - new Vector2(FenceBuilder.PostHalfWidth + radius);
        var reach = InputConroller.instance!.maxDistance;

        p.Host.Host.Press(Touch);
        p.Host.Host.MoveTo(Touch + Vector2.Normalize(new Vector2(dragX, dragY)) * reach, 5);
        for (var frame = 0; frame < 8 * 60; frame++)
        {
            p.Step();
            var at = player.Position;
            Assert.True(at.X >= low.X - Give && at.X <= high.X + Give && at.Z >= low.Y - Give && at.Z <= high.Y + Give,
                $"{what}: out of the fence at {at} after {frame} frames");
            Assert.Equal(CharacterBuilder.RootHeight, at.Y, Give);
        }
        Assert.True(Player.instance.frontValue > 0f, "still steered at the end");

        // Held where its body meets the fence: the tool it holds out in front (the first level of the
        // A/B modes shows a boosted saw) never keeps it back.
        var end = player.Position;
        var wallX = dragX > 0f ? high.X : low.X;
        var wallZ = dragY > 0f ? high.Y : low.Y;
        const float held = 0.05f;
        Assert.Equal(heldAtX, MathF.Abs(end.X - wallX) < held);
        Assert.Equal(heldAtZ, MathF.Abs(end.Z - wallZ) < held);

        // Pressed against the fence, it holds still rather than shaking.
        p.Step(10);
        Assert.True(Vector3.Distance(end, player.Position) < 0.01f, $"{what}: moved from {end} to {player.Position}");
    }

    [Fact]
    public void ThePlayerWalkedIntoTheSellAreaIsInItAndStaysReportedThereWhileStandingStill()
    {
        using var p = Open();
        var player = Player.instance!;
        var area = Sell.instance!;
        var to = area.Transform.Position - player.Transform.Position;
        var reach = InputConroller.instance!.maxDistance;

        p.Host.Host.Press(Touch);
        p.Host.Host.MoveTo(Touch + Vector2.Normalize(new Vector2(to.X, to.Z)) * reach, 5);
        Assert.True(p.Host.Host.StepUntil(() => area.inSellArea, 5 * 60), $"never reached the sell area from {player.Transform.Position}");
        p.Host.Host.Release();
        Assert.True(p.Host.Host.StepUntil(() => player.GetComponent<Rigidbody>()!.IsSleeping, 120), "the body never came to rest");

        // Asleep, the body still reports its stay every physics step (two frames hold at least one).
        area.inSellArea = false;
        p.Step(2);
        Assert.True(area.inSellArea);
    }
}
