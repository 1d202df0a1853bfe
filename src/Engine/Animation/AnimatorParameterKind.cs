namespace Engine.Animation;

public enum AnimatorParameterKind
{
    Float,
    Int,
    Bool,

    /// <summary>A bool that stays set until the host consumes it or the game resets it.</summary>
    Trigger,
}
