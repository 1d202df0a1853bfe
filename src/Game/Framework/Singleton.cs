using Engine;

/// <summary>Non-generic base of the scene singletons; holds what all of them share.</summary>
public abstract class Singleton : Behaviour
{
    /// <summary>Set once the application has been told it quits.</summary>
    public static bool Quitting { get; set; }

    protected override void OnQuit() => Quitting = true;
}
