using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The four tool models the player carries, one root each under the character's tool holder: the
/// saw (a toothed blade spinning flat on an arm), the washer gun (its phase models, <see cref="WasherBuilder"/>), the blower
/// (its phase models, <see cref="BlowerBuilder"/>) and the scraper (a wide flat blade on a handle).
/// Only the saw is shown at first; the tool states switch them. The saw has one model per upgrade
/// phase, each larger, with more teeth and a bolder colour, in its own holder on the ground below
/// the hand, so that growing it keeps the blade on the ground.
/// </summary>
public static class ToolModelsBuilder
{
    public static readonly Color Steel = Color.FromHex("#D9DEE5");
    public static readonly Color Frame = Color.FromHex("#5C6B7A");
    public static readonly Color SawRed = Color.FromHex("#E84A3A");
    public static readonly Color WasherYellow = Color.FromHex("#FFC83D");
    public static readonly Color BlowerOrange = Color.FromHex("#F2994A");
    public static readonly Color BagWhite = Color.FromHex("#F4F7F2");
    public static readonly Color Wood = Color.FromHex("#B07A48");
    public static readonly Color ScraperBlue = Color.FromHex("#3FA7D6");
    public static readonly Color Clippings = Color.FromHex("#6CC04A");

    /// <summary>Radius of the saw blade; the grass it touches is cut.</summary>
    public const float BladeRadius = 0.6f;

    private const int BladeTeeth = 8;

    /// <summary>How far below the hand the blade turns; the saw's phase holders stand there.</summary>
    public const float BladeDrop = 0.85f;

    /// <summary>The saw's phases: one model for every ten levels of its track.</summary>
    public const int SawPhases = 5;

    private static readonly Color[] SawPhaseColours =
        [SawRed, Color.FromHex("#F2994A"), Color.FromHex("#3F8FD6"), Color.FromHex("#8A4FD6"), Color.FromHex("#E0B12E")];

    /// <summary>The blade radius of saw phase <paramref name="phase"/>.</summary>
    public static float SawRadius(int phase) => BladeRadius + 0.2f * phase;

    /// <summary>Builds the four tool roots under <paramref name="holder"/> into <paramref name="tools"/>; returns the saw blades.</summary>
    public static GameObject[] Build(Transform holder, OtherObjects tools)
    {
        var saw = Root(holder, "Saw", true);
        var blades = new GameObject[SawPhases];
        for (var p = 0; p < SawPhases; p++)
        {
            var phase = Shapes.Empty(saw.Transform, ToolPhasesBuilder.HolderName(p), new Vector3(0f, -BladeDrop, 0f));
            var model = Shapes.Empty(phase.Transform, "Model", Vector3.Zero);
            model.SetActive(p == 0);
            blades[p] = BuildSaw(model.Transform, p);
        }
        tools.grass = saw;
        tools.water = BuildWasher(Root(holder, "Washer", false).Transform);
        var blower = Root(holder, "Blower", false);
        BlowerBuilder.Build(blower.Transform);
        tools.wind = blower;
        tools.scrape = Root(holder, "Scraper", false);
        ScraperBuilder.Build(tools.scrape.Transform);
        return blades;
    }

    private static GameObject Root(Transform holder, string name, bool shown)
    {
        var root = Shapes.Empty(holder, name, Vector3.Zero);
        root.SetActive(shown);
        return root;
    }

    /// <summary>The arm reaches down and forward from the hand (<see cref="BladeDrop"/> above the model's origin) to the blade, which lies flat just above the ground.</summary>
    private static GameObject BuildSaw(Transform root, int phase)
    {
        var radius = SawRadius(phase);
        var colour = SawPhaseColours[phase];
        var reach = 0.25f + radius;
        var hand = new Vector3(0f, BladeDrop, 0f);
        Shapes.Part(root, "Grip", PrimitiveKind.Cylinder, hand, new Vector3(90f, 0f, 0f), new Vector3(0.14f, 0.22f, 0.14f), colour);
        var armAngle = MathF.Atan2(reach, BladeDrop) * 180f / MathF.PI;
        var armLength = MathF.Sqrt(reach * reach + BladeDrop * BladeDrop);
        Shapes.Part(root, "Arm", PrimitiveKind.Cylinder, new Vector3(0f, BladeDrop / 2f, reach / 2f), new Vector3(-armAngle, 0f, 0f), new Vector3(0.1f, armLength / 2f, 0.1f), Frame);
        Shapes.Part(root, "Motor", PrimitiveKind.Cylinder, new Vector3(0f, 0.13f, reach - 0.05f), new Vector3(0.3f + 0.05f * phase, 0.1f, 0.3f + 0.05f * phase), colour);

        var blade = Shapes.Empty(root, "Blade", new Vector3(0f, 0f, reach));
        var t = blade.Transform;
        BuildSpray(t, radius);
        Shapes.Part(t, "Disc", PrimitiveKind.Cylinder, Vector3.Zero, new Vector3(radius * 2f, 0.02f, radius * 2f), Steel);
        var teeth = BladeTeeth + 2 * phase;
        for (var i = 0; i < teeth; i++)
        {
            var angle = i * MathF.Tau / teeth;
            var at = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle)) * radius;
            Shapes.Part(t, "Tooth", PrimitiveKind.Cube, at, new Vector3(0f, i * 360f / teeth + 45f, 0f), new Vector3(0.12f, 0.03f, 0.12f), Frame);
        }
        Shapes.Part(t, "Hub", PrimitiveKind.Cylinder, new Vector3(0f, 0.03f, 0f), new Vector3(0.2f + 0.04f * phase, 0.03f, 0.2f + 0.04f * phase), colour);

        var collider = blade.AddComponent<BoxCollider>();
        collider.Size = new Vector3(radius * 2f, 0.4f, radius * 2f);
        collider.Center = new Vector3(0f, 0.1f, 0f);
        // Its own body carries the blade along without making it part of the character's, which
        // the floor under the blade and the fences ahead of it would push about.
        blade.AddComponent<Rigidbody>().IsKinematic = true;
        blade.AddComponent<SpinBlur>();
        return blade;
    }

    /// <summary>The blade's first child: clippings thrown up while it cuts.</summary>
    private static void BuildSpray(Transform blade, float radius)
    {
        var spray = Shapes.Empty(blade, "Spray", Vector3.Zero);
        var system = spray.AddComponent<ParticleSystem>();
        system.Main.StartLifetime = new MinMax(0.3f, 0.55f);
        system.Main.StartSpeed = new MinMax(1.5f, 2.8f);
        system.Main.StartSize = new MinMax(0.05f, 0.1f);
        system.Main.StartRotation = new MinMax(0f, 360f);
        system.Main.StartColor = new MinMaxColor(Clippings, Color.FromHex("#A6DE6B"));
        system.Main.GravityModifier = 1f;
        system.Main.SimulationSpace = ParticleSimulationSpace.World;
        system.Main.MaxParticles = 60;
        system.Emission.RateOverTime = 24f;
        system.Shape.Type = ParticleShapeType.Circle;
        system.Shape.Radius = radius;
        var renderer = spray.AddComponent<ParticleRenderer>();
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = ParticleMeshKind.Cube;
    }

    private static GameObject BuildWasher(Transform root)
    {
        WasherBuilder.Build(root, StoreData.Shared);
        return root.GameObject;
    }
}
