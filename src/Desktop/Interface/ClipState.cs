using Engine.UI;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// The scissor rectangle while the UI is drawn: each item's clip (scroll views, masks), narrowed for a
/// moment where a painter cuts a shape (a filled icon). Only changes reach Raylib, because every
/// scissor change flushes the draw batch.
/// </summary>
public sealed class ClipState
{
    private bool _itemClipped;
    private Rectangle _itemClip;
    private bool _applied;
    private int _x, _y, _width, _height;

    /// <summary>Sets the clip of the next item: <paramref name="clip"/> is in engine screen space (y up).</summary>
    public void SetItemClip(bool hasClip, UIRect clip, int screenHeight)
    {
        _itemClipped = hasClip;
        _itemClip = hasClip ? new Rectangle(clip.X, screenHeight - clip.YMax, clip.Width, clip.Height) : default;
        Restore();
    }

    /// <summary>Limits drawing further to <paramref name="window"/> (pixels, y down) until <see cref="Restore"/>.</summary>
    public void Narrow(Rectangle window) => Apply(true, _itemClipped ? Intersect(_itemClip, window) : window);

    /// <summary>Back to the item's own clip.</summary>
    public void Restore() => Apply(_itemClipped, _itemClip);

    /// <summary>No clip at all: call when the UI is done.</summary>
    public void Clear()
    {
        _itemClipped = false;
        Apply(false, default);
    }

    private void Apply(bool on, Rectangle r)
    {
        if (!on)
        {
            if (_applied)
                Raylib.EndScissorMode();
            _applied = false;
            return;
        }
        var x = (int)MathF.Floor(r.X);
        var y = (int)MathF.Floor(r.Y);
        var width = Math.Max(0, (int)MathF.Ceiling(r.X + r.Width) - x);
        var height = Math.Max(0, (int)MathF.Ceiling(r.Y + r.Height) - y);
        if (_applied && x == _x && y == _y && width == _width && height == _height)
            return;
        (_x, _y, _width, _height) = (x, y, width, height);
        _applied = true;
        Raylib.BeginScissorMode(x, y, width, height);
    }

    private static Rectangle Intersect(Rectangle a, Rectangle b)
    {
        var x0 = MathF.Max(a.X, b.X);
        var y0 = MathF.Max(a.Y, b.Y);
        var x1 = MathF.Min(a.X + a.Width, b.X + b.Width);
        var y1 = MathF.Min(a.Y + a.Height, b.Y + b.Height);
        return new Rectangle(x0, y0, MathF.Max(0f, x1 - x0), MathF.Max(0f, y1 - y0));
    }
}
