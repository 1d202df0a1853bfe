using System.Numerics;
using Engine;
using Engine.Cameras;
using Engine.Painting;
using Engine.Particles;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// Picks and activates the level to play, then serves as its shared data: the grass counts, the
/// washing's value (money per percent, gems at every fifth), the grass shader's cutting point and
/// radius, and the mean fill of the level's bars.
/// </summary>
[ExecutionOrder(-100)]
public class LevelData : Behaviour
{
    /// <summary>The width of one gem window of the washing.</summary>
    public const float GemStep = 0.2f;

    /// <summary>The counters start a little above the painted mask's threshold, so the first real threshold recounts them.</summary>
    public const float StartThreshold = 0.51f;

    public const float CountThreshold = 0.5f;

    public const float ThresholdDelay = 0.001f;

    /// <summary>Where the cutting point goes when nothing cuts: far above the field.</summary>
    public static readonly Vector4 NoCut = new(0f, 100f, 0f, 0f);

    public const string EmptyListError = "The level list in use is empty: no level to play";

    public static LevelData? instance;

    /// <summary>Designer-set: the two fence variants of the play area.</summary>
    public GameObject? oldFence;
    public GameObject? newFence;

    /// <summary>Designer-set: the level lists of the A/B mode Default and of the other modes.</summary>
    public List<GameLevel> aLevel = [];
    public List<GameLevel> bLevel = [];

    /// <summary>The list in use.</summary>
    public List<GameLevel> levels = [];

    /// <summary>The active level; designer-set only with <see cref="debug"/>.</summary>
    public GameLevel? gameLevel;

    /// <summary>Designer-set: leave the level choice to the scene.</summary>
    public bool debug;

    public Camera? cam;

    public GManager? gManager;

    public int totalGrass;
    public int currentGrass;

    /// <summary>Designer-set template that each grass field copies.</summary>
    public Transform? cutter;

    public List<ParticleSystem> particle = [];
    public List<ParticleRenderer> partRend = [];

    /// <summary>Designer-set saw geometry, indexed by the saw model.</summary>
    public float[] radius = [];
    public float[] values = [];
    public Vector3[] center = [];

    public int radiusValue;

    /// <summary>The cutters whose mean position drives the grass shader.</summary>
    public Cutter[] cut = [];

    /// <summary>The player's cutters, kept while riding the grass truck.</summary>
    public Cutter[] cutBack = [];

    public bool grassCar;

    public ChannelCounter[] counter = [];

    /// <summary>The coverage that counts as fully washed.</summary>
    public float endedValue;

    /// <summary>Designer-set: money per whole percent washed.</summary>
    public int moneyPerPercent;

    /// <summary>The last whole percent paid.</summary>
    public int value;

    /// <summary>The current gem window.</summary>
    public float st = GemStep;
    public float ed = 2f * GemStep;

    public int getDia;

    /// <summary>Designer-set: a gem flyer that credits one gem when it arrives.</summary>
    public GameObject? diamond;

    public Transform? diamondParent;

    public bool endPlayed;

    /// <summary>Designer-set: the tool signs the player and the stacks light up.</summary>
    public ItemMesh? grassItem;
    public ItemMesh? vacuumItem;
    public ItemMesh? scrapeItem;

    /// <summary>The bars of the tools the level uses.</summary>
    public List<ProgressBae> bars = [];

    public float totalRate;

    [NonSerialized] private readonly List<Cutter> _found = [];

    protected override void OnCreate()
    {
        grassCar = false;
        totalGrass = 0;
        currentGrass = 0;
        instance = this;
        ChooseLevel();
        cam = Camera.Main;
    }

    private void ChooseLevel()
    {
        var level = PlayerData.intData[GManager.LevelKey, 0];
        if (ABManager.AbValue != ABManager.ABValue.Default)
        {
            Log.Info("LevelB");
            levels = bLevel;
            oldFence?.SetActive(level > 2);
            newFence?.SetActive(level < 3);
        }
        else
        {
            Log.Info("LevelA");
            levels = aLevel;
            oldFence?.SetActive(true);
            newFence?.SetActive(false);
        }

        if (debug)
            return;
        // Reported here, with its cause, rather than as a division by zero; the scene goes on without a level.
        if (levels.Count == 0)
        {
            Log.Error($"{EmptyListError} (A/B mode {ABManager.AbValue})");
            return;
        }
        gameLevel = levels[level % levels.Count];
        gameLevel.GameObject.SetActive(true);
    }

    protected override void OnStart()
    {
        var progress = gameLevel.Alive() ? gameLevel.levelProgress : null;
        progress?.GrassApply();

        gManager = GManager.instance;
        counter = progress?.counters ?? [];
        SetThresholds(StartThreshold);
        var counters = counter;
        Tweens.DelayedCall(ThresholdDelay, () => SetThresholds(counters, CountThreshold)).SetTarget(this);

        endedValue = gManager.Alive() && gManager.data is { } data ? data.waterComplete : 0f;
        AddBars();
    }

    private void SetThresholds(float threshold) => SetThresholds(counter, threshold);

    private static void SetThresholds(ChannelCounter[] counters, float threshold)
    {
        foreach (var c in counters)
        {
            if (c.Alive())
                c.Threshold = threshold;
        }
    }

    private void AddBars()
    {
        if (!gameLevel.Alive() || !gManager.Alive())
            return;
        var bars = gManager.otherObjects;
        AddBar(gameLevel.useGrass, bars.grassProgress);
        AddBar(gameLevel.useWater, bars.waterProgress);
        AddBar(gameLevel.useWind, bars.windProgress);
        AddBar(gameLevel.useScrape, bars.scrapeProgress);
    }

