/*
 * Opens and closes a PopUp panel and checks its height, alone and together with an ad banner.
 * Panel places it at its designed height; after the first frames it rests 300 lower, Call slides
 * it up and Off slides it down. The banner tests call Assign on the AdManager before making the
 * panel, then load a banner through the fake SDK.
 */
using System.Numerics;
using Engine.Sdk;
using Engine.Tweening;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Framework;

public class PopUpTests
{
    private const float RestY = 200f;
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so a banner loaded in one test is
    /// not there in the next.
    /// </summary>
    private readonly FakePublisherSdk _sdk = new();

    private static (RectTransform Rect, PopUp PopUp) Panel()
    {
        var canvas = UICanvas.Create();
        var rect = UIBox.Create(canvas.Transform, "panel", new Vector2(40f, RestY), new Vector2(600f, 300f));
        var popUp = rect.GameObject.AddComponent<PopUp>();
        popUp.duration = 0.2f;
        popUp.ease = Ease.Linear;
        popUp.value = 300f;
        return (rect, popUp);
    }

    [Fact]
    public void RestsBelowItsDesignedHeightAndSlidesUpToItWithoutABanner()
    {
        using var t = new TestHost(_sdk);
        var (rect, popUp) = Panel();
        t.Step(20);
        Assert.Equal(new Vector2(40f, RestY - 300f), rect.AnchoredPosition);

        var order = new List<string>();
        popUp.Call(() => order.Add($"onOver at {rect.AnchoredPosition.Y}"));
        // The callback runs inside Call, before the panel has moved: it still sees 200 - 300 =
        // -100.
        Assert.Equal(["onOver at -100"], order);
        // Six frames are about half of the 0.2 s slide, so the panel is near 50, strictly between
        // both ends.
        t.Step(6);
        Assert.InRange(rect.AnchoredPosition.Y, -100f + 1f, RestY - 1f);
        t.Step(14);
        Assert.Equal(new Vector2(40f, RestY), rect.AnchoredPosition);

        popUp.Off();
        t.Step(20);
        Assert.Equal(RestY - 300f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void OpenItKeepsTheBannerClearAlsoWhenTheBannerLoadsWhileItIsShown()
    {
        using var t = new TestHost(_sdk);
        t.Host.Screen.Resize(1080, 1920);
        AdManager.Instance.Assign();
        var (rect, popUp) = Panel();
        t.Step(20);

        popUp.Call();
        t.Step(20);
        Assert.Equal(RestY, rect.AnchoredPosition.Y);

        _sdk.LoadBanner(50f);
        t.Step();
        // An open panel is lifted by 100 within a single frame, with no slide.
        Assert.Equal(RestY + 100f, rect.AnchoredPosition.Y);

        // Closed, it no longer follows the banner: it slides down and stays there.
        popUp.Off();
        t.Step(20);
        Assert.Equal(RestY - 300f, rect.AnchoredPosition.Y);
        popUp.Call();
        t.Step(20);
        Assert.Equal(RestY + 100f, rect.AnchoredPosition.Y);
    }

    [Fact]
    public void ClosingDuringTheSlideUpEndsClosedAndDoesNotSnapOpenLater()
    {
        using var t = new TestHost(_sdk);
        t.Host.Screen.Resize(1080, 1920);
        AdManager.Instance.Assign();
        var (rect, popUp) = Panel();
        t.Step(20);

        popUp.Call();
        t.Step(6);
        popUp.Off();
        t.Step(20);
        // The banner arrives after the close. A panel that still counted as open, or a slide up
        // still running, would leave the closed height here.
        _sdk.LoadBanner(50f);
        t.Step(5);

        Assert.Equal(RestY - 300f, rect.AnchoredPosition.Y);
    }
}
