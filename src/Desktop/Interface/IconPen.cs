using System.Numerics;
using Raylib_cs;
using EngineColor = Engine.Color;

namespace Desktop.Interface;

/// <summary>
/// Draws in an icon's square: coordinates run from -0.5 to 0.5 across it (y down), sizes are shares
/// of its side, colours are the icon's palette passed through the item's tint.
/// </summary>
public readonly struct IconPen(Vector2 centre, float side, UiTint tint)
{
    public Vector2 Centre { get; } = centre;

    public float Side { get; } = side;

    public Vector2 At(float x, float y) => Centre + new Vector2(x, y) * Side;

    public Color Of(EngineColor palette) => tint.Of(palette);

    public void Circle(float x, float y, float r, EngineColor color) => Shapes.Circle(At(x, y), r * Side, Of(color));

    public void Ring(float x, float y, float inner, float outer, float from, float to, EngineColor color)
        => Shapes.Ring(At(x, y), inner * Side, outer * Side, from, to, Of(color));

    public void Rect(float x0, float y0, float x1, float y1, float radius, EngineColor color)
    {
        var a = At(x0, y0);
        var b = At(x1, y1);
        Shapes.RoundedRect(new Rectangle(a.X, a.Y, b.X - a.X, b.Y - a.Y), radius * Side, Of(color));
    }

    public void Line(float x0, float y0, float x1, float y1, float thickness, EngineColor color)
        => Shapes.Line(At(x0, y0), At(x1, y1), thickness * Side, Of(color));

    public void Triangle(float ax, float ay, float bx, float by, float cx, float cy, EngineColor color)
        => Shapes.Triangle(At(ax, ay), At(bx, by), At(cx, cy), Of(color));

    public void Star(float x, float y, float outer, float inner, EngineColor color)
        => Shapes.Star(At(x, y), outer * Side, inner * Side, Of(color));

    /// <summary>A text of one line centred on (x, y), <paramref name="size"/> a share of the side.</summary>
    public void Text(FontFace face, ReadOnlySpan<char> text, float x, float y, float size, EngineColor color)
    {
        var px = size * Side;
        var width = face.LineWidth(text, px);
        var at = At(x, y) - new Vector2(width * 0.5f, px * 0.5f);
        face.DrawLine(text, at, px, Of(color));
    }
}
