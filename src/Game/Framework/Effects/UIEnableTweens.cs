using Engine.Tweening;
using Engine.UI;

/// <summary>The slide that the UI's enable effects share: jump to the start, then tween to the end.</summary>
internal static class UIEnableTweens
{
    public static void SlideX(RectTransform? rect, float from, float to, float duration)
    {
        if (rect is null)
            throw new InvalidOperationException("A sliding effect needs a rect transform on its object.");
        rect.AnchoredPosition = rect.AnchoredPosition with { X = from };
        rect.TweenAnchorPosX(to, duration);
    }
}
