/*
 * Plays the win card's skin collection: a press on Next adds a step to the current skin, a full
 * skin can be claimed, and a later press leaves for the map. Each test wins a level through
 * SkinScene, which sets whether rewarded videos are available, and then steps enough frames for
 * the card's animation before reading its texts and buttons. Progress and ownership are kept
 * through SkinKeys, so tests preset them there before the win. The stored level decides how many
 * steps a skin takes and whether the boost is offered.
 */
using Engine.Storage;

namespace Game.Tests.Skins;

public class SkinCollectionTests
{
    /// <summary>
    /// Frames allowed for one step to play out, about 1.3 seconds at 60 a second. The percentage
    /// and the buttons are read after it.
    /// </summary>
    private const int StepFrames = 80;

    [Fact]
    public void AtLevelOneTheFirstPressAddsHalfASkinAndTheSecondLeavesForTheMap()
    {
        using var s = new SkinScene();
        var collection = s.Win();
        // Two steps fill a skin at this level, so one step gives 1 / 2, the 50% checked below.
        Assert.Equal(2, collection.tovraNum);
        Assert.Equal("red", collection.CurrentSkin);
        Assert.Equal("0%", collection.text!.Text);

        collection.Next();
        Assert.False(collection.missionUi!.ActiveSelf);
        Assert.False(collection.nextButton!.ActiveSelf);
        Assert.True(collection.tovra!.ActiveSelf);
        s.Step(StepFrames);
        Assert.Equal(1, SkinKeys.Steps("red"));
        Assert.Equal("50%", collection.text.Text);
        Assert.Equal(0.5f, collection.image!.FillAmount, 3);
        Assert.True(collection.nextButton.ActiveSelf);
        Assert.False(collection.accelerateButton!.ActiveSelf);

        collection.Next();
        // Leaving runs behind the overlay, so its full length must pass before the active scene is
        // the map.
        s.Step(SkinScene.OverlayFrames + 2);
        Assert.Equal(SceneCatalog.Map, s.Scene.Host.Active.Name);
        // The win itself raised the stored level from 0 to 1; leaving for the map must not raise
        // it again.
        Assert.Equal(1, Preferences.GetInt(GManager.LevelKey, 0));
    }

    [Theory]
    [InlineData(true, "ClaimAd")]
    [InlineData(false, "Claim")]
    public void TheLastStepCollectsTheSkinAndItsClaimMakesItOwnedAndWornOnTheCharacterAtOnce(bool videos, string claim)
    {
        using var s = new SkinScene(videos, level: 4);
        // Three steps are saved before the win, so the single press completes the fourth and last
        // and the card reaches 100%.
        SkinKeys.SetSteps("red", 3);
        var collection = s.Win();
        collection.Next();
        s.Step(StepFrames);
        // Collected comes before Owned: a full skin still has to be claimed, and the claim is what
        // also puts it on the character.
        Assert.Equal(SkinKeys.Collected, SkinKeys.State("red"));
        Assert.Equal("100%", collection.text!.Text);
        Assert.True(collection.backEffect!.ActiveSelf);
        var shown = videos ? collection.getAdButton! : collection.getButton!;
        Assert.Equal(claim, shown.Name);
        Assert.True(shown.ActiveSelf);
        Assert.False((videos ? collection.getButton! : collection.getAdButton!).ActiveSelf);

        if (videos)
            collection.AdGet();
        else
            collection.Get();
        Assert.Equal(SkinKeys.Owned, SkinKeys.State("red"));
        Assert.Equal("red", SkinKeys.Worn);
        Assert.Equal("red", s.Shown);
        Assert.True(collection.nextButton!.ActiveSelf);
    }

    [Fact]
    public void AtLaterLevelsTheBoostIsOfferedBesideTheNextButtonAndWithoutAVideoAsksForNone()
    {
        using var s = new SkinScene(videos: false, level: 5);
        var collection = s.Win();
        collection.Next();
        s.Step(StepFrames);
        Assert.Equal("25%", collection.text!.Text);
        Assert.True(collection.accelerateButton!.ActiveSelf);
        Assert.True(collection.nextButton!.ActiveSelf);

        collection.Accelerate();
        // With no video available the boost withdraws its own button and adds nothing, while Next
        // stays as the way on.
        Assert.Empty(s.Sdk.ShownRewardedVideos);
        Assert.False(collection.accelerateButton.ActiveSelf);
        Assert.True(collection.nextButton.ActiveSelf);
        Assert.Equal(1, SkinKeys.Steps("red"));

        // The claim by video falls back to the free claim when the video went away.
        SkinKeys.SetSteps("red", 3);
        collection.Inc();
        s.Step(StepFrames);
        // With videos off the card offers the free claim, so the video button is turned on by hand
        // to imitate a video that vanished after being offered.
        collection.getAdButton!.SetActive(true);
        collection.AdGet();
        Assert.Empty(s.Sdk.ShownRewardedVideos);
        Assert.True(collection.getButton!.ActiveSelf);
    }

    [Fact]
    public void TheBoostVideoAddsAStepAndWhenEverySkinIsHadThePressAddsNone()
    {
        using (var s = new SkinScene(level: 5))
        {
            var collection = s.Win();
            collection.Next();
            s.Step(StepFrames);
            collection.Accelerate();
            s.Step(StepFrames);
            Assert.Equal([SkinCollectr.BoostPlacement], s.Sdk.ShownRewardedVideos);
            // One step came from the press and one from the boost video: 2 of 4 gives 50%.
            Assert.Equal(2, SkinKeys.Steps("red"));
            Assert.Equal("50%", collection.text!.Text);
        }

        // A second scene is needed because the collection must find all skins owned when the win
        // card sets it up. The first one is disposed by then, so the two do not overlap.
        using (var s = new SkinScene(level: 5))
        {
            foreach (var name in SkinLooks.Collection)
                SkinKeys.SetState(name, SkinKeys.Owned);
            var collection = s.Win();
            // With nothing left to collect, the press skips the step display and keeps Next
            // available.
            Assert.True(collection.isComplete);
            collection.Next();
            Assert.True(collection.nextButton!.ActiveSelf);
            Assert.False(collection.tovra!.ActiveSelf);
        }
    }

    [Fact]
    public void LeavingTheSkinsViewOpenedFromTheWinCardGoesToTheMapWithoutAnotherLevel()
    {
        using var s = new SkinScene(level: 2);
        s.Win();
        Assert.Equal(3, Preferences.GetInt(GManager.LevelKey, 0));
        s.Loader.LoadSkin(true);
        // Switching views covers and uncovers the screen, so two overlay lengths pass before the
        // skins view counts as open.
        s.Step(2 * SkinScene.OverlayFrames);
        Assert.True(SkinManager.instance!.GameObject.ActiveInHierarchy);
        s.Loader.LoadMain();
        s.Step(2);
        Assert.Equal(SceneCatalog.Map, s.Scene.Host.Active.Name);
        // The win already stored 3; going to the map by way of the skins view must not count the
        // level a second time.
        Assert.Equal(3, Preferences.GetInt(GManager.LevelKey, 0));
    }
}
