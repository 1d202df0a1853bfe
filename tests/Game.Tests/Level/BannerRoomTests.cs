using System.Numerics;
using Engine;
using Engine.Input;
using Engine.UI;
using Game.Tests.Fixtures;

namespace Game.Tests.Level;

/// <summary>The real play scene's HUD keeps the ad banner's room at the bottom clear once a banner has loaded.</summary>
public class BannerRoomTests
{
    private const int GardenLevel = 6;
    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    [Theory]
    [InlineData(540, 960, 60f)]
    [InlineData(720, 1280, 60f)]
    [InlineData(1080, 1920, 100f)]
    [InlineData(900, 1400, 100f)]
    public void EveryShownPanelAndBarKeepsClearOfTheBannersRoom(int width, int height, float room)
    {
        using var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = GardenLevel;
        p.Host.Host.Screen.Resize(width, height);
        var gm = p.Open();
        p.Step(OverlayFrames + 30);
        p.Host.Host.Tap(new Vector2(width / 2f, height * 0.7f));
        // Everything the bottom of the HUD can show at once: the tool bar, the stack-full marker and the next button.
        gm.uIItems.grassMax!.Transform.GetChild(0).GameObject.SetActive(true);
        gm.uIItems.nextBtn!.Move();
        p.Step(60);
        var canvas = gm.uIItems.changeUI!.GetComponentInParent<UICanvas>()!;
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
        var bar = gm.uIItems.changeUI.GetComponentInChildren<TabManager>()!.GetComponent<RectTransform>()!.ScreenRect;
        foreach (var above in new[] { gm.uIItems.grassMax.Transform.GetChild(0), gm.uIItems.nextBtn.Transform })
        {
            var rect = above.GetComponent<RectTransform>()!.ScreenRect;
            Assert.True(rect.Y >= bar.YMax || rect.X >= bar.XMax || rect.XMax <= bar.X, $"{above.Name} at {rect} overlaps the tool bar at {bar}");
        }
    }

    /// <summary>The lowest bottom edge of the shown graphics on the screen, full-screen covers aside.</summary>
    private static (float Bottom, string Name) LowestEdge(UICanvas canvas, int width, int height)
    {
        var lowest = (Bottom: float.MaxValue, Name: "");
        foreach (var graphic in canvas.GetComponentsInChildren<UIGraphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || graphic.Color.A <= 0f)
                continue;
            var rect = graphic.RectTransform.ScreenRect;
            // Full-screen covers are backdrops; a panel waiting below or beside the screen is not shown.
            if ((rect.Width >= width - 1f && rect.Height >= height - 1f) || rect.YMax <= 0f || rect.Y >= height || rect.XMax <= 0f || rect.X >= width)
                continue;
            if (rect.Y < lowest.Bottom)
                lowest = (rect.Y, graphic.GameObject.Name);
        }
        return lowest;
    }
}
