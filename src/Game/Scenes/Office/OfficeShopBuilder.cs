/*
 * Builds the decor shop under the given canvas and returns its Shop component. Build makes the
 * panel and fills its store in a fixed order, list first, then label, then the closing button,
 * because Shop looks those up by position. BuildList makes the scrolling row and returns its
 * ScrollDetect, to which Build then adds the two arrows.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The office's decor shop: a panel opened from its button, with the decor switch, the label and a
/// sideways list of decor with arrows that show where there is more to see.
/// </summary>
public static class OfficeShopBuilder
{
    /// <summary>
    /// The list scrolls only while the items are wider than its 700 view: three take 660 and would
    /// fit, four take 880.
    /// </summary>
    private const int Items = 8;
    private const float ItemWidth = 220f;

    private static readonly Color Decor = Color.FromHex("#F2C14E");

    public static Shop Build(Transform canvas)
    {
        // OpenClose is static, so the button can be wired before the shop exists. It sits on the
        // canvas, outside the panel it opens.
        UIParts.Button("DecorButton", canvas, "Decor", Palette.Gem, UIParts.TopRight, new Vector2(-UIParts.SafeMargin, -240f), new Vector2(260f, 120f), Shop.OpenClose);

        var panel = UIParts.Panel("Shop", canvas, Palette.Panel, UIParts.Centre, Vector2.Zero, new Vector2(900f, 650f));
        var shop = panel.GameObject.AddComponent<Shop>();
        shop.labelName = "Decor";
        shop.shopPanel = panel.RectTransform;

        UIParts.Button("DecorSwitch", panel.Transform, "Decor on / off", Palette.PanelDark, UIParts.Top, new Vector2(0f, 90f), new Vector2(460f, 100f), static () => { });
        var store = UIParts.Panel("Store", panel.Transform, Palette.Panel, UIParts.Centre, Vector2.Zero, new Vector2(860f, 610f));
        // The list must be the store's first child, yet its arrows must come after the button, so
        // the component is kept here until they are made.
        var arrows = BuildList(store.Transform);
        var labelRoot = UIParts.Place("LabelRoot", store.Transform, UIParts.Top, new Vector2(0f, -30f), new Vector2(500f, 100f));
        var label = UIParts.Panel("Label", labelRoot.Transform, Palette.Brand, UIParts.Centre, Vector2.Zero, new Vector2(500f, 100f));
        UIParts.Label("Name", label.Transform, "", 60f, Color.White);
        UIParts.Button("NoThanks", store.Transform, "No thanks", Palette.Retry, UIParts.Bottom, new Vector2(0f, 30f), new Vector2(360f, 100f), static () => { });
        // After the list, the label and the button: the shop finds those by their places.
        arrows.leftScroll.Add(UIParts.Label("Left", store.Transform, "<", 90f, Palette.Text, new Vector2(0f, 0.5f), new Vector2(20f, 20f), new Vector2(60f, 120f)).GameObject);
        arrows.rightScroll.Add(UIParts.Label("Right", store.Transform, ">", 90f, Palette.Text, new Vector2(1f, 0.5f), new Vector2(-20f, 20f), new Vector2(60f, 120f)).GameObject);
        return shop;
    }

    private static ScrollDetect BuildList(Transform store)
    {
        var view = UIParts.Place("List", store, UIParts.Centre, new Vector2(0f, 20f), new Vector2(700f, 260f));
        view.GameObject.AddComponent<UIImage>().Color = Palette.Track;
        // Clips the row to the view; without it, items beyond the 700 width would be drawn across
        // the store.
        view.GameObject.AddComponent<UIRectMask>();
        // Eight items of 220 make the content 1760 wide, so 1060 of it lies outside the view at
        // any time.
        var content = UIParts.Place("Content", view.Transform, new Vector2(0f, 0.5f), Vector2.Zero, new Vector2(Items * ItemWidth, 240f));
        for (var i = 0; i < Items; i++)
        {
            // Each card is 20 narrower than its step and starts 10 in, giving gaps of 20 and a
            // margin of 10 at both ends: the last card runs from 1550 to 1750. Prices rise by 100,
            // from 100 to 800.
            var item = UIParts.Panel($"Decor{i + 1}", content.Transform, Decor, new Vector2(0f, 0.5f), new Vector2(10f + i * ItemWidth, 0f), new Vector2(ItemWidth - 20f, 220f));
            UIParts.Label("Price", item.Transform, $"{(i + 1) * 100}", 48f, Palette.Text);
        }
        var scroll = view.GameObject.AddComponent<UIScrollView>();
        scroll.Content = content;
        scroll.Vertical = false;

        return view.GameObject.AddComponent<ScrollDetect>();
    }
}
