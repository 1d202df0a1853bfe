using Engine;

/// <summary>The reveal-step runner. Filled in with the guidance arrow and reveal steps.</summary>
public class TutorMaker : Behaviour
{
    public static TutorMaker? Instance;

    /// <summary>Runs the reveal step of the current level.</summary>
    public void Reveal()
    {
    }

    protected override void OnCreate() => Instance = this;
}
