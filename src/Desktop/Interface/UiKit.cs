/*
 * Builds UI objects under a given parent and hands back the new component, so callers can adjust
 * it further. Calls layer up: Rect places an object, Image and Text each add one graphic to such a
 * rectangle, Panel styles an Image, and Button puts an optional icon and a label inside a Panel.
 * No state is kept between calls.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop.Interface;

/// <summary>Short ways to build UI objects in code: placed rectangles, images, texts and buttons.</summary>
public static class UiKit
{
    /// <summary>
    /// Anchors are fractions of the parent with y growing upwards, so y = 1 is the top edge.
    /// </summary>
    public static readonly Vector2 Centre = new(0.5f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 Left = new(0f, 0.5f);

    /// <summary>A rectangle anchored (and pivoted) at <paramref name="anchor"/> of its parent, <paramref name="position"/> away from it.</summary>
    public static RectTransform Rect(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        // Sharing one point makes offsets run from matching corners: TopRight with position (-20,
        // -20) sits 20 inside both edges.
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    public static UIImage Image(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, string? sprite = null)
    {
        var image = Rect(parent, name, anchor, position, size).GameObject.AddComponent<UIImage>();
        image.Color = color;
        image.SpriteName = sprite;
        return image;
    }

    public static UIImage Panel(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color, float radius, bool shadow = true)
    {
        var panel = Image(parent, name, anchor, position, size, color);
        panel.CornerRadius = radius;
        panel.DropShadow = shadow;
        return panel;
    }

    public static UIText Text(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string text,
        float fontSize, Color color, bool bold = false, UIAlignment alignment = UIAlignment.MiddleCenter)
    {
        var label = Rect(parent, name, anchor, position, size).GameObject.AddComponent<UIText>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = bold;
        label.Alignment = alignment;
        return label;
    }

    /// <summary>A pill button with a bold label and, when given, an icon before it.</summary>
    public static UIButton Button(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color,
        string label, string? icon = null)
    {
        var background = Panel(parent, name, anchor, position, size, color, size.Y * 0.5f);
        // Sits on the background's own object, so the icon and label are its children and
        // UiRenderer's parent lookup sinks them along with it.
        var button = background.GameObject.AddComponent<UIButton>();
        var iconSize = size.Y * 0.62f;
        var textLeft = 0f;
        if (icon is not null)
        {
            Image(background.Transform, "Icon", Left, new Vector2(size.Y * 0.3f, 0f), new Vector2(iconSize), Color.White, icon);
            textLeft = size.Y * 0.3f + iconSize * 0.8f;
        }
        // Half of textLeft recentres the label in the space left over. For a 200 by 50 button with
        // an icon, textLeft is 39.8 and the label spans 49.8 to 190, clear of the icon's 15 to 46.
        var text = Text(background.Transform, "Label", Centre, new Vector2(textLeft * 0.5f, 0f), new Vector2(size.X - textLeft - size.Y * 0.4f, size.Y * 0.7f),
            label, size.Y * 0.42f, Color.White, bold: true);
        text.AutoSize = true;
        // Caps automatic sizing at the starting size, 21 for a height of 50.
        text.MaxFontSize = size.Y * 0.42f;
        return button;
    }
}
