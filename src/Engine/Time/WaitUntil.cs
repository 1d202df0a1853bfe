namespace Engine;

/// <summary>Resumes a routine in the first routine phase where the predicate holds (checked from the next frame).</summary>
public sealed class WaitUntil(Func<bool> predicate)
{
    public Func<bool> Predicate { get; } = predicate;
}
