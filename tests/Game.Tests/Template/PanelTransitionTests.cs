/*
 * Checks the panels that cover the screen, run an action and uncover it again. Panel builds a
 * camera, a canvas and one panel of the wanted type, and activating that panel starts an opening
 * from the covered state. The tests step past this first opening before they call Run or Switch,
 * and then measure size, alpha or scene builds at the moment the cover is complete.
 */
using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.UI;

namespace Game.Tests.Template;

public class PanelTransitionTests
{
    /// <summary>
    /// Enough steps for one covering or one uncovering to finish; a full Run needs this many twice.
    /// </summary>
    private const int CoverFrames = 31;

    private static T Panel<T>(TestHost t, int width, int height, Action<T>? setUp = null) where T : SwitchPanel, new()
    {
        t.Host.Screen.Resize(width, height);
        new GameObject("cam").AddComponent<Camera>().IsMain = true;
        var canvas = UICanvas.Create("canvas");
        var go = RectTransform.Create("panel", canvas.Transform).GameObject;
        go.AddComponent<UIImage>();
        // The object stays inactive while the component is added and setUp runs, so the panel sees
        // its final fields when it first becomes active. The screen is resized earlier still,
        // because the panels take their sizes from it.
        go.SetActive(false);
        var panel = go.AddComponent<T>();
        setUp?.Invoke(panel);
        go.SetActive(true);
        return panel;
    }

    [Theory]
    [InlineData(0f, 960f)]
    [InlineData(-1f, 0f)]
    public void ABandIsPlacedOnItsHeightAndOpensFromTheFullCover(float positionY, float y)
    {
        using var t = new TestHost();
        var band = Panel<HorizontalSwitch>(t, 1080, 1921, p => p.positionY = positionY);

        // The odd height shows the rounding: half of 1921 is taken as 960, not 960.5. The cover is
        // twice the screen height, 2 * 1921 = 3842.
        Assert.Equal(y, band.Transform.Position.Y, 2);
        Assert.Equal(new Vector2(1080f, 3842f), band.rect!.SizeDelta);
        t.Step(CoverFrames);

        Assert.Equal(new Vector2(1080f, 0f), band.rect.SizeDelta);
        Assert.False(band.GameObject.ActiveSelf);
    }

    [Fact]
    public void ASpriteOpeningGrowsFromOnePixelToThreeScreensAndClosesToNothing()
    {
        using var t = new TestHost();
        RectTransform? black = null;
        var fade = Panel<SpriteFade>(t, 1080, 1920, p =>
        {
            p.black = RectTransform.Create("black", p.Transform).GameObject.AddComponent<UIImage>();
            p.back = RectTransform.Create("back", p.Transform).GameObject.AddComponent<UIImage>();
            black = p.black.RectTransform;
        });

        Assert.Equal(Vector2.One, black!.SizeDelta);
        t.Step(CoverFrames);
        // Three times the longer screen side: 3 * 1920 = 5760.
        Assert.Equal(new Vector2(5760f), black.SizeDelta);

        var sizes = new List<Vector2>();
        // The action records the size at the moment it runs, so the single zero shows both that
        // the sprite had closed fully and that the call came once.
        fade.Run(() => sizes.Add(black.SizeDelta));
        t.Step(CoverFrames);
        Assert.Equal([Vector2.Zero], sizes);
    }

    [Fact]
    public void RunCallsItsActionOnceBetweenCoveringAndUncovering()
    {
        using var t = new TestHost();
        var fade = Panel<NormalFade>(t, 540, 960);
        var image = fade.GetComponent<UIImage>()!;
        t.Step(CoverFrames);
        var seen = new List<float>();

        // An alpha of 1 inside the action proves that the cover was complete; the second batch of
        // steps fades it back to 0 and switches the panel off.
        fade.Run(() => seen.Add(image.Alpha));
        t.Step(CoverFrames);
        Assert.Equal([1f], seen);
        t.Step(CoverFrames);

        Assert.Equal(0f, image.Alpha);
        Assert.False(fade.GameObject.ActiveSelf);
        Assert.Single(seen);
    }

    [Fact]
    public void AnEmptySwitchReloadsTheSceneThatWasActiveAndTheLastPanelIsTheInstance()
    {
        var builds = 0;
        SwitchPanel? first = null;
        using var t = new TestHost(new SceneDefinition("Only", _ => builds++));
        first = Panel<NormalFade>(t, 540, 960);
        var second = Panel<VerticalSwitch>(t, 540, 960);
        Assert.Same(second, SwitchPanel.instance);
        t.Step(CoverFrames);

        first.Switch("");
        // The cover has to finish before the scene loads, hence one step more. The build counter
        // then reads 2: the host's first load and the reload.
        t.Step(CoverFrames + 1);

        Assert.Equal(2, builds);
    }
}
