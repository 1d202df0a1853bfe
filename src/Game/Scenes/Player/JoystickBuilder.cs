using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The joystick area: the whole screen under the HUD, with a translucent ring and a solid knob that
/// show where the finger went down.
/// </summary>
public static class JoystickBuilder
{
    public const string RingSprite = "ring";
    public const string KnobSprite = "knob";

    /// <summary>Ring diameter in canvas units; the knob reaches its rim.</summary>
    public const float RingSize = 300f;
    public const float KnobSize = 130f;
    public const float RingAlpha = 0.45f;

    /// <summary>Builds the area as the first (lowest) child of <paramref name="canvas"/>.</summary>
    public static InputConroller Build(Transform canvas)
    {
        var area = RectTransform.Create("Joystick", canvas);
        area.FillParent();
        area.Transform.SetAsFirstSibling();
        area.GameObject.AddComponent<TouchArea>();

        var ring = Image(area.Transform, "Ring", RingSprite, RingSize, Color.White.WithAlpha(RingAlpha));
        var knob = Image(ring.Transform, "Knob", KnobSprite, KnobSize, Color.White);
        ring.GameObject.SetActive(false);

        var input = area.GameObject.AddComponent<InputConroller>();
        input.backImage = ring;
        input.handler = knob;
        input.maxDistance = RingSize / 2f * PixelsPerUnit(canvas);
        return input;
    }

    private static UIImage Image(Transform parent, string name, string sprite, float size, Color color)
    {
        var rect = RectTransform.Create(name, parent);
        rect.SizeDelta = new Vector2(size);
        var image = rect.GameObject.AddComponent<UIImage>();
        image.SpriteName = sprite;
        image.Color = color;
        image.RaycastTarget = false;
        return image;
    }

    /// <summary>The knob's reach is set in screen pixels for the screen the scene is built on.</summary>
    private static float PixelsPerUnit(Transform canvas)
    {
        var root = canvas.GameObject.GetComponentInParent<UICanvas>(includeInactive: true);
        var screen = EngineHost.Current?.Screen;
        return root is null || screen is null ? 1f : root.ScaleFor(screen.Width, screen.Height);
    }
}
