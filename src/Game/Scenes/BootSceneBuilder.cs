using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>The boot scene: the loader under its covering overlay, the game's name and the progress bar.</summary>
public static class BootSceneBuilder
{
    public static void Build(Scene scene)
    {
        var canvas = UICanvas.Create("BootCanvas");
        var cover = UIParts.Cover("Transition", canvas.Transform, Palette.Brand);
        var overlay = cover.GameObject.AddComponent<UITransitionEffect>();
        overlay.Graphic = cover;
        UIParts.Label("Title", canvas.Transform, "Tidyland", 150f, Palette.TextLight, UIParts.Centre, new Vector2(0f, 200f), new Vector2(900f, 240f));
        var bar = UIParts.Bar("Progress", canvas.Transform, Palette.Coin, UIParts.Bottom, new Vector2(0f, 320f), new Vector2(720f, 48f));
        // The loader shows the bar when it starts.
        bar.GameObject.SetActive(false);

        var loader = new GameObject("LoadMain").AddComponent<LoadMain>();
        loader.transitionEffect = overlay;
        loader.progress = bar;
    }
}
