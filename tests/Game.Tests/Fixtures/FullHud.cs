using System.Numerics;
using Engine.Input;
using Engine.UI;

namespace Game.Tests.Fixtures;

/// <summary>
/// The real play scene of the two-tool Garden level on a screen of a given size, started by a tap,
/// with everything the bottom of its HUD can show at once: the tool bar, the stack-full marker and the
/// next button. The banner is loaded by the test when it wants it.
/// </summary>
internal static class FullHud
{
    public const int GardenLevel = 6;

    private static readonly int OverlayFrames = (int)(OverlayBuilder.Duration * 60f) + 1;

    public static PlayScene Open(int width, int height)
    {
        var p = new PlayScene();
        PlayerData.intData[GManager.LevelKey, 0] = GardenLevel;
        // A ride was taken before: the truck spot drives in without its arrival shot, so the play camera frames the player.
        PlayerData.intData[WorkCarManager.IsFirstKey, 0] = 1;
        p.Host.Host.Screen.Resize(width, height);
        var gm = p.Open();
        p.Step(OverlayFrames + 30);
        p.Host.Host.Tap(new Vector2(width / 2f, height * 0.6f));
        gm.uIItems.grassMax!.Transform.GetChild(0).GameObject.SetActive(true);
        gm.uIItems.nextBtn!.Move();
        p.Step(60);
        return p;
    }

    public static UICanvas Canvas(GManager gm) => gm.uIItems.changeUI!.GetComponentInParent<UICanvas>()!;

    /// <summary>Every shown graphic on the screen: full-screen covers, panels waiting off screen and the joystick (under the finger by design) aside.</summary>
    public static IEnumerable<(string Name, UIRect Rect)> Shown(UICanvas canvas, int width, int height)
    {
        foreach (var graphic in canvas.GetComponentsInChildren<UIGraphic>())
        {
            if (!graphic.GameObject.ActiveInHierarchy || graphic.Color.A <= 0f || graphic.GetComponentInParent<InputConroller>() is not null)
                continue;
            var rect = graphic.RectTransform.ScreenRect;
            if ((rect.Width >= width - 1f && rect.Height >= height - 1f) || rect.YMax <= 0f || rect.Y >= height || rect.XMax <= 0f || rect.X >= width)
                continue;
            yield return (graphic.GameObject.Name, rect);
        }
    }
}
