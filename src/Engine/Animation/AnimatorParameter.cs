namespace Engine.Animation;

/// <summary>One named animator input; ints and bools are held in <see cref="Value"/> too (bools as 0 or 1).</summary>
public readonly record struct AnimatorParameter(string Name, AnimatorParameterKind Kind, float Value)
{
    public bool IsSet => Value != 0f;
}
