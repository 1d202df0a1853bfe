using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The building blocks every screen is made of: placed rectangles, rounded panels, labels, buttons,
/// round icons and bars. Positions and sizes are canvas units (1080 x 1920 reference).
/// </summary>
public static class UIParts
{
    public const float SafeMargin = 40f;
    public const float PanelCorner = 36f;

    public static readonly Vector2 Centre = new(0.5f, 0.5f);
    public static readonly Vector2 Top = new(0.5f, 1f);
    public static readonly Vector2 Bottom = new(0.5f, 0f);
    public static readonly Vector2 TopLeft = new(0f, 1f);
    public static readonly Vector2 TopRight = new(1f, 1f);
    public static readonly Vector2 BottomRight = new(1f, 0f);

    /// <summary>A rectangle anchored (and pivoted) at <paramref name="anchor"/> of its parent.</summary>
    public static RectTransform Place(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = anchor;
        rect.AnchorMax = anchor;
        rect.Pivot = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        return rect;
    }

    /// <summary>A rectangle that covers its parent.</summary>
    public static RectTransform Fill(string name, Transform parent)
    {
        var rect = RectTransform.Create(name, parent);
        rect.FillParent();
        return rect;
    }

    /// <summary>A full-screen image: a backdrop, a cover or an invisible touch area.</summary>
    public static UIImage Cover(string name, Transform parent, Color color)
    {
        var image = Fill(name, parent).GameObject.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    /// <summary>A rounded panel with a soft shadow.</summary>
    public static UIImage Panel(string name, Transform parent, Color color, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var image = Place(name, parent, anchor, position, size).GameObject.AddComponent<UIImage>();
        image.Color = color;
        image.CornerRadius = PanelCorner;
        image.DropShadow = true;
        return image;
    }

    /// <summary>A bold text that fills <paramref name="parent"/>.</summary>
    public static UIText Label(string name, Transform parent, string text, float fontSize, Color color)
        => Style(Fill(name, parent).GameObject.AddComponent<UIText>(), text, fontSize, color);

    /// <summary>A bold text in its own placed rectangle.</summary>
    public static UIText Label(string name, Transform parent, string text, float fontSize, Color color, Vector2 anchor, Vector2 position, Vector2 size)
        => Style(Place(name, parent, anchor, position, size).GameObject.AddComponent<UIText>(), text, fontSize, color);

    /// <summary>A rounded button with a caption; <paramref name="onClick"/> runs on a click.</summary>
    public static UIButton Button(string name, Transform parent, string caption, Color color, Vector2 anchor, Vector2 position, Vector2 size, Action onClick)
    {
        var face = Panel(name, parent, color, anchor, position, size);
        Label("Caption", face.Transform, caption, size.Y * 0.45f, Palette.TextLight);
        var button = face.GameObject.AddComponent<UIButton>();
        button.TargetGraphic = face;
        button.OnClick.AddListener(onClick);
        return button;
    }

    /// <summary>A round icon drawn in code (coin, gem).</summary>
    public static UIImage Icon(string name, Transform parent, Color color, Vector2 anchor, Vector2 position, float size)
    {
        var image = Place(name, parent, anchor, position, new Vector2(size)).GameObject.AddComponent<UIImage>();
        image.Color = color;
        image.CornerRadius = size / 2f;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>A display-only bar: a rounded track with a fill that follows the slider's value.</summary>
    public static UISlider Bar(string name, Transform parent, Color fill, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var track = Panel(name, parent, Palette.Track, anchor, position, size);
        track.DropShadow = false;
        track.CornerRadius = size.Y / 2f;
        track.RaycastTarget = false;
        var fillImage = Fill("Fill", track.Transform).GameObject.AddComponent<UIImage>();
        fillImage.Color = fill;
        fillImage.CornerRadius = size.Y / 2f;
        fillImage.RaycastTarget = false;
        var slider = track.GameObject.AddComponent<UISlider>();
        slider.Interactable = false;
        slider.FillRect = fillImage.RectTransform;
        slider.Value = 0f;
        return slider;
    }

    private static UIText Style(UIText label, string text, float fontSize, Color color)
    {
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        label.Bold = true;
        return label;
    }
}
