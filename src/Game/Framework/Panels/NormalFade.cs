/*
 * Supplies only the image's alpha, 1 for covered and 0 for open, while SwitchPanel decides when to
 * jump, tween and run callbacks.
 */
using Engine.Tweening;
using Engine.UI;

/// <summary>A plain fade of a full-screen image.</summary>
public class NormalFade : SwitchPanel
{
    private UIImage? _image;

    public override void Switch(string n) => SwitchBehindCover(n);

    public override void Run(Action action) => RunBehindCover(action);

    protected override void OnCreate()
    {
        instance = this;
        _image = GetComponent<UIImage>() ?? throw new InvalidOperationException($"{Name}: a fade needs an image.");
        // Must follow the _image assignment, since uncovering sets its alpha at once.
        Uncover();
    }

    protected override void Jump(bool covered) => _image!.Alpha = covered ? 1f : 0f;

    protected override Tween TweenTo(bool covered) => _image!.TweenFade(covered ? 1f : 0f, duration);
}
