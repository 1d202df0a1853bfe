using System.Numerics;

namespace Engine.UI;

/// <summary>
/// A screen-space canvas: the root of a UI tree drawn over the 3D view.
/// <para>
/// Canvas units: the canvas is laid out as if the screen were <see cref="ReferenceWidth"/> ×
/// <see cref="ReferenceHeight"/> units, scaled to the window by <see cref="ScaleFactor"/> pixels per
/// unit. The factor blends the width ratio and the height ratio geometrically:
/// (w / refW)^(1 − m) × (h / refH)^m with m = <see cref="MatchWidthOrHeight"/> (0 follows the width,
/// 1 the height). The canvas rectangle is then (w, h) / factor units, with +y up.
/// </para>
/// <para>
/// World space under a canvas is screen pixels, origin bottom-left, +y up: the canvas object sits
/// at the screen centre with a scale of the factor, so <c>Transform.Position</c> of any element is its
/// pivot's screen point. A root canvas manages its own transform and rectangle; keep it a scene root.
/// A canvas inside another canvas is drawn as part of the outer one and ignores its own settings.
/// </para>
/// Canvases draw in ascending <see cref="SortOrder"/> (equal orders: the one created first below).
/// Within a canvas, parents draw before children and later siblings over earlier ones.
/// </summary>
public sealed class UICanvas : Behaviour
{
    [NonSerialized] private RectTransform? _rect;
    [NonSerialized] private ModuleRegistration<EventSystem, UICanvas> _registration;

    public float ReferenceWidth { get; set; } = 1080f;

    public float ReferenceHeight { get; set; } = 1920f;

    public float MatchWidthOrHeight { get; set; } = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor { get; private set; } = 1f;

    public RectTransform RectTransform
        => _rect is { IsAlive: true } ? _rect : _rect = GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    /// <summary>The canvas size in canvas units.</summary>
    public Vector2 Size => RectTransform.Size;

    /// <summary>Not inside another canvas.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<UICanvas>(includeInactive: true) is null;

    /// <summary>Makes a root canvas object.</summary>
    public static UICanvas Create(string name = "Canvas", int sortOrder = 0)
    {
        var canvas = new GameObject(name).AddComponent<UICanvas>();
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>The scale factor for a screen of <paramref name="width"/> × <paramref name="height"/> pixels.</summary>
    public float ScaleFor(int width, int height)
    {
        var m = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        var logWidth = MathF.Log2(width / ReferenceWidth);
        var logHeight = MathF.Log2(height / ReferenceHeight);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * m);
    }

    /// <summary>Appends this canvas's draw items (after bringing layouts and rectangles up to date).</summary>
    public void CollectDrawList(List<UIDrawItem> into)
    {
        var events = EngineHost.Require().GetModule<EventSystem>();
        events.UpdateCanvases();
        events.AppendDrawItems(this, into);
    }

    protected internal override void OnEnable()
    {
        _registration.Register(this);
        if (IsRoot)
        {
            var screen = EngineHost.Require().Screen;
            Fit(screen.Width, screen.Height);
        }
    }

    protected internal override void OnDisable() => _registration.Unregister(this);

    /// <summary>Fits the canvas to the screen; writes only what changed.</summary>
    internal void Fit(int width, int height)
    {
        ScaleFactor = ScaleFor(width, height);
        var rect = RectTransform;
        var t = Transform;
        var scale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        if (t.LocalScale != scale)
            t.LocalScale = scale;
        if (t.LocalRotation != Quaternion.Identity)
            t.LocalRotation = Quaternion.Identity;
        var corner = Vector2.Zero;
        if (rect.AnchorMin != corner)
            rect.AnchorMin = corner;
        if (rect.AnchorMax != corner)
            rect.AnchorMax = corner;
        var centre = new Vector2(0.5f);
        if (rect.Pivot != centre)
            rect.Pivot = centre;
        rect.SizeDelta = new Vector2(width, height) / ScaleFactor;
        var middle = new Vector2(width, height) * 0.5f;
        if (rect.AnchoredPosition != middle)
            rect.AnchoredPosition = middle;
    }
}
