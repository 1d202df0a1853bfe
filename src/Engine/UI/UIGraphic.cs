namespace Engine.UI;

/// <summary>
/// Something drawn in a UI rectangle and hit by the pointer. The engine draws <see cref="UIImage"/>
/// and <see cref="UIText"/>; a subclass of this type draws nothing and still catches the pointer,
/// which makes an invisible touch area.
/// </summary>
public abstract class UIGraphic : Behaviour
{
    [NonSerialized] private RectTransform? _rect;

    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>Whether the pointer stops here. A fully transparent target still stops it.</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The object's rectangle; added when missing.</summary>
    public RectTransform RectTransform
        => _rect is { IsAlive: true } ? _rect : _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The widget whose state tints this graphic (pressed, disabled).</summary>
    [NonSerialized] internal UISelectable? Tinter;

    /// <summary>Extra opacity set by a widget, such as a toggle's hidden check mark.</summary>
    [NonSerialized] internal float StateAlpha = 1f;
}
