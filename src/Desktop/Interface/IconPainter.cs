/*
 * Turns an icon kind into a stack of filled shapes on the screen. Draw wraps the target square and
 * the tint in an IconPen and hands it to the method for that kind, which paints from back to
 * front, so the order of calls inside a method decides what covers what. Positions and sizes are
 * shares of the side measured from the centre with y down, so an icon scales without other
 * numbers. Nothing is kept between draws; the fonts are needed only for the "$" on the coin and
 * the banknote, which is why those two methods are not static.
 */
using System.Numerics;
using Raylib_cs;
using EngineColor = Engine.Color;

namespace Desktop.Interface;

/// <summary>
/// The procedural icons: each drawn into the square of its rectangle from a few filled shapes in its
/// own palette (tinted by the image colour, so a white image shows the icon's own colours). Shapes
/// that take the image colour as their colour (arrow, hand, circle, check...) use white as palette.
/// </summary>
public sealed class IconPainter(UiFonts fonts)
{
    private static readonly EngineColor White = EngineColor.White;
    /// <summary>
    /// Translucent black: it darkens what is already on the screen, so it has to be painted before
    /// the shape that seems to cast it.
    /// </summary>
    private static readonly EngineColor Shade = new(0f, 0f, 0f, 0.22f);
    /// <summary>
    /// Translucent white, painted after a fill to brighten part of it; drawn earlier, the opaque
    /// fill would hide it.
    /// </summary>
    private static readonly EngineColor Highlight = new(1f, 1f, 1f, 0.45f);
    private static readonly EngineColor Outline = EngineColor.FromHex("#2B3445");
    private static readonly EngineColor Gold = EngineColor.FromHex("#FFC93C");
    /// <summary>
    /// Several icons paint a dark shade first and the lighter one over it, shifted up a little, so
    /// a dark strip stays visible along the bottom as thickness.
    /// </summary>
    private static readonly EngineColor GoldDark = EngineColor.FromHex("#E0921B");
    private static readonly EngineColor GoldDeep = EngineColor.FromHex("#B86E0E");
    private static readonly EngineColor Steel = EngineColor.FromHex("#C9D1DC");
    private static readonly EngineColor SteelDark = EngineColor.FromHex("#8D99AA");
    private static readonly EngineColor Iron = EngineColor.FromHex("#56637A");
    private static readonly EngineColor Blue = EngineColor.FromHex("#3D86F5");
    private static readonly EngineColor BlueDark = EngineColor.FromHex("#2A62C4");
    private static readonly EngineColor Water = EngineColor.FromHex("#7FD6FF");
    private static readonly EngineColor Orange = EngineColor.FromHex("#F5862A");
    private static readonly EngineColor OrangeDark = EngineColor.FromHex("#C9621A");
    private static readonly EngineColor Red = EngineColor.FromHex("#EE4B3E");
    private static readonly EngineColor RedDark = EngineColor.FromHex("#B8322A");
    private static readonly EngineColor Tyre = EngineColor.FromHex("#2E3440");
    private static readonly EngineColor Violet = EngineColor.FromHex("#8E5BEA");
    private static readonly EngineColor VioletDark = EngineColor.FromHex("#6A3FC4");
    private static readonly EngineColor Green = EngineColor.FromHex("#4CBF55");
    private static readonly EngineColor GreenLight = EngineColor.FromHex("#86DD86");
    private static readonly EngineColor GreenDark = EngineColor.FromHex("#2F8F3A");
    private static readonly EngineColor AdPink = EngineColor.FromHex("#FF4F6D");
    private static readonly EngineColor EmptyStar = EngineColor.FromHex("#C3CBD8");
    private static readonly EngineColor EmptyStarEdge = EngineColor.FromHex("#8A96A8");
    private static readonly EngineColor GemCrown = EngineColor.FromHex("#A6EEFF");
    private static readonly EngineColor GemTable = EngineColor.FromHex("#E2FBFF");
    private static readonly EngineColor GemLeft = EngineColor.FromHex("#58B4F6");
    private static readonly EngineColor GemMiddle = EngineColor.FromHex("#79D2FF");
    private static readonly EngineColor GemRight = EngineColor.FromHex("#8A68EE");

