using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>A band that closes onto the place <see cref="positionX"/> and opens to the sides from it.</summary>
public class VerticalSwitch : SwitchPanel
{
    /// <summary>Where the band closes: -1 the left edge, 0 the middle, 1 the right edge.</summary>
    public float positionX;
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
        Transform.Position = position with { X = (positionX + 1f) * (int)(screen.X / 2f) };
        init = new Vector2(2f * screen.X, screen.Y);
        rect.SizeDelta = init;
        Uncover();
    }

    protected override void Jump(bool covered) => rect!.SizeDelta = Size(covered);

    protected override Tween TweenTo(bool covered) => rect!.TweenSizeDelta(Size(covered), duration);

    private Vector2 Size(bool covered) => covered ? init : new Vector2(0f, init.Y);
}
