/*
 * Lays out a canvas and its widgets in code. Build makes the canvas, the readout and the panel,
 * then hands the panel's transform to the Add methods, which hang their widgets on it. They get
 * their rectangles from Box and Text, which create a child, place it by one anchor point and
 * return the component so that the caller can restyle it. No reference is kept here after Build:
 * the objects live in the scene, and a second call would create a second canvas.
 */
using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop.Demo;

/// <summary>
/// The demo's UI: a frame-time readout at the top and, along the bottom, a rounded panel holding one
/// of every widget (image, text, button, toggle, slider, scroll view, input field).
/// </summary>
internal static class DemoPanel
{
    /// <summary>
    /// The panel's direct children are placed from its centre, so at 560 high they have y from -280
    /// to 280; the title, 80 high at y 220, reaches 260.
    /// </summary>
    private const float PanelHeight = 560f;

    private static readonly Color s_panel = Color.FromHex("#FFFFFF").WithAlpha(0.94f);
    private static readonly Color s_ink = Color.FromHex("#2E3A59");
    private static readonly Color s_accent = Color.FromHex("#FF8A3D");
    private static readonly Color s_track = Color.FromHex("#DCE3EE");
    private static readonly Color s_good = Color.FromHex("#3CC47C");

    public static void Build()
    {
        var canvas = UICanvas.Create("Demo Canvas");
        var root = canvas.Transform;

        var readout = Text(root, "Frame Time", new Vector2(0f, 1f), new Vector2(40f, -40f), new Vector2(520f, 70f), "-- ms", 44f, UIAlignment.UpperLeft);
        // With the pivot in the top-left corner, (40, -40) is the gap between that corner and the
        // canvas's own; y grows upwards, so the negative value moves the readout down.
        readout.RectTransform.Pivot = new Vector2(0f, 1f);
        readout.Color = Color.White;
        // The "-- ms" text stands only until the component's first frame with a label, as its
        // refresh timer starts full. Without the label it would return before writing.
        readout.GameObject.AddComponent<DemoFrameTime>().Label = readout;

        var panel = Box(root, "Panel", new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(1000f, PanelHeight), s_panel);
        // The bottom-centre pivot rests the panel 40 above the canvas's lower edge, so a larger
        // PanelHeight grows it upwards.
        panel.RectTransform.Pivot = new Vector2(0.5f, 0f);
        panel.CornerRadius = 36f;
        panel.DropShadow = true;
        var p = panel.Transform;

        Text(p, "Title", Centre, new Vector2(-150f, 220f), new Vector2(640f, 80f), "Tidy up the park!", 52f, UIAlignment.MiddleLeft).Bold = true;
        var coin = Box(p, "Progress", Centre, new Vector2(400f, 220f), new Vector2(96f, 96f), s_accent);
        // A radial fill of 0.7 draws 0.7 * 360 = 252 degrees of the shape.
        coin.ImageType = ImageType.Filled;
        coin.FillMethod = FillMethod.Radial360;
        coin.FillAmount = 0.7f;

        AddButton(p);
        AddToggle(p);
        AddSlider(p);
        AddInputField(p);
        AddScrollView(p);
    }

    private static Vector2 Centre => new(0.5f, 0.5f);

    private static void AddButton(Transform parent)
    {
        var image = Box(parent, "Play Button", Centre, new Vector2(-270f, 90f), new Vector2(380f, 120f), s_accent);
        // Half the height of 120, which rounds the short sides into half circles; change the two
        // together.
        image.CornerRadius = 60f;
        image.DropShadow = true;
        image.GameObject.AddComponent<UIButton>();
        Text(image.Transform, "Label", Centre, Vector2.Zero, new Vector2(380f, 120f), "PLAY", 56f, UIAlignment.MiddleCenter).Color = Color.White;
    }

    private static void AddToggle(Transform parent)
    {
        var box = Box(parent, "Grass Toggle", Centre, new Vector2(90f, 90f), new Vector2(96f, 96f), s_track);
        box.CornerRadius = 20f;
        // The mark is a child of the box, 60 wide inside 96, which leaves a rim of 18 on each
        // side.
        var check = Box(box.Transform, "Check", Centre, Vector2.Zero, new Vector2(60f, 60f), s_good);
        check.CornerRadius = 12f;
        var toggle = box.GameObject.AddComponent<UIToggle>();
        toggle.Checkmark = check;
        toggle.IsOn = true;
        Text(parent, "Toggle Label", Centre, new Vector2(300f, 90f), new Vector2(300f, 90f), "Grass", 44f, UIAlignment.MiddleLeft);
    }