    /// <summary>Draws <paramref name="kind"/> in the square of side <paramref name="side"/> centred on <paramref name="centre"/>.</summary>
    public void Draw(IconKind kind, Vector2 centre, float side, UiTint tint)
    {
        var pen = new IconPen(centre, side, tint);
        // There is no default case: Plain, Rounded, BarBackground and BarFill draw nothing here,
        // so a caller has to paint those itself. A new kind also stays invisible until it gets a
        // case.
        switch (kind)
        {
            case IconKind.Circle: pen.Circle(0f, 0f, 0.5f, White); break;
            // The outer radius of 0.5 touches the sides of the square; the band is 0.11 of the
            // side, about 7 pixels on a 64 pixel icon.
            case IconKind.Ring: pen.Ring(0f, 0f, 0.39f, 0.5f, 0f, 360f, White); break;
            case IconKind.Knob: Knob(pen); break;
            case IconKind.Coin: Coin(pen); break;
            case IconKind.Gem: Gem(pen); break;
            case IconKind.Lock: Lock(pen); break;
            case IconKind.Star: Star(pen, Gold, GoldDark); break;
            case IconKind.StarEmpty: Star(pen, EmptyStar, EmptyStarEdge); break;
            case IconKind.Saw: Saw(pen); break;
            case IconKind.Washer: Washer(pen); break;
            case IconKind.Blower: Blower(pen); break;
            case IconKind.Scraper: Scraper(pen); break;
            case IconKind.Mower: Mower(pen); break;
            case IconKind.Vacuum: Vacuum(pen); break;
            case IconKind.Arrow: Arrow(pen); break;
            case IconKind.Hand: Hand(pen, pressed: false); break;
            case IconKind.Touch: Hand(pen, pressed: true); break;
            case IconKind.Check: Check(pen); break;
            case IconKind.Close: Close(pen); break;
            // The corners run counter-clockwise on screen here but clockwise in the gem's crown,
            // so callers rely on Triangle taking either winding.
            case IconKind.Play: pen.Triangle(-0.28f, -0.36f, -0.28f, 0.36f, 0.38f, 0f, White); break;
            case IconKind.Ad: Ad(pen); break;
            case IconKind.Money: Money(pen); break;
            case IconKind.Plus: Plus(pen); break;
            case IconKind.Gear: Gear(pen); break;
        }
    }

    /// <summary>
    /// The shade reaches 0.04 + 0.48 = 0.52 below the centre, slightly past the half side of 0.5:
    /// the square is a frame for layout and does not clip.
    /// </summary>
    private static void Knob(IconPen pen)
    {
        pen.Circle(0f, 0.04f, 0.48f, Shade);
        pen.Circle(0f, 0f, 0.46f, White);
        pen.Circle(-0.12f, -0.14f, 0.16f, Highlight);
    }

    private void Coin(IconPen pen)
    {
        pen.Circle(0f, 0.03f, 0.48f, GoldDeep);
        pen.Circle(0f, 0f, 0.47f, GoldDark);
        pen.Circle(0f, 0f, 0.38f, Gold);
        pen.Ring(0f, 0f, 0.30f, 0.34f, 0f, 360f, GoldDark.WithAlpha(0.55f));
        // This glint lies on the dark rim, which stays visible between the face's radius of 0.38
        // and the disc's 0.47. Changing either radius means moving the glint too.
        pen.Ring(0f, 0f, 0.40f, 0.44f, 200f, 250f, Highlight);
        pen.Text(fonts.Bold, "$", 0f, 0.0f, 0.42f, GoldDeep);
    }

