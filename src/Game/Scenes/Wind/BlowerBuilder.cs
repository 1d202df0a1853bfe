using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The blower's phase models under the wind tool root, one per upgrade phase of the blower track,
/// each a little bigger than the last: an engine, a suction tube reaching down and forward, a mouth
/// just above the ground with its suction effect, and a <see cref="Vacuum"/> whose target is the
/// mouth's inlet. Only the first phase is shown; the blower upgrade switches phases.
/// </summary>
public static class BlowerBuilder
{
    public static readonly Color Body = ToolModelsBuilder.BlowerOrange;
    public static readonly Color Tube = ToolModelsBuilder.Frame;
    public static readonly Color Trim = Color.FromHex("#FFD166");
    public static readonly Color Air = Color.FromHex("#EAF6FF");

    /// <summary>The phase models, one per row of the blower's radius table.</summary>
    public const int PhaseCount = 5;

    /// <summary>Designer values of every model: swallow radius and seconds between scans (0: every frame, for a smooth pull).</summary>
    public const float MinRadius = 0.45f;
    public const float Interval = 0f;

    /// <summary>The inlet at the mouth: ahead of the hands and just above the ground.</summary>
    public static readonly Vector3 Inlet = new(0f, -0.78f, 1.0f);

    /// <summary>Builds the phase models under <paramref name="root"/>; returns them in phase order.</summary>
    public static GameObject[] Build(Transform root)
    {
        var models = new GameObject[PhaseCount];
        for (var p = 0; p < PhaseCount; p++)
        {
            models[p] = Model(root, p);
            models[p].SetActive(p == 0);
        }
        return models;
    }

    private static GameObject Model(Transform root, int phase)
    {
        var grow = 1f + 0.12f * phase;
        var model = Shapes.Empty(root, $"Blower{phase}", Vector3.Zero);
        var t = model.Transform;
        var body = Shapes.Lit(Body);
        var tube = Shapes.Lit(Tube);
        var trim = Shapes.Lit(phase % 2 == 0 ? Trim : Body);
        Shapes.Part(t, "Engine", PrimitiveKind.Cube, new Vector3(0f, 0.05f, -0.02f), Vector3.Zero, new Vector3(0.4f, 0.3f, 0.38f) * grow, body);
        Shapes.Part(t, "Cap", PrimitiveKind.Cylinder, new Vector3(0f, 0.22f * grow, -0.02f), Vector3.Zero, new Vector3(0.26f, 0.05f, 0.26f) * grow, trim);
        Shapes.Part(t, "Tube", PrimitiveKind.Cylinder, new Vector3(0f, -0.4f, 0.5f), new Vector3(-50f, 0f, 0f), new Vector3(0.14f * grow, 0.55f, 0.14f * grow), tube);
        Shapes.Part(t, "Mouth", PrimitiveKind.Cylinder, Inlet + new Vector3(0f, 0.04f, -0.04f), new Vector3(-15f, 0f, 0f), new Vector3(0.3f, 0.07f, 0.3f) * grow, body);
        Shapes.Part(t, "Rim", PrimitiveKind.Cylinder, Inlet, new Vector3(-15f, 0f, 0f), new Vector3(0.34f, 0.02f, 0.34f) * grow, trim);

        var mouth = Shapes.Empty(t, "Inlet", Inlet).Transform;
        var vacuum = model.AddComponent<Vacuum>();
        vacuum.target = mouth;
        vacuum.part = Suction(t, grow);
        vacuum.minRadius = MinRadius;
        vacuum.interval = Interval;
        return model;
    }

    /// <summary>Specks of air drawn in from a ring ahead of the mouth, converging on it.</summary>
    private static ParticleSystem Suction(Transform model, float grow)
    {
        const float Reach = 0.9f;
        const float Speed = 2.6f;
        var go = Shapes.Empty(model, "Suction", Inlet + new Vector3(0f, 0.05f, Reach), new Vector3(0f, 180f, 0f));
        var system = go.AddComponent<ParticleSystem>();
        system.Main.PlayOnAwake = false;
        system.Main.StartLifetime = new MinMax(Reach / Speed * 0.9f, Reach / Speed);
        system.Main.StartSpeed = Speed;
        system.Main.StartSize = new MinMax(0.04f, 0.08f);
        system.Main.StartColor = new MinMaxColor(Air, Color.White);
        system.Main.MaxParticles = 48;
        system.Main.SimulationSpace = ParticleSimulationSpace.Local;
        system.Emission.RateOverTime = 40f;
        system.Shape.Type = ParticleShapeType.Cone;
        system.Shape.Radius = 0.55f * grow;
        system.Shape.Angle = -28f;
        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.RenderMode = ParticleRenderMode.Billboard;
        return system;
    }
}
