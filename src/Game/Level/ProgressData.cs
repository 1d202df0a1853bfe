using System.Numerics;
using Engine;
using Engine.Painting;
using Engine.Particles;
using Vorlane;

/// <summary>
/// One cleanable area of a level: which tool cleans it, what there is to clean, and how its state is
/// saved under keys that start with <see cref="progressName"/> and restored from them.
/// </summary>
[Serializable]
public class ProgressData
{
    public const string GrassData = "_GrassData";
    public const string GrassCount = "_GrassCount";
    public const string WaterData = "_WaterData";
    public const string VacuumData = "_VacuumData";
    public const string ScrapeBlockKey = "_ScrapeBlock";
    public const string ScrapeData = "_ScrapeData";
    public const string ScrapeSnow = "_ScrapeSnow";
    public const string ScrapeSnowLocP = "_ScrapeSnowLocP";
    public const string ScrapeSnowEuler = "_ScrapeSnowEuler";
    public const string ScrapeSnowScale = "_ScrapeSnowScale";

    /// <summary>True once any grass area with a mask was saved.</summary>
    public const string LevelInited = "levelInited";

    /// <summary>The prefix of this area's saved keys; unique among all areas of all levels.</summary>
    public string progressName = "";

    public ToolType tool;

    /// <summary>The area's paint mask, for a grass or washing area that has one.</summary>
    public PaintableTexture? texture;

    /// <summary>The area's grass field, for a grass area.</summary>
    public GrassManager? particle;

    /// <summary>The area's full blade count.</summary>
    public int maxParticleCount;

    /// <summary>The size (x, y) of a restored grass mask.</summary>
    public int[] textureSize = [0, 0];

    /// <summary>Mask texels per world unit of a restored grass field's emitter.</summary>
    public int pixelPerUnit = 300;

    /// <summary>Ice blocks: each has two children, one shown while whole and one once broken.</summary>
    public List<GameObject> scrapeBlock = [];

    public List<ScrapeChild> iceObjects = [];

    /// <summary>The scrap stack's parent as this area sees it: pieces under it are saved as gone.</summary>
    public Transform? iceStack;

    public List<Trush> trushObjects = [];

    /// <summary>The mask version last handed to the store, so an unchanged mask is not encoded again.</summary>
    [NonSerialized] private int _savedMaskVersion = -1;

    public void Save(MaskWriter masks)
    {
        switch (tool)
        {
            case ToolType.Grass:
                if (!texture.Alive())
                    return;
                if (particle.Alive() && particle.part.Alive())
                {
                    GrassMask.Paint(texture, particle.part);
                    PrefsManager.SetInt(progressName + GrassCount, particle.part.ParticleCount);
                }
                QueueMask(masks, GrassData);
                PrefsManager.SetBool(LevelInited, true);
                break;
            case ToolType.Water:
                if (texture.Alive())
                    QueueMask(masks, WaterData);
                break;
            case ToolType.Wind:
                var flags = new bool[trushObjects.Count];
                for (var i = 0; i < flags.Length; i++)
                    flags[i] = trushObjects[i].Alive() && trushObjects[i].GameObject.ActiveSelf;
                PrefsManager.SetBoolArray(progressName + VacuumData, flags);
                break;
            case ToolType.Scrape:
                SaveScrape();
                break;
        }
    }

    private void QueueMask(MaskWriter masks, string suffix)
    {
        if (texture!.Version == _savedMaskVersion && masks.Holds(progressName + suffix))
            return;
        _savedMaskVersion = texture.Version;
        masks.Queue(progressName + suffix, texture);
    }

    private void SaveScrape()
    {
        var broken = new bool[scrapeBlock.Count];
        for (var i = 0; i < broken.Length; i++)
        {
            var block = scrapeBlock[i];
            broken[i] = block.Alive() && block.Transform.ChildCount > 1 && block.Transform.GetChild(1).GameObject.ActiveSelf;
        }
        var count = iceObjects.Count;
        var lying = new bool[count];
        var snow = new bool[count];
        var positions = new Vector3[count];
        var angles = new Vector3[count];
        var scales = new Vector3[count];
        for (var i = 0; i < count; i++)
        {
            var piece = iceObjects[i];
            scales[i] = Vector3.One;
            if (!piece.Alive())
                continue;
            // A piece broken loose and not picked up melts: it is saved gone, not as whole ice again.
            lying[i] = piece.GameObject.ActiveSelf && !piece.isUsed && !(iceStack.Alive() && piece.Transform.IsChildOf(iceStack));
            if (!piece.isSnow || piece.Transform.ChildCount == 0)
                continue;
            var mark = piece.Transform.GetChild(0);
            snow[i] = mark.GameObject.ActiveSelf;
            positions[i] = mark.LocalPosition;
            angles[i] = mark.LocalEulerAngles;
            scales[i] = mark.LocalScale;
        }
        PrefsManager.SetBoolArray(progressName + ScrapeBlockKey, broken);
        PrefsManager.SetBoolArray(progressName + ScrapeData, lying);
        PrefsManager.SetBoolArray(progressName + ScrapeSnow, snow);
        PrefsManager.SetVector3Array(progressName + ScrapeSnowLocP, positions);
        PrefsManager.SetVector3Array(progressName + ScrapeSnowEuler, angles);
        PrefsManager.SetVector3Array(progressName + ScrapeSnowScale, scales);
    }

