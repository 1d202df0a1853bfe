using Engine;
using Engine.Tweening;

/// <summary>Grows its object from <see cref="fromValue"/> to full size each time it is shown.</summary>
public class EnableEase : Behaviour
{
    public float duration = 0.3f;
    public float fromValue;
    public Ease easeValue = Ease.OutBack;

    protected override void OnEnable()
    {
        Tweens.Rewind(Transform);
        Transform.LocalScale = new System.Numerics.Vector3(fromValue);
        Transform.TweenScale(1f, duration).SetEase(easeValue);
    }
}
