/*
 * Extends an existing win panel in place and hands the result to a SkinCollectr component that
 * runs it. Build looks up the card and its next button, moves the mission texts into a group of
 * their own, lays out the picture, percentage, marker and buttons, and then fills the collector's
 * fields with them. Button presses go to the collector's methods, so the win panel, its card and
 * the next button must exist before Build is called.
 */
using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>
/// The win card's skin collection: the missions and their verdict become the card's mission part,
/// which the first press of the card's next button puts away for the collection step (the skin's
/// picture filling up, its percentage, the step marker), then the boost, claim and next buttons; a
/// button on the card opens the skins view, which then leads on to the map.
/// </summary>
public static class SkinCollectionBuilder
{
    public const string MissionPartName = "MissionUi";

    private static readonly Vector2 ButtonSize = new(320f, 100f);

    public static SkinCollectr Build(GManager gm, SkinActiveManager models, SkinSceneLoader loader)
    {
        // All three lookups come before the first change, so a missing object throws while the
        // card is still untouched.
        var win = gm.uIItems.winUI ?? throw new InvalidOperationException("The play scene has no win panel for the skin collection.");
        var card = win.Transform.Find("Card") ?? throw new InvalidOperationException("The win panel has no card.");
        var next = card.Find("NextButton")?.GameObject ?? throw new InvalidOperationException("The win card has no next button.");

        var missions = UIParts.Fill(MissionPartName, card);
        // The names must match children of the card; one that isn't found is skipped without an
        // error. Passing false keeps each child's local placement under its new parent.
        foreach (var name in new[] { "Missions", "EndText" })
            card.Find(name)?.SetParent(missions.Transform, false);

        var collection = UIParts.Place("SkinCollection", card, UIParts.Top, new Vector2(0f, -990f), new Vector2(820f, 220f));
        var glow = UIParts.Icon("BackEffect", collection.Transform, Palette.Coin.WithAlpha(0.5f), new Vector2(0.25f, 0.5f), Vector2.Zero, 260f);
        glow.GameObject.SetActive(false);
        var frame = UIParts.Panel("Picture", collection.Transform, Palette.Track, new Vector2(0.25f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        frame.RaycastTarget = false;
        // Starts at 0 to agree with the "0%" label beside it; the collector gets both and must
        // keep them in step.
        var fill = UIParts.Fill("Fill", frame.Transform).GameObject.AddComponent<UIImage>();
        fill.Color = Palette.Brand;
        fill.ImageType = ImageType.Filled;
        fill.FillMethod = FillMethod.Vertical;
        fill.FillAmount = 0f;
        fill.RaycastTarget = false;
        var text = UIParts.Label("Percent", collection.Transform, "0%", 80f, Palette.Brand, new Vector2(0.72f, 0.5f), new Vector2(60f, 50f), new Vector2(360f, 100f));
        var marker = UIParts.Panel("Step", collection.Transform, Palette.Go, new Vector2(0.25f, 1f), new Vector2(110f, -10f), new Vector2(110f, 80f));
        marker.RaycastTarget = false;
        UIParts.Label("Text", marker.Transform, "+1", 56f, Palette.TextLight);

        // Added before its fields are set because the button handlers below bind to its methods;
        // anything it did while being added would find those fields unset.
        var collector = win.AddComponent<SkinCollectr>();
        // The card's next button goes through the collection: its first press adds the step.
        if (win.GetComponent<WinPanel>()?.button is { } press)
        {
            // Clearing first leaves Next as the press's one listener; an earlier one would
            // otherwise run on the same press.
            press.onClick.RemoveAllListeners();
            press.onClick.AddListener(collector.Next);
        }
        var boost = ActionButton(collection.Transform, "Boost", "Boost", true, collector.Accelerate);
        var claim = ActionButton(collection.Transform, "Claim", "Claim", false, collector.Get);
        var claimAd = ActionButton(collection.Transform, "ClaimAd", "Claim", true, collector.AdGet);
        UIParts.Button("SkinsButton", card, "Skins", Palette.Gem, UIParts.TopRight, new Vector2(-20f, -20f), new Vector2(200f, 90f), () => loader.LoadSkin(true));

        // Both lists come from SkinLooks.Collection in the same order, so an index means the same
        // skin in each; a name "abc" gets the display key "skin_abc".
        collector.sets = [.. SkinLooks.Collection.Select(static name => new SkinSet { skinName = name, skinDisplay = "skin_" + name })];
        collector.collectableSkinName = [.. SkinLooks.Collection];
        collector.image = fill;
        collector.text = text;
        collector.tovra = marker.GameObject;
        collector.backEffect = glow.GameObject;
        collector.accelerateButton = boost;
        collector.getButton = claim;
        collector.getAdButton = claimAd;
        collector.nextButton = next;
        collector.missionUi = missions.GameObject;
        collector.skinActiveManager = models;
        return collector;
    }

    /// <summary>
    /// Boost, Claim and ClaimAd share one anchor and offset, so two shown together would overlap.
    /// Each starts hidden, and video adds the blue colour and the ad icon.
    /// </summary>
    private static GameObject ActionButton(Transform parent, string name, string caption, bool video, Action press)
    {
        var button = UIParts.Button(name, parent, caption, video ? Color.FromHex("#2D7FF9") : Palette.Go, new Vector2(0.72f, 0.5f), new Vector2(60f, -55f), ButtonSize, press);
        if (video)
        {
            var icon = UIParts.Icon("Ad", button.Transform, Color.White, new Vector2(0f, 0.5f), new Vector2(20f, 0f), 64f);
            icon.SpriteName = "ad";
        }
        button.GameObject.SetActive(false);
        return button.GameObject;
    }
}
