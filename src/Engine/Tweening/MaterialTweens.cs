/*
 * Each method hands Tweens.To a getter and a setter that capture the material and property name,
 * then sets the material as the tween's target. The property is therefore read and written by name
 * through the material whenever the tween calls them, not held here.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tweening;

/// <summary>Tween shortcuts for named material properties; each tween targets its material.</summary>
public static class MaterialTweens
{
    public static ValueTween<Color> TweenColor(this Material material, string property, Color end, float duration)
        => Tweens.To(() => material.GetColor(property), c => material.SetColor(property, c), end, duration).SetTarget(material);

    public static ValueTween<Color> TweenColor(this Material material, Color end, float duration)
        => material.TweenColor(ShaderProperties.Color, end, duration);

    /// <summary>
    /// Only alpha is tweened. The setter reads the colour again at each write and replaces its
    /// alpha alone, so red, green and blue changes made by other code during the fade are kept.
    /// </summary>
    public static ValueTween<float> TweenFade(this Material material, float endAlpha, float duration)
        => Tweens.To(() => material.GetColor(ShaderProperties.Color).A, a => material.SetColor(ShaderProperties.Color, material.GetColor(ShaderProperties.Color) with { A = a }), endAlpha, duration).SetTarget(material);

    public static ValueTween<float> TweenFloat(this Material material, string property, float end, float duration)
        => Tweens.To(() => material.GetFloat(property), f => material.SetFloat(property, f), end, duration).SetTarget(material);

    public static ValueTween<Vector4> TweenVector(this Material material, string property, Vector4 end, float duration)
        => Tweens.To(() => material.GetVector(property), v => material.SetVector(property, v), end, duration).SetTarget(material);

    /// <summary>
    /// The name given is that of the texture whose offset moves, not of a vector property.
    /// </summary>
    public static ValueTween<Vector2> TweenOffset(this Material material, string texture, Vector2 end, float duration)
        => Tweens.To(() => material.GetTextureOffset(texture), o => material.SetTextureOffset(texture, o), end, duration).SetTarget(material);
}
