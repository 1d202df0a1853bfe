/*
 * Walks through the skins shop: selecting a card previews it on the character, and buying it or
 * watching a video makes it owned and worn. Three things are kept apart and checked separately:
 * the model shown, the skin saved as worn, and the state saved for a card. SkinScene opens the
 * views and waits out their overlays, and gems or money are written to the preferences before the
 * shop needs them. In the AB modes the cards also read progress from the win card's collection,
 * which exists only after a level has been won.
 */
using Engine.Storage;

namespace Game.Tests.Skins;

public class SkinShopTests
{
    /// <summary>
    /// The purple card costs 50: with 40 gems nothing is taken and normal stays worn, with 60 the
    /// purchase leaves 10.
    /// </summary>
    [Theory]
    [InlineData(40, false, 40, "normal")]
    [InlineData(60, true, 10, "purple")]
    public void AGemCardIsBoughtOnlyWhenTheGemsCoverItsPriceAndIsThenWornAtOnce(int gems, bool affordable, int left, string worn)
    {
        using var s = new SkinScene();
        Preferences.SetInt("gems", gems);
        var shop = s.OpenShop();
        var card = s.Card("purple");
        Assert.Equal(50, card.price);

        shop.Select(card);
        Assert.Equal(affordable ? shop.buyColor : shop.nanColor, shop.buyIt!.Color);
        // The preview does not depend on the price, so the character shows purple even when the
        // gems fall short.
        Assert.Equal("purple", s.Shown);
        // Pressed in both cases: without enough gems the call must leave the gems, the worn skin
        // and the card's state as they were.
        shop.BuyIt();

        Assert.Equal(left, Preferences.GetInt("gems", 0));
        Assert.Equal(worn, SkinKeys.Worn);
        Assert.Equal(affordable ? 1 : 0, SkinKeys.State("purple"));
        Assert.Equal(affordable, !shop.buyIt.GameObject.ActiveSelf);
        // Back in the main view the character wears what is saved, not the last preview.
        s.Loader.LoadMain();
        s.Step(2 * SkinScene.OverlayFrames);
        Assert.Equal(worn, s.Shown);
    }

    [Fact]
    public void SelectingALockedCardPreviewsItWithoutWearingItAndTheNormalSkinIsOwnedFromTheStart()
    {
        using var s = new SkinScene();
        var shop = s.OpenShop();
        Assert.True(shop.skins.Count >= 8);
        var normal = s.Card("normal");
        Assert.True(normal.isUnlock);
        Assert.False(normal.priceObject!.ActiveSelf);
        // The shop opens with the worn skin's card selected, which is normal in a new save.
        Assert.Same(normal, shop.Selected);

        shop.Select(s.Card("black"));
        // The model changes while the saved worn skin does not; the preview would otherwise
        // outlast a visit without a purchase.
        Assert.Equal("black", s.Shown);
        Assert.Equal("normal", SkinKeys.Worn);
        Assert.Equal("FREE", s.Card("cyan").priceText!.Text);
        Assert.Equal("ad", s.Card("cyan").unlockImage!.SpriteName);
    }

    [Fact]
    public void InTheAbModesAMoneyCardIsFreeByVideoAndShowsTheCollectionsProgress()
    {
        using var s = new SkinScene(mode: ABManager.ABValue.Mode1, level: 3);
        Preferences.SetInt("money", 5000);
        SkinKeys.SetSteps("red", 1);
        // The collection is set up by the win card; the shop reads it.
        var collection = s.Win();
        Assert.Equal(0, collection.current);
        Assert.Equal(4, collection.tovraNum);
        var shop = s.OpenShop();

        var red = s.Card("red");
        Assert.Equal("FREE", red.priceText!.Text);
        Assert.Equal("ad", red.unlockImage!.SpriteName);
        Assert.True(red.percent!.GameObject.ActiveSelf);
        // One saved step of the four in tovraNum gives 25%. Green is not the skin being collected,
        // so its card shows no percentage.
        Assert.Equal("25%", red.percent.Text);
        Assert.False(s.Card("green").percent!.GameObject.ActiveSelf);

        shop.Select(red);
        Assert.True(shop.getIt!.GameObject.ActiveSelf);
        Assert.False(shop.buyIt!.GameObject.ActiveSelf);
        shop.GetIt();
        Assert.Contains(SkinManager.Placement, s.Sdk.ShownRewardedVideos);
        Assert.Equal(1, SkinKeys.State("red"));
        Assert.Equal("red", SkinKeys.Worn);
        // The card is paid for by the video, so the 5000 in money must remain untouched even
        // though it is a money card.
        Assert.Equal(5000, Preferences.GetInt("money", 0));
    }

    [Fact]
    public void AnAbMoneyCardShowsNoPercentageWhenThereIsNoCollectionToReadOrItIsComplete()
    {
        using var s = new SkinScene(mode: ABManager.ABValue.Mode2);
        // No level has ended in this scene: the collection was never set up.
        var shop = s.OpenShop();
        Assert.Null(SkinCollectr.instance);
        Assert.False(s.Card("red").percent!.GameObject.ActiveSelf);

        s.Loader.LoadMain();
        s.Step(2 * SkinScene.OverlayFrames);
        var collection = s.Win();
        // The finished state is set by hand: no current skin and zero steps per skin, which leaves
        // no number to work a percentage out from.
        collection.current = -1;
        collection.tovraNum = 0;
        // The shop was built before the win, so its cards are refreshed explicitly to read the
        // collection that exists now.
        shop.CheckAvailability(true);
        Assert.False(s.Card("red").percent!.GameObject.ActiveSelf);
    }
}
