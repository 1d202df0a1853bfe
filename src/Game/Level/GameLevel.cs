using Engine;
using Engine.Particles;

/// <summary>
/// One level object: the tools it uses and its references. When the level starts it sets up the
/// HUD of its tools, its season and its first tool; every frame it turns the cleaning state into the
/// tools' bars and remembers which bar stars were earned.
/// </summary>
public class GameLevel : Behaviour
{
    /// <summary>The level picks its first tool this long after it starts.</summary>
    public const float FirstToolDelay = 0.4f;

    /// <summary>The bar values of the three stars.</summary>
    public const float FirstStar = 0.8f;
    public const float SecondStar = 0.9f;
    public const float ThirdStar = 1f;

    /// <summary>The active level; set when its object is first activated.</summary>
    public static GameLevel? instance;

    /// <summary>Designer-set: the tools the level uses.</summary>
    public bool useGrass;
    public bool useWater;
    public bool useWind;
    public bool useScrape;

    /// <summary>The number of tools used.</summary>
    public int a;

    /// <summary>Designer-set: the tool-change panel.</summary>
    public TabManager? changer;

    /// <summary>Designer-set: start by clicking <see cref="tab"/> instead of entering the first tool.</summary>
    public bool useForce;
    public CustomButton? tab;

    /// <summary>Designer-set: the sparkle of the finished washing.</summary>
    public ParticleSystem? kirakira;

    /// <summary>Designer-set: the level's trash are leaves.</summary>
    public bool isTrushLeaf;

    public GameObject[] scrapeItems = [];

    /// <summary>Designer-set: the minecart's track.</summary>
    public Transform? minecartPos;

    /// <summary>Designer-set: where the boost chest stands.</summary>
    public Transform? chestPos;

    /// <summary>Designer-wired: raised once when the level starts.</summary>
    public EventList aEnable = new();

    public ProgressSaver levelProgress = new();

    /// <summary>The level may end.</summary>
    public bool ended;

    /// <summary>The 80, 90 and 100 % stars earned on each tool's bar.</summary>
    public bool[] starGrass = new bool[3];
    public bool[] starWater = new bool[3];
    public bool[] starWind = new bool[3];
    public bool[] starScrape = new bool[3];

    protected override void OnCreate() => instance = this;

    protected override void OnStart()
    {
        a = (useGrass ? 1 : 0) + (useWater ? 1 : 0) + (useWind ? 1 : 0) + (useScrape ? 1 : 0);
        if (a <= 1 && changer.Alive())
            changer.GameObject.SetActive(false);

        var gm = GManager.instance;
        if (gm.Alive())
            ShowToolHud(gm);

        if (TrushCar.instance.Alive())
            TrushCar.instance.Set(useGrass, useWater, useWind, useScrape, isTrushLeaf);

        if (useScrape)
            Winter();
        else
            Other();

        aEnable.Invoke();
        this.Wait(FirstToolDelay, EnterFirstTool);
        InitProgress(true);
    }

    private void ShowToolHud(GManager gm)
    {
        var ui = gm.uIItems;
        ui.grassChange?.SetActive(useGrass);
        ui.waterChange?.SetActive(useWater);
        ui.windChange?.SetActive(useWind);
        ui.scrapeChange?.SetActive(useScrape);
        ui.grassUpdate?.SetActive(useGrass);
        ui.waterUpdate?.SetActive(useWater);
        ui.windUpdate?.SetActive(useWind);
        ui.scrapeUpdate?.SetActive(useScrape);

        var bars = gm.otherObjects;
        bars.grassProgress?.SetActive(useGrass);
        bars.waterProgress?.SetActive(useWater);
        bars.windProgress?.SetActive(useWind);
        bars.scrapeProgress?.SetActive(useScrape);
    }

    private void EnterFirstTool()
    {
        if (useForce)
        {
            if (tab.Alive())
                tab.onClick.Invoke();
            return;
        }
        var gm = GManager.instance;
        if (!gm.Alive())
            return;
        if (useGrass)
            gm.ChangeToGrass();
        else if (useWater)
            gm.ChangeToWater();
        else if (useWind)
            gm.ChangeToWind();
        else if (useScrape)
            gm.ChangeToScrape();
    }

    protected override void OnFrame()
    {
        var gm = GManager.instance;
        if (!gm.Alive() || gm.gState == GState.End)
            return;
        if (gm.gState == GState.Playing)
            InitProgress(false);
        if (useWater)
            gm.CheckIsOver();
    }

    /// <summary>
    /// Recomputes the used tools' bars. With <paramref name="init"/> the bars start at 0 with the
    /// stars earned so far; otherwise each bar takes its tool's value, and the stars it reaches are
    /// kept as earned from the next frame on, so each pays once.
    /// </summary>
    public void InitProgress(bool init)
    {
        var bars = GManager.instance.Alive() ? GManager.instance.otherObjects : null;
        if (useGrass)
            Progress(ToolType.Grass, bars?.grassProgress, starGrass, init);
        if (useWater)
            Progress(ToolType.Water, bars?.waterProgress, starWater, init);
        if (useWind)
            Progress(ToolType.Wind, bars?.windProgress, starWind, init);
        if (useScrape)
            Progress(ToolType.Scrape, bars?.scrapeProgress, starScrape, init);
    }

    private void Progress(ToolType tool, ProgressBae? bar, bool[] stars, bool init)
    {
        // Computed also at the start, so a restored finished washing fires its effects at once.
        var v = levelProgress.Counter(tool);
        var shown = bar.Alive() ? bar : null;
        if (init)
        {
            shown?.Set(0f, stars);
            return;
        }
        shown?.Set(v, stars);
        if (v >= FirstStar)
            stars[0] = true;
        if (v >= SecondStar)
            stars[1] = true;
        if (v >= ThirdStar)
            stars[2] = true;
    }

    /// <summary>None of the used tools' stacks carries anything.</summary>
    public bool IsEmpty()
    {
        if (useGrass && Player.instance.Alive() && Player.instance.stacks.Alive() && !Player.instance.stacks.isEmpty)
            return false;
        if (useWind && TrushManager.instance.Alive() && !TrushManager.instance.isEmpty)
            return false;
        if (useScrape && ScrapeCollect.instance.Alive() && !ScrapeCollect.instance.isEmpty)
            return false;
        return true;
    }

    /// <summary>The level uses the washer and no other tool.</summary>
    public bool OnlyWater() => useWater && !useGrass && !useWind && !useScrape;

    public void Winter()
    {
        if (GManager.instance.Alive())
            GManager.instance.Winter();
    }

    public void Other()
    {
        if (GManager.instance.Alive())
            GManager.instance.OtherSeason();
    }

    /// <summary>Stores the level's progress. Filled in with per-level progress saving.</summary>
    public void Save()
    {
    }

    /// <summary>Restores the level's progress, or starts it fresh. Filled in with per-level progress saving.</summary>
    public void Load()
    {
    }

    /// <summary>Re-applies a loaded level's progress. Filled in with per-level progress saving.</summary>
    public void Apply()
    {
    }
}
