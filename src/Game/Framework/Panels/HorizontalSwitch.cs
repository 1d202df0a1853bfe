using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>A band that closes onto the height <see cref="positionY"/> and opens up and down from it.</summary>
public class HorizontalSwitch : SwitchPanel
{
    /// <summary>Where the band closes: -1 the bottom edge, 0 the middle, 1 the top edge.</summary>
    public float positionY;
    public RectTransform? rect;
    public Vector2 init;

    public override void Switch(string n) => SwitchBehindCover(n);

    public override void Run(Action action) => RunBehindCover(action);

    protected override void OnCreate()
    {
        instance = this;
        rect = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name}: a band needs a rect transform.");
        var screen = ScreenSize;
        var position = Transform.Position;
        Transform.Position = position with { Y = (positionY + 1f) * (int)(screen.Y / 2f) };
        init = new Vector2(screen.X, 2f * screen.Y);
        rect.SizeDelta = init;
        Uncover();
    }

    protected override void Jump(bool covered) => rect!.SizeDelta = Size(covered);

    protected override Tween TweenTo(bool covered) => rect!.TweenSizeDelta(Size(covered), duration);

    private Vector2 Size(bool covered) => covered ? init : new Vector2(init.X, 0f);
}
