using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>The real play scene's HUD keeps the ad banner's room at the bottom clear once a banner has loaded.</summary>
public class BannerRoomTests
{
    [Theory]
    [InlineData(540, 960, 60f)]
    [InlineData(720, 1280, 60f)]
    [InlineData(1080, 1920, 100f)]
    [InlineData(900, 1400, 100f)]
    public void EveryShownPanelAndBarKeepsClearOfTheBannersRoom(int width, int height, float room)
    {
        using var p = FullHud.Open(width, height);
        var gm = p.Gm;
        var canvas = FullHud.Canvas(gm);
        var before = LowestEdge(canvas, width, height);

        p.Sdk.LoadBanner(50f);
        p.Step(60);

        Assert.Equal(room, AdManager.Instance.BannerHeight);
        var roomPixels = UIScreen.UnitsToPixels(room, canvas);
        var (lowest, name) = LowestEdge(canvas, width, height);
        Assert.True(lowest >= roomPixels - 0.01f, $"{name} reaches down to {lowest} px, into the banner's {roomPixels} px");
        // The bottom of the HUD moved up by the room, not just out of it.
        Assert.Equal(before.Bottom + roomPixels, lowest, 0.5f);
        Assert.True(gm.uIItems.waterChange!.GetComponentInChildren<UIText>()!.RectTransform.ScreenRect.Y >= roomPixels);
        // Risen, the tool bar still leaves the stack-full marker and the next button above it clear.
        var bar = gm.uIItems.changeUI!.GetComponentInChildren<TabManager>()!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var above in new[] { gm.uIItems.grassMax!.Transform.GetChild(0), gm.uIItems.nextBtn!.Transform })
        {
            var rect = above.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.Y >= bar.YMax || rect.X >= bar.XMax || rect.XMax <= bar.X, $"{above.Name} at {rect} overlaps the tool bar at {bar}");
        }
    }

    /// <summary>The lowest bottom edge of the shown graphics.</summary>
    private static (float Bottom, string Name) LowestEdge(UICanvas canvas, int width, int height)
    {
        var lowest = (Bottom: float.MaxValue, Name: "");
        foreach (var (name, rect) in FullHud.Shown(canvas, width, height))
        {
            if (rect.Y < lowest.Bottom)
                lowest = (rect.Y, name);
        }
        return lowest;
    }
}
