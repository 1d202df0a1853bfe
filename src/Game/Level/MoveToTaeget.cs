using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>A HUD element that waits off screen to the right and slides in on <see cref="Move"/>.</summary>
public class MoveToTaeget : Behaviour
{
    public float duration = 0.5f;
    /// <summary>How far right of its designed place the element waits; from the first frame on, the shown anchored x.</summary>
    public float x = 1000f;
    public Ease ease = Ease.OutBack;
    public RectTransform? rect;
    /// <summary>The waiting anchored position.</summary>
    public Vector2 initPos;

    [NonSerialized] private Tween? _slide;
    [NonSerialized] private bool _setUp;

    /// <summary>Slides the element in from its waiting place; every call starts the slide over.</summary>
    public void Move()
    {
        // A slide may be asked for before the element's first frame (it was still hidden then).
        SetUp();
        var r = rect!;
        _slide?.Kill();
        r.AnchoredPosition = initPos;
        _slide = r.TweenAnchorPosX(x, duration).From(initPos.X).SetEase(ease);
    }

    protected override void OnStart() => SetUp();

    private void SetUp()
    {
        if (_setUp)
            return;
        _setUp = true;
        rect = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name}: a sliding element needs a rect transform.");
        var shown = rect.AnchoredPosition.X;
        rect.AnchoredPosition = rect.AnchoredPosition with { X = shown + x };
        x = shown;
        initPos = rect.AnchoredPosition;
    }
}
