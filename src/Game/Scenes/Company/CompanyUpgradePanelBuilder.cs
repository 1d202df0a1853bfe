/*
 * Builds both panels and hands their live parts back to the CompanyUpgrade component. Build makes
 * the helper panel from row 0 and the player panel from row 3; Panel lays out three rows, and Row
 * fills one slot of upgrade.upgrades and wires its two buttons to Upgrade and UpgradeAd. A row
 * index runs from 0 to 5 and picks the entry in Captions, CompanyUpgrade.RowNames and upgrades
 * alike, so those three must keep the same order.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The two company upgrade panels at the bottom of the screen: helpers (hire, speed, capacity) and
/// the player (capacity, speed, pick-up speed). A row shows its name, a six-segment level bar, a buy
/// button with the price and a video button.
/// </summary>
public static class CompanyUpgradePanelBuilder
{
    public static readonly string[] Captions = ["Hire a helper", "Helper speed", "Helper capacity", "Your capacity", "Your speed", "Pick-up speed"];

    private const float RowHeight = 150f;
    /// <summary>
    /// Three rows of 150 plus 110 make a height of 560. The third row starts 400 below the top and
    /// is 136 high, so it ends at 536 and leaves 24 free.
    /// </summary>
    private static readonly Vector2 PanelSize = new(1000f, 3 * RowHeight + 110f);

    public static void Build(Transform canvas, CompanyUpgrade upgrade)
    {
        // Both panels add to this one list, so adGrayScale ends up with the video button faces in
        // row order, 0 to 5.
        var adFaces = new List<UIImage>();
        upgrade.helperUpgrade = Panel(canvas, "HelperUpgradePanel", "Helpers", upgrade, 0, adFaces);
        upgrade.mainUpgrade = Panel(canvas, "ManagerUpgradePanel", "You", upgrade, 3, adFaces);
        upgrade.adGrayScale = [.. adFaces];
    }

    private static GameObject Panel(Transform canvas, string name, string title, CompanyUpgrade upgrade, int firstRow, List<UIImage> adFaces)
    {
        var panel = UIParts.Panel(name, canvas, Palette.Panel, UIParts.Bottom, new Vector2(0f, 60f), PanelSize);
        UIParts.Label("Title", panel.Transform, title, 56f, Palette.Text, UIParts.Top, new Vector2(0f, -16f), new Vector2(600f, 70f));
        for (var i = 0; i < 3; i++)
            Row(panel.Transform, upgrade, firstRow + i, new Vector2(0f, -100f - i * RowHeight), adFaces);
        panel.GameObject.SetActive(false);
        return panel.GameObject;
    }

    private static void Row(Transform panel, CompanyUpgrade upgrade, int index, Vector2 at, List<UIImage> adFaces)
    {
        var row = UIParts.Place("Row" + index, panel, UIParts.Top, at, new Vector2(940f, RowHeight - 14f));
        var caption = UIParts.Label("Name", row.Transform, Captions[index], 40f, Palette.Text, new Vector2(0f, 1f), new Vector2(0f, -6f), new Vector2(460f, 60f));
        caption.Alignment = UIAlignment.MiddleLeft;

        var segments = new List<UIImage>();
        for (var s = 0; s < CompanyUpgrade.MaxLevel; s++)
        {
            // A segment is 64 wide on a step of 74, which leaves gaps of 10; with six levels the
            // last one ends at 5 * 74 + 64 = 434.
            var track = UIParts.Panel("Segment" + s, row.Transform, Palette.Track, new Vector2(0f, 0f), new Vector2(s * 74f, 12f), new Vector2(64f, 28f));
            track.DropShadow = false;
            track.CornerRadius = 10f;
            var fill = UIParts.Fill("Fill", track.Transform).GameObject.AddComponent<UIImage>();
            fill.Color = Palette.Brand;
            fill.CornerRadius = 10f;
            fill.ImageType = ImageType.Filled;
            fill.FillMethod = FillMethod.Horizontal;
            fill.FillAmount = 0f;
            fill.RaycastTarget = false;
            segments.Add(fill);
        }

        var name = CompanyUpgrade.RowNames[index];
        var buy = UIParts.Button("Buy", row.Transform, "", Palette.Go, new Vector2(1f, 0.5f), new Vector2(-170f, 0f), new Vector2(250f, 110f), () => upgrade.Upgrade(name));
        var buyFace = (UIImage)buy.TargetGraphic!;
        var coin = UIParts.Icon("Coin", buy.Transform, Palette.Coin, new Vector2(0f, 0.5f), new Vector2(14f, 0f), 56f);
        coin.SpriteName = "coin";
        // The button was given an empty caption, yet its text object is still needed for the price
        // and is found by the name "Caption"; without that child this line throws.
        var price = buy.Transform.Find("Caption")!.GameObject.GetComponent<UIText>()!;
        price.FontSize = CompanyUpgrade.CostFontSize;

        var ad = UIParts.Button("Video", row.Transform, "", Palette.Retry, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(150f, 110f), () => upgrade.UpgradeAd(name));
        var adIcon = UIParts.Icon("Icon", ad.Transform, Color.White, UIParts.Centre, Vector2.Zero, 70f);
        adIcon.SpriteName = "ad";
        adFaces.Add((UIImage)ad.TargetGraphic!);

        // Written in place, so upgrades must already have room for six entries. The coin is listed
        // both as the icon and in grayScales.
        upgrade.upgrades[index] = new companyUpgrade
        {
            costText = price,
            progressImage = segments,
            grayScales = [buyFace, coin],
            icon = coin,
        };
    }
}
