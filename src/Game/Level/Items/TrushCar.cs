using Engine;

/// <summary>The sell truck: it shows the one of its variants that fits the tools of the level.</summary>
public class TrushCar : Behaviour
{
    public static TrushCar? instance;

    public TrushMarChild? all;
    public TrushMarChild? grassTrush;
    public TrushMarChild? grassScrape;
    public TrushMarChild? trushScrape;
    public TrushMarChild? grass;
    public TrushMarChild? trush;
    public TrushMarChild? scrape;

    /// <summary>The variant in use; none when the level sells nothing.</summary>
    public TrushMarChild? current;

    protected override void OnCreate() => instance = this;

    /// <summary>
    /// Chooses the variant by the grass, wind and scrape tools (the washer sells nothing) and shows it;
    /// a variant that carries trash takes the leaf or trash look. A level without any of the three hides the truck.
    /// </summary>
    public void Set(bool useGrass, bool useWater, bool useWind, bool useScrape, bool isLeaf)
    {
        current = (useGrass, useWind, useScrape) switch
        {
            (true, true, true) => all,
            (true, true, false) => grassTrush,
            (true, false, true) => grassScrape,
            (true, false, false) => grass,
            (false, true, true) => trushScrape,
            (false, true, false) => trush,
            (false, false, true) => scrape,
            _ => null,
        };
        if (current is null)
        {
            GameObject.SetActive(false);
            return;
        }
        if (useWind)
            current.IsLeaf(isLeaf);
        current.GameObject.SetActive(true);
    }
}
