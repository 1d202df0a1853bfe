/*
 * Sets up the loading scene: the scene references, a backdrop, and a progress panel with its bar
 * and percentage text. The Loading component reports through that panel.
 */
using System.Numerics;
using Core.Manager;
using Engine;
using Engine.UI;

/// <summary>The template's loading scene: its bar, the loader and the scene references.</summary>
public static class TemplateLoadingBuilder
{
    public static void Build(Scene scene)
    {
        var scenes = new GameObject("SceneManager").AddComponent<Core.Manager.SceneManager>();
        scenes.loadingScene = new SceneReference(TemplateScenes.Loading);
        // Names the level as the default scene, matching the references set in the level's own
        // builder.
        scenes.defaultScene = new SceneReference(TemplateScenes.Level);

        var canvas = UICanvas.Create("LoadingCanvas");
        UIParts.Cover("Backdrop", canvas.Transform, Palette.Brand);
        var panel = UIParts.Place("ProgressPanel", canvas.Transform, UIParts.Centre, new Vector2(0f, -300f), new Vector2(800f, 200f));
        var progress = panel.GameObject.AddComponent<ProgressPanel>();
        progress.slider = UIParts.Bar("Bar", panel.Transform, Palette.Coin, UIParts.Bottom, Vector2.Zero, new Vector2(800f, 60f));
        progress.percentageText = UIParts.Label("Percent", panel.Transform, "0%", 60f, Palette.TextLight, UIParts.Top, Vector2.Zero, new Vector2(800f, 100f));

        // Created last, so the loader receives a panel whose slider and text are already assigned.
        new GameObject("Loading").AddComponent<Loading>().progressPanel = progress;
    }
}
