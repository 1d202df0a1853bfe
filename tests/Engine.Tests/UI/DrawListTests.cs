/*
 * Checks what the UI hands over for drawing: the collected list of items with order, pixel
 * geometry, colour and clip already worked out, and the font size that auto-sized text settles on.
 * Both tests run at 540 x 960, where one canvas unit is half a pixel.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class DrawListTests
{
    [Fact]
    public void The_draw_list_is_in_draw_order_with_resolved_geometry_colour_and_clip()
    {
        using var host = UITest.NewHost();
        // Created first but with the higher sort order, so its cover must still come last in the
        // list.
        var top = UICanvas.Create("top", sortOrder: 1);
        var canvas = UICanvas.Create("hud");
        var panel = UITest.Box(canvas.Transform, "panel", Vector2.Zero, new Vector2(400, 200));
        var panelImage = panel.GetComponent<UIImage>()!;
        panelImage.CornerRadius = 20;
        panel.GameObject.AddComponent<UIRectMask>();
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        // Reaches from 50 to 250 units right of the panel's centre, 50 past the panel's edge, so
        // the mask has something to cut.
        var icon = UITest.Box(panel.Transform, "icon", new Vector2(150, 0), new Vector2(200, 100));
        icon.GetComponent<UIImage>()!.Color = new Color(1, 0, 0, 0.8f);
        var label = RectTransform.Create("label", panel.Transform).GameObject.AddComponent<UIText>();
        label.Text = "Level 3";
        label.FontSize = 40;
        var empty = RectTransform.Create("empty", panel.Transform).GameObject.AddComponent<UIText>();
        empty.Text = "";
        var cover = UITest.Box(top.Transform, "cover", Vector2.Zero, new Vector2(100, 100));
        cover.Transform.LocalEulerAngles = new Vector3(0, 0, 30);
        var items = new List<UIDrawItem>();

        host.GetModule<EventSystem>().CollectDrawList(items);

        // The text with no characters yields no item.
        Assert.Equal(["panel", "icon", "label", "cover"], items.Select(i => i.Graphic.Name));
        var p = items[0];
        Assert.Equal(new Vector2(270, 480), p.Center);
        Assert.Equal(new Vector2(200, 100), p.Size);
        Assert.Equal(10f, p.CornerRadiusPixels, 4);
        Assert.Equal(0.5f, p.Color.A, 4);
        // A mask clips what lies below it in the tree, not the graphic on its own object.
        Assert.False(p.HasClip);

        var i = items[1];
        // The group's alpha multiplies down to children: 0.8 * 0.5 = 0.4.
        Assert.Equal(new Color(1, 0, 0, 0.4f), i.Color);
        Assert.True(i.HasClip);
        Assert.Equal(new UIRect(170, 430, 200, 100), i.Clip);
        Assert.Equal(20f, items[2].FontSizePixels, 4);
        Assert.Equal(30f, items[3].Rotation, 3);
        Assert.Equal(1, items[3].SortOrder);
    }

    [Fact]
    public void Auto_sized_text_takes_the_largest_whole_size_that_fits_its_box()
    {
        using var host = UITest.NewHost();
        var canvas = UICanvas.Create();
        var text = RectTransform.Create("label", canvas.Transform).GameObject.AddComponent<UIText>();
        text.GetComponent<RectTransform>()!.SizeDelta = new Vector2(330, 100);
        text.Text = "1234567890";
        text.AutoSize = true;
        text.MinFontSize = 10;
        text.MaxFontSize = 80;

        // Ten glyphs of 0.55 em fit 330 units up to 60; two lines of 1.2 em fit 100 units up to 41.
        Assert.Equal(60f, text.ResolvedFontSize);
        text.Text = "12345\n67890";
        Assert.Equal(41f, text.ResolvedFontSize);
        text.Text = new string('x', 500);
        // 500 glyphs do not fit even at size 10, so the minimum is used and the text overflows.
        Assert.Equal(10f, text.ResolvedFontSize);
    }
}
