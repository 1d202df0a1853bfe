using System.Numerics;
using Engine;
using Engine.UI;

namespace Desktop.Interface;

/// <summary>
/// Draws the UI over the 3D frame: every canvas's draw items bottom first (images, texts, the caret
/// of the focused input field, pressed buttons sunk in), clipped where scroll views and masks clip;
/// the simulated ads and the window's toast are a separate, last pass. Loads the fonts on the first draw (they need
/// the window) and then hands them to the engine's text measuring and to the game's label.
/// <para>Fonts are GPU resources of the window and go with it when it closes.</para>
/// </summary>
public sealed class UiRenderer
{
    private const double CaretBlinkSeconds = 0.53;

    private readonly List<UIDrawItem> _items = [];
    private readonly ClipState _clip = new();
    private readonly ButtonBounce _bounce = new();
    private UiFonts? _fonts;
    private ImagePainter? _images;
    private TextPainter? _texts;
    private AdOverlay? _overlay;
    private UIInputField? _caretField;
    private int _caretSeen = -1;
    private double _caretMovedAt;

    /// <summary>The loaded faces; call <see cref="Load"/> first.</summary>
    public UiFonts Fonts => _fonts ?? throw new InvalidOperationException("The UI fonts are not loaded yet.");

    /// <summary>Loads the fonts now and installs the text measurer and the game's label. Needs the open window.</summary>
    public void Load()
    {
        if (_fonts is not null)
            return;
        _fonts = UiFonts.Load();
        var icons = new IconPainter(_fonts);
        _images = new ImagePainter(icons);
        _texts = new TextPainter(_fonts);
        _overlay = new AdOverlay(_fonts, icons);
        UIText.Measurer = new FontTextMeasurer(_fonts);
        PlatformHooks.GuiLabel = new FontGuiLabel(_fonts);
    }

    public void Draw(EngineHost host)
    {
        Load();
        var events = host.GetModule<EventSystem>();
        _items.Clear();
        events.CollectDrawList(_items);
        _bounce.Advance(host.Clock.UnscaledDeltaTime);
        var field = FocusedField(events, host.Clock.UnscaledTime);
        var caretPending = field is not null;
        var height = host.Screen.Height;

        foreach (var item in _items)
        {
            _clip.SetItemClip(item.HasClip, item.Clip, height);
            var frame = Pressed(item, ItemFrame.Of(item, height), height);
            if (item.Kind == UIDrawKind.Text)
                _texts!.Draw(item, frame);
            else
                _images!.Draw(item, frame, _clip);
            if (caretPending && IsCaretHost(item, field!))
            {
                DrawCaret(item, frame, field!, height);
                caretPending = false;
            }
        }
        _clip.Clear();
    }

    /// <summary>The simulated ads and the toast: last of the frame, so nothing the game draws shows over an ad.</summary>
    public void DrawOverlay(EngineHost host)
    {
        Load();
        _overlay!.Draw(host, host.GetModule<OverlayState>());
    }

    /// <summary>Sinks an item that sits on a pressed (or bouncing) button, about the button's centre.</summary>
    private ItemFrame Pressed(in UIDrawItem item, ItemFrame frame, int height)
    {
        if (item.Graphic.GetComponentInParent<UIButton>() is not { } button)
            return frame;
        var scale = _bounce.ScaleOf(button);
        if (scale == 1f)
            return frame;
        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;
        return frame.ScaledAbout(new Vector2(centre.X, height - centre.Y), scale);
    }

    /// <summary>The focused input field whose caret shows in this blink phase, if any.</summary>
    private UIInputField? FocusedField(EventSystem events, double now)
    {
        var field = events.SelectedObject?.GetComponent<UIInputField>();
        if (field is not { IsFocused: true, TextComponent: { IsAlive: true } })
            return null;
        // Typing or moving the caret shows it at once and restarts the blink.
        var key = field.CaretPosition + field.Text.Length * 7919;
        if (field != _caretField || key != _caretSeen)
        {
            _caretField = field;
            _caretSeen = key;
            _caretMovedAt = now;
        }
        return (long)((now - _caretMovedAt) / CaretBlinkSeconds) % 2 == 0 ? field : null;
    }

    /// <summary>The caret goes right after its text, or after the field's own graphic while the text is empty (not drawn).</summary>
    private static bool IsCaretHost(in UIDrawItem item, UIInputField field)
        => item.Graphic == field.TextComponent
            || (field.TextComponent!.Text.Length == 0 && item.Graphic.GameObject == field.GameObject);

    private void DrawCaret(in UIDrawItem item, ItemFrame frame, UIInputField field, int height)
    {
        var text = field.TextComponent!;
        if (item.Graphic == text)
        {
            _texts!.DrawCaret(text, frame, item.FontSizePixels * frame.Scale, field.CaretPosition, item.Color.WithAlpha(1f).ToRaylib());
            return;
        }
        var rect = text.RectTransform.ScreenRect;
        var textFrame = ItemFrame.Of(new UIDrawItem { Center = rect.Center, Size = rect.Size }, height);
        _texts!.DrawCaret(text, textFrame, text.ResolvedFontSize * item.PixelsPerUnit, 0, text.Color.WithAlpha(1f).ToRaylib());
    }
}
