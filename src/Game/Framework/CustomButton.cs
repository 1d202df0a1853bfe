using System.Numerics;
using Engine;
using Engine.Tweening;
using Engine.UI;

/// <summary>
/// A pressable control: while held it moves by an offset (and darkens an optional overlay), and a
/// click runs <see cref="onClick"/>. Code may run <see cref="onClick"/> directly to click it whatever its state.
/// </summary>
public class CustomButton : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerClickHandler
{
    public bool interactable = true;
    public EventList onClick = new();
    /// <summary>The offset of the pressed position from the rest position.</summary>
    public float moveY = -10f;
    public float moveX;
    public float moveDuration = 0.1f;
    public Ease ease = Ease.OutQuad;
    /// <summary>An overlay faded in while pressed; optional.</summary>
    public UIImage? fade;
    /// <summary>The overlay's alpha while pressed.</summary>
    public float fadeTarget = 0.3f;
    /// <summary>The rest local position, taken before the first frame.</summary>
    public Vector3 initPos;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (interactable)
            MoveTo(initPos.X + moveX, initPos.Y + moveY, fadeTarget);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        if (interactable)
            MoveTo(initPos.X, initPos.Y, 0f);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (interactable)
            onClick.Invoke();
    }

    protected override void OnStart() => initPos = Transform.LocalPosition;

    private void MoveTo(float x, float y, float alpha)
    {
        Transform.TweenLocalMoveY(y, moveDuration).SetEase(ease);
        Transform.TweenLocalMoveX(x, moveDuration).SetEase(ease);
        if (fade.Alive())
            fade.TweenFade(alpha, moveDuration).SetEase(ease);
    }
}
