/*
 * Checks two HUD movements by stepping time by hand: an element that slides in from off screen,
 * and a hand that traces a figure of eight. Both take their start position as the reference, so
 * the expected points are worked out from where the test placed them.
 */
using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

public class HudMotionTests
{
    [Fact]
    public void TheSlidingElementWaitsOffScreenAndEveryMoveSlidesInFromThere()
    {
        using var t = new TestHost();
        var rect = UIBox.Create(UICanvas.Create().Transform, "next", new Vector2(100f, -50f), new Vector2(200f, 80f));
        var slide = rect.GameObject.AddComponent<MoveToTaeget>();
        slide.x = 800f;
        slide.duration = 0.2f;
        slide.ease = Ease.Linear;
        t.Step();
        // The start adds x to the resting place, 100 + 800 = 900, and x then holds the resting 100
        // as the target.
        Assert.Equal(new Vector2(900f, -50f), rect.AnchoredPosition);
        Assert.Equal(new Vector2(900f, -50f), slide.initPos);
        Assert.Equal(100f, slide.x);

        slide.Move();
        // Six frames are 0.1 s, half the linear slide, so X should be near 500.
        t.Step(6);
        Assert.InRange(rect.AnchoredPosition.X, 300f, 700f);

        slide.Move();
        Assert.Equal(new Vector2(900f, -50f), rect.AnchoredPosition);
        t.Step(6);
        Assert.InRange(rect.AnchoredPosition.X, 300f, 700f);
        t.Step(10);
        Assert.Equal(new Vector2(100f, -50f), rect.AnchoredPosition);
    }

    [Fact]
    public void TheHandDrawsACircleOnEachSideOfItsStartInTurn()
    {
        using var t = new TestHost();
        var hand = new GameObject("hand").AddComponent<InfinityHand>();
        hand.Transform.LocalPosition = new Vector3(30f, 40f, 0f);
        hand.radius = 10f;
        hand.speed = 360f;
        hand.target = 360f;

        var path = new List<Vector3>();
        for (var quarter = 0; quarter < 8; quarter++)
        {
            // At 360 degrees a second each step turns 90 degrees, so eight steps complete both
            // circles.
            t.Step(1, 0.25f);
            var p = hand.Transform.LocalPosition - hand.offset;
            path.Add(new Vector3(MathF.Round(p.X, 3), MathF.Round(p.Y, 3), p.Z));
        }

        Assert.Equal(new Vector3(30f, 40f, 0f), hand.offset);
        Assert.Equal(
        [
            new(10f, 10f, 0f), new(20f, 0f, 0f), new(10f, -10f, 0f), new(0f, 0f, 0f),
            new(-10f, 10f, 0f), new(-20f, 0f, 0f), new(-10f, -10f, 0f), new(0f, 0f, 0f),
        ], path);
    }
}