    private void AddBar(bool used, ProgressBae? bar)
    {
        if (used && bar.Alive())
            bars.Add(bar);
    }

    /// <summary>The washed share over all counters (the texels whose red channel passes), 0 without texels.</summary>
    public float GetValue()
    {
        var count = 0;
        var total = 0;
        foreach (var c in counter)
        {
            if (!c.Alive())
                continue;
            var texels = c.Total;
            if (texels == 0)
                continue;
            count += c.CountOf(TextureChannel.Red);
            total += texels;
        }
        return total == 0 ? 0f : (float)count / total;
    }

    /// <summary>The washing's value, 0..1: the painted share over the share that counts as done.</summary>
    public float GetFixedValue()
    {
        var v = GetValue();
        if (v >= endedValue)
        {
            if (gManager.Alive())
                gManager.otherObjects.groundCleaner?.SetActive(true);
            End();
            return 1f;
        }
        return v / endedValue;
    }

    /// <summary>The washing is done: the sparkle plays once, and a level that may not end yet ends with a gem.</summary>
    private void End()
    {
        if (!gameLevel.Alive())
            return;
        if (!endPlayed)
        {
            if (gameLevel.kirakira.Alive())
                gameLevel.kirakira.Play();
            endPlayed = true;
        }
        if (gameLevel.ended)
            return;
        gameLevel.ended = true;
        if (diamond.Alive() && diamondParent.Alive())
            Instantiate(diamond, diamondParent.Position, Quaternion.Identity, diamondParent);
    }

    protected override void OnFrame()
    {
        if (gameLevel.Alive() && gManager.Alive())
        {
            if (gameLevel.useWater && gManager.toolType == ToolType.Water)
                Wash();
            if (gameLevel.useGrass)
                SetCuttingPoint();
        }
        totalRate = MeanFill();
    }

    private void Wash()
    {
        var fv = GetFixedValue();
        var p = (int)MathF.Floor(fv * 100f);
        if (p != value)
        {
            value = p;
            gManager!.AddMoney(moneyPerPercent, shake: false, useBonus: true);
        }

        // The windows open in turn; a value that jumps past one passes it without a gem.
        if (fv > st && fv < ed && getDia == (int)(st / GemStep) - 1)
        {
            st += GemStep;
            ed += GemStep;
            if (ed > 1f)
                ed = 0f;
            getDia += 1;
            ThrowGem();
        }
    }

    private void ThrowGem()
    {
        var target = gManager!.gemTarget;
        if (!diamond.Alive() || !diamondParent.Alive() || !target.Alive() || !cam.Alive() || !Player.instance.Alive())
            return;
        var middle = (diamondParent.Position + Player.instance.Transform.Position) * 0.5f;
        var screen = cam.WorldToScreenPoint(middle);
        Instantiate(diamond, new Vector3(screen.X, screen.Y, 0f), Quaternion.Identity, target);
    }

    private void SetCuttingPoint()
    {
        var material = GrassMaterial();
        if (material is null)
            return;
        var sum = Vector3.Zero;
        var n = 0;
        foreach (var c in cut)
        {
            if (!c.Alive())
                continue;
            sum += c.Transform.Position;
            n++;
        }
        var point = n > 0 && gManager!.toolType == ToolType.Grass ? new Vector4(sum / n, 0f) : NoCut;
        material.SetVector(ShaderProperties.TargetPosition, point);
    }

    private float MeanFill()
    {
        if (bars.Count == 0)
            return 0f;
        var sum = 0f;
        foreach (var bar in bars)
            sum += Math.Clamp(bar.Get(), 0f, 1f);
        return sum / bars.Count;
    }

    /// <summary>A saw upgrade chose model <paramref name="value"/>.</summary>
    public void SetRadius(int value)
    {
        radiusValue = value;
        if (grassCar || !GManager.instance.Alive())
            return;
        GManager.instance.Delay(() => ApplySaw(value, values[value]), 0f);
    }

    /// <summary>The player mounted the grass truck: its saws cut with their own radius and value.</summary>
    public void CarRadius(float radius, float value)
    {
        cutBack = cut;
        cut = WorkCarManager.instance.Alive() && WorkCarManager.instance.grassCar.Alive() ? WorkCarManager.instance.grassCar.cutter : [];
        grassCar = true;
        if (!GManager.instance.Alive())
            return;
        GManager.instance.Delay(() =>
        {
            var material = GrassMaterial();
            material?.SetFloat(ShaderProperties.Radius, radius);
            material?.SetFloat(ShaderProperties.Value, value);
        }, 0f);
    }

    /// <summary>The player left the grass truck: the saw's own geometry again, cutting nothing while a stack is full.</summary>
    public void OffCar()
    {
        grassCar = false;
        cut = cutBack;
        var full = GManager.instance.Alive() && GManager.instance.isFull;
        ApplySaw(radiusValue, full ? 0f : values[radiusValue]);
    }

    private void ApplySaw(int model, float cutValue)
    {
        var material = GrassMaterial();
        if (material is null)
            return;
        material.SetFloat(ShaderProperties.Radius, radius[model]);
        material.SetVector(ShaderProperties.TargetOffsetPos, new Vector4(center[model], 0f));
        material.SetFloat(ShaderProperties.Value, cutValue);
    }

    /// <summary>Takes the player's active cutters again, unless the grass truck's saws cut.</summary>
    public void ResetCutter()
    {
        if (grassCar || !Player.instance.Alive())
            return;
        Player.instance.GameObject.GetComponentsInChildren(_found);
        cut = [.. _found];
        _found.Clear();
    }

    /// <summary>The grass fields' shared material, from the first field's renderer.</summary>
    private Material? GrassMaterial()
        => partRend.Count > 0 && partRend[0] is { } r ? r.SharedMaterial : null;
}