    private static void AddSlider(Transform parent)
    {
        var track = Box(parent, "Speed Slider", Centre, new Vector2(0f, -30f), new Vector2(880f, 36f), s_track);
        track.CornerRadius = 18f;
        // Fill and handle hang from the middle of the track's left edge. The fill starts with no
        // width, and its left pivot keeps that edge in place when it widens, so it extends to the
        // right only.
        var fill = Box(track.Transform, "Fill", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(0f, 36f), s_good);
        fill.CornerRadius = 18f;
        fill.RectTransform.Pivot = new Vector2(0f, 0.5f);
        var handle = Box(track.Transform, "Handle", new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(72f, 72f), Color.White);
        handle.CornerRadius = 36f;
        handle.DropShadow = true;
        var slider = track.GameObject.AddComponent<UISlider>();
        slider.FillRect = fill.RectTransform;
        slider.HandleRect = handle.RectTransform;
        slider.Value = 0.6f;
    }

    private static void AddInputField(Transform parent)
    {
        var frame = Box(parent, "Name Field", Centre, new Vector2(-250f, -170f), new Vector2(440f, 110f), s_track);
        frame.CornerRadius = 24f;
        var field = frame.GameObject.AddComponent<UIInputField>();
        var placeholder = Text(frame.Transform, "Placeholder", Centre, Vector2.Zero, new Vector2(400f, 110f), "Your name", 40f, UIAlignment.MiddleLeft);
        placeholder.Color = s_ink.WithAlpha(0.45f);
        field.Placeholder = placeholder;
        // Same rectangle and alignment as the placeholder, so typed text starts where the hint
        // stood; 400 inside the frame's 440 leaves 20 on either side.
        field.TextComponent = Text(frame.Transform, "Text", Centre, Vector2.Zero, new Vector2(400f, 110f), "", 40f, UIAlignment.MiddleLeft);
    }

    private static void AddScrollView(Transform parent)
    {
        var view = Box(parent, "Scroll View", Centre, new Vector2(250f, -170f), new Vector2(440f, 200f), s_track);
        view.CornerRadius = 24f;
        view.GameObject.AddComponent<UIRectMask>();
        var content = RectTransform.Create("Content", view.Transform);
        content.AnchorMin = content.AnchorMax = content.Pivot = new Vector2(0.5f, 1f);
        // Five rows of 80 make 400, twice the view's height of 200, so there is something to
        // scroll and the mask has rows to cut off. The 5 here and the loop's bound must change
        // together.
        content.SizeDelta = new Vector2(440f, 5 * 80f);
        for (var i = 0; i < 5; i++)
        {
            // Rows hang from the content's top edge, so y falls: -50, -130, -210 and so on. A
            // height of 64 in steps of 80 leaves gaps of 16.
            var row = Box(content.Transform, $"Row {i}", new Vector2(0.5f, 1f), new Vector2(0f, -50f - i * 80f), new Vector2(400f, 64f), i % 2 == 0 ? Color.White : s_panel);
            row.CornerRadius = 16f;
            Text(row.Transform, "Label", Centre, Vector2.Zero, new Vector2(360f, 64f), $"Task {i + 1}", 36f, UIAlignment.MiddleLeft);
        }
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        scroll.Horizontal = false;
    }

    private static UIImage Box(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        // With both anchors on one point, SizeDelta is the full size of the rectangle instead of a
        // difference from its parent's size.
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var image = rect.GameObject.AddComponent<UIImage>();
        image.Color = color;
        return image;
    }

    private static UIText Text(Transform parent, string name, Vector2 anchor, Vector2 position, Vector2 size, string value, float fontSize, UIAlignment alignment)
    {
        var rect = RectTransform.Create(name, parent);
        rect.AnchorMin = rect.AnchorMax = anchor;
        rect.AnchoredPosition = position;
        rect.SizeDelta = size;
        var text = rect.GameObject.AddComponent<UIText>();
        text.Text = value;
        text.FontSize = fontSize;
        text.Alignment = alignment;
        // Ink is the default; callers that want another colour set it on the returned text.
        text.Color = s_ink;
        return text;
    }
}
