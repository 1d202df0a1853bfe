using System.Numerics;

namespace Engine.UI;

/// <summary>
/// One thing to draw, in draw order, with everything the window needs resolved: geometry in screen
/// pixels (origin bottom-left, +y up; flip y for a top-left window), the final colour (tint, canvas
/// groups and widget state applied), and the clip rectangle. Style details (sprite, fill, alignment,
/// bold, grey-scale...) are read from <see cref="Image"/> or <see cref="Text"/>.
/// </summary>
public readonly struct UIDrawItem
{
    public UIDrawKind Kind { get; init; }

    public UIGraphic Graphic { get; init; }

    public UIImage? Image => Graphic as UIImage;

    public UIText? Text => Graphic as UIText;

    /// <summary>Centre of the rectangle in screen pixels.</summary>
    public Vector2 Center { get; init; }

    /// <summary>Width and height in screen pixels (scale included).</summary>
    public Vector2 Size { get; init; }

    /// <summary>Rotation about the centre in degrees, counter-clockwise with +y up.</summary>
    public float Rotation { get; init; }

    public Color Color { get; init; }

    /// <summary>Screen pixels per canvas unit at this element.</summary>
    public float PixelsPerUnit { get; init; }

    /// <summary>Font size of a text, in pixels.</summary>
    public float FontSizePixels { get; init; }

    /// <summary>Corner radius of an image, in pixels.</summary>
    public float CornerRadiusPixels { get; init; }

    /// <summary>Whether drawing is limited to <see cref="Clip"/>.</summary>
    public bool HasClip { get; init; }

    /// <summary>The visible area in screen pixels, when <see cref="HasClip"/>.</summary>
    public UIRect Clip { get; init; }

    public int SortOrder { get; init; }
}
