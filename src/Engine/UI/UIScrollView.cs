using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Moves its <see cref="Content"/> inside the <see cref="Viewport"/> by dragging (with inertia after
/// release) and by the mouse wheel. Clamped content keeps covering the viewport (or, when smaller,
/// stays inside it). The wheel scrolls vertically when allowed, else horizontally; turning it towards
/// the user moves on to what lies below (or to the right). Put a <see cref="UIRectMask"/> on the
/// viewport to clip the content. <see cref="OnValueChanged"/> receives the normalised position after
/// every move: x 0 = left edge, 1 = right edge; y 0 = bottom edge, 1 = top edge.
/// </summary>
public sealed class UIScrollView : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;

    [NonSerialized] private Vector2 _dragStartLocal;
    [NonSerialized] private Vector2 _contentStart;
    [NonSerialized] private Vector2 _lastFramePosition;
    [NonSerialized] private bool _dragging;

    public EventList<Vector2> OnValueChanged { get; } = new();

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;

    public bool Vertical { get; set; } = true;

    public ScrollMovement Movement { get; set; } = ScrollMovement.Clamped;

    public bool Inertia { get; set; } = true;

    /// <summary>The share of the speed kept after one second of gliding.</summary>
    public float DecelerationRate { get; set; } = 0.135f;

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 50f;

    /// <summary>Speed of the content in its parent's units per second.</summary>
    public Vector2 Velocity { get; private set; }

    public bool IsDragging => _dragging;

    public RectTransform ViewRect => Viewport ?? GetComponent<RectTransform>() ?? GameObject.AddComponent<RectTransform>();

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    public float HorizontalNormalizedPosition
    {
        get => GetNormalized(0);
        set => SetNormalized(0, value);
    }

    public float VerticalNormalizedPosition
    {
        get => GetNormalized(1);
        set => SetNormalized(1, value);
    }

    public void StopMovement() => Velocity = Vector2.Zero;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is not { IsAlive: true } content || !CanvasGroup.AllowsInteraction(GameObject))
            return;
        // From the press, not from where the drag threshold was crossed, so the content stays under the finger.
        if (!ViewRect.ScreenPointToLocalPoint(eventData.PressPosition, out _dragStartLocal))
            return;
        _contentStart = content.AnchoredPosition;
        _lastFramePosition = _contentStart;
        Velocity = Vector2.Zero;
        _dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is not { IsAlive: true } || !ViewRect.ScreenPointToLocalPoint(eventData.Position, out var local))
            return;
        MoveTo(_contentStart + ToContentSpace(Masked(local - _dragStartLocal)));
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        _dragging = false;
        if (!Inertia)
            Velocity = Vector2.Zero;
    }

    public void OnScroll(PointerEventData eventData)
    {
        if (Content is not { IsAlive: true } content || !CanvasGroup.AllowsInteraction(GameObject))
            return;
        var amount = eventData.ScrollDelta.Y * ScrollSensitivity;
        var delta = Vertical ? new Vector2(0f, -amount) : Horizontal ? new Vector2(amount, 0f) : Vector2.Zero;
        Velocity = Vector2.Zero;
        MoveTo(content.AnchoredPosition + ToContentSpace(delta));
    }

    protected internal override void OnLateFrame()
    {
        if (Content is not { IsAlive: true } content)
            return;
        var dt = Engine.Time.UnscaledDeltaTime;
        if (dt <= 0f)
            return;
        var position = content.AnchoredPosition;
        if (_dragging)
        {
            var frameVelocity = (position - _lastFramePosition) / dt;
            Velocity = Vector2.Lerp(Velocity, frameVelocity, MathF.Min(1f, dt * 10f));
        }
        else if (Velocity != Vector2.Zero)
        {
            Glide(content, position, dt);
        }
        _lastFramePosition = content.AnchoredPosition;
    }

    protected internal override void OnDisable()
    {
        _dragging = false;
        Velocity = Vector2.Zero;
    }

    private void Glide(RectTransform content, Vector2 position, float dt)
    {
        var v = Velocity * MathF.Pow(DecelerationRate, dt);
        if (MathF.Abs(v.X) < StopSpeed)
            v.X = 0f;
        if (MathF.Abs(v.Y) < StopSpeed)
            v.Y = 0f;
        var target = position + v * dt;
        MoveTo(target);
        var reached = content.AnchoredPosition;
        // Stopped by an edge: no more glide on that axis.
        if (MathF.Abs(reached.X - target.X) > 1e-3f)
            v.X = 0f;
        if (MathF.Abs(reached.Y - target.Y) > 1e-3f)
            v.Y = 0f;
        Velocity = v;
    }

    private Vector2 Masked(Vector2 viewDelta) => new(Horizontal ? viewDelta.X : 0f, Vertical ? viewDelta.Y : 0f);

    /// <summary>Turns a movement in viewport space into one in the content's parent space.</summary>
    private Vector2 ToContentSpace(Vector2 viewDelta)
    {
        var world = ViewRect.Transform.TransformVector(new Vector3(viewDelta, 0f));
        var parent = Content!.Transform.Parent;
        var local = parent?.InverseTransformVector(world) ?? world;
        return new Vector2(local.X, local.Y);
    }

    private void MoveTo(Vector2 anchored)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        content.AnchoredPosition = anchored;
        if (Movement == ScrollMovement.Clamped && Bounds(out var c, out var view))
        {
            var offset = Masked(ClampOffset(c, view));
            if (offset != Vector2.Zero)
                content.AnchoredPosition += ToContentSpace(offset);
        }
        if (content.AnchoredPosition != before)
            OnValueChanged.Invoke(NormalizedPosition);
    }

    private static Vector2 ClampOffset(UIRect content, UIRect view)
        => new(ClampAxis(content.X, content.XMax, view.X, view.XMax), ClampAxis(content.Y, content.YMax, view.Y, view.YMax));

    private static float ClampAxis(float min, float max, float viewMin, float viewMax)
    {
        var larger = max - min > viewMax - viewMin;
        if (larger ? min > viewMin : min < viewMin)
            return viewMin - min;
        if (larger ? max < viewMax : max > viewMax)
            return viewMax - max;
        return 0f;
    }

    /// <summary>The content's and the viewport's rectangles, both in viewport space.</summary>
    private bool Bounds(out UIRect content, out UIRect view)
    {
        content = default;
        view = default;
        if (Content is not { IsAlive: true } c)
            return false;
        var v = ViewRect;
        v.SyncChain();
        c.SyncChain();
        view = v.Rect;
        var toView = c.Transform.WorldMatrix * v.Transform.WorldToLocalMatrix;
        var r = c.Rect;
        var a = Flat(Vector3.Transform(new Vector3(r.X, r.Y, 0f), toView));
        var b = Flat(Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), toView));
        var d = Flat(Vector3.Transform(new Vector3(r.X, r.YMax, 0f), toView));
        var e = Flat(Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), toView));
        content = UIRect.FromMinMax(Vector2.Min(Vector2.Min(a, b), Vector2.Min(d, e)), Vector2.Max(Vector2.Max(a, b), Vector2.Max(d, e)));
        return true;
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private float GetNormalized(int axis)
    {
        if (!Bounds(out var c, out var view))
            return 0f;
        var (min, size, viewMin, viewSize) = axis == 0 ? (c.X, c.Width, view.X, view.Width) : (c.Y, c.Height, view.Y, view.Height);
        var hidden = size - viewSize;
        if (hidden <= 0f)
            return viewMin > min ? 1f : 0f;
        return (viewMin - min) / hidden;
    }

    private void SetNormalized(int axis, float value)
    {
        if (!Bounds(out var c, out var view))
            return;
        if (Movement == ScrollMovement.Clamped)
            value = Math.Clamp(value, 0f, 1f);
        var (min, size, viewMin, viewSize) = axis == 0 ? (c.X, c.Width, view.X, view.Width) : (c.Y, c.Height, view.Y, view.Height);
        var hidden = size - viewSize;
        if (hidden <= 0f)
            return;
        var shift = viewMin - value * hidden - min;
        var delta = axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift);
        MoveTo(Content!.AnchoredPosition + ToContentSpace(delta));
    }
}
