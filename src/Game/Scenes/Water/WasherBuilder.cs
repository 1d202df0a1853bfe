using System.Numerics;
using Engine;
using Engine.Painting;
using Engine.Particles;
using Engine.Physics;
using Engine.Rendering;

/// <summary>
/// The washer the player carries: one phase model per washer model of the tuning asset, each a gun
/// with one nozzle per paint sphere, its jet and its spray point on the ground where the spheres sit
/// and the dirt pieces are washed away. Only the first phase is shown; the washer upgrade shows the others.
/// Entry point: <see cref="Build"/>.
/// </summary>
public static class WasherBuilder
{
    public static readonly Color Water = Color.FromHex("#BFEFFF");
    public static readonly Color Foam = Color.FromHex("#7FD3FF");

    /// <summary>The tank of each phase model: the washer's yellow, then warmer and brighter colours.</summary>
    private static readonly Color[] Tanks =
    [
        ToolModelsBuilder.WasherYellow, Color.FromHex("#FFA93D"), Color.FromHex("#FF7A45"), Color.FromHex("#3DB5FF"), Color.FromHex("#9B6CFF"),
    ];

    /// <summary>What the jet washes to: the bare ground of the dirt mask (full red, nothing else).</summary>
    public static readonly Color Washed = new(1f, 0f, 0f, 0f);

    /// <summary>The spray point under the tool root: down on the ground, ahead of the player.</summary>
    public static readonly Vector3 SprayPoint = new(0f, -0.9f, 0.9f);

    /// <summary>The nozzles' tip, where the jet starts.</summary>
    public static readonly Vector3 Tip = new(0f, -0.17f, 0.95f);

    /// <summary>Jet particles travel this far along the jet (before its length factor), in local units.</summary>
    public const float JetTravel = 1.3f;

    /// <summary>The share of a sphere's radius washed at once; the rim washes over a few frames.</summary>
    public const float SphereHardness = 0.5f;

    public const float SphereStrength = 0.6f;

    /// <summary>The trigger that washes dirt pieces away reaches this far beyond the spheres.</summary>
    public const float DustMargin = 0.2f;

    /// <summary>Builds the phase models under <paramref name="washer"/> (the tool root), laid out by <paramref name="data"/>'s tables.</summary>
    public static WaterGun[] Build(Transform washer, StoreData data)
    {
        var models = new WaterGun[data.waterSpherePos.Length];
        for (var i = 0; i < models.Length; i++)
        {
            models[i] = BuildModel(washer, i, data);
            models[i].GameObject.SetActive(i == 0);
        }
        return models;
    }

    private static WaterGun BuildModel(Transform washer, int phase, StoreData data)
    {
        var go = Shapes.Empty(washer, $"Washer{phase}", Vector3.Zero);
        // Built hidden: the gun gathers its spheres and lays them out when it is shown.
        go.SetActive(false);
        var root = go.Transform;
        var positions = data.waterSpherePos[phase].value;
        var nozzles = positions[0].value.Length;
        var grow = 1f + 0.08f * phase;
        var body = Shapes.Lit(Tanks[phase % Tanks.Length]);
        var frame = Shapes.Lit(ToolModelsBuilder.Frame);
        var tip = Shapes.Lit(ToolModelsBuilder.SawRed);
        Shapes.Part(root, "Tank", PrimitiveKind.Capsule, new Vector3(0f, 0.05f, 0.05f), new Vector3(90f, 0f, 0f), new Vector3(0.34f, 0.26f, 0.34f) * grow, body);
        Shapes.Part(root, "Handle", PrimitiveKind.Cube, new Vector3(0f, -0.2f, -0.05f), new Vector3(20f, 0f, 0f), new Vector3(0.12f, 0.3f, 0.14f), frame);
        for (var n = 0; n < nozzles; n++)
        {
            var x = positions[0].value[n].X * 0.5f;
            Shapes.Part(root, "Nozzle", PrimitiveKind.Cylinder, new Vector3(x, -0.06f, 0.62f), new Vector3(100f, 0f, 0f), new Vector3(0.09f, 0.32f, 0.09f), frame);
            Shapes.Part(root, "Tip", PrimitiveKind.Cylinder, Tip with { X = x }, new Vector3(100f, 0f, 0f), new Vector3(0.13f, 0.05f, 0.13f), tip);
        }

        var gun = go.AddComponent<WaterGun>();
        gun.spherePos = positions;
        gun.sphereSize = data.waterSphereScale[phase].value;
        gun.sphereRadius = data.waterSphereRadius[phase].value;
        gun.waterParticleSize = data.waterSpherePart[phase].value;
        gun.waterParticle = BuildJet(root, Spread(positions));
        BuildSpray(root, nozzles, Reach(gun));
        return gun;
    }

