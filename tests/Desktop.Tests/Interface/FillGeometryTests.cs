/*
 * Checks the pure geometry behind drawing the interface, without opening a window. It covers the
 * part of an image that a linear or radial fill shows, the conversion of engine items to window
 * coordinates, and the splitting of text into lines. The engine's y runs up and the window's runs
 * down, which decides several of the expected numbers.
 */
using System.Numerics;
using Desktop.Interface;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Tests.Interface;

public sealed class FillGeometryTests
{
    // A 100 x 40 image at (10, 20) in window pixels, y down.
    private static readonly Rectangle s_box = new(10, 20, 100, 40);

    /// <summary>
    /// A quarter of the 100 x 40 box is 25 wide or 10 high. From the right edge it starts at x = 10
    /// + 100 - 25 = 85. Vertical origin 0 is the bottom, so it starts at y = 20 + 40 - 10 = 50.
    /// </summary>
    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 10f, 20f, 25f, 40f)]
    [InlineData(FillMethod.Horizontal, 1, 85f, 20f, 25f, 40f)]
    [InlineData(FillMethod.Vertical, 0, 10f, 50f, 100f, 10f)]
    [InlineData(FillMethod.Vertical, 1, 10f, 20f, 100f, 10f)]
    public void A_quarter_fill_keeps_the_quarter_at_its_origin_edge(FillMethod method, int origin, float x, float y, float width, float height)
    {
        var image = new UIImage { FillMethod = method, FillOrigin = origin };

        var share = ImagePainter.LinearShare(s_box, image, 0.25f);

        Assert.Equal(new Rectangle(x, y, width, height), share);
    }

    /// <summary>
    /// The sweep is 0.25 * 360 = 90 and positive in both directions, so the start has to move
    /// instead. For origin 0 the clockwise fill covers 90 to 180, and the other way covers 0 to 90.
    /// </summary>
    [Theory]
    [InlineData(0, true, 90f)]
    [InlineData(1, true, 0f)]
    [InlineData(2, true, 270f)]
    [InlineData(3, true, 180f)]
    [InlineData(0, false, 0f)]
    [InlineData(2, false, 180f)]
    public void A_radial_fill_starts_at_its_origin_and_turns_the_asked_way(int origin, bool clockwise, float start)
    {
        var image = new UIImage { FillMethod = FillMethod.Radial360, FillOrigin = origin, FillClockwise = clockwise };

        var (from, sweep) = ImagePainter.RadialSweep(image, 0.25f);

        Assert.Equal(90f, sweep);
        // The remainder keeps its sign in C#, so adding 360 brings equal angles together: -90
        // becomes 270.
        Assert.Equal(start, (from % 360f + 360f) % 360f);
    }

    [Fact]
    public void Engine_items_land_in_the_window_with_y_flipped_and_the_turn_mirrored()
    {
        var item = new UIDrawItem { Center = new Vector2(100, 900), Size = new Vector2(50, 20), Rotation = 30f };

        var frame = ItemFrame.Of(item, screenHeight: 960);

        Assert.Equal(new Vector2(100, 60), frame.Center);
        Assert.Equal(-30f, frame.Rotation);
        // A turned item gets a rectangle around its own centre, from half its size: -25 and -10.
        Assert.Equal(new Rectangle(-25, -10, 50, 20), frame.Local);
        var upright = ItemFrame.Of(item with { Rotation = 0f }, screenHeight: 960);
        // Without a turn the rectangle is already in window pixels: 100 - 25 = 75 and 60 - 10 =
        // 50.
        Assert.Equal(new Rectangle(75, 50, 50, 20), upright.Local);
    }

    /// <summary>
    /// Each newline starts another line, even at the end, so the count is the newlines plus one and
    /// empty text is one line. A carriage return stays in its line.
    /// </summary>
    [Theory]
    [InlineData("", new[] { "" })]
    [InlineData("one", new[] { "one" })]
    [InlineData("a\nb", new[] { "a", "b" })]
    [InlineData("a\n", new[] { "a", "" })]
    [InlineData("a\r\nb", new[] { "a\r", "b" })]
    [InlineData("\n\n", new[] { "", "", "" })]
    public void Texts_break_into_lines_at_newlines_only(string text, string[] expected)
    {
        var lines = new List<string>();
        foreach (var line in new TextLines(text))
            lines.Add(line.ToString());

        Assert.Equal(expected, lines);
        // Count must agree with what the enumeration yields.
        Assert.Equal(expected.Length, TextLines.Count(text));
    }
}
