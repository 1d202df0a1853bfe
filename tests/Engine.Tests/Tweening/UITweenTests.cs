/*
 * Checks the UI shortcuts for anchored position, fill amount, effect factor and fade. It builds
 * one panel on a canvas, runs the tweens to their ends on a host it owns, and then destroys the
 * panel during a fade.
 */
using System.Globalization;
using System.Numerics;
using Engine.Tweening;
using Engine.UI;

namespace Engine.Tests.Tweening;

public sealed class UITweenTests : IDisposable
{
    private readonly EngineHost _host = new(new EngineHostOptions { RethrowHookExceptions = true, Seed = 1, Culture = CultureInfo.InvariantCulture });

    public void Dispose() => _host.Dispose();

    [Fact]
    public void UI_shortcuts_land_on_their_ends_and_die_with_their_element()
    {
        var canvas = UICanvas.Create("canvas", 0);
        var rect = RectTransform.Create("panel", canvas.Transform);
        var image = rect.GameObject.AddComponent<UIImage>();
        var cover = rect.GameObject.AddComponent<UITransitionEffect>();

        rect.TweenAnchorPos(new Vector2(100, 50), 0.5f);
        image.TweenFillAmount(0.25f, 0.5f);
        cover.TweenEffectFactor(0f, 0.5f);
        _host.Step(40);

        Assert.Equal(new Vector2(100, 50), rect.AnchoredPosition);
        Assert.Equal(0.25f, image.FillAmount);
        // The effect factor was tweened, not the image: the effect on the same object carries its
        // factor into the image's alpha.
        Assert.Equal(0f, image.Alpha);

        image.TweenFade(1f, 1f);
        _host.Step(10);
        EngineObject.Destroy(rect.GameObject);
        _host.Step(60);
        // The image is only a component of the destroyed object, yet its tween must go too.
        Assert.False(Tweens.IsTweening(image));
    }
}
