using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>An opening in the shape of <see cref="sprite"/> that grows to uncover the screen and shrinks to cover it.</summary>
public class SpriteFade : SwitchPanel
{
    public string? sprite;
    /// <summary>Shows the sprite; its size is the size of the opening.</summary>
    public UIImage? black;
    /// <summary>The screen-sized cover around the opening.</summary>
    public UIImage? back;
    public RectTransform? rect;
    public float maxSize;

    public override void Switch(string n) => SwitchBehindCover(n);

    public override void Run(Action action) => RunBehindCover(action);

    protected override void OnCreate()
    {
        instance = this;
        var opening = black ?? throw new InvalidOperationException($"{Name}: {nameof(black)} is not set.");
        var cover = back ?? throw new InvalidOperationException($"{Name}: {nameof(back)} is not set.");
        rect = opening.RectTransform;
        var screen = ScreenSize;
        cover.RectTransform.SizeDelta = screen;
        opening.SpriteName = sprite;
        maxSize = 3f * screen.Y;
        rect.SizeDelta = Vector2.Zero;
        Uncover();
    }

    protected override void Jump(bool covered) => rect!.SizeDelta = Size(covered);

    protected override void JumpToUncoverStart() => rect!.SizeDelta = Vector2.One;

    protected override Tween TweenTo(bool covered) => rect!.TweenSizeDelta(Size(covered), duration);

    private Vector2 Size(bool covered) => covered ? Vector2.Zero : new Vector2(maxSize);
}
