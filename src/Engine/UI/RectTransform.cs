using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The rectangle of a UI object, placed in its parent's rectangle. It sits beside the object's
/// <see cref="Engine.Transform"/>, which keeps the hierarchy, sibling order (later siblings draw on
/// top), z, rotation and scale; this component drives the transform's local x and y.
/// <para>
/// Units: canvas units in local space. Under a canvas, world space is screen pixels with the origin at
/// the bottom-left and +y up, so <c>Transform.Position</c> of a UI object is its pivot's screen point,
/// and setting it moves the element there (the anchored position follows on the next read).
/// </para>
/// Size = parent size × (AnchorMax − AnchorMin) + SizeDelta. The pivot (0..1 in the rectangle) sits at
/// AnchoredPosition from the anchor reference point, which is the pivot-weighted point between the
/// anchors in the parent's rectangle. A parent without a rectangle counts as a zero-size one at its origin.
/// </summary>
public sealed class RectTransform : Component
{
    private Vector2 _anchorMin = new(0.5f);
    private Vector2 _anchorMax = new(0.5f);
    private Vector2 _pivot = new(0.5f);
    private Vector2 _sizeDelta = new(100f);
    private Vector2 _anchored;
    private Vector2 _pushedLocal;
    private bool _hasPushed;

    /// <summary>The rectangle of the parent object, if it has one.</summary>
    public RectTransform? ParentRect => Transform.Parent?.GameObject.GetComponent<RectTransform>();

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return _anchored;
        }
        set => Change(ref _anchored, value);
    }

    /// <summary>The anchored position with the local z.</summary>
    public Vector3 AnchoredPosition3D
    {
        get
        {
            Sync();
            return new Vector3(_anchored, Transform.LocalPosition.Z);
        }
        set
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = local with { Z = value.Z };
            AnchoredPosition = new Vector2(value.X, value.Y);
        }
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => _sizeDelta = value;
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = value - OffsetMin;
            _sizeDelta -= offset;
            AnchoredPosition += offset * (Vector2.One - _pivot);
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = value - OffsetMax;
            _sizeDelta += offset;
            AnchoredPosition += offset * _pivot;
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => ParentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>The rectangle in local space: the pivot is the origin.</summary>
    public UIRect Rect
    {
        get
        {
            var size = Size;
            return new UIRect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        }
    }

    private Vector2 ParentSize => ParentRect?.Size ?? Vector2.Zero;

    /// <summary>Makes a UI object (with this component) under <paramref name="parent"/>, centred on it.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var go = new GameObject(name);
        if (parent is not null)
            go.Transform.SetParent(parent, false);
        var rect = go.AddComponent<RectTransform>();
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Sets the size delta so that <see cref="Size"/> becomes <paramref name="size"/> with the current anchors.</summary>
    public void SetSize(Vector2 size) => _sizeDelta = size - ParentSize * (_anchorMax - _anchorMin);

    /// <summary>Anchors to the parent's corners with no margin: the rectangle covers its parent.</summary>
    public void FillParent()
    {
        _anchorMin = Vector2.Zero;
        _anchorMax = Vector2.One;
        _sizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Corners in screen pixels: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        SyncChain();
        var r = Rect;
        var m = Transform.WorldMatrix;
        corners[0] = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        corners[1] = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        corners[2] = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        corners[3] = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
    }

    /// <summary>The screen-pixel bounds of the rectangle (axis-aligned, around any rotation).</summary>
    public UIRect ScreenRect
    {
        get
        {
            SyncChain();
            return ScreenBounds();
        }
    }

    /// <summary>Whether the screen point falls in the rectangle, honouring rotation and scale.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint)
    {
        SyncChain();
        return ContainsSynced(screenPoint);
    }

    /// <summary>The screen point in this rectangle's local space (pivot at the origin, canvas units); false when the rectangle is seen edge-on.</summary>
    public bool ScreenPointToLocalPoint(Vector2 screenPoint, out Vector2 localPoint)
    {
        SyncChain();
        return ToLocalSynced(screenPoint, out localPoint);
    }

    /// <summary>Where the screen point's ray meets the rectangle's plane, in world space (screen pixels, with that plane's z).</summary>
    public bool ScreenPointToWorldPoint(Vector2 screenPoint, out Vector3 worldPoint)
    {
        SyncChain();
        return ToWorldSynced(screenPoint, out worldPoint);
    }

    internal bool ContainsSynced(Vector2 screenPoint) => ToLocalSynced(screenPoint, out var local) && Rect.Contains(local);

    internal UIRect ScreenBounds()
    {
        var r = Rect;
        var m = Transform.WorldMatrix;
        var a = Vector3.Transform(new Vector3(r.X, r.Y, 0f), m);
        var b = Vector3.Transform(new Vector3(r.X, r.YMax, 0f), m);
        var c = Vector3.Transform(new Vector3(r.XMax, r.YMax, 0f), m);
        var d = Vector3.Transform(new Vector3(r.XMax, r.Y, 0f), m);
        var min = Vector2.Min(Vector2.Min(Flat(a), Flat(b)), Vector2.Min(Flat(c), Flat(d)));
        var max = Vector2.Max(Vector2.Max(Flat(a), Flat(b)), Vector2.Max(Flat(c), Flat(d)));
        return UIRect.FromMinMax(min, max);
    }

    private static Vector2 Flat(Vector3 v) => new(v.X, v.Y);

    private bool ToWorldSynced(Vector2 screenPoint, out Vector3 worldPoint)
    {
        var m = Transform.WorldMatrix;
        var normal = new Vector3(m.M31, m.M32, m.M33);
        if (MathF.Abs(normal.Z) < 1e-9f)
        {
            worldPoint = default;
            return false;
        }
        var start = new Vector3(screenPoint, 0f);
        var t = Vector3.Dot(m.Translation - start, normal) / normal.Z;
        worldPoint = new Vector3(screenPoint, t);
        return true;
    }

    private bool ToLocalSynced(Vector2 screenPoint, out Vector2 localPoint)
    {
        localPoint = default;
        if (!ToWorldSynced(screenPoint, out var world) || !Matrix4x4.Invert(Transform.WorldMatrix, out var inverse))
            return false;
        var local = Vector3.Transform(world, inverse);
        localPoint = new Vector2(local.X, local.Y);
        return true;
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        var parentRect = ParentRectOrEmpty();
        Sync(parentRect);
        field = value;
        Push(parentRect);
    }

    private UIRect ParentRectOrEmpty() => ParentRect?.Rect ?? default;

    private Vector2 AnchorReference(UIRect parentRect)
        => parentRect.Min + parentRect.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    internal void Sync() => Sync(ParentRectOrEmpty());

    /// <summary>
    /// Reconciles the anchored position with the transform: a local position written by someone else
    /// since the last push is taken over; otherwise the anchored position is pushed again, which
    /// follows a parent that changed size.
    /// </summary>
    internal void Sync(UIRect parentRect)
    {
        var anchorRef = AnchorReference(parentRect);
        var local = Transform.LocalPosition;
        var current = new Vector2(local.X, local.Y);
        if (!_hasPushed || current != _pushedLocal)
        {
            _anchored = current - anchorRef;
            _pushedLocal = current;
            _hasPushed = true;
            return;
        }
        Push(parentRect);
    }

    private void Push(UIRect parentRect)
    {
        var wanted = AnchorReference(parentRect) + _anchored;
        var local = Transform.LocalPosition;
        if (wanted.X != local.X || wanted.Y != local.Y)
            Transform.LocalPosition = new Vector3(wanted, local.Z);
        _pushedLocal = wanted;
        _hasPushed = true;
    }

    /// <summary>Syncs the ancestors' rectangles first, so world positions are current.</summary>
    internal void SyncChain()
    {
        var parent = ParentRect;
        parent?.SyncChain();
        Sync(parent?.Rect ?? default);
    }
}
