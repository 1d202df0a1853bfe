/*
 * Presses, holds and releases a CustomButton through the host's pointer and checks its position,
 * its darkening overlay and its click event. Build lays out one button with short linear tweens
 * and returns a Fixture with the rest position and a click counter. Each test then alternates
 * pointer input with enough frames for the tweens to finish.
 */
using System.Numerics;
using Engine.Input;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Framework;

public class CustomButtonTests
{
    /// <summary>
    /// The two axes differ in size and sign, so a swapped or negated axis would show.
    /// </summary>
    private static readonly Vector3 PressedOffset = new(4f, -10f, 0f);

    private sealed class Fixture
    {
        public required CustomButton Button { get; init; }
        public required UIImage Fade { get; init; }
        public required Vector2 Centre { get; init; }
        public required Vector3 Rest { get; init; }
        public int Clicks { get; set; }
    }

    private static Fixture Build(TestHost t)
    {
        var canvas = UICanvas.Create();
        var rect = UIBox.Create(canvas.Transform, "button", new Vector2(0f, -300f), new Vector2(300f, 150f));
        var fade = UIBox.Create(rect.Transform, "fade", Vector2.Zero, new Vector2(300f, 150f)).GameObject.GetComponent<UIImage>()!;
        // The overlay covers the whole button, so it is taken out of raycasts to let the pointer
        // reach the button beneath.
        fade.RaycastTarget = false;
        fade.Alpha = 0f;
        var button = rect.GameObject.AddComponent<CustomButton>();
        button.moveX = PressedOffset.X;
        button.moveY = PressedOffset.Y;
        button.moveDuration = 0.1f;
        button.ease = Ease.Linear;
        button.fade = fade;
        button.fadeTarget = 0.5f;
        // One frame runs before the position is read as Rest, the value the button is expected to
        // hold in initPos.
        t.Step();
        var fixture = new Fixture { Button = button, Fade = fade, Centre = UIBox.CentreOf(rect), Rest = rect.Transform.LocalPosition };
        button.onClick.AddListener(() => fixture.Clicks++);
        return fixture;
    }

    private static void AssertAt(Vector3 expected, CustomButton button)
    {
        var at = button.Transform.LocalPosition;
        Assert.Equal(expected.X, at.X, 3);
        Assert.Equal(expected.Y, at.Y, 3);
    }

    [Fact]
    public void HeldItMovesAndDarkensAndAClickRunsItsEvents()
    {
        using var t = new TestHost();
        var f = Build(t);
        Assert.Equal(f.Rest, f.Button.initPos);

        t.Host.Press(f.Centre);
        // Ten frames at 60 a second last about 0.17 s, longer than the 0.1 s move, so the tweens
        // have ended.
        t.Step(10);
        AssertAt(f.Rest + PressedOffset, f.Button);
        Assert.Equal(0.5f, f.Fade.Alpha, 3);
        // Holding is not a click; the count goes up only on release.
        Assert.Equal(0, f.Clicks);

        t.Host.Release();
        t.Step(10);
        AssertAt(f.Rest, f.Button);
        Assert.Equal(0f, f.Fade.Alpha, 3);
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void NotInteractableItIgnoresThePointerButCodeCanStillClickIt()
    {
        using var t = new TestHost();
        var f = Build(t);
        f.Button.interactable = false;

        t.Host.Press(f.Centre);
        t.Step(10);
        AssertAt(f.Rest, f.Button);
        Assert.Equal(0f, f.Fade.Alpha);
        t.Host.Release();
        Assert.Equal(0, f.Clicks);

        // Invoking the event directly bypasses the interactable check, which guards pointer input
        // only.
        f.Button.onClick.Invoke();
        Assert.Equal(1, f.Clicks);
    }

    [Fact]
    public void MadeNotInteractableWhileHeldItStaysPressedUntilReleasedWhileInteractable()
    {
        using var t = new TestHost();
        var f = Build(t);

        t.Host.Press(f.Centre);
        t.Step(10);
        f.Button.interactable = false;
        // The release is ignored as well, so the button neither returns nor counts a click.
        t.Host.Release();
        t.Step(10);
        AssertAt(f.Rest + PressedOffset, f.Button);
        Assert.Equal(0, f.Clicks);

        f.Button.interactable = true;
        // A full tap on the displaced button brings it back to its original rest position, and the
        // offset is not added a second time.
        t.Host.Tap(f.Centre);
        t.Step(10);
        AssertAt(f.Rest, f.Button);
        Assert.Equal(1, f.Clicks);
    }
}
