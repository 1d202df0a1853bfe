using Engine;
using Engine.Particles;
using Engine.UI;

/// <summary>
/// Cycles the UI image on its object through a colour gradient and back. The colour follows the game
/// clock, so it does not depend on how often the image is ticked.
/// </summary>
public class AnimationImageGradient : AnimationUpdate
{
    public Gradient gradient = new(Color.White, Color.Yellow);
    /// <summary>Cycles per two seconds: one run through the gradient and back takes 2 / speed seconds.</summary>
    public float speed = 1f;
    public UIImage? image;

    public override void OnUpdate()
    {
        if (image is null)
            return;
        var t = Time.TimeSinceStart * speed;
        var p = t - 2f * MathF.Floor(t / 2f);
        image.Color = gradient.Evaluate(1f - MathF.Abs(p - 1f));
    }

    protected override void OnStart() => image = GetComponent<UIImage>();
}
