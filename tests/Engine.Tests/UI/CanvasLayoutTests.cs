/*
 * Checks how canvas units become screen pixels, by building a canvas in a test host, stepping it
 * and comparing rectangles and points. The host opens at 540 x 960 unless told otherwise, which
 * gives a scale of 0.5, so a pixel distance is half the distance in units until the window is
 * resized. Screen coordinates start at the bottom-left corner with y upward, and a test disposes
 * its own host at the end.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class CanvasLayoutTests
{
    /// <summary>
    /// Three decimals are compared, because scales such as 960 / 1080 leave rounding in the pixel
    /// values.
    /// </summary>
    private static void AssertRect(UIRect expected, UIRect actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }

    /// <summary>
    /// The scale blends width / 1080 with height / 1920: match 0 takes the width ratio, 1 the
    /// height ratio and 0.5 their geometric mean. For 960 x 540 that is the square root of 0.8889 *
    /// 0.28125 = 0.25, so 0.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0.5f, 1f)]
    [InlineData(960, 540, 0.5f, 0.5f)]
    [InlineData(960, 540, 0f, 960f / 1080f)]
    [InlineData(720, 1920, 1f, 1f)]
    public void Anchored_elements_follow_the_window_at_both_sizes(int width, int height, float match, float scale)
    {
        using var host = UITest.NewHost();
        var canvas = UICanvas.Create();
        canvas.MatchWidthOrHeight = match;

        // Top-right badge with a 40-unit margin, a child inset by 10 units, and a bottom bar stretched across.
        var badge = UITest.Box(canvas.Transform, "badge", new Vector2(-40, -40), new Vector2(200, 100));
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        var inner = UITest.Box(badge.Transform, "inner", Vector2.Zero, new Vector2(-20, -20));
        inner.AnchorMin = Vector2.Zero;
        inner.AnchorMax = Vector2.One;
        var bar = UITest.Box(canvas.Transform, "bar", new Vector2(0, 40), new Vector2(-80, 150));
        bar.AnchorMin = Vector2.Zero;
        bar.AnchorMax = new Vector2(1, 0);
        bar.Pivot = new Vector2(0.5f, 0);

        void Check(int w, int h, float s)
        {
            Assert.Equal(s, canvas.ScaleFactor, 4);
            AssertRect(new UIRect(w - 240 * s, h - 140 * s, 200 * s, 100 * s), badge.ScreenRect);
            // Between stretched anchors the size is relative to the parent, so -20 leaves 180 x
            // 80, and the left edge lies 240 - 10 = 230 units from the right.
            AssertRect(new UIRect(w - 230 * s, h - 130 * s, 180 * s, 80 * s), inner.ScreenRect);
            AssertRect(new UIRect(40 * s, 40 * s, w - 80 * s, 150 * s), bar.ScreenRect);
        }

        host.Step(1);
        Check(540, 960, 0.5f);
        host.Screen.Resize(width, height);
        host.Step(1);
        Check(width, height, scale);
        Assert.Equal(new Vector2(-40, -40), badge.AnchoredPosition);
    }

    [Fact]
    public void A_position_written_through_the_transform_becomes_the_anchored_position_and_then_follows_the_anchor()
    {
        using var host = UITest.NewHost();
        var canvas = UICanvas.Create();
        var knob = UITest.Box(canvas.Transform, "knob", Vector2.Zero, new Vector2(50, 50));
        knob.AnchorMin = knob.AnchorMax = Vector2.Zero;
        host.Step(1);

        // Screen point (100, 200) at scale 0.5 is 200, 400 units from the bottom-left anchor.
        knob.Transform.Position = new Vector3(100, 200, 0);
        Assert.Equal(new Vector2(200, 400), knob.AnchoredPosition);
        Assert.True(knob.ContainsScreenPoint(new Vector2(100, 200)));

        host.Screen.Resize(1080, 1920);
        host.Step(1);
        // The anchored position is what a resize keeps; at scale 1 the same 200, 400 units put the
        // transform at twice its earlier pixel position.
        Assert.Equal(new Vector2(200, 400), knob.AnchoredPosition);
        Assert.Equal(new Vector3(200, 400, 0), knob.Transform.Position);
    }

    [Theory]
    [InlineData(0f, 1f, 340f, 205f, true)]
    [InlineData(0f, 1f, 300f, 230f, false)]
    [InlineData(90f, 1f, 300f, 230f, true)]
    [InlineData(90f, 1f, 340f, 205f, false)]
    [InlineData(0f, 2f, 345f, 235f, true)]
    [InlineData(0f, 2f, 300f, 245f, false)]
    public void Hit_tests_honour_rotation_and_scale(float degrees, float scale, float x, float y, bool inside)
    {
        // Screen 600 x 400 at scale 1 (reference set to match); a 100 x 40 box at the centre (300, 200).
        using var host = UITest.NewHost(600, 400);
        var canvas = UICanvas.Create();
        canvas.ReferenceWidth = 600;
        canvas.ReferenceHeight = 400;
        var box = UITest.Box(canvas.Transform, "box", Vector2.Zero, new Vector2(100, 40));
        box.Transform.LocalEulerAngles = new Vector3(0, 0, degrees);
        box.Transform.LocalScale = new Vector3(scale, scale, 1);
        host.Step(1);

        // The half extents are 50 x 20, and 20 x 50 after a quarter turn, so (300, 230), 30 above
        // the centre, is inside only when the box is turned.
        Assert.Equal(inside, box.ContainsScreenPoint(new Vector2(x, y)));
        Assert.True(box.ScreenPointToLocalPoint(new Vector2(310, 200), out var local));
        // The local point undoes the turn and then the scale: the offset (10, 0) reads (0, -10) at
        // 90 degrees and (5, 0) at scale 2.
        var expected = Vector2.Transform(new Vector2(10, 0), System.Numerics.Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -degrees * MathF.PI / 180f)) / scale;
        Assert.Equal(expected.X, local.X, 3);
        Assert.Equal(expected.Y, local.Y, 3);
    }
}
