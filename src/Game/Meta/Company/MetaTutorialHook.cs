using Vorlane;

/// <summary>
/// Where the company view reports the taught actions to its tutorial. The tutorial sets
/// <see cref="Next"/> while it runs; without one the reports go nowhere. Its saved step is read
/// through the typed store: 0 at first, -1 when the tutorial is over.
/// </summary>
public static class MetaTutorialHook
{
    public const string StepKey = "MetaTutorialIndex";

    public static Action? Next { get; set; }

    public static int Step => PrefsManager.GetInt(StepKey, 0);

    /// <summary>Advances the tutorial when its saved step lies in [<paramref name="from"/>, <paramref name="to"/>].</summary>
    public static void NextWithin(int from, int to)
    {
        var step = Step;
        if (step >= from && step <= to)
            Next?.Invoke();
    }
}
