using System.Numerics;

namespace Engine.UI;

/// <summary>
/// Places the active children (with rectangles) of its object in a row or a column, in sibling
/// order, inside the padding. Each placed child is anchored to the group's top-left corner. Along the
/// line a child keeps its size unless the group controls that size and expands children, which share
/// the free length equally; across the line a controlled child spans the inner width (or height),
/// others keep their size and are aligned by <see cref="ChildAlignment"/>. With
/// <see cref="FitToContent"/> the group grows or shrinks along the line to hold its children.
/// The UI pass lays groups out every frame before pointer events and before drawing; a disabled
/// group leaves its children where they are.
/// </summary>
public abstract class UILayoutGroup : Behaviour
{
    private readonly List<RectTransform> _children = [];

    public UIPadding Padding { get; set; }

    /// <summary>Gap between neighbours, in canvas units.</summary>
    public float Spacing { get; set; }

    public UIAlignment ChildAlignment { get; set; } = UIAlignment.UpperLeft;

    public bool ControlChildWidth { get; set; }

    public bool ControlChildHeight { get; set; }

    public bool ChildForceExpandWidth { get; set; }

    public bool ChildForceExpandHeight { get; set; }

    public bool FitToContent { get; set; }

    /// <summary>0 for a row (x), 1 for a column (y).</summary>
    private protected abstract int Axis { get; }

    /// <summary>Lays the children out now.</summary>
    public void Rebuild()
    {
        if (GetComponent<RectTransform>() is { } rect)
            Arrange(rect);
    }

    internal void Arrange(RectTransform self)
    {
        GatherChildren();
        var count = _children.Count;
        var vertical = Axis == 1;
        var controlMain = vertical ? ControlChildHeight : ControlChildWidth;
        var expandMain = vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        var controlCross = vertical ? ControlChildWidth : ControlChildHeight;
        var padMain = vertical ? Padding.Top + Padding.Bottom : Padding.Left + Padding.Right;
        var gaps = Spacing * Math.Max(0, count - 1);

        var total = 0f;
        foreach (var child in _children)
            total += Main(child.Size);
        if (FitToContent)
            FitAlongAxis(self, total + gaps + padMain);

        var size = self.Size;
        var inner = new Vector2(size.X - Padding.Left - Padding.Right, size.Y - Padding.Top - Padding.Bottom);
        var innerMain = Main(inner);
        var share = count > 0 ? MathF.Max(0f, (innerMain - gaps) / count) : 0f;
        if (controlMain && expandMain)
            total = share * count;
        var lead = MathF.Max(0f, innerMain - total - gaps) * (vertical ? ChildAlignment.FromTop() : ChildAlignment.Horizontal());

        var along = lead;
        foreach (var child in _children)
        {
            var childSize = child.Size;
            var main = controlMain && expandMain ? share : Main(childSize);
            var crossInner = vertical ? inner.X : inner.Y;
            var cross = controlCross ? crossInner : Cross(childSize);
            var crossAlign = vertical ? ChildAlignment.Horizontal() : ChildAlignment.FromTop();
            var crossOffset = MathF.Max(0f, crossInner - cross) * crossAlign;
            var w = vertical ? cross : main;
            var h = vertical ? main : cross;
            // Offsets from the group's top-left inner corner, x to the right, y downwards.
            var x = Padding.Left + (vertical ? crossOffset : along);
            var yDown = Padding.Top + (vertical ? along : crossOffset);
            Place(child, x, yDown, w, h);
            along += main + Spacing;
        }
    }

    private void GatherChildren()
    {
        _children.Clear();
        var t = Transform;
        for (var i = 0; i < t.ChildCount; i++)
        {
            var go = t.GetChild(i).GameObject;
            if (go.ActiveSelf && go.GetComponent<RectTransform>() is { } rect && go.GetComponent<UILayoutIgnore>() is null)
                _children.Add(rect);
        }
    }

    private static void Place(RectTransform child, float x, float yDown, float w, float h)
    {
        var topLeft = new Vector2(0f, 1f);
        if (child.AnchorMin != topLeft)
            child.AnchorMin = topLeft;
        if (child.AnchorMax != topLeft)
            child.AnchorMax = topLeft;
        child.SizeDelta = new Vector2(w, h);
        var pivot = child.Pivot;
        var wanted = new Vector2(x + pivot.X * w, -(yDown + (1f - pivot.Y) * h));
        if (child.AnchoredPosition != wanted)
            child.AnchoredPosition = wanted;
    }

    private void FitAlongAxis(RectTransform self, float length)
    {
        var size = self.Size;
        var wanted = Axis == 1 ? size with { Y = length } : size with { X = length };
        if (wanted != size)
            self.SetSize(wanted);
    }

    private float Main(Vector2 v) => Axis == 1 ? v.Y : v.X;

    private float Cross(Vector2 v) => Axis == 1 ? v.X : v.Y;
}