    /// <summary>Restores the area. A malformed stored number raises a read error to the caller.</summary>
    public void Load()
    {
        switch (tool)
        {
            case ToolType.Grass:
                LoadGrass();
                break;
            case ToolType.Water:
                LoadMask(WaterData);
                break;
            case ToolType.Wind:
                var flags = PrefsManager.GetBoolArray(progressName + VacuumData, null);
                for (var i = 0; i < trushObjects.Count && i < flags.Length; i++)
                {
                    if (trushObjects[i].Alive())
                        trushObjects[i].GameObject.SetActive(flags[i]);
                }
                break;
            case ToolType.Scrape:
                LoadScrape();
                break;
        }
    }

    private void LoadGrass()
    {
        if (!texture.Alive())
            return;
        var bytes = LoadBytes(progressName + GrassData);
        if (bytes.Length == 0)
            return;
        var image = PngCodec.Decode(bytes);
        if (particle.Alive() && particle.part.Alive())
        {
            var system = particle.part;
            system.Main.MaxParticles = PrefsManager.GetInt(progressName + GrassCount, maxParticleCount);
            system.Shape.SetMask(new ParticleMask(image.Pixels, image.Width, image.Height, GrassMask.Channel), pixelPerUnit);
        }
        texture.LoadPng(bytes);
        _savedMaskVersion = texture.Version;
    }

    private void LoadMask(string suffix)
    {
        if (!texture.Alive())
            return;
        var bytes = LoadBytes(progressName + suffix);
        if (bytes.Length == 0)
            return;
        texture.LoadPng(bytes);
        _savedMaskVersion = texture.Version;
    }

    private void LoadScrape()
    {
        // Everything is read before anything changes, so a damaged text leaves the ice as the scene has it.
        var broken = PrefsManager.GetBoolArray(progressName + ScrapeBlockKey, null);
        var lying = PrefsManager.GetBoolArray(progressName + ScrapeData, null);
        var snow = PrefsManager.GetBoolArray(progressName + ScrapeSnow, null);
        var positions = PrefsManager.GetVector3Array(progressName + ScrapeSnowLocP, null);
        var angles = PrefsManager.GetVector3Array(progressName + ScrapeSnowEuler, null);
        var scales = PrefsManager.GetVector3Array(progressName + ScrapeSnowScale, null);
        for (var i = 0; i < scrapeBlock.Count && i < broken.Length; i++)
        {
            var block = scrapeBlock[i];
            if (!block.Alive() || block.Transform.ChildCount < 2)
                continue;
            block.Transform.GetChild(0).GameObject.SetActive(!broken[i]);
            block.Transform.GetChild(1).GameObject.SetActive(broken[i]);
        }
        var stored = Math.Min(Math.Min(lying.Length, snow.Length), Math.Min(positions.Length, Math.Min(angles.Length, scales.Length)));
        for (var i = 0; i < iceObjects.Count && i < stored; i++)
        {
            var piece = iceObjects[i];
            if (!piece.Alive())
                continue;
            piece.GameObject.SetActive(lying[i]);
            if (piece.Transform.ChildCount == 0)
                continue;
            var mark = piece.Transform.GetChild(0);
            mark.GameObject.SetActive(snow[i]);
            mark.LocalPosition = positions[i];
            mark.LocalEulerAngles = angles[i];
            mark.LocalScale = scales[i];
        }
    }

    /// <summary>Loads the saved mask of a grass or washing area into its paint texture again.</summary>
    public void Apply()
    {
        if (tool is ToolType.Grass)
            LoadMask(GrassData);
        else if (tool is ToolType.Water)
            LoadMask(WaterData);
    }

    public void Clear()
    {
        _savedMaskVersion = -1;
        switch (tool)
        {
            case ToolType.Grass when texture.Alive():
                PrefsManager.DeleteKey(progressName + GrassData);
                if (particle.Alive())
                    PrefsManager.DeleteKey(progressName + GrassCount);
                PrefsManager.DeleteKey(LevelInited);
                break;
            case ToolType.Water when texture.Alive():
                PrefsManager.DeleteKey(progressName + WaterData);
                break;
            case ToolType.Wind:
                PrefsManager.DeleteKey(progressName + VacuumData);
                break;
            case ToolType.Scrape:
                foreach (var suffix in (string[])[ScrapeBlockKey, ScrapeData, ScrapeSnow, ScrapeSnowLocP, ScrapeSnowEuler, ScrapeSnowScale])
                    PrefsManager.DeleteKey(progressName + suffix);
                break;
        }
    }

    /// <summary>Stores <paramref name="bytes"/> as standard base64 text (no bytes: an empty text).</summary>
    public static void SaveBytes(string name, byte[]? bytes)
        => PrefsManager.SetString(name, bytes is { Length: > 0 } ? Convert.ToBase64String(bytes) : "");

    /// <summary>The bytes stored under <paramref name="name"/>; none when the text is empty. Text that is no base64 raises a read error.</summary>
    public static byte[] LoadBytes(string name)
    {
        var text = PrefsManager.GetString(name, "");
        return text.Length == 0 ? [] : Convert.FromBase64String(text);
    }
}
