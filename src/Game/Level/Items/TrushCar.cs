using Engine;

/// <summary>The sell truck. Filled in with the grass stack and selling; until then it shows no variant.</summary>
public class TrushCar : Behaviour
{
    public static TrushCar? instance;

    /// <summary>Chooses the variant that fits the level's tools.</summary>
    public void Set(bool useGrass, bool useWater, bool useWind, bool useScrape, bool isLeaf)
    {
    }

    protected override void OnCreate() => instance = this;
}
