/*
 * Adds crate spawners to the levels at scene build time. Build first sets up the collision layer,
 * then gives each grass or scrape area its own SpawnObject and appends these to the level's
 * chestSpawner list. All the spawners share one crate template, made when the first matching level
 * is found and kept under a switched-off holder together with the gem template.
 */
using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;
using Engine.Tweening;

/// <summary>
/// The breakable boxes of the play scene: one box spawner on every level whose saw or scraper can
/// break them, scattering a few wooden crates over the level's grass and ice areas, each holding
/// gems that fly to the HUD's gem counter when it breaks. Crates meet only the saw and the scraper
/// blade, so neither the player nor a work truck is held up by one.
/// </summary>
public static class BoxBuilder
{
    /// <summary>
    /// DefineLayer sets the collision rules for this number and Template puts it on the crate, so
    /// both must use this constant.
    /// </summary>
    public const int Layer = 16;
    public const string LayerName = "box";

    /// <summary>Crates per level: 2 or 3.</summary>
    public static readonly Vector2 Count = new(2f, 4f);
    public const float Spacing = 3f;
    /// <summary>How far crates keep from an area's curbs.</summary>
    public const float Margin = 1.5f;
    /// <summary>
    /// Collider, band, burst and centre height derive from this: at 0.8 the crate's centre sits at
    /// 0.4, so its base rests at height 0.
    /// </summary>
    public const float CrateSize = 0.8f;

    /// <summary>
    /// Template copies the settings from here to ThrowSeconds into the Box; FlightFrames goes to
    /// the gem's UpDownMove instead.
    /// </summary>
    public const int Gems = 3;
    public const float RingRadius = 1.2f;
    public const float LandHeight = 0.4f;
    public const float ArcHeight = 2.2f;
    public const float FirstGemWait = 0.6f;
    public const float GemWaitStep = 0.15f;
    public const float ThrowSeconds = 0.5f;
    public const int FlightFrames = 30;

    private static readonly Color Wood = Color.FromHex("#B7793F");
    private static readonly Color Slat = Color.FromHex("#8E5A2B");

    public static void Build(LevelData levels)
    {
        DefineLayer();
        GameObject? box = null;
        foreach (var level in LevelsBuilder.Distinct(levels))
        {
            // Inactive areas count too, so a level that is switched off while the scene is built
            // still gets its spawners.
            var areas = level.GameObject.GetComponentsInChildren<ToolArea>(includeInactive: true)
                .Where(a => a.tool is ToolType.Grass or ToolType.Scrape).ToArray();
            if (areas.Length == 0)
                continue;
            // Made once, and only if some level needs it. It hangs under the parent of the first
            // matching level, not inside that level, since later levels use it as well.
            box ??= Template(level.Transform.Parent!);
            var spawners = new SpawnObject[areas.Length];
            for (var i = 0; i < areas.Length; i++)
                spawners[i] = Spawner(areas[i], box.GetComponent<Box>()!);
            // Appends, so spawners already listed stay. The list must not be null here, and a
            // level visited twice would get a second set.
            level.levelProgress.chestSpawner = [.. level.levelProgress.chestSpawner, .. spawners];
        }
    }

    private static void DefineLayer()
    {
        // Both run before the loop below, so the loop has the last word on the box layer's pairs.
        GrassLayers.Define();
        ScrapeLayers.Define();
        Layers.Define(Layer, LayerName);
        var world = EngineHost.Require().GetModule<PhysicsWorld>();
        // The third argument is true for pairs to ignore; it is false just for the cutter and
        // blade layers, which therefore still touch crates.
        for (var layer = 0; layer < Layers.Count; layer++)
            world.IgnoreLayerCollision(Layer, layer, layer is not (GrassLayers.Cutter or ScrapeLayers.Blade));
    }

    private static SpawnObject Spawner(ToolArea area, Box prefab)
    {
        var go = Shapes.Empty(area.Transform, "Boxes", Vector3.Zero);
        // Half the area less the margin on each side: a 10 by 8 area gives (3.5, 2.5), so the
        // corners lie at (-3.5, -2.5) and (3.5, 2.5) in X and Z. A side must be longer than 3,
        // twice the margin, for the corners to keep their order.
        var half = area.size / 2f - new Vector2(Margin);
        var spawner = go.AddComponent<SpawnObject>();
        spawner.tr1 = Shapes.Empty(go.Transform, "Corner1", new Vector3(-half.X, 0f, -half.Y)).Transform;
        spawner.tr2 = Shapes.Empty(go.Transform, "Corner2", new Vector3(half.X, 0f, half.Y)).Transform;
        spawner.prefab = prefab;
        spawner.numRange = Count;
        spawner.dis = Spacing;
        spawner.parent = go.Transform;
        return spawner;
    }

