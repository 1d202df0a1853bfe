using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// Draws UI images: plain and rounded rectangles, bars and round shapes stretched over the item,
/// icons in its centred square, with the drop shadow, the grey-scale look and the fill (a share
/// along x or y, or a pie around the centre starting at the fill origin).
/// </summary>
public sealed class ImagePainter(IconPainter icons)
{
    /// <summary>Shadow spread in canvas units.</summary>
    private const float ShadowUnits = 14f;

    private static readonly Color s_barHighlight = new(255, 255, 255, 70);

    public void Draw(in UIDrawItem item, ItemFrame frame, ClipState clip)
    {
        var image = item.Image!;
        var filled = image.ImageType == ImageType.Filled;
        var amount = filled ? image.FillAmount : 1f;
        if (amount <= 0f)
            return;
        var kind = Icons.For(image.SpriteName);
        var tint = new UiTint(item.Color, image.Grayscale);
        frame.Begin();
        if (Icons.Stretches(kind))
            DrawStretched(item, image, kind, frame, tint, filled ? amount : 1f);
        else
            DrawIcon(item, image, kind, frame, tint, filled ? amount : 1f, clip);
        frame.End();
    }

    private static void DrawStretched(in UIDrawItem item, UIImage image, IconKind kind, ItemFrame frame, UiTint tint, float amount)
    {
        var r = frame.Local;
        var shortest = MathF.Min(r.Width, r.Height);
        var radius = kind switch
        {
            IconKind.BarBackground or IconKind.BarFill => shortest * 0.5f,
            IconKind.Rounded when item.CornerRadiusPixels <= 0f => shortest * 0.25f,
            _ => item.CornerRadiusPixels * frame.Scale,
        };
        if (image.DropShadow)
            Shapes.Shadow(r, radius, ShadowUnits * item.PixelsPerUnit * frame.Scale, item.Color.A);

        var color = tint.Base;
        if (amount < 1f && image.FillMethod == FillMethod.Radial360)
        {
            var (start, sweep) = RadialSweep(image, amount);
            Shapes.Wedge(r, start, sweep, color);
            return;
        }
        var shown = amount < 1f ? LinearShare(r, image, amount) : r;
        Shapes.RoundedRect(shown, radius, color);
        if (kind == IconKind.BarFill && shown.Height > 6f)
        {
            var inset = shown.Height * 0.18f;
            var band = new Rectangle(shown.X + inset, shown.Y + inset * 0.7f, shown.Width - 2f * inset, shown.Height * 0.22f);
            Shapes.RoundedRect(band, band.Height * 0.5f, s_barHighlight.WithAlpha(item.Color.A));
        }
    }

    private void DrawIcon(in UIDrawItem item, UIImage image, IconKind kind, ItemFrame frame, UiTint tint, float amount, ClipState clip)
    {
        var r = frame.Local;
        var side = MathF.Min(r.Width, r.Height);
        var centre = new Vector2(r.X + r.Width * 0.5f, r.Y + r.Height * 0.5f);
        if (image.DropShadow && Icons.IsRound(kind))
            Shapes.CircleShadow(centre, side * 0.5f, ShadowUnits * item.PixelsPerUnit * frame.Scale, item.Color.A);

        if (amount >= 1f)
        {
            icons.Draw(kind, centre, side, tint);
            return;
        }
        if (image.FillMethod == FillMethod.Radial360)
        {
            // Round shapes cut as a pie or an arc; other icons cannot be cut without a stencil and show whole.
            var (start, sweep) = RadialSweep(image, amount);
            switch (kind)
            {
                case IconKind.Ring:
                    Shapes.Ring(centre, side * 0.39f, side * 0.5f, start, start + sweep, tint.Base);
                    break;
                case IconKind.Circle or IconKind.Knob:
                    Shapes.Sector(centre, side * 0.5f, start, start + sweep, tint.Base);
                    break;
                default:
                    icons.Draw(kind, centre, side, tint);
                    break;
            }
            return;
        }
        if (frame.IsRotated)
        {
            // A scissor cannot follow a turned item; its icon shows whole.
            icons.Draw(kind, centre, side, tint);
            return;
        }
        var square = new Rectangle(centre.X - side * 0.5f, centre.Y - side * 0.5f, side, side);
        clip.Narrow(LinearShare(square, image, amount));
        icons.Draw(kind, centre, side, tint);
        clip.Restore();
    }

    /// <summary>The filled share of <paramref name="r"/> (window pixels, y down) for a horizontal or vertical fill.</summary>
    public static Rectangle LinearShare(Rectangle r, UIImage image, float amount)
    {
        var fromEnd = image.FillOrigin == 1;
        if (image.FillMethod == FillMethod.Vertical)
        {
            // Origin 0 is the bottom edge, which is the larger y in the window.
            var height = r.Height * amount;
            return new Rectangle(r.X, fromEnd ? r.Y : r.Y + r.Height - height, r.Width, height);
        }
        var width = r.Width * amount;
        return new Rectangle(fromEnd ? r.X + r.Width - width : r.X, r.Y, width, r.Height);
    }

    /// <summary>Start angle and sweep of a radial fill, in Raylib's clockwise degrees.</summary>
    public static (float Start, float Sweep) RadialSweep(UIImage image, float amount)
    {
        var origin = image.FillOrigin switch
        {
            1 => 0f,
            2 => 270f,
            3 => 180f,
            _ => 90f,
        };
        var sweep = 360f * amount;
        return (image.FillClockwise ? origin : origin - sweep, sweep);
    }
}
