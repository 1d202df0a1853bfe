/*
 * Builds the skins canvas and wires it to the objects that run it. Build lays out the panel,
 * wallets, cards and buttons, fills in the SkinManager on the canvas, and subscribes to the
 * loader's onMain and onSkin events, which move the camera, turn the player and refresh the
 * wallet. Cards come from SkinLooks.All by way of Cards and Card, each holding the same
 * SkinActiveManager. The models must therefore be built first, and the canvas stays inactive until
 * the loader shows it.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The skins view: a screen over the level's start point, where the character stands, with the
/// wallet, the skin's name, two columns of cards (the money skins that are also collected at level
/// ends, then the gem and video skins), the buy and get-by-video buttons and the way back. The
/// start screen opens it; so does the win panel, whose skins view leads on to the map.
/// </summary>
public static class SkinViewBuilder
{
    public const int SortOrder = 4;
    public const string ColumnsName = "Columns";

    /// <summary>
    /// The layout sizes depend on this. A column is 2 * 220 + 20 = 460 wide, so two with their gap
    /// of 30 take 950 of the 1000 available; three rows with gaps of 16 take 692 of 700. A larger
    /// card or a fourth row overflows the columns.
    /// </summary>
    public static readonly Vector2 CardSize = new(220f, 220f);

    /// <summary>The play camera's place behind the character while the skins view is open.</summary>
    public static readonly Vector3 SkinCameraOffset = new(0f, 6.6f, -10f);
    private static readonly Color ButtonColour = Palette.Go;
    private static readonly Color VideoColour = Color.FromHex("#2D7FF9");
    private static readonly Color CannotColour = Color.FromHex("#9AA3AD");

    /// <summary>What the builder made, for the A/B steering and for tests.</summary>
    public sealed record View(GameObject Canvas, SkinManager Manager, Transform Column1, Transform Column2,
        List<GameObject> DefaultPhase, List<GameObject> AbPhase);

    /// <summary>
    /// Call this once per loader: it adds listeners, and a second call would leave the first call's
    /// listeners in place beside the new ones.
    /// </summary>
    public static View Build(SkinSceneLoader loader, Transform levelCanvas, SkinActiveManager models)
    {
        var canvas = UICanvas.Create("SkinsCanvas", SortOrder);
        var frame = UIParts.Panel("SkinsPanel", canvas.Transform, Palette.Panel, UIParts.Bottom, new Vector2(0f, 60f), new Vector2(1040f, 1180f));
        UIParts.Label("Title", frame.Transform, "Skins", 90f, Palette.Text, UIParts.Top, new Vector2(0f, -20f), new Vector2(600f, 110f));

        var shop = canvas.GameObject.AddComponent<SkinManager>();
        shop.buyColor = ButtonColour;
        shop.getColor = VideoColour;
        shop.nanColor = CannotColour;
        shop.money = Wallet(canvas.Transform, "MoneyWallet", new Vector2(UIParts.SafeMargin, -40f), "coin", Palette.Coin, UIParts.TopLeft);
        shop.gem = Wallet(canvas.Transform, "GemWallet", new Vector2(-UIParts.SafeMargin, -40f), "gem", Palette.Gem, UIParts.TopRight);
        // The default skin's name is only the starting text; pressing a card passes its own name
        // to SetDisplayName.
        shop.displayName = UIParts.Label("SkinName", frame.Transform, SkinKeys.DefaultSkin, 64f, Palette.Brand, UIParts.Top, new Vector2(0f, -130f), new Vector2(600f, 80f));

        // Both hints occupy the same spot, so only one may be visible at a time. The A/B one
        // starts hidden, and both are returned in the View for the mode steering to swap.
        var defaultPhase = UIParts.Label("HowDefault", frame.Transform, "Buy skins with coins and gems", 44f, Palette.Text, UIParts.Top, new Vector2(0f, -210f), new Vector2(960f, 60f)).GameObject;
        var abPhase = UIParts.Label("HowAb", frame.Transform, "Win levels to collect skins for free", 44f, Palette.Text, UIParts.Top, new Vector2(0f, -210f), new Vector2(960f, 60f)).GameObject;
        abPhase.SetActive(false);

        var columns = UIParts.Place(ColumnsName, frame.Transform, UIParts.Top, new Vector2(0f, -270f), new Vector2(1000f, 700f));
        var row = columns.GameObject.AddComponent<HorizontalLayout>();
        row.Spacing = 30f;
        row.ChildAlignment = UIAlignment.UpperCenter;
        // The columns stand at sibling places 1 and 2, swapped by the A/B mode; the first place holds the layout's anchor.
        UIParts.Place("Lead", columns.Transform, UIParts.TopLeft, Vector2.Zero, Vector2.Zero).GameObject.AddComponent<UILayoutIgnore>();
        // Creation order sets the sibling places, so both columns must be made after the lead and
        // in this order.
        var column1 = Column(columns.Transform, "MoneyColumn");
        var column2 = Column(columns.Transform, "OtherColumn");
        var looks = SkinLooks.All;
        var first = looks.Where(static l => l.Style == SkinUnlock.BuyStyle.UnlockMoney).ToList();
        // The test is "not UnlockMoney" rather than a list of styles, so a look with a newly added
        // style still lands in the second column instead of vanishing.
        var second = looks.Where(static l => l.Style != SkinUnlock.BuyStyle.UnlockMoney).ToList();
        Cards(column1, first, models, shop);
        Cards(column2, second, models, shop);
        // The manager gets the parent of both columns, so it reaches the cards through the
        // hierarchy, whichever way round the columns stand.
        shop.skinParent = columns.Transform;

        // The manager keeps the button's image, not the button, which lets it recolour it with the
        // colours handed over above.
        shop.buyIt = UIParts.Button("BuyIt", frame.Transform, "Buy", ButtonColour, UIParts.Bottom, new Vector2(-230f, 50f), new Vector2(400f, 130f), shop.BuyIt).GameObject.GetComponent<UIImage>();
        shop.getIt = UIParts.Button("GetIt", frame.Transform, "Get", VideoColour, UIParts.Bottom, new Vector2(230f, 50f), new Vector2(400f, 130f), shop.GetIt).GameObject.GetComponent<UIImage>();
        var adIcon = UIParts.Icon("Ad", shop.getIt!.Transform, Color.White, new Vector2(0f, 0.5f), new Vector2(24f, 0f), 70f);
        adIcon.SpriteName = "ad";
        UIParts.Button("Back", canvas.Transform, "Back", Palette.PanelDark, UIParts.TopLeft, new Vector2(UIParts.SafeMargin, -170f), new Vector2(240f, 100f), loader.LoadMain);

        // Hidden only after everything is built and wired; from here the loader's lists decide
        // what is shown.
        canvas.GameObject.SetActive(false);
        // These assignments replace the lists, so anything put in them before this call is
        // dropped.
        loader.offs = [levelCanvas.GameObject];
        loader.others = [canvas.GameObject];
        loader.onMain.AddListener(models.Set);
        // Half a turn about the vertical axis points the character's +Z towards -Z, the side where
        // the camera offset of -10 places the camera.
        loader.onSkin.AddListener(() => Pose(SkinCameraOffset, Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI)));
        // Undoes the pose on the way back; without it play would resume with the close camera and
        // the character facing backwards.
        loader.onMain.AddListener(() => Pose(PlayerCamera.Offset, Quaternion.Identity));
        // The wallet may have changed since the view was last open.
        loader.onSkin.AddListener(shop.SetMoneyAndGems);
        return new View(canvas.GameObject, shop, column1, column2, [defaultPhase], [abPhase]);
    }

    /// <summary>The character turns to face the camera, which comes closer and lower so that it stands above the cards.</summary>
    private static void Pose(Vector3 cameraOffset, Quaternion facing)
    {
        // The player and the camera are looked up when the event fires and checked separately, so
        // if one is absent the other is still posed.
        if (Player.instance.Alive())
            Player.instance.Transform.Rotation = facing;
        if (CameraFollow.instance.Alive())
            CameraFollow.instance.offset = cameraOffset;
    }

    /// <summary>The start screen's way into the skins view.</summary>
    public static UIButton EntryButton(Transform startScreen, SkinSceneLoader loader)
        => UIParts.Button("SkinsButton", startScreen, "Skins", Palette.Gem, UIParts.Bottom, new Vector2(0f, 700f),
            new Vector2(420f, 120f), () => loader.LoadSkin(false));

    /// <summary>
    /// Returns only the number label, because that is the part the manager rewrites; the icon and
    /// panel stay fixed.
    /// </summary>
    private static UIText Wallet(Transform canvas, string name, Vector2 position, string sprite, Color colour, Vector2 anchor)
    {
        var panel = UIParts.Panel(name, canvas, Palette.Panel, anchor, position, new Vector2(290f, 110f));
        // The wallet is display only, so it must not catch touches meant for what lies beneath.
        panel.RaycastTarget = false;
        var icon = UIParts.Icon("Icon", panel.Transform, colour, new Vector2(0f, 0.5f), new Vector2(18f, 0f), 74f);
        icon.SpriteName = sprite;
        var number = UIParts.Label("Text", panel.Transform, "0", 64f, Palette.Text, new Vector2(1f, 0.5f), new Vector2(-24f, 0f), new Vector2(180f, 90f));
        number.Alignment = UIAlignment.MiddleRight;
        return number;
    }

    /// <summary>
    /// The column's position comes from the parent's horizontal layout, so it is given zero here.
    /// Its own vertical layout stacks the rows in creation order.
    /// </summary>
    private static Transform Column(Transform columns, string name)
    {
        var column = UIParts.Place(name, columns, UIParts.Top, Vector2.Zero, new Vector2(2 * CardSize.X + 20f, 700f));
        var list = column.GameObject.AddComponent<VerticalLayout>();
        list.Spacing = 16f;
        list.ChildAlignment = UIAlignment.UpperCenter;
        return column.Transform;
    }

    private static void Cards(Transform column, List<SkinLooks.Look> looks, SkinActiveManager models, SkinManager shop)
    {
        // Steps two looks at a time. With five looks, i is 0, 2 and 4, giving Row0, Row1 and Row2;
        // in the last, the Math.Min bound is 5, so it holds one card. An empty list makes no rows.
        for (var i = 0; i < looks.Count; i += 2)
        {
            var line = UIParts.Place("Row" + (i / 2), column, UIParts.Top, Vector2.Zero, new Vector2(2 * CardSize.X + 20f, CardSize.Y));
            var layout = line.GameObject.AddComponent<HorizontalLayout>();
            layout.Spacing = 20f;
            // Left alignment keeps a lone last card under the left card of the rows above instead
            // of centring it.
            layout.ChildAlignment = UIAlignment.UpperLeft;
            for (var j = i; j < Math.Min(i + 2, looks.Count); j++)
                Card(line.Transform, looks[j], models, shop);
        }
    }

    /// <summary>A card: its picture and marker, the button over it, the lock badge, the price and the collection's percentage.</summary>
    private static SkinUnlock Card(Transform row, SkinLooks.Look look, SkinActiveManager models, SkinManager shop)
    {
        var rect = UIParts.Place("Card_" + look.Name, row, UIParts.TopLeft, Vector2.Zero, CardSize);
        var card = rect.GameObject.AddComponent<SkinUnlock>();
        card.skinName = look.Name;
        card.style = look.Style;
        card.price = look.Price;
        card.forceUnlock = look.Name == SkinKeys.DefaultSkin;
        // The place in the collection order, or -2 for a skin outside it: "red" gives 0 and "pink"
        // 3, while "purple" is not found, so IndexOf's -1 becomes -2. Reordering Collection
        // changes these numbers.
        card.index = SkinLooks.Collection.ToList().IndexOf(look.Name) is var at && at >= 0 ? at : -2;
        card.moneyUnlock = "coin";
        card.gemUnlock = "gem";
        card.videoUnlock = "ad";
        card.backGroundColor = Color.FromHex("#EEF3F7");
        // Gem and video have colours of their own; any other style falls through to the coin
        // colour. The price panel below reads this value, so it must be set first.
        card.textBackColor = look.Style == SkinUnlock.BuyStyle.Gem ? Palette.Gem : look.Style == SkinUnlock.BuyStyle.Video ? VideoColour : Palette.Coin;
        card.skinActiveManager = models;
        card.skinDisplay = "skin_" + look.Name;

        var back = UIParts.Panel("Back", rect.Transform, Color.White, UIParts.Centre, Vector2.Zero, CardSize);
        back.RaycastTarget = false;
        card.backImage = back;
        card.skinImage = UIParts.Icon("Picture", back.Transform, look.Shirt, UIParts.Centre, new Vector2(0f, 20f), 120f);
        card.skinImage.CornerRadius = 24f;
        // The marker is translucent and covers the whole card, so the picture still shows through;
        // it starts hidden, with no card marked.
        var marker = UIParts.Panel("Selected", back.Transform, Palette.Brand.WithAlpha(0.35f), UIParts.Centre, Vector2.Zero, CardSize);
        marker.RaycastTarget = false;
        marker.GameObject.SetActive(false);
        card.selected = marker.GameObject;

        // The button is made after the picture so that it lies over it. Its image is fully
        // transparent, giving the press an area the size of the card without covering anything.
        var hit = UIParts.Place("Button", rect.Transform, UIParts.Centre, Vector2.Zero, CardSize);
        hit.GameObject.AddComponent<UIImage>().Color = Color.White.WithAlpha(0f);
        // Pressing a card passes its name to the shop; this handler itself neither buys nor wears
        // the skin.
        hit.GameObject.AddComponent<CustomButton>().onClick.AddListener(() => shop.SetDisplayName(look.Name));

        var badge = UIParts.Place("Badge", rect.Transform, UIParts.TopRight, new Vector2(-10f, -10f), new Vector2(60f, 60f));
        card.unlockImage = UIParts.Icon("Lock", badge.Transform, Color.White, UIParts.Centre, Vector2.Zero, 56f);
        // An owned card keeps this tick; a locked one shows its lock badge instead.
        card.unlockImage.SpriteName = "check";

        var price = UIParts.Panel("Price", rect.Transform, card.textBackColor, UIParts.Bottom, new Vector2(0f, 8f), new Vector2(190f, 60f));
        price.RaycastTarget = false;
        card.textImage = price;
        card.priceObject = price.GameObject;
        // The invariant culture keeps the number's form the same whatever the device's language.
        card.priceText = UIParts.Label("Text", price.Transform, look.Price.ToString(System.Globalization.CultureInfo.InvariantCulture), 44f, Palette.TextLight);
        // The percentage takes the same place and size as the price, so it starts hidden to keep
        // the two texts from overlapping.
        card.percent = UIParts.Label("Percent", rect.Transform, "0%", 44f, Palette.Brand, UIParts.Bottom, new Vector2(0f, 8f), new Vector2(190f, 60f));
        card.percent.GameObject.SetActive(false);
        return card;
    }
}
