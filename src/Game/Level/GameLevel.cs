using Engine;
using Engine.Particles;
using Engine.Tweening;
using Vorlane;

/// <summary>
/// One level object: the tools it uses and its references. When the level starts it sets up the
/// HUD of its tools, its season and its first tool; every frame it turns the cleaning state into the
/// tools' bars and remembers which bar stars were earned. Its progress is saved when a star is
/// earned, when it may end, when a tool's bar has moved on by <see cref="SaveStep"/>, when a box
/// breaks, when the window loses focus and when the game quits; it is restored when it starts again.
/// </summary>
public class GameLevel : Behaviour
{
    /// <summary>The level picks its first tool this long after it starts.</summary>
    public const float FirstToolDelay = 0.4f;

    /// <summary>The bar values of the three stars.</summary>
    public const float FirstStar = 0.8f;
    public const float SecondStar = 0.9f;
    public const float ThirdStar = 1f;

    /// <summary>The sibling index of the one level whose progress is stored.</summary>
    public const string ProgressSavedKey = "LevelProgressSaved";

    /// <summary>The star keys of the four tools, in tool order; the level's sibling index follows.</summary>
    public static readonly string[] StarKeys = ["StarGrass", "StarWater", "StarWind", "StarScrape"];

    /// <summary>A tool's bar moving on by this much since the last save saves the level again.</summary>
    public const float SaveStep = 0.05f;

    /// <summary>A restored ended level checks for its end this long after it is applied (unscaled seconds).</summary>
    public const float RestoredEndCheckDelay = 0.4f;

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

    /// <summary>The tools' values at the last save, in tool order, to see when the bars moved on.</summary>
    [NonSerialized] private readonly float[] _savedValues = new float[4];
    [NonSerialized] private bool _savedEnded;
    [NonSerialized] private bool _saveWanted;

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
        levelProgress.Masks.StoreFinished();
        var gm = GManager.instance;
        if (!gm.Alive() || gm.gState == GState.End)
            return;
        if (gm.gState == GState.Playing)
            InitProgress(false);
        if (useWater)
            gm.CheckIsOver();
        if (gm.gState == GState.Playing && (_saveWanted || ended != _savedEnded))
            Save();
    }

    /// <summary>Asks for a save at the end of this level's next frame update (a box broke, say).</summary>
    public void SaveSoon() => _saveWanted = true;

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
            SaveAndWait();
    }

    protected override void OnQuit() => SaveAndWait();

    /// <summary>Saves and stores the masks at once: the store is written right after.</summary>
    private void SaveAndWait()
    {
        var gm = GManager.instance;
        if (gm.Alive() && gm.gState == GState.Playing)
            Save();
        levelProgress.Masks.Finish();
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
        var earned = Earn(stars, 0, v >= FirstStar) | Earn(stars, 1, v >= SecondStar) | Earn(stars, 2, v >= ThirdStar);
        // Work only moves a bar on; one below its last saved value is still filling in (a lawn grows
        // its blades as the level starts), so the steps count from where it settles.
        ref var saved = ref _savedValues[(int)tool];
        saved = MathF.Min(saved, v);
        if (earned || v - saved >= SaveStep)
            _saveWanted = true;
    }

    private static bool Earn(bool[] stars, int i, bool reached)
    {
        if (!reached || stars[i])
            return false;
        stars[i] = true;
        return true;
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

    /// <summary>Stores the level's progress: its areas, spawners and end flag, its stars, then its position.</summary>
    public void Save()
    {
        _saveWanted = false;
        _savedEnded = ended;
        levelProgress.Save();
        var n = Transform.GetSiblingIndex();
        foreach (var tool in UsedTools())
        {
            PrefsManager.SetBoolArray(StarKeys[(int)tool] + n, Stars(tool));
            _savedValues[(int)tool] = levelProgress.Counter(tool);
        }
        PrefsManager.SetInt(ProgressSavedKey, n);
        Log.Info($"{GameObject.Name}: progress saved ({Summary()}).");
    }

    /// <summary>Restores the level's saved progress when it is the level stored, else starts it fresh; then its stars.</summary>
    public void Load()
    {
        var n = Transform.GetSiblingIndex();
        if (PrefsManager.GetInt(ProgressSavedKey, -1) == n)
        {
            levelProgress.grassInited = PrefsManager.GetBool(ProgressData.LevelInited, false);
            levelProgress.Load();
            ended = PrefsManager.GetBool(ProgressSaver.EndedKey(n), false);
        }
        else
        {
            levelProgress.Generate();
        }
        foreach (var tool in UsedTools())
        {
            var stars = Stars(tool);
            bool[] saved;
            try
            {
                saved = PrefsManager.GetBoolArray(StarKeys[(int)tool] + n, [false, false, false]);
            }
            catch (FormatException)
            {
                saved = [];
            }
            for (var i = 0; i < stars.Length; i++)
                stars[i] = i < saved.Length && saved[i];
            _savedValues[(int)tool] = levelProgress.Counter(tool);
        }
        _savedEnded = ended;
        if (PrefsManager.GetInt(ProgressSavedKey, -1) == n)
            Log.Info($"{GameObject.Name}: saved progress restored ({Summary()}).");
    }

    /// <summary>What a save keeps and a restore brings back, for the log: stars, the grass left standing, the end.</summary>
    private string Summary()
    {
        var earned = 0;
        var all = 0;
        foreach (var tool in UsedTools())
        {
            var stars = Stars(tool);
            foreach (var star in stars)
                earned += star ? 1 : 0;
            all += stars.Length;
        }
        var grass = useGrass ? $", {levelProgress.StoredGrassBlades()}" : "";
        return $"{earned} of {all} stars{grass}{(ended ? ", may end" : "")}";
    }

    /// <summary>Re-applies the stored masks of this level, and lets a restored ended level show its next button.</summary>
    public void Apply()
    {
        if (PrefsManager.GetInt(ProgressSavedKey, -1) == Transform.GetSiblingIndex())
            levelProgress.Apply();
        if (ended)
            Tweens.DelayedCall(RestoredEndCheckDelay, CheckRestoredEnd, unscaled: true).SetTarget(this);
    }

    private static void CheckRestoredEnd()
    {
        if (GManager.instance.Alive())
            GManager.instance.CheckIsOver();
    }

    private bool[] Stars(ToolType tool) => tool switch
    {
        ToolType.Grass => starGrass,
        ToolType.Water => starWater,
        ToolType.Wind => starWind,
        _ => starScrape,
    };

    private IEnumerable<ToolType> UsedTools()
    {
        if (useGrass)
            yield return ToolType.Grass;
        if (useWater)
            yield return ToolType.Water;
        if (useWind)
            yield return ToolType.Wind;
        if (useScrape)
            yield return ToolType.Scrape;
    }
}