    private static void Gem(IconPen pen)
    {
        // Crown (top trapezoid), the table facet, and the pavilion in three facets.
        pen.Triangle(-0.27f, -0.30f, 0.27f, -0.30f, 0.47f, -0.08f, GemCrown);
        // Second half of the crown: it shares the diagonal from (-0.27, -0.30) to (0.47, -0.08)
        // with the triangle before it, and both need the same colour to read as one trapezoid.
        pen.Triangle(-0.27f, -0.30f, 0.47f, -0.08f, -0.47f, -0.08f, GemCrown);
        pen.Triangle(-0.13f, -0.30f, 0.13f, -0.30f, 0f, -0.08f, GemTable);
        pen.Triangle(-0.47f, -0.08f, 0f, -0.08f, 0f, 0.44f, GemLeft);
        pen.Triangle(0f, -0.08f, 0.47f, -0.08f, 0f, 0.44f, GemRight);
        // Drawn after the left and right facets because it covers the seam where they meet at x =
        // 0; all three run to the same tip at (0, 0.44).
        pen.Triangle(-0.17f, -0.08f, 0.17f, -0.08f, 0f, 0.44f, GemMiddle);
        pen.Triangle(-0.30f, -0.12f, -0.20f, -0.12f, -0.25f, -0.24f, Highlight);
    }

    private static void Lock(IconPen pen)
    {
        // With y down, 180 to 360 degrees is the upper half of the ring. Its ends lie at y = -0.12
        // and span 0.17 to 0.27 on each side, exactly where the two legs start; the body, painted
        // later, hides the legs' lower ends.
        pen.Ring(0f, -0.12f, 0.17f, 0.27f, 180f, 360f, SteelDark);
        pen.Rect(-0.27f, -0.12f, -0.17f, 0.04f, 0f, SteelDark);
        pen.Rect(0.17f, -0.12f, 0.27f, 0.04f, 0f, SteelDark);
        pen.Rect(-0.36f, 0.0f, 0.36f, 0.46f, 0.09f, GoldDark);
        pen.Rect(-0.36f, -0.02f, 0.36f, 0.38f, 0.09f, Gold);
        pen.Circle(0f, 0.15f, 0.07f, GoldDeep);
        pen.Triangle(-0.05f, 0.17f, 0.05f, 0.17f, 0f, 0.31f, GoldDeep);
    }

    /// <summary>
    /// The edge star is painted first and the smaller fill leaves a rim of it: 0.52 - 0.41 = 0.11
    /// at the points and 0.26 - 0.20 = 0.06 in the notches. Full and empty stars share this shape,
    /// so swapping one for the other does not shift the picture.
    /// </summary>
    private static void Star(IconPen pen, EngineColor fill, EngineColor edge)
    {
        pen.Star(0f, 0.05f, 0.52f, 0.26f, edge);
        pen.Star(0f, 0.05f, 0.41f, 0.20f, fill);
        pen.Circle(-0.08f, -0.02f, 0.07f, Highlight);
    }

    private static void Saw(IconPen pen)
    {
        for (var i = 0; i < 12; i++)
        {
            // Twelve teeth, 30 degrees apart. Each has its base corners at a and a + 30 degrees on
            // radius 0.36 and its tip halfway, at b, on radius 0.49: tooth 1 goes from 30 over 45
            // to 60 degrees.
            var a = i * MathF.Tau / 12f;
            var b = a + MathF.Tau / 24f;
            pen.Triangle(MathF.Cos(a) * 0.36f, MathF.Sin(a) * 0.36f, MathF.Cos(b) * 0.49f, MathF.Sin(b) * 0.49f,
                MathF.Cos(a + MathF.Tau / 12f) * 0.36f, MathF.Sin(a + MathF.Tau / 12f) * 0.36f, SteelDark);
        }
        // Wider than the teeth's base radius of 0.36, so it covers the straight inner edges of the
        // teeth and leaves no gaps between them and the disc.
        pen.Circle(0f, 0f, 0.38f, Steel);
        pen.Ring(0f, 0f, 0.16f, 0.21f, 0f, 360f, SteelDark);
        pen.Circle(0f, 0f, 0.09f, Iron);
        pen.Ring(0f, 0f, 0.28f, 0.33f, 200f, 250f, Highlight);
    }

