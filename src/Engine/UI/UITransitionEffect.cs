namespace Engine.UI;

/// <summary>
/// A full-screen cover: <see cref="EffectFactor"/> runs from 0 (screen clear) to 1 (screen covered)
/// and fades the graphic on the same object, or the one given.
/// </summary>
public sealed class UITransitionEffect : Behaviour
{
    private float _effectFactor = 1f;

    public UIGraphic? Graphic { get; set; }

    public float EffectFactor
    {
        get => _effectFactor;
        set
        {
            _effectFactor = Math.Clamp(value, 0f, 1f);
            Apply();
        }
    }

    protected internal override void OnCreate()
    {
        Graphic ??= GetComponent<UIGraphic>();
        Apply();
    }

    private void Apply()
    {
        if (Graphic.Alive())
            Graphic.Alpha = _effectFactor;
    }
}
