using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The level's pools and their templates: three cut-effect pools whose effects give the cut colour
/// (green, orange, yellow), three cut-grass item pools of the same colours, the money bills, and
/// the mini pool of played cut effects. The templates wait on an inactive shelf, so they never run
/// themselves while their copies come out active.
/// </summary>
public static partial class PoolsBuilder
{
    /// <summary>Only the first free effect of a colour pool is ever asked for.</summary>
    public const int ColourPoolMax = 8;

    public static readonly Color Green = Color.FromHex("#5DBB46");
    public static readonly Color Orange = Color.FromHex("#F2994A");
    public static readonly Color Yellow = Color.FromHex("#F2D64B");
    public static readonly Color BillGreen = Color.FromHex("#3DAE5B");
    public static readonly Color BillLight = Color.FromHex("#A8E6B0");

    /// <summary>Builds the pools into <paramref name="gm"/>'s groups, in the order the grass field counts on.</summary>
    public static void Build(GManager gm)
    {
        var shelf = Shapes.Empty(null, "PoolTemplates", Vector3.Zero);
        shelf.SetActive(false);
        var pools = Shapes.Empty(null, "Pools", Vector3.Zero).Transform;
        var p = gm.poolings;
        p.greenPart = Pool(pools, "GreenPart", CutEffect(shelf.Transform, "GreenEffect", Green), ColourPoolMax);
        p.orangePart = Pool(pools, "OrangePart", CutEffect(shelf.Transform, "OrangeEffect", Orange), ColourPoolMax);
        p.yellowPart = Pool(pools, "YellowPart", CutEffect(shelf.Transform, "YellowEffect", Yellow), ColourPoolMax);
        // Cut items ride on the stack until sold, and bills lie on the pile: those pools may not hand a busy one out again.
        p.grasGreenCut = Pool(pools, "GrasGreenCut", CutGrass(shelf.Transform, "GreenCut", Green), 0);
        p.grasOrangeCut = Pool(pools, "GrasOrangeCut", CutGrass(shelf.Transform, "OrangeCut", Orange), 0);
        p.grasYellowCut = Pool(pools, "GrasYellowCut", CutGrass(shelf.Transform, "YellowCut", Yellow), 0);
        p.moneyPooling = Pool(pools, "MoneyPooling", Bill(shelf.Transform), 0);
        gm.part.prefab = CutEffect(shelf.Transform, "CutEffect", Green).GetComponent<ParticleSystem>();
    }

    private static Pooling Pool(Transform pools, string name, GameObject template, int max)
    {
        var pool = Shapes.Empty(pools, name, Vector3.Zero).AddComponent<Pooling>();
        pool.prefab = template;
        pool.max = max;
        return pool;
    }

    /// <summary>A puff of clippings in <paramref name="colour"/>, played once where a blade was cut.</summary>
    private static GameObject CutEffect(Transform shelf, string name, Color colour)
    {
        var go = Shapes.Empty(shelf, name, Vector3.Zero);
        var system = go.AddComponent<ParticleSystem>();
        system.Main.Duration = 0.3f;
        system.Main.Looping = false;
        system.Main.PlayOnAwake = false;
        system.Main.StartLifetime = new MinMax(0.35f, 0.6f);
        system.Main.StartSpeed = new MinMax(1.2f, 2.4f);
        system.Main.StartSize = new MinMax(0.05f, 0.11f);
        system.Main.StartRotation = new MinMax(0f, 360f);
        system.Main.GravityModifier = 0.8f;
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        system.Main.MaxParticles = 12;
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts = [new ParticleBurst(0f, 6)];
        system.Shape.Type = ParticleShapeType.Sphere;
        system.Shape.Radius = 0.1f;
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = new Gradient(colour, Color.Lerp(colour, Color.White, 0.5f).WithAlpha(0f));
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = ParticleMeshKind.Cube;
        return go;
    }

    /// <summary>A little heap of clippings that flies onto the grass stack.</summary>
    private static GameObject CutGrass(Transform shelf, string name, Color colour)
    {
        var go = Shapes.Empty(shelf, name, Vector3.Zero);
        var light = Color.Lerp(colour, Color.White, 0.35f);
        Shapes.Part(go.Transform, "Clip", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0f, 20f, 0f), new Vector3(0.34f, 0.07f, 0.14f), colour);
        Shapes.Part(go.Transform, "Clip", PrimitiveKind.Cube, new Vector3(0.04f, 0.05f, 0.03f), new Vector3(0f, -35f, 0f), new Vector3(0.3f, 0.06f, 0.12f), light);
        Shapes.Part(go.Transform, "Clip", PrimitiveKind.Cube, new Vector3(-0.05f, 0.09f, -0.02f), new Vector3(0f, 70f, 0f), new Vector3(0.26f, 0.06f, 0.1f), colour);
        AddCutGrassItem(go);
        return go;
    }

    /// <summary>A flat green bill with a lighter middle band.</summary>
    private static GameObject Bill(Transform shelf)
    {
        var go = Shapes.Empty(shelf, "Money", Vector3.Zero);
        Shapes.Part(go.Transform, "Slab", PrimitiveKind.Cube, Vector3.Zero, new Vector3(0.5f, 0.05f, 0.26f), BillGreen);
        Shapes.Part(go.Transform, "Band", PrimitiveKind.Cube, new Vector3(0f, 0.004f, 0f), new Vector3(0.18f, 0.05f, 0.265f), BillLight);
        MoneyBillBuilder.Dress(go);
        return go;
    }

    /// <summary>Where the cut-grass item's component joins its template.</summary>
    static partial void AddCutGrassItem(GameObject template);
}
