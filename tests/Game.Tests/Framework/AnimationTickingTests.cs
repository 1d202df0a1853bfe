/*
 * Drives the animation manager frame by frame and checks which animations it ticks, and what the
 * scaling, rotating and gradient animations make of those ticks. Every test opens a TestHost, puts
 * a manager on a game object, adds animations to that same object and then advances time with
 * Step. The manager goes on first, because an animation added to an object without one throws.
 * With asyncUpdate on, all enabled animations tick in each frame; with it off, they take turns,
 * one a frame.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Framework;

public class AnimationTickingTests
{
    /// <summary>
    /// The three recorders, labelled a, b and c, write to one shared list, so the list shows the
    /// tick order across all of them and not just a count for each.
    /// </summary>
    private static (AnimationUpdaateManager Manager, TickRecorder[] Animations, List<string> Ticks) Decorations(bool asyncUpdate)
    {
        var go = new GameObject("decorations");
        var manager = go.AddComponent<AnimationUpdaateManager>();
        manager.asyncUpdate = asyncUpdate;
        var ticks = new List<string>();
        var animations = new TickRecorder[3];
        for (var i = 0; i < animations.Length; i++)
        {
            animations[i] = go.AddComponent<TickRecorder>();
            // Adding an int to a char gives an int, so the sum is cast back: for i = 1, 'a' + 1
            // becomes "b".
            animations[i].label = ((char)('a' + i)).ToString();
            animations[i].ticks = ticks;
        }
        return (manager, animations, ticks);
    }

    [Fact]
    public void WithAsyncUpdateEveryAnimationTicksEveryFrameInRegistrationOrder()
    {
        using var t = new TestHost();
        var (_, _, ticks) = Decorations(asyncUpdate: true);

        t.Step(2);

        Assert.Equal(["a", "b", "c", "a", "b", "c"], ticks);
    }

    [Fact]
    public void WithoutItOneAnimationTicksAFrameInTurnAndADisabledOneLeavesTheTurnAtOnce()
    {
        using var t = new TestHost();
        var (manager, animations, ticks) = Decorations(asyncUpdate: false);

        // Three recorders over four frames: the turn wraps round to a on the fourth.
        t.Step(4);
        Assert.Equal(["a", "b", "c", "a"], ticks);

        // The turn goes on at position 4 of the two left: a, c, a ...
        ticks.Clear();
        // Disabling b takes it out of the turn without a frame in between. Position 4 modulo 2 is
        // 0, which picks a; 5 picks c and 6 picks a again.
        animations[1].Enabled = false;
        t.Step(3);
        Assert.Equal(["a", "c", "a"], ticks);

        ticks.Clear();
        // With nothing left to take a turn, the manager still has to get through its frames,
        // although a turn modulo a count of zero would throw.
        animations[0].Enabled = false;
        animations[2].Enabled = false;
        t.Step(3);
        Assert.Empty(ticks);
        Assert.Empty(manager.updates);
    }

    [Fact]
    public void BigLittleStartsAtItsScaleShrinksThenGrowsAndNeverPassesEitherBound()
    {
        using var t = new TestHost();
        var go = new GameObject("pulse");
        // A starting scale other than 1 shows that the bounds in minMax are factors of the
        // object's own scale, not absolute sizes.
        go.Transform.LocalScale = new Vector3(2f);
        go.AddComponent<AnimationUpdaateManager>().asyncUpdate = true;
        var pulse = go.AddComponent<AnimationBigLittle>();
        pulse.minMax = new Vector2(0.9f, 1.1f);
        pulse.speed = 1f;

        var factors = new List<float>();
        for (var i = 0; i < 12; i++)
        {
            // At speed 1 a step of 0.03 s moves the factor by 0.03. From 0.91 it would reach 0.88,
            // so it stops on 0.9; from 1.08 it would reach 1.11, so it stops on 1.1.
            t.Step(1, 0.03f);
            factors.Add(MathF.Round(go.Transform.LocalScale.X / 2f, 3));
        }

        // Steps that would pass a bound stop on it and turn.
        Assert.Equal([0.97f, 0.94f, 0.91f, 0.9f, 0.93f, 0.96f, 0.99f, 1.02f, 1.05f, 1.08f, 1.1f, 1.07f], factors);
    }

    [Theory]
    [InlineData(1f, 0f, 0f)]
    [InlineData(0f, 3f, 0f)]
    [InlineData(0f, 0f, -1f)]
    public void RotateSpinsSteadilyAboutItsAxisAlsoPastAQuarterTurn(float x, float y, float z)
    {
        using var t = new TestHost();
        var go = new GameObject("spinner");
        go.AddComponent<AnimationUpdaateManager>().asyncUpdate = true;
        var spin = go.AddComponent<AnimationRotate>();
        spin.axis = new Vector3(x, y, z);
        spin.speed = 90f;
        // The length of the axis must not change the speed: the case (0, 3, 0) has to turn as fast
        // as a unit axis.
        var axis = Vector3.Normalize(spin.axis);

        for (var frame = 1; frame <= 12; frame++)
        {
            t.Step(1, 0.25f);
            // 90 degrees a second for 0.25 s is 22.5 degrees a frame, so the twelve frames end at
            // 270.
            var expected = Euler.ToQuaternion(axis * (22.5f * frame));
            // A quaternion and its negative are the same rotation, so the sign of the dot product
            // is dropped; 1 then means equal.
            Assert.Equal(1f, MathF.Abs(Quaternion.Dot(expected, go.Transform.LocalRotation)), 3);
        }
    }

    [Fact]
    public void RotateWithANearZeroAxisStaysStill()
    {
        using var t = new TestHost();
        var go = new GameObject("spinner");
        go.AddComponent<AnimationUpdaateManager>().asyncUpdate = true;
        var spin = go.AddComponent<AnimationRotate>();
        spin.axis = new Vector3(1e-6f, 0f, 0f);

        t.Step(5);

        Assert.Equal(Quaternion.Identity, go.Transform.LocalRotation);
    }

    [Fact]
    public void TheGradientColourFollowsTheClockThoughTickedOnlyEveryOtherFrame()
    {
        using var t = new TestHost();
        var go = UIBox.Create(UICanvas.Create().Transform, "glow", Vector2.Zero, new Vector2(50f)).GameObject;
        go.AddComponent<AnimationUpdaateManager>();
        var glow = go.AddComponent<AnimationImageGradient>();
        glow.gradient = new Gradient(Color.Black, Color.White);
        glow.speed = 1f;
        // A second animation on the object makes the manager alternate: the gradient ticks on
        // frames 0, 2, 4 and 6, and the recorder takes the odd ones.
        go.AddComponent<TickRecorder>();
        var image = go.GetComponent<UIImage>()!;

        var ticked = new List<float>();
        for (var frame = 0; frame < 8; frame++)
        {
            var before = image.Color.R;
            t.Step(1, 0.25f);
            if (frame % 2 == 1)
            {
                Assert.Equal(before, image.Color.R);
                continue;
            }
            // The colour depends on the clock and not on the number of ticks. At 0.75 s the
            // triangle gives 1 - |0.75 - 1| = 0.75, and at 1.75 s it gives 0.25.
            var cycle = Time.TimeSinceStart % 2f;
            Assert.Equal(1f - MathF.Abs(cycle - 1f), image.Color.R, 4);
            ticked.Add(MathF.Round(image.Color.R, 3));
        }
        // Ticks half a second apart over one two-second triangle: rising, then falling.
        Assert.Equal([0.25f, 0.75f, 0.75f, 0.25f], ticked);
    }

    [Fact]
    public void AnAnimationWithoutAManagerOnItsObjectFailsClearly()
    {
        using var t = new TestHost();

        // The failure has to come out of AddComponent itself, before any frame runs, and its
        // message has to name the missing component.
        var error = Assert.Throws<InvalidOperationException>(() => new GameObject("lonely").AddComponent<AnimationBigLittle>());

        Assert.Contains(nameof(AnimationUpdaateManager), error.Message);
    }
}
