using Engine;

/// <summary>The tool bars, the tool roots on the player and the area-cleared effects.</summary>
[Serializable]
public class OtherObjects
{
    public ProgressBae? grassProgress;
    public ProgressBae? waterProgress;
    public ProgressBae? windProgress;
    public ProgressBae? scrapeProgress;

    public GameObject? grass;
    public GameObject? water;
    public GameObject? wind;
    public GameObject? scrape;

    /// <summary>Shown when every blade is cut.</summary>
    public GameObject? grassCleaner;

    /// <summary>Shown when the washing is complete.</summary>
    public GameObject? groundCleaner;
}
