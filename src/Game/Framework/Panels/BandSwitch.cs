using System.Numerics;
using Engine.Tweening;
using Engine.UI;

/// <summary>A full-screen band that closes onto one line and opens away from it along one axis.</summary>
public abstract class BandSwitch : SwitchPanel
{
    public RectTransform? rect;
    /// <summary>The covering size, set when created.</summary>
    public Vector2 init;

    public override void Switch(string n) => SwitchBehindCover(n);

    public override void Run(Action action) => RunBehindCover(action);

    protected override void OnCreate()
    {
        instance = this;
        rect = GetComponent<RectTransform>() ?? throw new InvalidOperationException($"{Name}: a band needs a rect transform.");
        init = Place(ScreenSize);
        rect.SizeDelta = init;
        Uncover();
    }

    /// <summary>Moves the band onto its line and returns its covering size, for a screen of <paramref name="screen"/> pixels.</summary>
    protected abstract Vector2 Place(Vector2 screen);

    /// <summary>The band's size when open.</summary>
    protected abstract Vector2 OpenSize { get; }

    protected override void Jump(bool covered) => rect!.SizeDelta = covered ? init : OpenSize;

    protected override Tween TweenTo(bool covered) => rect!.TweenSizeDelta(covered ? init : OpenSize, duration);
}