    private static void Washer(IconPen pen)
    {
        pen.Circle(0.40f, -0.22f, 0.04f, Water);
        pen.Circle(0.44f, -0.09f, 0.045f, Water);
        pen.Circle(0.40f, 0.04f, 0.04f, Water);
        pen.Rect(0.02f, -0.13f, 0.32f, -0.05f, 0.02f, SteelDark);
        pen.Rect(0.28f, -0.16f, 0.35f, -0.02f, 0.02f, Iron);
        pen.Rect(-0.34f, -0.04f, -0.14f, 0.40f, 0.07f, BlueDark);
        // Painted after the lance and the grip: both start inside this body, which hides their
        // joints.
        pen.Rect(-0.44f, -0.20f, 0.08f, 0.04f, 0.09f, Blue);
        pen.Rect(-0.12f, 0.02f, -0.04f, 0.16f, 0.03f, Iron);
        pen.Rect(-0.38f, -0.16f, -0.02f, -0.11f, 0.025f, Highlight);
    }

    private static void Blower(IconPen pen)
    {
        pen.Line(-0.10f, 0.06f, 0.34f, -0.16f, 0.13f, Iron);
        pen.Rect(0.30f, -0.25f, 0.38f, -0.07f, 0.02f, Tyre);
        pen.Line(0.40f, -0.30f, 0.47f, -0.34f, 0.03f, Water);
        pen.Line(0.42f, -0.16f, 0.49f, -0.16f, 0.03f, Water);
        pen.Ring(-0.16f, -0.06f, 0.18f, 0.25f, 180f, 320f, OrangeDark);
        pen.Circle(-0.16f, 0.14f, 0.27f, OrangeDark);
        // Both discs have their top at -0.13, but the dark one ends at 0.41 and this one at 0.37,
        // so the rim grows from nothing at the top to 0.04 at the bottom.
        pen.Circle(-0.16f, 0.12f, 0.25f, Orange);
        pen.Circle(-0.16f, 0.12f, 0.12f, OrangeDark);
        pen.Ring(-0.16f, 0.12f, 0.18f, 0.22f, 200f, 250f, Highlight);
    }

    private static void Scraper(IconPen pen)
    {
        pen.Line(-0.36f, 0.36f, 0.04f, -0.04f, 0.14f, Blue);
        pen.Line(-0.36f, 0.36f, -0.16f, 0.16f, 0.16f, BlueDark);
        // The blade sits across the end of the handle and widens towards its edge.
        var d = new Vector2(0.7071f, -0.7071f);
        // Together with d this forms a frame turned by 45 degrees: d points along the handle, up
        // and to the right, and n across it. Both have length 1, so the factors below are plain
        // shares of the side.
        var n = new Vector2(0.7071f, 0.7071f);
        var c = new Vector2(0.08f, -0.08f);
        // The corners go round the outline in order, as a convex polygon needs; swapping two would
        // make the sides cross. The blade is 0.44 wide at the handle, 0.60 at the cutting edge and
        // 0.22 deep.
        Span<Vector2> blade = [c - n * 0.22f, c + n * 0.22f, c + n * 0.30f + d * 0.22f, c - n * 0.30f + d * 0.22f];
        // Shapes takes window pixels, unlike the pen's own methods, so the corners are converted
        // in place first.
        for (var i = 0; i < blade.Length; i++)
            blade[i] = pen.At(blade[i].X, blade[i].Y);
        Shapes.Convex(blade, pen.Of(Steel));
        // Worked out again in icon units, because the blade's corners are pixels by now and
        // pen.Line does its own conversion; passing those in would scale them twice.
        var edge0 = c + n * 0.30f + d * 0.22f;
        var edge1 = c - n * 0.30f + d * 0.22f;
        pen.Line(edge0.X, edge0.Y, edge1.X, edge1.Y, 0.05f, White);
    }

