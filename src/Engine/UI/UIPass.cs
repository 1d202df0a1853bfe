/*
 * Flattens the active objects under the root canvases into one list, back to front, that later
 * queries read. Run rebuilds the root list and then the element list; Walk visits each root depth
 * first, passing opacity, blocking and clip down by value, so siblings do not affect each other.
 * Raycasts read the list from its end and draw lists from its start, so both agree on what lies on
 * top. Queries answer from the latest Run, so objects added since then are missing until the next
 * one.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>
/// The per-frame walk over the canvases: fits root canvases to the screen, syncs rectangles top-down,
/// lays out layout groups, and lists the graphics in draw order with their group opacity, raycast
/// blocking and clip. Raycasts and draw lists read that list.
/// </summary>
internal sealed class UIPass
{
    private readonly List<UIElementEntry> _elements = [];
    private readonly List<UICanvas> _roots = [];

    public List<UICanvas> Roots => _roots;

    public void Run(List<UICanvas> registered, ScreenInfo screen)
    {
        _roots.Clear();
        foreach (var canvas in registered)
        {
            // A canvas that is not a root gets no walk of its own. Walk hands the root down
            // unchanged, so entries below it carry that root's SortOrder.
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                continue;
            canvas.Fit(screen.Width, screen.Height);
            InsertSorted(canvas);
        }
        _elements.Clear();
        foreach (var canvas in _roots)
            Walk(canvas, canvas.Transform, default, 1f, true, false, default);
    }

    /// <summary>The topmost graphic that takes the pointer at <paramref name="screenPoint"/>.</summary>
    public UIGraphic? Raycast(Vector2 screenPoint)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            if (Hits(_elements[i], screenPoint))
                return _elements[i].Graphic;
        }
        return null;
    }

    /// <summary>
    /// Adds the hits topmost first, without clearing the caller's list.
    /// </summary>
    public void RaycastAll(Vector2 screenPoint, List<UIGraphic> results)
    {
        for (var i = _elements.Count - 1; i >= 0; i--)
        {
            if (Hits(_elements[i], screenPoint))
                results.Add(_elements[i].Graphic);
        }
    }

    public void AppendDrawItems(UICanvas? only, List<UIDrawItem> into)
    {
        foreach (var entry in _elements)
        {
            if ((only is null || entry.Canvas == only) && TryMakeDrawItem(entry, out var item))
                into.Add(item);
        }
    }

    /// <summary>
    /// Blocking and clip are the values stored by the last walk; the flags on the graphic are read
    /// now. Opacity is not tested, so a fully transparent graphic can still take the pointer.
    /// </summary>
    private static bool Hits(in UIElementEntry e, Vector2 p)
        => e.BlocksRaycasts
            && e.Graphic.RaycastTarget
            && e.Graphic.IsActiveAndEnabled
            && (!e.HasClip || e.Clip.Contains(p))
            && e.Graphic.RectTransform.ContainsSynced(p);

    private void InsertSorted(UICanvas canvas)
    {
        var i = _roots.Count;
        // Stops at the first root from the end that does not sort after the new one: with sort
        // orders 0 and 5 listed, a 3 goes between them.
        while (i > 0 && Compare(_roots[i - 1], canvas) > 0)
            i--;
        _roots.Insert(i, canvas);
    }

    private static int Compare(UICanvas a, UICanvas b)
        => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.Sequence.CompareTo(b.Sequence);

    private void Walk(UICanvas canvas, Transform t, UIRect parentRect, float alpha, bool blocks, bool hasClip, UIRect clip)
    {
        var go = t.GameObject;
        if (!go.ActiveInHierarchy)
            return;
        var components = go.Components;
        RectTransform? rect = null;
        for (var i = 0; i < components.Count && rect is null; i++)
            rect = components[i] as RectTransform;
        // Must come before the layout and the children, which measure against this rectangle.
        rect?.Sync(parentRect);

        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not CanvasGroup { IsActiveAndEnabled: true } group)
                continue;
            // Applied before the graphics are listed, so a group also fades those on its own
            // object. Alpha 0.5 under a parent at 0.5 gives 0.25, or 0.5 when the group ignores
            // its parents.
            alpha = (group.IgnoreParentGroups ? 1f : alpha) * group.Alpha;
            blocks = (group.IgnoreParentGroups || blocks) && group.BlocksRaycasts;
        }

        var ownRect = default(UIRect);
        if (rect is not null)
        {
            // Layout writes the children's anchors and sizes before the recursion below syncs
            // them, so a change shows in the same pass.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UILayoutGroup { IsActiveAndEnabled: true } layout)
                    layout.Arrange(rect);
            }
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is UIGraphic { IsActiveAndEnabled: true } graphic)
                    _elements.Add(new UIElementEntry(graphic, canvas, alpha, blocks, hasClip, clip));
            }
            // Comes after this object's graphics are listed, so a mask clips what lies below it
            // but not its own graphic. On one axis, a clip of 0..100 meeting bounds of 50..150
            // leaves 50..100.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is not UIRectMask { IsActiveAndEnabled: true })
                    continue;
                var bounds = rect.ScreenBounds();
                clip = hasClip ? clip.Intersect(bounds) : bounds;
                hasClip = true;
            }
            ownRect = rect.Rect;
        }

        var children = t.Children;
        for (var i = 0; i < children.Count; i++)
            Walk(canvas, children[i], ownRect, alpha, blocks, hasClip, clip);
    }

    private static bool TryMakeDrawItem(in UIElementEntry e, out UIDrawItem item)
    {
        item = default;
        var g = e.Graphic;
        if (!g.IsActiveAndEnabled)
            return false;
        // An empty text, or a graphic that is neither image nor text, yields null and is not
        // drawn, though a raycast can still hit it.
        var kind = g switch
        {
            UIImage => UIDrawKind.Image,
            UIText text when text.Chars.Length > 0 => UIDrawKind.Text,
            _ => (UIDrawKind?)null,
        };
        if (kind is null)
            return false;
        var tint = g.Tinter is { IsActiveAndEnabled: true } tinter ? tinter.CurrentTint : Color.White;
        var color = g.Color * tint;
        color = color with { A = color.A * e.Alpha * g.StateAlpha };
        if (color.A <= 0f)
            return false;

        var rect = g.RectTransform;
        var r = rect.Rect;
        var m = rect.Transform.WorldMatrix;
        var centre = Vector3.Transform(new Vector3(r.Center, 0f), m);
        // The lengths of the transformed unit axes are the scales, and the direction of the x axis
        // is the angle. A matrix that doubles and turns by 90 degrees sends UnitX to (0, 2), so sx
        // is 2 and Rotation is 90.
        var axisX = Vector3.TransformNormal(Vector3.UnitX, m);
        var axisY = Vector3.TransformNormal(Vector3.UnitY, m);
        var sx = new Vector2(axisX.X, axisX.Y).Length();
        var sy = new Vector2(axisY.X, axisY.Y).Length();
        item = new UIDrawItem
        {
            Kind = kind.Value,
            Graphic = g,
            Center = new Vector2(centre.X, centre.Y),
            Size = new Vector2(r.Width * sx, r.Height * sy),
            Rotation = MathF.Atan2(axisX.Y, axisX.X) * (180f / MathF.PI),
            Color = color,
            PixelsPerUnit = sy,
            FontSizePixels = g is UIText t ? t.ResolvedFontSize * sy : 0f,
            CornerRadiusPixels = g is UIImage image ? image.CornerRadius * MathF.Min(sx, sy) : 0f,
            HasClip = e.HasClip,
            Clip = e.Clip,
            SortOrder = e.Canvas.SortOrder,
        };
        return true;
    }
}
