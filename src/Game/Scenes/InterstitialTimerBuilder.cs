using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The interstitial's countdown panel: a badge with a number and a ring, hidden; the timer resets it on every restart.</summary>
public static class InterstitialTimerBuilder
{
    public static void Build(Transform canvas, InterstitialManager timer)
    {
        var badge = UIParts.Panel("AdTimer", canvas, Palette.PanelDark, UIParts.Centre, Vector2.Zero, new Vector2(240f, 240f));
        badge.CornerRadius = 120f;
        badge.RaycastTarget = false;
        var ring = UIParts.Fill("Ring", badge.Transform).GameObject.AddComponent<UIImage>();
        ring.SpriteName = "ring";
        ring.Color = Palette.Coin;
        ring.ImageType = ImageType.Filled;
        ring.FillMethod = FillMethod.Radial360;
        ring.RaycastTarget = false;
        timer.showDur = ring;
        timer.showTime = UIParts.Label("Count", badge.Transform, "3", 110f, Palette.TextLight);
        timer.timer = badge.GameObject;
        badge.GameObject.SetActive(false);
    }
}