    private static void Mower(IconPen pen)
    {
        pen.Line(0.14f, -0.02f, 0.38f, -0.40f, 0.07f, Iron);
        pen.Line(0.30f, -0.42f, 0.47f, -0.36f, 0.08f, Tyre);
        pen.Rect(-0.40f, -0.06f, 0.26f, 0.24f, 0.08f, RedDark);
        pen.Rect(-0.40f, -0.08f, 0.26f, 0.18f, 0.08f, Red);
        pen.Rect(-0.30f, -0.20f, 0.02f, -0.02f, 0.06f, Iron);
        pen.Rect(-0.34f, -0.04f, 0.16f, 0.0f, 0.02f, Highlight);
        // The wheels come after the deck. Their tops at 0.30 - 0.12 = 0.18 just meet the bottom of
        // the red body, so they cover the dark strip beneath it and stand out below.
        pen.Circle(-0.26f, 0.30f, 0.12f, Tyre);
        pen.Circle(-0.26f, 0.30f, 0.05f, Steel);
        pen.Circle(0.14f, 0.30f, 0.12f, Tyre);
        pen.Circle(0.14f, 0.30f, 0.05f, Steel);
    }

    private static void Vacuum(IconPen pen)
    {
        pen.Ring(0.02f, -0.06f, 0.20f, 0.27f, 250f, 360f, Iron);
        // Takes over where the hose's arc ends: at 360 degrees the ring's band spans x from 0.22
        // to 0.29 at y = -0.06, level with the start of this tube.
        pen.Line(0.29f, -0.06f, 0.30f, 0.30f, 0.07f, Iron);
        pen.Rect(0.18f, 0.30f, 0.47f, 0.40f, 0.04f, Tyre);
        pen.Rect(-0.44f, -0.24f, 0.08f, 0.34f, 0.16f, VioletDark);
        pen.Rect(-0.44f, -0.26f, 0.08f, 0.28f, 0.16f, Violet);
        pen.Rect(-0.36f, -0.16f, -0.24f, 0.14f, 0.05f, Highlight);
        pen.Circle(-0.34f, 0.38f, 0.08f, Tyre);
        pen.Circle(-0.02f, 0.38f, 0.08f, Tyre);
    }

    private static void Arrow(IconPen pen)
    {
        // A larger translucent copy goes under the white arrow and shows as a soft border, for
        // instance 0.20 - 0.15 = 0.05 on each side of the stem.
        pen.Triangle(0f, -0.50f, 0.44f, -0.02f, -0.44f, -0.02f, Outline.WithAlpha(0.35f));
        pen.Rect(-0.20f, -0.06f, 0.20f, 0.50f, 0.06f, Outline.WithAlpha(0.35f));
        pen.Triangle(0f, -0.44f, 0.37f, -0.05f, -0.37f, -0.05f, White);
        pen.Rect(-0.15f, -0.08f, 0.15f, 0.45f, 0.05f, White);
    }

    /// <summary>
    /// The touch variant adds a ring round the tip of the pointing finger, painted first so that
    /// the finger lies over it.
    /// </summary>
    private static void Hand(IconPen pen, bool pressed)
    {
        if (pressed)
            pen.Ring(-0.04f, -0.36f, 0.12f, 0.17f, 0f, 360f, White.WithAlpha(0.8f));
        // Outline pass, then the same shapes smaller in the image colour.
        HandShapes(pen, 0.035f, Outline);
        // The outline pass has to cover the whole hand before this one starts. Outlining and
        // filling part by part would draw dark borders across the places where fingers and palm
        // join.
        HandShapes(pen, 0f, White);
        pen.Rect(-0.06f, -0.30f, -0.03f, -0.08f, 0.015f, Highlight);
    }

    /// <summary>
    /// Draws the hand's parts widened by grow on their outer sides. The fingers' lower ends stay
    /// put because they run into the palm, and the corner radii grow as well to keep the outline
    /// even round the curves.
    /// </summary>
    private static void HandShapes(IconPen pen, float grow, EngineColor color)
    {
        pen.Rect(-0.12f - grow, -0.42f - grow, 0.04f + grow, 0.10f, 0.08f + grow, color);
        pen.Rect(0.02f - grow, -0.12f - grow, 0.14f + grow, 0.10f, 0.06f + grow, color);
        pen.Rect(0.12f - grow, -0.08f - grow, 0.24f + grow, 0.12f, 0.06f + grow, color);
        pen.Rect(0.22f - grow, -0.02f - grow, 0.32f + grow, 0.16f, 0.05f + grow, color);
        // Thickness counts both sides, hence twice grow: with 0.035 the thumb goes from 0.12 to
        // 0.19, the same margin per side as the other parts.
        pen.Line(-0.20f, 0.20f, -0.30f, 0.00f, 0.12f + 2f * grow, color);
        pen.Rect(-0.22f - grow, 0.02f - grow, 0.32f + grow, 0.44f + grow, 0.14f + grow, color);
    }

