using System.Numerics;
using Engine;
using Engine.Particles;
using Engine.Rendering;

/// <summary>
/// Builds grass fields: a particle system over a rectangle whose resting, immortal particles are the
/// blades, drawn as blades with the shared grass material, colliding with the saw's layer, and the
/// field's <see cref="GrassManager"/> with its designer values. Call it while a scene is being built
/// (the field's creation hooks must see the values set here).
/// </summary>
public static class GrassFieldBuilder
{
    /// <summary>Blades per square unit of a standard lawn.</summary>
    public const float DefaultDensity = 150f;

    /// <summary>The designer's cut-grass item chance; the field raises it by half when created.</summary>
    public const float ItemRate = 0.4f;

    public const float LowEffectRate = 0.05f;
    public const float MiddleEffectRate = 0.12f;
    public const float HighEffectRate = 0.25f;

    public static readonly MinMax BladeHeight = new(0.26f, 0.42f);

    /// <summary>Blades are born white to light green; the material's colours tint them.</summary>
    private static readonly MinMaxColor s_bladeTint = new(Color.White, new Color(0.84f, 0.94f, 0.78f));

    /// <summary>Fills the field within a frame or two at any frame rate.</summary>
    private const float FillsPerSecond = 60f;

    /// <summary>The number of blades <paramref name="density"/> gives an area of <paramref name="size"/>.</summary>
    public static int BladeCount(Vector2 size, float density) => Math.Max(0, (int)(size.X * size.Y * density));

    /// <summary>
    /// A field of <see cref="BladeCount"/> blades over <paramref name="size"/> (X by Z), centred at
    /// <paramref name="localPosition"/> under <paramref name="parent"/>. With <paramref name="minimumTier"/>
    /// the field is extra detail that is hidden on devices below that tier.
    /// </summary>
    public static GrassManager Build(Transform? parent, Vector3 localPosition, Vector2 size, float density, Material grassMaterial,
        string name = "GrassField", DeviceManager.DeviceType? minimumTier = null)
    {
        GrassLayers.Define();
        var blades = BladeCount(size, density);
        var go = new GameObject(name);
        go.Transform.SetParent(parent, worldPositionStays: false);
        go.Transform.LocalPosition = localPosition;

        var system = go.AddComponent<ParticleSystem>();
        var main = system.Main;
        main.MaxParticles = blades;
        main.StartLifetime = float.PositiveInfinity;
        main.StartSpeed = 0f;
        main.StartSize = BladeHeight;
        main.StartRotation = new MinMax(0f, 360f);
        main.StartColor = s_bladeTint;
        main.GravityModifier = 0f;
        main.SimulationSpace = ParticleSimulationSpace.Local;
        main.PlayOnAwake = true;
        system.Emission.RateOverTime = blades * FillsPerSecond;
        system.Shape.Type = ParticleShapeType.Box;
        system.Shape.BoxSize = new Vector3(size.X, 0f, size.Y);
        system.Collision.Enabled = true;
        system.Collision.KillOnContact = true;
        system.Collision.CollidesWith = GrassLayers.Mask;

        var renderer = go.AddComponent<ParticleRenderer>();
        renderer.BladeShape = true;
        renderer.SharedMaterial = grassMaterial;

        var field = go.AddComponent<GrassManager>();
        field.rate = ItemRate;
        field.lowParticleRate = LowEffectRate;
        field.middleParticleRate = MiddleEffectRate;
        field.highParticleRate = HighEffectRate;

        if (minimumTier is { } tier)
            go.AddComponent<SetActiveByDevice>().type = tier;
        return field;
    }
}
