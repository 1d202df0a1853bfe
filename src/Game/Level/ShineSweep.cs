using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>A light that sweeps once across its parent, from left to right, fading as it goes.</summary>
public class ShineSweep : Behaviour
{
    /// <summary>Designer-set: the sweep time and the light's strongest alpha.</summary>
    public float duration = 0.6f;
    public float peak = 0.8f;

    [NonSerialized] private Tween? _move;
    [NonSerialized] private Tween? _fade;

    /// <summary>Plays the sweep from its start.</summary>
    public void Play()
    {
        var rect = GetComponent<RectTransform>();
        var light = GetComponent<UIImage>();
        if (!rect.Alive() || !light.Alive())
            return;
        _move?.Kill();
        _fade?.Kill();
        var half = (rect.ParentRect?.Size.X ?? 0f) / 2f;
        rect.AnchoredPosition = new Vector2(-half, rect.AnchoredPosition.Y);
        light.Alpha = peak;
        _move = rect.TweenAnchorPosX(half, duration).SetEase(Ease.InOutSine);
        _fade = light.TweenFade(0f, duration).SetEase(Ease.InQuad);
    }
}
