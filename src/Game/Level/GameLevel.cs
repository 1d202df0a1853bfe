using Engine;

/// <summary>One level object: the tools it uses and whether it may end. Filled in with the level set-up.</summary>
public class GameLevel : Behaviour
{
    public static GameLevel? instance;

    public bool useGrass;
    public bool useWater;
    public bool useWind;
    public bool useScrape;

    /// <summary>The level may end.</summary>
    public bool ended;

    public ProgressSaver levelProgress = new();

    protected override void OnCreate() => instance = this;
}
