using Engine;

/// <summary>One ice or snow piece. Filled in with the scraper.</summary>
public class ScrapeChild : Behaviour
{
    /// <summary>Already broken loose.</summary>
    public bool isUsed;
}