    private static void Check(IconPen pen)
    {
        pen.Line(-0.30f, 0.02f, -0.08f, 0.26f, 0.16f, White);
        // Starts at the point where the short stroke ends; the two have to move together to stay
        // joined.
        pen.Line(-0.08f, 0.26f, 0.34f, -0.24f, 0.16f, White);
    }

    private static void Close(IconPen pen)
    {
        pen.Line(-0.28f, -0.28f, 0.28f, 0.28f, 0.14f, White);
        pen.Line(-0.28f, 0.28f, 0.28f, -0.28f, 0.14f, White);
    }

    private static void Ad(IconPen pen)
    {
        pen.Rect(-0.46f, -0.30f, 0.46f, 0.34f, 0.12f, RedDark);
        pen.Rect(-0.46f, -0.34f, 0.46f, 0.30f, 0.12f, AdPink);
        // Centred on y = -0.02, the middle of the pink plate (-0.34 to 0.30) and not of the
        // square.
        pen.Triangle(-0.12f, -0.18f, -0.12f, 0.14f, 0.18f, -0.02f, White);
    }

    private void Money(IconPen pen)
    {
        pen.Rect(-0.48f, -0.24f, 0.48f, 0.30f, 0.06f, GreenDark);
        pen.Rect(-0.48f, -0.28f, 0.48f, 0.26f, 0.06f, Green);
        pen.Rect(-0.40f, -0.20f, 0.40f, 0.18f, 0.04f, GreenLight);
        // Inset by 0.04 on each side, which leaves the light rectangle below it showing as a thin
        // frame.
        pen.Rect(-0.36f, -0.16f, 0.36f, 0.14f, 0.03f, Green);
        pen.Circle(0f, -0.01f, 0.14f, GreenDark);
        // Sits at the middle of the raised note, (-0.28 + 0.26) / 2 = -0.01, like the disc behind
        // it, whose diameter of 0.28 leaves room round text of size 0.24.
        pen.Text(fonts.Bold, "$", 0f, -0.01f, 0.24f, GreenLight);
    }

    private static void Plus(IconPen pen)
    {
        pen.Rect(-0.09f, -0.40f, 0.09f, 0.40f, 0.06f, White);
        pen.Rect(-0.40f, -0.09f, 0.40f, 0.09f, 0.06f, White);
    }

    /// <summary>
    /// Four bars through the centre, 45 degrees apart, make eight teeth, since each bar sticks out
    /// at both ends. The disc of radius 0.36 then covers their crossing and leaves teeth 0.48 -
    /// 0.36 = 0.12 long.
    /// </summary>
    private static void Gear(IconPen pen)
    {
        var teeth = pen.Of(SteelDark);
        for (var i = 0; i < 4; i++)
        {
            var angle = i * 45f;
            var r = new Rectangle(pen.Centre.X, pen.Centre.Y, 0.18f * pen.Side, 0.96f * pen.Side);
            // Raylib is called directly because pen.Rect cannot rotate, so size and colour are
            // converted by hand. The rectangle's position is where its origin lands and the point
            // it turns about; half the size as origin keeps the bar centred at each angle.
            Raylib.DrawRectanglePro(r, new Vector2(r.Width * 0.5f, r.Height * 0.5f), angle, teeth);
        }
        pen.Circle(0f, 0f, 0.36f, SteelDark);
        pen.Circle(0f, 0f, 0.30f, Steel);
        pen.Circle(0f, 0f, 0.13f, Iron);
    }
}
