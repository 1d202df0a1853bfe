using System.Globalization;
using StbImageWriteSharp;

namespace Desktop.Tests.Road;

/// <summary>
/// What the X screen showed of the window at one stop of the road, saved as a PNG, with coarse
/// checks: whether a UI item the state report lists is there in the picture, in its colour.
/// </summary>
public sealed class WindowShot
{
    /// <summary>Slack per channel for rounding and the renderer's blending.</summary>
    private const int Tolerance = 12;

    /// <summary>Pixels left off each edge of an item: rounded corners and anti-aliased rims.</summary>
    private const int Inset = 3;

    private readonly byte[] _rgb;

    private WindowShot(byte[] rgb, int width, int height, string path)
    {
        _rgb = rgb;
        Width = width;
        Height = height;
        Path = path;
    }

    public int Width { get; }

    public int Height { get; }

    public string Path { get; }

    public static WindowShot Take(XClient x, (int X, int Y) origin, WindowState state, string path)
    {
        var rgb = x.Capture(origin.X, origin.Y, state.Width, state.Height);
        using (var file = File.Create(path))
            new ImageWriter().WritePng(rgb, state.Width, state.Height, ColorComponents.RedGreenBlue, file);
        return new WindowShot(rgb, state.Width, state.Height, path);
    }

    /// <summary>
    /// The share of the item's pixels that its colour can give: the colour at its opacity over
    /// whatever lies beneath (so a translucent panel over grass still counts, grass alone does not).
    /// </summary>
    public double ShareOf(UiItem item)
    {
        var (r, g, b, a) = Parse(item.Color);
        int x0 = Math.Max(0, (int)item.Rect[0] + Inset), y0 = Math.Max(0, (int)item.Rect[1] + Inset);
        int x1 = Math.Min(Width, (int)(item.Rect[0] + item.Rect[2]) - Inset), y1 = Math.Min(Height, (int)(item.Rect[1] + item.Rect[3]) - Inset);
        if (x1 <= x0 || y1 <= y0)
            return 0.0;
        var matching = 0;
        for (var y = y0; y < y1; y++)
        {
            for (var x = x0; x < x1; x++)
            {
                var at = (y * Width + x) * 3;
                if (Fits(_rgb[at], r, a) && Fits(_rgb[at + 1], g, a) && Fits(_rgb[at + 2], b, a))
                    matching++;
            }
        }
        return matching / (double)((x1 - x0) * (y1 - y0));
    }

    /// <summary>Fails unless the report lists the item and the picture shows it in at least <paramref name="share"/> of its rectangle.</summary>
    public void AssertShows(WindowState state, string name, double share = 0.5, string? parent = null)
    {
        var item = state.Find(name, parent);
        Assert.True(item is not null, $"{Path}: the report lists no '{name}' drawn; {state}");
        var seen = ShareOf(item);
        Assert.True(seen >= share, $"{Path}: '{name}' ({item.Color} at {string.Join(", ", item.Rect)}) covers only {seen:P0} of its place, not {share:P0}.");
    }

    private static bool Fits(byte seen, float colour, float alpha)
    {
        var lowest = colour * alpha;
        return seen >= lowest - Tolerance && seen <= lowest + (1f - alpha) * 255f + Tolerance;
    }

    private static (float R, float G, float B, float A) Parse(string hex)
    {
        var v = uint.Parse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return ((v >> 24) & 0xFF, (v >> 16) & 0xFF, (v >> 8) & 0xFF, (v & 0xFF) / 255f);
    }
}
