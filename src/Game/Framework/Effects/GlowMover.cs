using Engine;
using Engine.UI;

/// <summary>Sweeps a glow across its panel each time it is shown.</summary>
public class GlowMover : Behaviour
{
    protected override void OnEnable() => UIEnableTweens.SlideX(GetComponent<RectTransform>(), -600f, 600f, 1.5f);
}
