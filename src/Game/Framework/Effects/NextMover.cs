using Engine;
using Engine.UI;

/// <summary>Slides its button in from the left each time it is shown.</summary>
public class NextMover : Behaviour
{
    protected override void OnEnable() => UIEnableTweens.SlideX(GetComponent<RectTransform>(), -75f, 0f, 1f);
}
