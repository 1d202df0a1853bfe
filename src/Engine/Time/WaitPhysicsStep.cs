namespace Engine;

/// <summary>Resumes a routine at the start of a following physics step, before its hooks.</summary>
public sealed class WaitPhysicsStep
{
    public static readonly WaitPhysicsStep Instance = new();
}
