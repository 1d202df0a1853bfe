using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A bar star: unlit it sits small and to the left of its mark; lit, it slides onto the mark, takes
/// its colour and, unless it was earned before, throws gem flyers.
/// </summary>
public class Star : Behaviour
{
    /// <summary>Designer-set: the lit colour and the light-up time.</summary>
    public Color color = Color.White;
    public float dur;

    /// <summary>Designer-set: the unlit scale.</summary>
    public float startScale;

    /// <summary>Designer-set: the lit position lies <see cref="offset"/> left of the mark, the unlit one another <see cref="x"/> further.</summary>
    public float offset;
    public float x;

    /// <summary>The lit position.</summary>
    public Vector2 initPos;

    public RectTransform? rect;
    public UIImage? img;

    /// <summary>Designer-set: the gem flyer template and how many are thrown.</summary>
    public Transform? gem;
    public int gemNum;

    /// <summary>The star is lit.</summary>
    public bool isCall;

    protected override void OnCreate() => TakeOwn();

    private void TakeOwn()
    {
        rect ??= GetComponent<RectTransform>();
        img ??= GetComponent<UIImage>();
    }

    /// <summary>The unlit pose.</summary>
    public void Set()
    {
        TakeOwn();
        Transform.LocalScale = new Vector3(startScale);
        if (!rect.Alive())
            return;
        rect.AnchoredPosition -= new Vector2(offset, 0f);
        initPos = rect.AnchoredPosition;
        rect.AnchoredPosition -= new Vector2(x, 0f);
    }

    /// <summary>Lights the star once; a star earned before (<paramref name="saved"/>) throws no gems.</summary>
    public void Call(bool saved)
    {
        if (isCall)
            return;
        isCall = true;
        TakeOwn();
        if (img.Alive())
            img.TweenColor(color, dur);
        if (rect.Alive())
            rect.TweenAnchorPos(initPos, dur).SetEase(Ease.Linear);
        Transform.TweenScale(1f, dur).SetEase(Ease.OutBack);

        if (saved || !gem.Alive())
            return;
        for (var i = 0; i < gemNum; i++)
            Instantiate(gem, Transform);
    }
}
