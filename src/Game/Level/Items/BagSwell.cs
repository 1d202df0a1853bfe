using System.Numerics;
using Engine;

/// <summary>
/// The body of a bag that swells with its top: each frame it spans from its parent's origin up to
/// the top's height and grows rounder as it rises from <see cref="emptyHeight"/> to <see cref="fullHeight"/>.
/// </summary>
public class BagSwell : Behaviour
{
    public Transform? top;
    public float emptyHeight;
    public float fullHeight = 1f;
    /// <summary>The body's width when empty and when full.</summary>
    public Vector2 width = new(0.3f, 0.6f);

    protected override void OnLateFrame()
    {
        if (top is null)
            return;
        var height = MathF.Max(top.LocalPosition.Y, 0.01f);
        var span = fullHeight - emptyHeight;
        var fill = span > 0f ? Math.Clamp((height - emptyHeight) / span, 0f, 1f) : 1f;
        var w = width.X + fill * (width.Y - width.X);
        Transform.LocalPosition = new Vector3(0f, height / 2f, 0f);
        Transform.LocalScale = new Vector3(w, height, w);
    }
}
