using Engine.UI;

/// <summary>The scene-switch overlay of the play and map scenes: a full-screen cover above every other canvas.</summary>
public static class OverlayBuilder
{
    public const int SortOrder = 100;
    public const float Duration = 0.5f;

    public static SceneSwtich Build()
    {
        var canvas = UICanvas.Create("TransitionCanvas", SortOrder);
        var cover = UIParts.Cover("SceneSwtich", canvas.Transform, Palette.Overlay);
        cover.GameObject.AddComponent<UITransitionEffect>().Graphic = cover;
        var overlay = cover.GameObject.AddComponent<SceneSwtich>();
        overlay.duration = Duration;
        return overlay;
    }
}
