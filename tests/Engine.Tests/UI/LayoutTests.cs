/*
 * Checks the vertical and horizontal layout components, which place and size the children of their
 * own rectangle when the host steps. Sizes are set in canvas units and compared as screen
 * rectangles in pixels, at half a pixel per unit.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutTests : IDisposable
{
    private readonly EngineHost _host = UITest.NewHost();
    private readonly UICanvas _canvas = UICanvas.Create();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_column_stacks_active_children_in_sibling_order_and_fits_its_height()
    {
        var list = UITest.Box(_canvas.Transform, "list", Vector2.Zero, new Vector2(500, 10));
        var layout = list.GameObject.AddComponent<VerticalLayout>();
        layout.Padding = new UIPadding(10, 10, 20, 30);
        layout.Spacing = 5;
        layout.ControlChildWidth = true;
        layout.FitToContent = true;
        var a = UITest.Box(list.Transform, "a", Vector2.Zero, new Vector2(100, 50));
        var hidden = UITest.Box(list.Transform, "hidden", Vector2.Zero, new Vector2(100, 999));
        hidden.GameObject.SetActive(false);
        var b = UITest.Box(list.Transform, "b", Vector2.Zero, new Vector2(100, 70));
        // A pivot in the corner instead of the centre must not shift the box, since the layout
        // places the rectangle's edges.
        b.Pivot = new Vector2(0, 0);
        b.Transform.SetAsFirstSibling();
        _host.Step(1);

        // Top padding, b, spacing, a and bottom padding make 175 units; the inactive child adds
        // neither its 999 nor a second spacing.
        Assert.Equal(new Vector2(500, 20 + 70 + 5 + 50 + 30), list.Size);
        // Offsets from the list's top-left corner: b first, then a under it.
        var top = list.ScreenRect.YMax;
        var leftEdge = list.ScreenRect.X;
        Assert.Equal(new UIRect(leftEdge + 5, top - 10 - 35, 240, 35), b.ScreenRect);
        // In pixels, a starts below 10 of padding, 35 of b and 2.5 of spacing, 47.5 in all. Its
        // width is (500 - 20) / 2 = 240.
        Assert.Equal(new UIRect(leftEdge + 5, top - 47.5f - 25, 240, 25), a.ScreenRect);

        // A disabled layout leaves its children where they are.
        layout.Enabled = false;
        a.AnchoredPosition = new Vector2(1, 2);
        _host.Step(1);
        Assert.Equal(new Vector2(1, 2), a.AnchoredPosition);
    }

    [Fact]
    public void A_row_shares_its_width_among_expanded_children_and_aligns_the_others()
    {
        var row = UITest.Box(_canvas.Transform, "row", Vector2.Zero, new Vector2(620, 100));
        var layout = row.GameObject.AddComponent<HorizontalLayout>();
        layout.Spacing = 10;
        layout.ChildAlignment = UIAlignment.LowerRight;
        var a = UITest.Box(row.Transform, "a", Vector2.Zero, new Vector2(100, 40));
        var b = UITest.Box(row.Transform, "b", Vector2.Zero, new Vector2(100, 60));
        _host.Step(1);

        // Units are half a pixel at this screen size.
        var r = row.ScreenRect;
        // Both children and the gap take 100 + 10 + 100 = 210 units, so the group begins 105
        // pixels from the right edge.
        Assert.Equal(new UIRect(r.XMax - 105, r.Y, 50, 20), a.ScreenRect);
        Assert.Equal(new UIRect(r.XMax - 50, r.Y, 50, 30), b.ScreenRect);

        layout.ControlChildWidth = layout.ChildForceExpandWidth = true;
        layout.ControlChildHeight = true;
        _host.Step(1);
        // Each child gets (620 - 10) / 2 = 305 units, or 152.5 pixels, and the full height of the
        // row; b starts 315 units in, at 157.5 pixels.
        Assert.Equal(new UIRect(r.X, r.Y, 152.5f, 50), a.ScreenRect);
        Assert.Equal(new UIRect(r.X + 157.5f, r.Y, 152.5f, 50), b.ScreenRect);
    }
}