    /// <summary>The spheres' holder on the ground, with the trigger that washes dirt pieces away.</summary>
    private static void BuildSpray(Transform model, int spheres, Vector2 reach)
    {
        var spray = Shapes.Empty(model, "Spray", SprayPoint);
        for (var i = 0; i < spheres; i++)
        {
            var paint = Shapes.Empty(spray.Transform, $"Sphere{i}", Vector3.Zero).AddComponent<PaintSphere>();
            paint.Color = Washed;
            paint.Channels = PaintChannels.Red;
            paint.Hardness = SphereHardness;
            paint.Strength = SphereStrength;
        }

        var trigger = spray.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(reach.X * 2f, 1f, reach.Y);
        trigger.Center = new Vector3(0f, 0.3f, reach.Y / 2f);
        // Its own body carries the trigger with the player without becoming part of the player's.
        var body = spray.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.UseGravity = false;
        spray.AddComponent<ShowDust>();
    }

    /// <summary>How far the spheres reach across (half width) and forward from the spray point, over every step.</summary>
    private static Vector2 Reach(WaterGun gun)
    {
        var across = 0f;
        var ahead = 0f;
        for (var step = 0; step < gun.spherePos.Length; step++)
        {
            var row = gun.spherePos[step].value;
            for (var i = 0; i < row.Length; i++)
            {
                var r = gun.sphereRadius[step].floaValues[i] * MaxScale(gun.sphereSize[step].value[i]);
                across = MathF.Max(across, MathF.Abs(row[i].X) + r);
                ahead = MathF.Max(ahead, row[i].Z + r);
            }
        }
        return new Vector2(across + DustMargin, ahead + DustMargin);
    }

    private static float MaxScale(Vector3 s) => MathF.Max(MathF.Abs(s.X), MathF.Max(MathF.Abs(s.Y), MathF.Abs(s.Z)));

    private static float Spread(VectorValue[] positions)
    {
        var spread = 0f;
        foreach (var p in positions[0].value)
            spread = MathF.Max(spread, MathF.Abs(p.X) * 2f);
        return spread;
    }

    /// <summary>
    /// The jet runs along its own +x from the nozzles' tip down to the spray point, so its x scale is
    /// its length; it spreads across (its z) as wide as the nozzles.
    /// </summary>
    private static ParticleSystem BuildJet(Transform model, float spread)
    {
        var target = SprayPoint + new Vector3(0f, 0f, 0.6f);
        var along = target - Tip;
        var down = float.RadiansToDegrees(MathF.Atan2(-along.Y, along.Z));
        var go = Shapes.Empty(model, "Jet", Tip, new Vector3(0f, -90f, -down));
        var jet = go.AddComponent<ParticleSystem>();
        var main = jet.Main;
        main.StartLifetime = new MinMax(0.3f, 0.36f);
        main.StartSpeed = new MinMax(JetTravel / 0.36f, JetTravel / 0.3f);
        main.StartSize = new MinMax(0.07f, 0.14f);
        main.StartColor = new MinMaxColor(Water.WithAlpha(0.85f), Foam.WithAlpha(0.7f));
        main.SimulationSpace = ParticleSimulationSpace.Local;
        main.MaxParticles = 120;
        jet.Emission.RateOverTime = 300f;
        jet.Shape.Type = ParticleShapeType.Box;
        jet.Shape.BoxSize = new Vector3(MathF.Max(spread, 0.05f), 0.04f, 0.04f);
        jet.Shape.Rotation = new Vector3(0f, 90f, 0f);
        go.AddComponent<ParticleRenderer>().RenderMode = ParticleRenderMode.Billboard;
        return jet;
    }
}