    /// <summary>The crate template, under an inactive holder so that copies of it come out active.</summary>
    private static GameObject Template(Transform levels)
    {
        var holder = Shapes.Empty(levels, "BoxTemplates", Vector3.Zero);
        // Switched off before anything is put under it, so the template is not active in the scene
        // while its parts are added.
        holder.SetActive(false);
        var go = Shapes.Empty(holder.Transform, "Box", Vector3.Zero);
        go.Tag = Cutter.BoxTag;
        go.Layer = Layer;
        // Holds the visible parts alone; the collider and the burst sit outside it, so hiding the
        // model leaves them be.
        var model = Shapes.Empty(go.Transform, "Model", Vector3.Zero);
        Shapes.Part(model.Transform, "Crate", PrimitiveKind.Cube, new Vector3(0f, CrateSize / 2f, 0f), new Vector3(CrateSize), Wood);
        // Two per cent wider than the crate, so its sides stand just proud of the wood and do not
        // flicker against it.
        Shapes.Part(model.Transform, "Band", PrimitiveKind.Cube, new Vector3(0f, CrateSize / 2f, 0f), new Vector3(CrateSize * 1.02f, CrateSize * 0.2f, CrateSize * 1.02f), Slat);
        var collider = go.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0f, CrateSize / 2f, 0f);
        collider.Size = new Vector3(CrateSize);
        // Kinematic, so gravity and collisions do not move the crate.
        go.AddComponent<Rigidbody>().IsKinematic = true;

        var box = go.AddComponent<Box>();
        box.model = model;
        box.particle = Burst(go.Transform);
        // Placed beside the crate, not under it, so that copying a crate does not copy the gem
        // template too.
        box.diamond = GemTemplate(holder.Transform);
        box.num = Gems;
        box.length = RingRadius;
        box.height = LandHeight;
        box.bHeight = ArcHeight;
        box.size = 1f;
        box.delayTime = FirstGemWait;
        box.delayAdd = GemWaitStep;
        box.duration = ThrowSeconds;
        return go;
    }

    private static ParticleSystem Burst(Transform box)
    {
        var go = Shapes.Empty(box, "Burst", new Vector3(0f, CrateSize / 2f, 0f));
        var system = go.AddComponent<ParticleSystem>();
        var main = system.Main;
        main.PlayOnAwake = false;
        main.Looping = false;
        // Limits the emission, not the particles: they live 0.4 to 0.8 seconds from their own
        // start.
        main.Duration = 0.5f;
        main.StartLifetime = new MinMax(0.4f, 0.8f);
        main.StartSpeed = new MinMax(2f, 4f);
        main.StartSize = new MinMax(0.1f, 0.22f);
        main.StartColor = new MinMaxColor(Wood, Slat);
        main.GravityModifier = 1f;
        system.Shape.Type = ParticleShapeType.Sphere;
        system.Shape.Radius = CrateSize / 2f;
        // No steady stream: all 16 particles come from the single burst at time 0.
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, 16)];
        go.AddComponent<ParticleRenderer>().RenderMode = ParticleRenderMode.Billboard;
        return system;
    }

    private static GameObject GemTemplate(Transform holder)
    {
        var go = Shapes.Empty(holder, "BoxGem", Vector3.Zero);
        // A cube tilted by 45 degrees on two axes passes for a cut stone.
        Shapes.Part(go.Transform, "Stone", PrimitiveKind.Cube, Vector3.Zero, new Vector3(45f, 0f, 45f), new Vector3(0.3f), Palette.Gem);
        var gem = go.AddComponent<UpDownMove>();
        gem.rotateSpeed = 180f;
        gem.toScale = 0.3f;
        gem.initScaleDur = 0.3f;
        // OutBack runs past its end value and then settles back.
        gem.ease = Ease.OutBack;
        gem.easeForce = 1.7f;
        gem.step = FlightFrames;
        return go;
    }
}
