using System.Numerics;
using Engine;
using Engine.UI;

/// <summary>Shows the arrows that point to more content left and right of a horizontal scroll view.</summary>
public class ScrollDetect : Behaviour
{
    public Vector2 thresholds = new(0.1f, 0.9f);
    public List<GameObject> leftScroll = [];
    public List<GameObject> rightScroll = [];

    private UIScrollView? _rect;

    /// <summary>Left arrows show while there is more to the left, right arrows while there is more to the right.</summary>
    public void Activator(float value)
    {
        foreach (var arrow in leftScroll)
            arrow.SetActive(value > thresholds.X);
        foreach (var arrow in rightScroll)
            arrow.SetActive(value < thresholds.Y);
    }

    public void OnValueChange(Vector2 value) => Activator(value.X);

    protected override void OnStart()
    {
        _rect = GetComponent<UIScrollView>() ?? throw new InvalidOperationException($"{Name}: scroll arrows need a scroll view on their object.");
        _rect.OnValueChanged.AddListener(OnValueChange);
        Activator(_rect.HorizontalNormalizedPosition);
    }
}
