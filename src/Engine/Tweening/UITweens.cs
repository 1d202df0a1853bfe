/*
 * Builds tweens that animate one property of a UI element. Each method wraps the property in a
 * getter and setter closure, and Tweens.To registers the tween with the running host's runner at
 * once, so a host must exist. SetTarget then ties it to the element, so killing by that element
 * finds it. The getter is read when the tween starts, after any delay, not when the method is
 * called.
 */
using System.Numerics;
using Engine.UI;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for UI elements; each tween targets the element it moves.</summary>
public static class UITweens
{
    public static ValueTween<Vector2> TweenAnchorPos(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetTarget(rect);

    /// <summary>
    /// Each write reads the whole position again and replaces X alone, so a Y tween on the same
    /// rect can run alongside without either undoing the other.
    /// </summary>
    public static ValueTween<float> TweenAnchorPosX(this RectTransform rect, float end, float duration)
        => Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration).SetTarget(rect);

    public static ValueTween<float> TweenAnchorPosY(this RectTransform rect, float end, float duration)
        => Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration).SetTarget(rect);

    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration)
        => Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetTarget(rect);

    public static ValueTween<Color> TweenColor(this UIGraphic graphic, Color end, float duration)
        => Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetTarget(graphic);

    public static ValueTween<float> TweenFade(this UIGraphic graphic, float endAlpha, float duration)
        => Tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, endAlpha, duration).SetTarget(graphic);

    public static ValueTween<float> TweenFillAmount(this UIImage image, float end, float duration)
        => Tweens.To(() => image.FillAmount, f => image.FillAmount = f, end, duration).SetTarget(image);

    /// <summary>
    /// CanvasGroup.Alpha clamps to 0..1, so an ease that overshoots to 1.1 is written as 1.
    /// </summary>
    public static ValueTween<float> TweenFade(this CanvasGroup group, float endAlpha, float duration)
        => Tweens.To(() => group.Alpha, a => group.Alpha = a, endAlpha, duration).SetTarget(group);

    public static ValueTween<float> TweenValue(this UISlider slider, float end, float duration)
        => Tweens.To(() => slider.Value, v => slider.Value = v, end, duration).SetTarget(slider);

    public static ValueTween<float> TweenEffectFactor(this UITransitionEffect effect, float end, float duration)
        => Tweens.To(() => effect.EffectFactor, f => effect.EffectFactor = f, end, duration).SetTarget(effect);
}
