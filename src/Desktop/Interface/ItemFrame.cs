using System.Numerics;
using Engine.UI;
using Raylib_cs;

namespace Desktop.Interface;

/// <summary>
/// Where one draw item lands in the window (pixels, y down). A rotated item is drawn in its own
/// frame: <see cref="Begin"/> moves the drawing origin to its centre and turns it, so painters always
/// draw an upright rectangle given by <see cref="Local"/>.
/// </summary>
public readonly struct ItemFrame
{
    private ItemFrame(Vector2 center, Vector2 size, float rotation, float scale)
    {
        Center = center;
        Size = size;
        Rotation = rotation;
        Scale = scale;
    }

    /// <summary>Centre in window pixels, y down.</summary>
    public Vector2 Center { get; }

    public Vector2 Size { get; }

    /// <summary>Degrees clockwise on screen, as Raylib turns.</summary>
    public float Rotation { get; }

    /// <summary>How much the item is drawn larger than laid out (a pressed button is smaller): font sizes and radii follow it.</summary>
    public float Scale { get; }

    public bool IsRotated => Rotation != 0f;

    /// <summary>The rectangle to draw in after <see cref="Begin"/>.</summary>
    public Rectangle Local => IsRotated
        ? new Rectangle(-Size.X * 0.5f, -Size.Y * 0.5f, Size.X, Size.Y)
        : new Rectangle(Center.X - Size.X * 0.5f, Center.Y - Size.Y * 0.5f, Size.X, Size.Y);

    /// <summary>An engine item (y up, counter-clockwise degrees) in a window <paramref name="screenHeight"/> pixels high.</summary>
    public static ItemFrame Of(in UIDrawItem item, int screenHeight)
        => new(new Vector2(item.Center.X, screenHeight - item.Center.Y), item.Size, -item.Rotation, 1f);

    /// <summary>The same frame scaled about <paramref name="pivot"/> (window pixels).</summary>
    public ItemFrame ScaledAbout(Vector2 pivot, float scale)
        => new(pivot + (Center - pivot) * scale, Size * scale, Rotation, Scale * scale);

    public void Begin()
    {
        if (!IsRotated)
            return;
        Rlgl.PushMatrix();
        Rlgl.Translatef(Center.X, Center.Y, 0f);
        Rlgl.Rotatef(Rotation, 0f, 0f, 1f);
    }

    public void End()
    {
        if (IsRotated)
            Rlgl.PopMatrix();
    }
}
