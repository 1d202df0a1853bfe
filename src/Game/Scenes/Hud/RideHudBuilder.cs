using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The screens of a truck ride, shared by every level's truck spot: the ride offer that slides up
/// at the spot (title, the truck's tool icon, the price and the video button), the countdown under
/// the top bar, and the extension offer with its seconds and draining ring.
/// </summary>
public static class RideHudBuilder
{
    public static readonly Color CanBuy = Palette.Go;
    public static readonly Color CantBuy = Color.FromHex("#9AA5AE");

    private static readonly Vector2 OfferSize = new(820f, 560f);
    private static readonly Vector2 ExtendSize = new(380f, 380f);

    /// <summary>
    /// Builds the ride offer on <paramref name="canvas"/>, and the countdown and extension offer in the
    /// game HUD <paramref name="hud"/>, so they go with it when the level ends; the buttons act on the
    /// spot of the level being played.
    /// </summary>
    public static RideHud Build(Transform canvas, Transform hud)
    {
        var offer = BuildOffer(canvas, out var title, out var icons, out var price, out var buy);
        var timer = BuildTimer(hud, out var timerText);
        var extend = BuildExtension(hud);
        return new RideHud(offer, buy, price, title, timer, timerText, icons, extend);
    }

    private static PopUp BuildOffer(Transform canvas, out UIText title, out GameObject?[] icons, out UIText price, out UIImage buy)
    {
        var panel = UIParts.Panel("RideOffer", canvas, Palette.Panel, UIParts.Bottom, new Vector2(0f, 300f), OfferSize);
        title = UIParts.Label("Title", panel.Transform, RideTexts.Offer(15f), 60f, Palette.Text, UIParts.Top, new Vector2(0f, -30f), new Vector2(760f, 170f));

        icons = new GameObject?[ToolLook.All.Length];
        foreach (var tool in ToolLook.All)
        {
            var icon = UIParts.Icon("Icon" + tool, panel.Transform, ToolLook.Colour(tool), UIParts.Centre, new Vector2(0f, 40f), 130f);
            icon.SpriteName = ToolLook.Icon(tool);
            icon.GameObject.SetActive(tool == ToolType.Grass);
            icons[(int)tool] = icon.GameObject;
        }

        var button = UIParts.Button("BuyButton", panel.Transform, "", CanBuy, UIParts.Bottom, new Vector2(0f, 40f), new Vector2(560f, 150f), Click);
        var face = (UIImage)button.TargetGraphic!;
        UIParts.Label("Caption", face.Transform, "Watch ad", 56f, Palette.TextLight, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(300f, 110f));
        var coin = UIParts.Icon("Coin", face.Transform, Palette.Coin, new Vector2(1f, 0.5f), new Vector2(-190f, 0f), 64f);
        coin.SpriteName = "coin";
        price = UIParts.Label("Price", face.Transform, "0", 56f, Palette.TextLight, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(150f, 110f));
        price.Alignment = UIAlignment.MiddleRight;
        buy = face;
        var popup = panel.GameObject.AddComponent<PopUp>();
        // Closed, the whole panel waits below the screen's bottom edge.
        popup.value = 300f + OfferSize.Y + 100f;
        return popup;
    }

    private static void Click()
    {
        if (WorkCarManager.instance.Alive())
            WorkCarManager.instance.ButtonClick();
    }

    private static GameObject BuildTimer(Transform canvas, out UIText text)
    {
        var panel = UIParts.Panel("RideTimer", canvas, Palette.PanelDark, UIParts.Top, new Vector2(0f, -420f), new Vector2(300f, 110f));
        panel.RaycastTarget = false;
        text = UIParts.Label("Text", panel.Transform, RideTexts.Countdown(15), 72f, Palette.TextLight);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static AddDuration BuildExtension(Transform canvas)
    {
        var holder = UIParts.Place("RideExtension", canvas, UIParts.TopRight, new Vector2(-UIParts.SafeMargin, -560f), ExtendSize);
        var offer = holder.GameObject.AddComponent<AddDuration>();
        var panel = UIParts.Panel("Panel", holder.Transform, Palette.Panel, UIParts.Centre, Vector2.Zero, ExtendSize);
        offer.child = panel.GameObject;

        var ring = UIParts.Icon("Fill", panel.Transform, Palette.Coin, UIParts.Centre, new Vector2(0f, 20f), 200f);
        ring.ImageType = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        offer.img = ring;
        offer.showTime = UIParts.Label("Seconds", ring.Transform, RideTexts.Seconds(5), 64f, Palette.Text);
        offer.title = UIParts.Label("Title", panel.Transform, RideTexts.More(15f), 40f, Palette.Text, UIParts.Top, new Vector2(0f, -10f), new Vector2(340f, 100f));

        UIParts.Button("GetButton", panel.Transform, "Watch ad", Palette.Go, UIParts.Bottom, new Vector2(0f, 20f), new Vector2(300f, 90f), offer.Get);
        return offer;
    }
}
