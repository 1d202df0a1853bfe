using System.Numerics;
using _0._1._6;
using Engine;
using Engine.UI;
using StickoryControls;

/// <summary>
/// The company view's screen: the floating joystick under everything, the lock labels, the
/// counters of money, copper, silver and gold along the top, the way back to the city, and the
/// two upgrade panels that the floor zones open.
/// </summary>
public static class CompanyHudBuilder
{
    public const int SortOrder = 5;
    public const float StickRange = 110f;

    public static readonly Color SilverColour = Color.FromHex("#C9D3DD");
    public static readonly Color GoldColour = Color.FromHex("#F5C542");

    /// <summary>The built screen: its canvas object and the layer the lock labels go on.</summary>
    public sealed record Screen(GameObject Canvas, Transform Labels, SensitiveJoystick Joystick, UIButton Back);

    public static Screen Build(CompanyManager manager, CompanyUpgrade upgrade, Action back)
    {
        var canvas = UICanvas.Create("CompanyCanvas", SortOrder);
        var joystick = Joystick(canvas.Transform);
        var labels = UIParts.Fill("LockLabels", canvas.Transform).Transform;

        const float top = -40f;
        manager.money = Counter("MoneyCounter", canvas.Transform, new Vector2(-390f, top), "coin", Palette.Coin);
        manager.copper = Counter("CopperCounter", canvas.Transform, new Vector2(-130f, top), "gem", CompanyItemsBuilder.Copper);
        manager.silver = Counter("SilverCounter", canvas.Transform, new Vector2(130f, top), "circle", SilverColour);
        manager.gold = Counter("GoldCounter", canvas.Transform, new Vector2(390f, top), "star", GoldColour);
        var backButton = UIParts.Button("BackToCity", canvas.Transform, "City", Palette.PanelDark, UIParts.TopLeft,
            new Vector2(UIParts.SafeMargin, -170f), new Vector2(240f, 100f), back);

        CompanyUpgradePanelBuilder.Build(canvas.Transform, upgrade);
        return new Screen(canvas.GameObject, labels, joystick, backButton);
    }

    private static UIText Counter(string name, Transform canvas, Vector2 position, string sprite, Color colour)
    {
        var panel = UIParts.Panel(name, canvas, Palette.Panel, UIParts.Top, position, new Vector2(240f, 100f));
        panel.RaycastTarget = false;
        var icon = UIParts.Icon("Icon", panel.Transform, colour, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 64f);
        icon.SpriteName = sprite;
        var number = UIParts.Label("Text", panel.Transform, "0", 54f, Palette.Text, new Vector2(1f, 0.5f), new Vector2(-18f, 0f), new Vector2(150f, 80f));
        number.Alignment = UIAlignment.MiddleRight;
        number.RaycastTarget = false;
        return number;
    }

    /// <summary>A touch area over the whole screen whose first two children are the ring and the knob, hidden until touched.</summary>
    private static SensitiveJoystick Joystick(Transform canvas)
    {
        var area = UIParts.Fill("CompanyJoystick", canvas);
        area.GameObject.AddComponent<EmptyGraphic>();
        var ring = Sprite(area.Transform, "Base", JoystickBuilder.RingSprite, JoystickBuilder.RingSize, Color.White);
        var knob = Sprite(area.Transform, "Stick", JoystickBuilder.KnobSprite, JoystickBuilder.KnobSize, Color.White);
        var joystick = area.GameObject.AddComponent<SensitiveJoystick>();
        joystick.joystickBase = ring;
        joystick.stick = knob;
        joystick.touchZone = area;
        joystick.movementRange = StickRange;
        joystick.hideOnRelease = true;
        joystick.baseAlpha = JoystickBuilder.RingAlpha;
        joystick.baseHoldAlpha = JoystickBuilder.RingAlpha;
        return joystick;
    }

    /// <summary>A square sprite of <paramref name="size"/> centred in <paramref name="parent"/>; it lets the pointer through.</summary>
    internal static UIImage Sprite(Transform parent, string name, string sprite, float size, Color colour)
    {
        var image = UIParts.Place(name, parent, UIParts.Centre, Vector2.Zero, new Vector2(size)).GameObject.AddComponent<UIImage>();
        image.SpriteName = sprite;
        image.Color = colour;
        image.RaycastTarget = false;
        return image;
    }
}
