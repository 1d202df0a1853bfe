using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// The grass particle effects: the burst of clippings where a blade is cut (the template of the
/// cut-effect pools and of the level holder's per-contact effects) and the saw's spray.
/// </summary>
public static class GrassEffectBuilder
{
    public static readonly Color Green = Color.FromHex("#6CCB45");
    public static readonly Color LightGreen = Color.FromHex("#C8F07A");
    public static readonly Color Orange = Color.FromHex("#F29A2E");
    public static readonly Color LightOrange = Color.FromHex("#FFD27A");
    public static readonly Color Yellow = Color.FromHex("#F2D43A");
    public static readonly Color LightYellow = Color.FromHex("#FFF3A6");

    /// <summary>Clippings per cut blade.</summary>
    public const int ClippingsPerCut = 6;

    /// <summary>Clippings one cut effect holds at most: a few bursts overlapping.</summary>
    public const int MaxClippings = ClippingsPerCut * 4;

    /// <summary>
    /// A cut effect: a short burst of clippings tinted by a gradient from <paramref name="from"/> to
    /// <paramref name="to"/> that fades out. It waits for Play and lives in world space, so moving it
    /// to the next cut leaves its running clippings where they are.
    /// </summary>
    public static ParticleSystem BuildCutEffect(Transform? parent, string name, Color from, Color to)
    {
        var system = NewSystem(parent, name);
        var main = system.Main;
        main.Looping = false;
        main.PlayOnAwake = false;
        main.Duration = 0.3f;
        main.StartLifetime = new MinMax(0.12f, 0.22f);
        main.StartSpeed = 10f;
        main.StartSize = new MinMax(0.05f, 0.09f);
        main.StartRotation = new MinMax(0f, 360f);
        main.GravityModifier = 1.5f;
        main.SimulationSpace = ParticleSimulationSpace.World;
        main.MaxParticles = MaxClippings;
        system.Emission.RateOverTime = 0f;
        system.Emission.Bursts.Add(new ParticleBurst(0f, ClippingsPerCut));
        system.Shape.Type = ParticleShapeType.Cone;
        system.Shape.Angle = 40f;
        system.Shape.Radius = 0.05f;
        system.Shape.Rotation = new Vector3(-90f, 0f, 0f);
        system.ColorOverLifetime.Enabled = true;
        system.ColorOverLifetime.Color = Fade(from, to);
        AddRenderer(system, Color.White);
        return system;
    }

    /// <summary>The saw's spray of chopped grass, thrown up and back while the blade runs.</summary>
    public static ParticleSystem BuildSpray(Transform parent, float bladeRadius)
    {
        var system = NewSystem(parent, "Spray");
        system.Transform.LocalPosition = new Vector3(0f, 0.05f, -bladeRadius * 0.8f);
        var main = system.Main;
        main.Looping = true;
        main.PlayOnAwake = true;
        main.StartLifetime = new MinMax(0.3f, 0.55f);
        main.StartSpeed = new MinMax(2.5f, 4f);
        main.StartSize = new MinMax(0.05f, 0.08f);
        main.StartRotation = new MinMax(0f, 360f);
        main.StartColor = new MinMaxColor(Green, LightGreen);
        main.GravityModifier = 1f;
        main.SimulationSpace = ParticleSimulationSpace.World;
        main.MaxParticles = 60;
        system.Emission.RateOverTime = 45f;
        system.Shape.Type = ParticleShapeType.Cone;
        system.Shape.Angle = 30f;
        system.Shape.Radius = bladeRadius * 0.5f;
        // Up and to the back of the blade.
        system.Shape.Rotation = new Vector3(-60f, 180f, 0f);
        AddRenderer(system, Color.White);
        return system;
    }

    private static ParticleSystem NewSystem(Transform? parent, string name)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go.AddComponent<ParticleSystem>();
    }

    private static Gradient Fade(Color from, Color to)
    {
        var gradient = new Gradient();
        gradient.SetKeys([new GradientColorKey(from, 0f), new GradientColorKey(to, 1f)], [new GradientAlphaKey(1f, 0f), new GradientAlphaKey(1f, 0.6f), new GradientAlphaKey(0f, 1f)]);
        return gradient;
    }

    private static void AddRenderer(ParticleSystem system, Color color)
    {
        var renderer = system.GameObject.AddComponent<ParticleRenderer>();
        renderer.RenderMode = ParticleRenderMode.Mesh;
        renderer.Mesh = ParticleMeshKind.Cube;
        var material = new Material("Particles") { Name = system.Name };
        material.SetColor(ShaderProperties.Color, color);
        renderer.SharedMaterial = material;
    }
}
