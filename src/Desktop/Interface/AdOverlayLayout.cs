using System.Numerics;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// Where the ad overlay's parts sit in a window of a given size (pixels, y down). Sizes are given in
/// units of the 1080 x 1920 reference screen, scaled as the UI canvases scale.
/// </summary>
public readonly struct AdOverlayLayout(int width, int height)
{
    public const float Margin = 40f;
    public const float CloseSize = 120f;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Pixels per reference unit: the geometric mean of the width and height ratios.</summary>
    public float Unit { get; } = MathF.Sqrt(width / 1080f * (height / 1920f));

    public Rectangle CloseButton
    {
        get
        {
            var size = CloseSize * Unit;
            var margin = Margin * Unit;
            return new Rectangle(Width - margin - size, margin, size, size);
        }
    }

    /// <summary>The rewarded video's picture, or the interstitial's card.</summary>
    public Rectangle Card => new(Width * 0.08f, Height * 0.2f, Width * 0.84f, Height * 0.5f);

    public Rectangle ProgressBar
    {
        get
        {
            var barHeight = 26f * Unit;
            return new Rectangle(Width * 0.12f, Height * 0.83f, Width * 0.76f, barHeight);
        }
    }

    /// <summary>Whether <paramref name="point"/> is on the close button; a little slack around it helps a finger.</summary>
    public bool IsOnCloseButton(Vector2 point)
    {
        var r = CloseButton;
        var slack = 12f * Unit;
        return point.X >= r.X - slack && point.X <= r.X + r.Width + slack
            && point.Y >= r.Y - slack && point.Y <= r.Y + r.Height + slack;
    }
}
